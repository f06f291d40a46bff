/*
 * Turns a bullet's strike on the torso into damage on the owner's DamageManager or, while
 * bossHitState is set, into armour knocked loose without damage. Start looks up the owner unless
 * one is already set; with none, a strike runs only the shared CommonHit reaction.
 */
using Longshot.Engine;
using Longshot.Engine.Physics;

namespace Longshot.Game.Player.HitZones;

/// <summary>The torso: plain damage; a boss's first body hit only knocks the armour off.</summary>
public class Hit_Body : AsBulletHiter
{
    public float DamageMult = 1f;

    public DamageManager? damageManage;

    /// <summary>A boss whose armour is still on.</summary>
    public bool bossHitState;

    /// <summary>The armour pieces.</summary>
    public List<SceneObject> body { get; } = [];

    public override void OnHit(RaycastHit hit, AsBullet bullet)
    {
        float distance = ShotDistance(hit, bullet);
        if (damageManage is not null)
        {
            var forward = bullet.Transform.Forward;
            if (!bossHitState)
            {
                // The cast drops the fraction: a multiplier of 1.5 on 25 damage gives 37.
                int damage = (int)(DamageMult * bullet.Damage);
                bool killed = damageManage.ApplyDamage(damage, forward * bullet.HitForce, SceneObject, distance, Suffix);
                Feedback.HitFeedback.Struck(damageManage.SceneObject, head: false, damage, killed, forward);
                PlayImpactSound(0);
            }
            else
            {
                foreach (var piece in body)
                {
                    if (piece.IsDestroyed)
                        continue;
                    KnockOff(piece, forward * 7f);
                    PlayImpactSound(1);
                }

                // Cleared even when no piece was left to knock off, so the next hit does damage.
                bossHitState = false;
            }
        }

        CommonHit(hit, bullet);
    }

    protected override void Start() => damageManage ??= FindOwner();
}
