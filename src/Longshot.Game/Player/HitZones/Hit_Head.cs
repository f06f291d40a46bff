using Longshot.Engine;
using Longshot.Engine.Physics;

namespace Longshot.Game.Player.HitZones;

/// <summary>The head: triple damage and the head-shot money; a boss's first head hit only knocks the helmet off.</summary>
public class Hit_Head : AsBulletHiter
{
    public float DamageMult = 3f;

    public DamageManager? damageManage;

    /// <summary>A boss whose helmet is still on.</summary>
    public bool bossHitState;

    public SceneObject? helmet;

    public override void OnHit(RaycastHit hit, AsBullet bullet)
    {
        // TODO(issue 7)
    }
}
