using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Animation;
using Longshot.Engine.Physics;

namespace Longshot.Game.Battlefield;

/// <summary>
/// A simple wanderer played with plain animation clips: now and then it picks a spot of the field and
/// either runs towards it or stands idle, turning towards it all the while.
/// </summary>
public sealed class Enemy : Component
{
    /// <summary>How fast the wanderer turns towards its goal, as a fraction per second.</summary>
    public const float TurnRate = 5f;

    /// <summary>Seconds of the blend between the run and idle clips.</summary>
    public const float PoseFade = 0.3f;

    public float GravityMult = 1f;

    public float Slip = 10f;

    public float fallvelocity;

    public Vector3 moveDirection;

    /// <summary>The clip player; found among the children when not set.</summary>
    public AnimationPlayer? AnimationObject;

    public float Speed = 3f;

    /// <summary>Half-width of the square around the world's origin in which goals are picked.</summary>
    public float PatolDistance = 200f;

    public float AiDelayMax = 10f;

    public float AiDelayMin = 1f;

    public Vector3 targetPosition;

    public string RunPose = "Run";

    public string IdlePose = "Idle";

    /// <summary>0 runs to the goal, 1 stands.</summary>
    public int state;

    public float timethink;

    public CharacterController? characterController;

    public float DistanceToGround = 0.1f;

    public bool isGrounded;

    /// <summary>Whether the wanderer stands on something.</summary>
    public bool GroundChecking()
    {
        if (GetComponent<Collider>() is not { } collider)
            return false;
        if (characterController is { IsGrounded: true })
            return true;
        return World.Physics.Raycast(collider.Bounds.Center, -Vector3.UnitY, DistanceToGround + 0.1f);
    }

    protected override void Start()
    {
        AnimationObject ??= GetComponentInChildren<AnimationPlayer>(includeInactive: true);
        characterController ??= GetComponent<CharacterController>();
        AnimationObject?.PlayQueued(IdlePose);
    }

    protected override void Update()
    {
        float frameTime = Time.DeltaTime;
        var random = World.Random.Stream(EnemyManager.RandomStream);
        if (timethink <= 0f)
        {
            float u = (random.NextSingle() * 2f - 1f) * PatolDistance;
            float v = (random.NextSingle() * 2f - 1f) * PatolDistance;
            targetPosition = new Vector3(u, 0f, v);
            timethink = AiDelayMin + random.NextSingle() * (AiDelayMax - AiDelayMin);
            state = random.Next(0, 2);
        }
        else
        {
            timethink -= frameTime;
        }

        isGrounded = GroundChecking();
        var position = Transform.Position;
        targetPosition.Y = position.Y;

        var toGoal = targetPosition - position;
        if (toGoal.LengthSquared() > 1e-12f)
        {
            var goal = MathUtil.LookRotation(toGoal, Vector3.UnitY);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goal, Math.Clamp(frameTime * TurnRate, 0f, 1f));
        }

        if (state == 0)
        {
            AnimationObject?.CrossFade(RunPose, PoseFade);
            var heading = toGoal.LengthSquared() > 1e-12f ? Vector3.Normalize(toGoal) : Vector3.Zero;
            moveDirection = Vector3.Lerp(moveDirection, heading, Math.Clamp(frameTime * Slip, 0f, 1f));
        }
        else
        {
            AnimationObject?.CrossFade(IdlePose, PoseFade);
            moveDirection = Vector3.Zero;
        }

        moveDirection.Y = fallvelocity;
        characterController?.Move(new Vector3(moveDirection.X * Speed, fallvelocity * Speed, moveDirection.Z * Speed) * frameTime);
        if (!isGrounded)
            fallvelocity += GravityMult * -90f * frameTime;
    }
}
