using Longshot.Engine;
using Longshot.Engine.Physics;

namespace Longshot.Game.Player.HitZones;

/// <summary>The head: triple damage and the head-shot money; a boss's first head hit only knocks the helmet off.</summary>
public class Hit_Head : AsBulletHiter
{
    /// <summary>What every head hit pays, helmet or not.</summary>
    public const int HeadMoney = 100;

    public float DamageMult = 3f;

    public DamageManager? damageManage;

    /// <summary>A boss whose helmet is still on.</summary>
    public bool bossHitState;

    public SceneObject? helmet;

    public override void OnHit(RaycastHit hit, AsBullet bullet)
    {
        float distance = ShotDistance(hit, bullet);
        if (damageManage is not null)
        {
            var forward = bullet.Transform.Forward;
            if (!bossHitState)
            {
                int damage = (int)(DamageMult * bullet.Damage);
                bool killed = damageManage.ApplyDamage(damage, forward * bullet.HitForce, SceneObject, distance, Suffix);
                Feedback.HitFeedback.Struck(damageManage.SceneObject, head: true, damage, killed, forward);
            }
            else
            {
                if (helmet is not null)
                    KnockOff(helmet, forward * 5f);
                bossHitState = false;
            }

            if (Victory is { } victory)
                victory.HeadMoney.Value += HeadMoney;
        }

        PlayImpactSound(0);
        CommonHit(hit, bullet);
    }

    protected override void Start() => damageManage ??= FindOwner();
}
