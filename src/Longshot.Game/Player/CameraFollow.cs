using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Player;

/// <summary>
/// The third-person rig: eases towards its target plus an offset (or to a fixed end point) and keeps
/// looking at a point of interest.
/// </summary>
public sealed class CameraFollow : Component
{
    private static readonly WorldLocal<CameraFollow> s_cam = new();

    public bool endCam;

    public Transform? endTarget;

    public Transform? Target;

    public Transform? LookAt;

    /// <summary>The transform moved by the rig; the rig's own when not set.</summary>
    public Transform? camTransform;

    public Vector3 Offset;

    public float SmoothTime = 0.3f;

    public Vector3 velocity = Vector3.Zero;

    /// <summary>The live rig, set when it is created.</summary>
    public static CameraFollow? cam => s_cam.Value;

    /// <summary>Switches between following the target (false) and going to the end point (true).</summary>
    public void FrontCamMove(bool front) => endCam = front;

    protected override void Awake()
    {
        endCam = false;
        s_cam.Value = this;
    }

    protected override void Update()
    {
        var moved = camTransform ?? Transform;
        Vector3 goal;
        if (endCam)
        {
            if (endTarget is null)
                return;
            goal = endTarget.Position;
        }
        else
        {
            if (Target is null)
                return;
            goal = Target.Position + Offset;
        }

        moved.Position = SmoothDamp(moved.Position, goal, ref velocity, SmoothTime, Time.DeltaTime);
        if (LookAt is not null && Vector3.DistanceSquared(LookAt.Position, Transform.Position) > 1e-8f)
            Transform.LookAt(LookAt.Position);
    }

    /// <summary>A critically damped spring towards the goal; <paramref name="velocity"/> carries its state between frames.</summary>
    internal static Vector3 SmoothDamp(Vector3 current, Vector3 goal, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0f)
            return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = goal + (change + temp) * decay;

        // Never overshoot the goal.
        if (Vector3.Dot(goal - current, result - goal) > 0f)
        {
            result = goal;
            velocity = Vector3.Zero;
        }

        return result;
    }
}
