/*
 * Drives the action camera through one shot, stage by stage, as the bullet reports firing,
 * detection and impact. Shoot resets two flags, FirstDetected picks either a framed view of the
 * target or a slow ride beside the bullet, and TargetHited reads the flags to choose the matching
 * ending. Each stage writes its camera settings before the base step, because that step changes
 * camera state the settings still read.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Player.HitZones;

namespace Longshot.Game.Player;

/// <summary>
/// Films a shot from beside the shooter first, then rides alongside the bullet in a long slow motion and
/// ends looking back from the impact towards where the shot came from.
/// </summary>
public sealed class ApBulletFollowFix : AsActionPreset
{
    /// <summary>The first-detection stage ran for this shot.</summary>
    public bool detected;

    /// <summary>The camera stands framing the man the round will strike.</summary>
    public bool framed;

    /// <summary>Where the camera starts: the object tagged "EditorOnly".</summary>
    public Transform? startCamPos;

    public override void Shoot(SceneObject bullet)
    {
        startCamPos = World.FindWithTag("EditorOnly")?.Transform;
        if (ActionCam is not { } cam)
            return;
        detected = false;
        framed = false;
        cam.FOVTarget = 40f;
        // Reopens the gate in FirstDetected, which starts a view only while no action is running.
        cam.InAction = false;
        cam.ObjectLookAt = bullet;
        if (startCamPos is not null)
            cam.SetPosition(startCamPos.Position, cam.Detected);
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
            var flight = bullet.Transform;
            cam.ObjectLookAt = bullet.SceneObject;
            cam.Follow = true;
            cam.ActionBullet(10f);
            cam.Slowmotion(0.1f, 10f);
            cam.SetFOV(20f, blend: true, speed: 0.2f);
            cam.LengthMult = 0.01f;
            // Detected is normally still false until the base step below, so the camera jumps
            // here. From then on Follow recomputes the position each physics step from the bullet
            // and CameraOffset.
            cam.SetPosition(flight.Position + flight.Right * 0.5f, cam.Detected);
            cam.CameraOffset = (flight.Right - flight.Forward) * 0.1f;
            detected = true;
            cam.PlayBulletFlySound();
        }

        base.FirstDetected(bullet, target, point);
    }

    public override void TargetDetected(AsBullet bullet, AsBulletHiter target, Vector3 point)
    {
        if (ActionCam is not { } cam)
            return;
        if (!cam.HitTarget && !framed)
            cam.Follow = true;
        base.TargetDetected(bullet, target, point);
    }

    public override void TargetHited(AsBullet bullet, AsBulletHiter target, Vector3 point)
    {
        if (ActionCam is not { } cam)
            return;
        if (cam.ObjectLookAt == bullet.SceneObject)
            cam.ObjectLookAt = null;
        // Tested before detected, since a framed shot sets both flags.
        if (framed)
        {
            BulletCameraFraming.HoldOnTheFall(cam);
        }
        else if (detected)
        {
            var flight = bullet.Transform;
            // Restarts the ten-second window, so the ending gets its full time however long the
            // flight took.
            cam.ActionBullet(10f);
            cam.ObjectLookAt = World.FindWithTag("ShotStartPos");
            cam.Slowmotion(0.5f, 10f);
            cam.Follow = false;
            // Detected is now normally true, so the camera glides back 35 units along the flight
            // line; with Follow off, nothing overwrites this goal.
            cam.SetPosition(flight.Position - flight.Forward * 35f, cam.Detected);
            // With a 0.02 s step, each step closes 0.02 * 30 * 0.05 = 3% of the remaining gap.
            cam.SetFOV(60f, blend: true, speed: 0.05f);
            cam.CameraOffset = flight.Position;
        }
        else
        {
            AP_BulletFollowFix.CloseUpOnImpact(cam, bullet, point);
        }

        base.TargetHited(bullet, target, point);
    }
}
