using Longshot.Engine;

namespace Longshot.Game.Player;

/// <summary>Holds the rifles of the scope rig, selects one and passes the player's shots to it.</summary>
public sealed class GunHanddle : Component
{
    /// <summary>Raised after each shot passed to the rifle.</summary>
    public event Action? ShootAction;

    public Camera? FPScamera;

    public Gun[] Guns = [];

    public int GunIndex;

    public Gun? CurrentGun;

    protected override void Start()
    {
        // TODO(issue 7)
    }

    /// <summary>Fires the current rifle when the player may aim.</summary>
    public void Shoot()
    {
        // TODO(issue 7)
        ShootAction?.Invoke();
    }

    public void SwitchGun(int index)
    {
        // TODO(issue 7)
    }

    /// <summary>Sets the current rifle's aim sway target.</summary>
    public void HoldBreath(float noiseMult)
    {
        // TODO(issue 7)
    }
}
