using Longshot.Engine.Physics;

namespace Longshot.Game.Player.HitZones;

/// <summary>A zone that a bullet passes through, counted towards its hits; it enables the one-bullet-two-kills bonus.</summary>
public class Hit_DoubleShot : AsBulletHiter
{
    public override void OnHit(RaycastHit hit, AsBullet bullet)
    {
        DoubleShot = true;
        CommonHit(hit, bullet);
    }
}
