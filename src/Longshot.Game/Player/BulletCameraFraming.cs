using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;

namespace Longshot.Game.Player;

/// <summary>
/// Where the bullet camera stands to film a round meeting its man: a few metres short of him and to one
/// side of the line of fire, so he is seen whole with the ground around him and the round flies in across
/// the frame with its trail. A spot inside anything, or one from which a wall or another body hides him
/// or the round's last stretch, is passed over for the next; none fits, none is given.
/// </summary>
public static class BulletCameraFraming
{
    /// <summary>The camera's field of view while it frames the man.</summary>
    public const float FieldOfView = 40f;

    private const float ChestHeight = 1.1f;
    private const float HeadHeight = 1.65f;
    private const float Clearance = 0.35f;

    // Back along the line, out to the side, up: nearer spots first, both sides of the line.
    private static readonly Vector3[] s_spots =
    [
        new(4.5f, 2.4f, 0.5f), new(4.5f, -2.4f, 0.5f),
        new(6.5f, 3f, 1f), new(6.5f, -3f, 1f),
        new(3.5f, 3.5f, 1.6f), new(3.5f, -3.5f, 1.6f),
        new(8.5f, 1.8f, 1.2f), new(8.5f, -1.8f, 1.2f),
    ];

    /// <summary>The camera's spot and the point it looks at, for a round flying along <paramref name="flight"/> into <paramref name="man"/>.</summary>
    public static (Vector3 Position, Vector3 LookAt)? Frame(World world, SceneObject man, Vector3 flight)
    {
        var along = flight with { Y = 0f };
        if (along.LengthSquared() < 1e-6f)
            return null;
        along = Vector3.Normalize(along);
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along));
        var feet = man.Transform.Position;
        var chest = feet + Vector3.UnitY * ChestHeight;
        var head = feet + Vector3.UnitY * HeadHeight;
        // A little towards the shooter, so the incoming round is in the frame before it strikes.
        var lookAt = chest - along * 1.2f;
        foreach (var spot in s_spots)
        {
            var at = chest - along * spot.X + side * spot.Y + Vector3.UnitY * spot.Z;
            if (world.Physics.CheckSphere(at, Clearance))
                continue;
            if (!Sees(world, at, chest, man) || !Sees(world, at, head, man) || !Sees(world, at, chest - along * 3f, null))
                continue;
            return (at, lookAt);
        }

        return null;
    }

    // Nothing but the man himself between the spot and the point; with no man, nothing at all.
    private static bool Sees(World world, Vector3 from, Vector3 to, SceneObject? man)
    {
        var line = to - from;
        float length = line.Length();
        if (length < 1e-3f)
            return true;
        var hits = new List<RaycastHit>();
        world.Physics.RaycastAll(from, line / length, hits, length + 0.3f, AsBullet.HitLayerMask);
        foreach (var hit in hits)
        {
            if (hit.Collider is not { IsAlive: true } collider)
                continue;
            if (man is not null && collider.Transform.IsChildOf(man.Transform))
                return true;
            if (hit.Distance < length - 0.05f || man is not null)
                return false;
        }

        return man is null;
    }

    /// <summary>Real seconds the round's flight takes on screen, however far it flies.</summary>
    public const float FlightOnScreenSeconds = 1.4f;

    /// <summary>
    /// Takes the view for a round that will strike <paramref name="zone"/> at <paramref name="point"/>: the
    /// camera goes at once to a spot that frames the man, and the clock slows so that the whole of the
    /// flight plays in about <see cref="FlightOnScreenSeconds"/>, so the round is seen arriving before it
    /// strikes. False when no spot frames him; the preset then films its own way.
    /// </summary>
    public static bool TakeView(AsActionCamera cam, AsBullet bullet, Component zone, Vector3 point)
    {
        var man = zone.GetComponentInParent<DamageManager>()?.SceneObject ?? zone.SceneObject;
        var flight = point - bullet.Transform.Position;
        if (Frame(cam.World, man, flight) is not { } framing)
            return false;

        cam.SetCrosshair(false);
        cam.ObjectLookAt = null;
        cam.Follow = false;
        cam.CameraOffset = Vector3.Zero;
        cam.LookAtOffset = Vector3.Zero;
        cam.LengthMult = 1f;
        cam.SetPosition(framing.Position, blend: false);
        cam.SetLookAtPosition(framing.LookAt);
        cam.SetFOV(FieldOfView, blend: false, speed: 1f);

        // At its first hit test the round may not have its velocity yet: its speed follows from the rifle.
        float frame = cam.Time.DeltaTime > 0f ? cam.Time.DeltaTime : cam.Time.FixedDeltaTime;
        float speed = MathF.Max(AsBullet.FlightSpeed(bullet.MuzzleVelocity, frame), bullet.rigidBodyComp?.Velocity.Length() ?? 0f);
        float flightSeconds = flight.Length() / speed;
        float scale = Math.Clamp(flightSeconds / FlightOnScreenSeconds, 0.01f, 0.5f);
        float real = flightSeconds / scale + 0.5f;
        cam.ActionBullet(real);
        // The spot was chosen clear of walls: pulling the camera in towards the man would cut him.
        cam.CollisionEnabled = false;
        cam.Slowmotion(scale, real);
        cam.PlayBulletFlySound();
        return true;
    }

    /// <summary>The round struck the framed man: the camera stays, and his fall plays slowly as the view widens a little.</summary>
    public static void HoldOnTheFall(AsActionCamera cam)
    {
        cam.ActionBullet(2f);
        cam.CollisionEnabled = false;
        cam.Slowmotion(0.1f, 2f);
        cam.SetFOV(FieldOfView + 8f, blend: true, speed: 0.05f);
    }
}
