using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Player.HitZones;

namespace Longshot.Game.Player;

/// <summary>
/// Films a shot from just behind the bullet: a short slow motion when the shot is seen to be on target at
/// firing, a deep one when the target is found late in flight, and a close-up of every impact.
/// </summary>
public sealed class AP_BulletFollowFix : AsActionPreset
{
    /// <summary>The first-detection stage ran for this shot.</summary>
    public bool detected;

    /// <summary>The camera stands framing the man the round will strike.</summary>
    public bool framed;

    public override void Shoot(SceneObject bullet)
    {
        if (ActionCam is not { } cam)
            return;
        detected = false;
        framed = false;
        cam.FOVTarget = 25f;
        cam.InAction = false;
        cam.Length = 1f;
        cam.ObjectLookAt = bullet;
        cam.SetPosition(bullet.Transform.Position, blend: false);
        base.Shoot(bullet);
    }

    public override void FirstDetected(AsBullet bullet, AsBulletHiter target, Vector3 point)
    {
        if (ActionCam is not { } cam)
            return;
        if (!cam.InAction && BulletCameraFraming.TakeView(cam, bullet, target, point))
        {
            detected = true;
            framed = true;
        }
        else if (!cam.InAction)
        {
            cam.SetCrosshair(false);
            cam.ObjectLookAt = bullet.SceneObject;
            cam.ActionBullet(1.25f);
            cam.Slowmotion(0.05f, 1.25f);
            cam.Follow = true;
            cam.SetFOV(25f, blend: true, speed: 0.025f);
            detected = true;
            cam.PlayBulletFlySound();
        }

        base.FirstDetected(bullet, target, point);
    }

    public override void TargetDetected(AsBullet bullet, AsBulletHiter target, Vector3 point)
    {
        if (ActionCam is not { } cam)
            return;
        if (!cam.InAction && BulletCameraFraming.TakeView(cam, bullet, target, point))
        {
            detected = true;
            framed = true;
        }
        else if (!cam.InAction)
        {
            cam.SetCrosshair(false);
            cam.ObjectLookAt = bullet.SceneObject;
            cam.Follow = true;
            cam.ActionBullet(10f);
            cam.Slowmotion(0.005f, 10f);
            cam.SetFOV(15f, blend: true, speed: 0.05f);
            detected = true;
            cam.PlayBulletFlySound();
        }

        base.TargetDetected(bullet, target, point);
    }

    public override void TargetHited(AsBullet bullet, AsBulletHiter target, Vector3 point)
    {
        if (ActionCam is not { } cam)
            return;
        if (cam.ObjectLookAt == bullet.SceneObject)
            cam.ObjectLookAt = null;
        if (framed)
        {
            BulletCameraFraming.HoldOnTheFall(cam);
        }
        else if (detected)
        {
            cam.ActionBullet(2f);
            cam.ObjectLookAt = null;
            cam.Slowmotion(0.1f, 2f);
            cam.SetPosition(bullet.Transform.Position - bullet.Transform.Forward, blend: false);
            cam.CameraOffset = -20f * point;
            cam.SetFOV(60f, blend: true, speed: 0.1f);
            cam.Follow = false;
        }
        else
        {
            CloseUpOnImpact(cam, bullet, point);
        }

        base.TargetHited(bullet, target, point);
    }

    /// <summary>An impact nobody saw coming: a short slow close-up from five units before the point.</summary>
    internal static void CloseUpOnImpact(AsActionCamera cam, AsBullet bullet, Vector3 point)
    {
        cam.SetFOV(20f, blend: true, speed: 1f);
        cam.ActionBullet(2f);
        cam.Slowmotion(0.1f, 1.6f);
        cam.Follow = false;
        cam.SetPosition(point - bullet.Transform.Forward * 5f, blend: false);
        cam.SetLookAtPosition(point);
    }
}
