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
        if (Guns.Length == 0)
            Guns = [.. GetComponentsInChildren<Gun>(includeInactive: true)];
        foreach (var gun in Guns)
        {
            if (FPScamera is null)
                continue;
            gun.NormalCamera = FPScamera;
            gun.fovTemp = FPScamera.FieldOfView;
        }

        SwitchGun(0);
    }

    /// <summary>Fires the current rifle when the player may aim and looks through the scope.</summary>
    public void Shoot()
    {
        if (CurrentGun is null)
            return;
        var player = PlayerController.player;
        if (player is not { isGunControl: true } || player.fpsMod is not { ActiveSelf: true })
            return;
        CurrentGun.Shoot();
        ShootAction?.Invoke();
    }

    public void SwitchGun(int index)
    {
        if (FPScamera is not { Enabled: true })
            return;
        foreach (var gun in Guns)
            gun.SetActive(false);
        if (index < 0 || index >= Guns.Length)
            return;
        GunIndex = index;
        CurrentGun = Guns[index];
        CurrentGun.SetActive(true);
    }

    /// <summary>Sets the current rifle's aim sway target.</summary>
    public void HoldBreath(float noiseMult)
    {
        if (CurrentGun?.FPSmotor is { } aim)
            aim.Holdbreath(noiseMult);
    }
}
