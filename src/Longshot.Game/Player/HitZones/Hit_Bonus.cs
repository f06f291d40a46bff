using System.Numerics;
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

    public Template? smokeEffect;

    public Vector3 effectPos;

    public bool effectState;

    public override void OnHit(RaycastHit hit, AsBullet bullet)
    {
        // TODO(issue 7)
    }

    public void OnTriggerEnter(Collider other)
    {
        // TODO(issue 7)
    }
}
