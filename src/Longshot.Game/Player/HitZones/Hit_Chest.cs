/*
 * Pays coins and plays the opening animation when a bullet strikes the chest, then switches off
 * its box collider and outline.
 */
using Longshot.Engine;
using Longshot.Engine.Animation;
using Longshot.Engine.Physics;
using Longshot.Game.Persistence;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Player.HitZones;

/// <summary>A treasure chest: 250 coins and it opens.</summary>
public class Hit_Chest : AsBulletHiter
{
    public const int ChestMoney = 250;

    public const string OpenState = "ChestOpen";

    public Animator? chestAnim;

    public override void OnHit(RaycastHit hit, AsBullet bullet)
    {
        PlayerData.AddCoins(ChestMoney);
        chestAnim?.Play(OpenState);
        // OnHit keeps no opened flag, so switching the box off is what stops later bullets from
        // striking it and paying again.
        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
        CommonHit(hit, bullet);
        if (GetComponentInChildren<Outline>() is { } outline)
            outline.Enabled = false;
    }

    protected override void Awake() => chestAnim = GetComponent<Animator>();
}
