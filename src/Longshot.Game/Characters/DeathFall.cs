using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;

namespace Longshot.Game.Characters;

/// <summary>
/// How a rag-doll body goes down. The moment it is left, its parts are set moving as the fall chosen for
/// the shot asks (a head shot snaps the head back and buckles the knees; a body shot doubles him over,
/// or turns him when it struck him off centre), and the joints and the ground take over from there, so
/// the authored start runs on into the rag-doll without a seam. Once down, the parts are damped harder
/// so the body settles instead of sliding and twitching; the rifle, loose in the body, falls free.
/// </summary>
public sealed class DeathFall : Component
{
    /// <summary>Game seconds after the fall before the parts are damped to settle.</summary>
    public float SettleAfter { get; set; } = 1.6f;

    /// <summary>Linear and angular drag of the parts once settling.</summary>
    public Vector2 SettleDrag { get; set; } = new(1.5f, 4f);

    /// <summary>The fall chosen, for tests and the look book.</summary>
    public DeathFallKind Kind { get; private set; }

    private float _clock = -1f;

    /// <summary>
    /// Starts the fall for a shot along <paramref name="push"/> that struck at <paramref name="struckAt"/>;
    /// <paramref name="head"/> for a head shot. Adds to whatever fling the struck part was given.
    /// </summary>
    public void Fall(Vector3 push, Vector3 struckAt, bool head)
    {
        var away = push with { Y = 0f };
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -Transform.Forward;
        var side = Vector3.Cross(Vector3.UnitY, away);
        // Spinning about this axis tips an upright part's top along the shot.
        var backward = side;
        var hips = Part("Hips");
        float offCentre = hips is null ? 0f : Vector3.Dot(struckAt - hips.Position, Vector3.Normalize(Vector3.Cross(away, Vector3.UnitY)));
        Kind = head ? DeathFallKind.HeadSnap : MathF.Abs(offCentre) > 0.09f ? DeathFallKind.Turn : DeathFallKind.Crumple;
        float turn = offCentre >= 0f ? 1f : -1f;
        switch (Kind)
        {
            case DeathFallKind.HeadSnap:
                Push("Head", Vector3.Zero, backward * 9f);
                Push("Spine", away * 0.4f, backward * 3f);
                Push("Hips", away * 0.9f + new Vector3(0f, -0.4f, 0f), backward * 1.5f);
                Legs(backward * 2.5f, -backward * 4f);
                Arms(new Vector3(0f, 1.2f, 0f));
                break;
            case DeathFallKind.Crumple:
                Push("Head", Vector3.Zero, -backward * 2f);
                Push("Spine", away * 0.2f, -backward * 4.5f);
                Push("Hips", away * 0.35f + new Vector3(0f, -1.3f, 0f), Vector3.Zero);
                Legs(backward * 4.5f, -backward * 6f);
                Arms(-away * 0.6f);
                break;
            default:
                Push("Spine", away * 0.5f, Vector3.UnitY * (6f * turn) + backward * 2f);
                Push("Hips", away * 0.7f + Vector3.Normalize(Vector3.Cross(away, Vector3.UnitY)) * (0.5f * turn), Vector3.UnitY * (3f * turn));
                Legs(backward * 2f, -backward * 2.5f);
                Arms(Vector3.Normalize(Vector3.Cross(away, Vector3.UnitY)) * (1.5f * turn));
                break;
        }

        // The hands let go: the rifle drops out to his right, rolling over about its length, so it lands
        // lying down. Tumbled end over end it stood up on its butt, or leant on a wall in front of him.
        if (Part("Rifle") is { IsKinematic: false } rifle)
        {
            var length = rifle.Transform.Forward;
            Push("Rifle", rifle.Transform.Right * 0.6f + new Vector3(0f, 0.3f, 0f), length * 4f);
        }
        _clock = 0f;
    }

    protected override void Update()
    {
        if (_clock < 0f)
            return;
        _clock += Time.DeltaTime;
        if (_clock < SettleAfter)
            return;
        _clock = -1f;
        foreach (var part in SceneObject.GetComponentsInChildren<Rigidbody>())
        {
            part.Drag = MathF.Max(part.Drag, SettleDrag.X);
            part.AngularDrag = MathF.Max(part.AngularDrag, SettleDrag.Y);
        }
    }

    private void Legs(Vector3 thighs, Vector3 shins)
    {
        foreach (string side in new[] { "Left", "Right" })
        {
            Push(side + "UpperLeg", Vector3.Zero, thighs);
            Push(side + "LowerLeg", Vector3.Zero, shins);
        }
    }

    private void Arms(Vector3 velocity)
    {
        foreach (string side in new[] { "Left", "Right" })
            Push(side + "LowerArm", velocity, Vector3.Zero);
    }

    private void Push(string name, Vector3 velocity, Vector3 spin)
    {
        if (Part(name) is not { IsKinematic: false } part)
            return;
        part.Velocity += velocity;
        part.AngularVelocity += spin;
    }

    private Rigidbody? Part(string name) =>
        (Transform.Find(name) ?? Transform.FindDeep(name))?.SceneObject.GetComponent<Rigidbody>();
}
