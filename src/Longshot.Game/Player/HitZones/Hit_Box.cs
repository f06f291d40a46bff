using Longshot.Engine.Physics;

namespace Longshot.Game.Player.HitZones;

/// <summary>A limb or a box part: plain damage, and the owner keeps the zone code of its last coded hit.</summary>
public class Hit_Box : AsBulletHiter
{
    public float DamageMult = 1f;

    public DamageManager? damageManage;

    public override void OnHit(RaycastHit hit, AsBullet bullet)
    {
        float distance = ShotDistance(hit, bullet);
        damageManage?.ApplyDamage((int)(DamageMult * bullet.Damage), bullet.Transform.Forward * bullet.HitForce, SceneObject, distance);
        PlayImpactSound(0);
        CommonHit(hit, bullet);
    }

    protected override void Start() => damageManage ??= FindOwner();
}
