using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;

namespace Longshot.Game.Player;

public sealed partial class AsActionCamera
{
    // The collision cast is a thin ball; the camera keeps this share of ColliderOffset from what it hit.
    private const float CastRadiusShare = 0.2f;

    protected override void FixedUpdate()
    {
        // An idle camera draws nothing; moving it would only cost casts.
        if (!cameraTemp && !InAction)
            return;
        MoveCamera(initialFixedTimeStep);
    }

    protected override void LateUpdate()
    {
        if (HitTarget || !InAction)
            return;
        if (TargetShouldHit is not { IsDestroyed: false } target || CurrentBullet is not { IsDestroyed: false } bullet)
            return;
        var targetPosition = target.Transform.Position;
        // Judged where the bullet's hit test has reached, not where the last physics step put it: the
        // stretch flown since is tested on the next step, and may still strike the target.
        var tested = bullet.GetComponent<AsBullet>()?.latestPosition ?? bullet.Transform.Position;
        var toTarget = targetPosition - tested;
        var backToDetection = PositionFirstDetect - targetPosition;
        if (Vector3.Dot(toTarget, backToDetection) <= 0f)
            return;

        // The bullet is past its target: a miss ends the slow motion at once.
        ClearTarget();
        ClearTime();
    }

    /// <summary>One physics step of camera motion; <paramref name="unscaledStep"/> is the step in real seconds.</summary>
    private void MoveCamera(float unscaledStep)
    {
        if (ObjectLookAt is { IsDestroyed: false } followed)
            lookAtPosition = followed.Transform.Position;

        if (Follow)
            cameraPosition = lookAtPosition - Transform.Forward * lengthCast + CameraOffset;
        float approach = Math.Clamp(unscaledStep * 30f, 0f, 1f);
        Transform.Position = Vector3.Lerp(Transform.Position, cameraPosition, approach);

        if (MainCamera is not null)
            MainCamera.FieldOfView = MathUtil.Lerp(MainCamera.FieldOfView, FOVTarget, unscaledStep * 30f * FOVspeed);

        Face(lookAtPosition + LookAtOffset);
        lengthCast = Length * LengthMult;

        if (CollisionEnabled)
            AvoidObstacles();
    }

    private void Face(Vector3 point)
    {
        var direction = point - Transform.Position;
        if (direction.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = MathUtil.LookRotation(direction, Vector3.UnitY);
            return;
        }

        // Sitting on the point (a snap onto the bullet): look the way the followed object flies.
        if (ObjectLookAt is { IsDestroyed: false } followed)
            Transform.Rotation = followed.Transform.Rotation;
    }

    private void AvoidObstacles()
    {
        var fromTarget = Transform.Position - lookAtPosition;
        float distance = fromTarget.Length();
        onWallCollision = false;
        if (distance < 1e-3f)
            return;
        var direction = fromTarget / distance;
        float radius = ColliderOffset * CastRadiusShare;
        int mask = ~(1 << IgnoreCameraLayer);
        if (!World.Physics.SphereCast(lookAtPosition, radius, direction, out var hit, distance, mask, QueryTriggerInteraction.Ignore))
            return;
        onWallCollision = true;
        Transform.Position = lookAtPosition + direction * MathF.Max(hit.Distance - radius, 0f);
    }
}
