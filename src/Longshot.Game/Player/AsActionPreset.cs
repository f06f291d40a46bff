using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Player.HitZones;

namespace Longshot.Game.Player;

/// <summary>
/// One way of filming a shot with the action camera. The bullet calls the active preset at each stage of
/// its flight; a concrete preset writes the camera's settings for the stage and then runs the base step
/// here, which hands the camera the shot's bookkeeping (base distance, bullet, target, points).
/// </summary>
public abstract class AsActionPreset : Component
{
    /// <summary>The action camera; found by <see cref="Initialize"/>.</summary>
    public AsActionCamera? ActionCam;

    /// <summary>Distance to keep from the target; the bullet hands over the zone's action distance.</summary>
    public float BaseDistance;

    /// <summary>Finds the action camera; the camera calls it for each of its presets when it first runs.</summary>
    public virtual void Initialize() => ActionCam = AsSniperKit.ActionCam ?? World.FindObjectOfType<AsActionCamera>(includeInactive: true);

    /// <summary>The bullet object was fired.</summary>
    public virtual void Shoot(SceneObject bullet)
    {
        if (ActionCam is null)
            return;
        ActionCam.BaseDistance = BaseDistance;
        ActionCam.CurrentBullet = bullet;
    }

    /// <summary>The look-ahead at firing found <paramref name="target"/> on the flight line at <paramref name="point"/>.</summary>
    public virtual void FirstDetected(AsBullet bullet, AsBulletHiter target, Vector3 point) => Detect(bullet, target);

    /// <summary>The look-ahead during flight found <paramref name="target"/> just ahead.</summary>
    public virtual void TargetDetected(AsBullet bullet, AsBulletHiter target, Vector3 point) => Detect(bullet, target);

    /// <summary>The bullet struck <paramref name="target"/> at <paramref name="point"/>.</summary>
    public virtual void TargetHited(AsBullet bullet, AsBulletHiter target, Vector3 point)
    {
        if (ActionCam is null)
            return;
        ActionCam.BaseDistance = BaseDistance;
        ActionCam.HitTarget = true;
        ActionCam.PositionHit = point;
    }

    /// <summary>The bullet finished; without a struck target the camera gives the view back at once.</summary>
    public virtual void OnBulletDestroy()
    {
        if (ActionCam is null)
            return;
        ActionCam.BaseDistance = BaseDistance;
        if (ActionCam.HitTarget)
            return;
        ActionCam.ClearTarget();
        ActionCam.timeSetByASK = true;
        ActionCam.timeScaleTarget = 1f;
    }

    private void Detect(AsBullet bullet, AsBulletHiter target)
    {
        if (ActionCam is null)
            return;
        ActionCam.BaseDistance = BaseDistance;
        ActionCam.Detected = true;
        ActionCam.ObjectLookAtRoot = target.RootObject;
        ActionCam.TargetShouldHit = target.SceneObject;
        ActionCam.PositionFirstDetect = bullet.Transform.Position;
    }
}
