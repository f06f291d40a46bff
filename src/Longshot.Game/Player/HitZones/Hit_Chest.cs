using Longshot.Engine.Animation;
using Longshot.Engine.Physics;

namespace Longshot.Game.Player.HitZones;

/// <summary>A treasure chest: 250 coins and it opens.</summary>
public class Hit_Chest : AsBulletHiter
{
    public const int ChestMoney = 250;

    public Animator? chestAnim;

    protected override void Awake() => chestAnim = GetComponent<Animator>();

    public override void OnHit(RaycastHit hit, AsBullet bullet)
    {
        // TODO(issue 7)
    }
}
