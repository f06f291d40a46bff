using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Player.Aiming;

/// <summary>
/// The one way in for the player's hands: the mouse, the drag scheme and a gamepad all turn their
/// devices into these calls (aim, raise or lower the scope, fire, zoom, hold breath). Everything is
/// ignored while the bullet camera plays or the player may not aim.
/// </summary>
public sealed class RifleInput : Component
{
    private static readonly WorldLocal<RifleInput> s_current = new();

    private bool _breathHeld;

    /// <summary>The player's rifle input, set when the player is created.</summary>
    public static RifleInput? Current => s_current.Value;

    /// <summary>The bullet camera is playing: the player's hands are off the rifle.</summary>
    public static bool IsBulletCameraPlaying => AsSniperKit.ActionCam is { } camera && (camera.InAction || camera.disableTouch);

    /// <summary>The player stands at a cover with gun control and no bullet camera in the way.</summary>
    public bool CanAim => !IsBulletCameraPlaying && PlayerController.player is { isGunControl: true, dead: false };

    /// <summary>The scope view is up.</summary>
    public bool IsScopeRaised => PlayerController.player?.fpsMod is { ActiveSelf: true };

    private FPSController? Aim => PlayerController.player?.fpsMod is { ActiveSelf: true } rig ? rig.GetComponent<FPSController>() : null;

    private Gun? Rifle => Gun.gun is { Active: true } rifle && IsScopeRaised ? rifle : null;

    protected override void Awake() => s_current.Value = this;

    protected override void OnDestroy()
    {
        if (s_current.Value == this)
            s_current.Value = null;
    }

    /// <summary>
    /// Turns the aim by a motion of the hand in pointer-axis units (a tenth of a pixel of mouse motion;
    /// positive X right, positive Y up), after the player's sensitivity and invert-Y.
    /// </summary>
    public void AimBy(Vector2 motion)
    {
        if (!CanAim || Aim is not { } aim)
            return;
        bool magnified = Rifle is { IndexZoom: > 0 };
        var turn = AimSettings.For(World).Apply(motion, magnified);
        aim.mouseDirection = turn;
        aim.Turn(turn);
    }

    /// <summary>Raises the scope at a cover with enemies left; true when it is up or on its way up.</summary>
    public bool RaiseScope()
    {
        if (!CanAim || PlayerController.player is not { } player)
            return false;
        return IsScopeRaised || player.RaiseScope();
    }

    /// <summary>Lowers the scope to the view over the shoulder, keeping the aim for the next raise.</summary>
    public void LowerScope()
    {
        if (!CanAim || !IsScopeRaised)
            return;
        PlayerController.player?.LowerScope();
    }

    /// <summary>One shot, when the scope is up and the rifle ready; the bolt then works itself.</summary>
    public void Fire()
    {
        if (!CanAim || PlayerController.player?.fpsMod?.GetComponent<GunHanddle>() is not { } hands)
            return;
        hands.Shoot();
    }

    /// <summary>Steps the rifle's zoom in (positive) or out (negative) through its zoom levels.</summary>
    public void StepZoom(int steps)
    {
        if (steps == 0 || !CanAim || Rifle is not { } rifle)
            return;
        rifle.StepZoom(steps);
    }

    /// <summary>Whether the hold-breath key or button is down this frame; call once a frame.</summary>
    public void HoldBreath(bool held) => _breathHeld = held;

    protected override void LateUpdate()
    {
        // Read by the aim next frame; a held key during the bullet camera holds nothing.
        if (Aim is { } aim)
            aim.BreathHeld = _breathHeld && CanAim;
        _breathHeld = false;
    }
}
