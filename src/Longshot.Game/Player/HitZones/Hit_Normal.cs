using Longshot.Engine.Physics;

namespace Longshot.Game.Player.HitZones;

/// <summary>Scenery that shows the bullet's impact and nothing more.</summary>
public class Hit_Normal : AsBulletHiter
{
    public override void OnHit(RaycastHit hit, AsBullet bullet) => CommonHit(hit, bullet);
}
