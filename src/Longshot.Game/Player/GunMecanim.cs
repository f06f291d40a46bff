using System.Numerics;
using Longshot.Engine.Animation;

namespace Longshot.Game.Player;

/// <summary>The rifle driven by an animator with the states "Idle", "Shoot", "Bolt" and "Reload".</summary>
public sealed class GunMecanim : Gun
{
    public Animator? animator;

    /// <summary>Euler angles given to the shot point.</summary>
    public Vector3 bulletRot;

    public override void UpdateGun()
    {
        // TODO(issue 7)
    }

    public override void ShootAnimation() => animator?.SetTrigger("Shoot");
}
