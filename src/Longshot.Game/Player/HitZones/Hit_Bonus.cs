using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Assets;
using Longshot.Engine.Physics;

namespace Longshot.Game.Player.HitZones;

/// <summary>
/// A bonus target: bursts like a barrier and shows the hit in third person; when something tagged
/// "SmashSide" falls into its trigger, every damageable thing in the level takes 2000.
/// </summary>
public class Hit_Bonus : Hit_Barrier, ITriggerListener
{
    public const string SmashSideTag = "SmashSide";

    public const int SmashDamage = 2000;

    public Template? smokeEffect;

    public Vector3 effectPos;

    public bool effectState;

    public override void OnHit(RaycastHit hit, AsBullet bullet)
    {
        Blast(hit);
        if (PlayerController.player is { } player)
            player.StartRoutine(player.bonusShowTps(0.5f));
        CommonHit(hit, bullet);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Tag != SmashSideTag)
            return;
        if (smokeEffect is not null && !effectState && World.Instantiate(smokeEffect, Transform) is { } smoke)
        {
            smoke.Transform.LocalPosition = effectPos;
            smoke.Transform.SetParent(null);
            effectState = true;
            Destroy(smoke, 5f);
        }

        foreach (var owner in World.FindObjectsOfType<DamageManager>())
            owner.ApplyDamage(SmashDamage, -Vector3.UnitY, SceneObject, 0f);
        foreach (var body in other.GetComponentsInChildren<Rigidbody>(includeInactive: true))
            body.IsKinematic = false;
    }

    protected override void Start()
    {
        base.Start();
        effectState = false;
    }
}
