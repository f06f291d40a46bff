using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Player;
using Longshot.Game.Player.Aiming;
using Longshot.Tools.Runs;

namespace Longshot.Tools.Autoplay;

/// <summary>
/// Closes the popups that greet the player, opens the rifle scope once he reaches his first cover and
/// then leaves the rifle alone, so a screenshot shows the level as he first sees it through the scope.
/// Needs a scripted finger.
/// </summary>
public sealed class ScopePeek : Component
{
    private ScriptedInput? _finger;
    private bool _held;
    private bool _scopeTapped;
    private float _nextLook;

    /// <summary>Zoom levels to step in once the scope is up.</summary>
    public int ZoomSteps { get; set; }

    protected override void Start()
    {
        _finger = World.Input as ScriptedInput;
        if (_finger is null)
        {
            Log.Warning("[ScopePeek]: the input is not scripted; the scope cannot be opened.");
            Enabled = false;
        }
    }

    protected override void Update()
    {
        if (_finger is null)
            return;
        // A tap is a press on one frame and a release on the next.
        if (_held)
        {
            _finger.Release();
            _held = false;
            return;
        }

        if (Time.UnscaledTime < _nextLook)
            return;
        _nextLook = Time.UnscaledTime + 0.5f;

        if (VisibleCloseButton(World) is { } close)
        {
            Tap(close.RectTransform.ScreenRect.Center);
            return;
        }

        if (PlayerController.player is { fpsMod.ActiveSelf: true } && ZoomSteps > 0)
        {
            _finger.AddScroll(1f);
            ZoomSteps--;
            return;
        }

        if (_scopeTapped || PlayerController.player is not { isGunControl: true } player || player.fpsMod is { ActiveSelf: true })
            return;
        // Clear of the top bar and the screen's edges, as a player's tap would be.
        var at = _finger.ScreenSize * new Vector2(0.5f, 0.6f);
        if (AimSettings.For(World).Scheme == ControlScheme.Mouse)
        {
            // The right button stays down: letting go would lower the scope.
            _finger.MoveTo(at);
            _finger.PressButton(1);
        }
        else
        {
            Tap(at);
        }

        _scopeTapped = true;
    }

    private void Tap(Vector2 at)
    {
        _finger!.Press(at);
        _held = true;
    }

    /// <summary>The close button of a popup that a tap would reach, if one is open.</summary>
    public static Button? VisibleCloseButton(World world)
    {
        foreach (var button in world.FindObjectsOfType<Button>())
        {
            if (button.SceneObject.Name != "CloseButton" || !button.IsInteractable())
                continue;
            var hit = world.UI.Raycast(button.RectTransform.ScreenRect.Center);
            if (hit is not null && hit.Transform.IsChildOf(button.Transform))
                return button;
        }

        return null;
    }
}
