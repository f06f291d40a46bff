using System.Numerics;
using Longshot.Engine;
using Longshot.Game;
using Longshot.Game.Player;
using Longshot.Game.Player.Aiming;

namespace Longshot.Tools.Autoplay;

/// <summary>
/// A built-in marksman that plays with the player's controls, for demonstrations and tests: the mouse
/// (holds the right button to raise the scope, moves the mouse, clicks to fire, holds Shift for breath)
/// or, in the drag scheme, the finger (taps to open the scope, drags, lifts to fire). At a cover it
/// raises the scope, picks the nearest enemy it can shoot without endangering an ally (or an
/// explosive that takes a whole group), drags the crosshair to where the round will meet him, with the
/// lead a moving target needs and the wind's drift allowed for, and lifts the finger when the crosshair
/// lies on that point and the rifle is ready. Between levels it taps the screens' buttons that go on.
/// It needs the world's input to be scripted.
/// </summary>
/// <remarks>
/// It acts in the late update, once the aim has turned for the frame: the round of a release leaves in
/// the next frame along the crosshair as it stands now (the aim does not turn on the frame the finger
/// lifts), so what it sees is what it fires.
/// </remarks>
public sealed partial class Marksman : Component
{
    /// <summary>Share of the aimed zone's radius the crosshair must be within to fire.</summary>
    public float fireWithinShare = 0.4f;

    /// <summary>Share of the remaining error the finger corrects each frame.</summary>
    public float correction = 0.35f;

    /// <summary>Most pixels the finger moves in a frame.</summary>
    public float maxStepPixels = 40f;

    /// <summary>Pixels kept between the finger and the side edges, where the aim would pan.</summary>
    public float edgeMargin = 120f;

    /// <summary>Pixels kept between the finger and the top and bottom edges.</summary>
    public float verticalMargin = 60f;

    /// <summary>A point to hold the crosshair on instead of a target, for a staged view; null keeps to the targets.</summary>
    public Func<Vector3?>? aimOverride;

    /// <summary>Aims but never fires.</summary>
    public bool holdFire;

    private ScriptedInput? _finger;
    private bool _pressed;
    private bool _scopeHeld;
    private float _nextTapAt;
    private float _waitUntil;

    /// <summary>Shots the marksman has released.</summary>
    public int Shots { get; private set; }

    /// <summary>What the marksman was last doing in play, for a report of a level that never ended.</summary>
    public string State { get; private set; } = "waiting";

    protected override void Start()
    {
        _finger = World.Input as ScriptedInput;
        if (_finger is null)
        {
            Log.Warning("[Marksman]: the input is not scripted; the marksman cannot move the finger.");
            Enabled = false;
        }
    }

    protected override void LateUpdate()
    {
        if (_finger is null)
            return;
        CountKills();
        FollowTrace();
        if (PressScreenButtons())
        {
            State = "going on through the screens";
            return;
        }

        if (PlayerController.player is not { } player)
            return;

        // A release lands in the next frame; let slow motion and pauses play out untouched.
        if (Time.Time < _waitUntil || Time.TimeScale < 0.9f)
            return;

        if (!player.isGunControl)
        {
            // Without gun control a lifted finger fires nothing. The next cover needs a tap of its own,
            // even when the last one was left before its tap had raised the scope.
            Lift(fire: false);
            LetGoOfTheScope();
            _target = null;
            _nextTapAt = 0f;
            return;
        }

        if (player.fpsMod is not { ActiveSelf: true } scope)
        {
            if (PlayerLevel.LivingEnemies > 0)
            {
                State = "tapping to open the scope";
                Tap();
            }

            return;
        }

        if (scope.GetComponent<FPSController>() is not { FPSCamera: { } camera } aim)
            return;

        if (aimOverride?.Invoke() is { } staged)
        {
            if (PlayerLevel.LivingEnemies > 0)
                HoldOn(aim, camera.Transform, staged);
            return;
        }

        // With nothing safe to shoot the finger stays down and still: lifting it would fire.
        if (ChooseTarget(camera.Transform.Position) is not { } target)
        {
            State = $"holding: no clear, safe shot at any of {_enemies.Count} enemies";
            _target = null;
            return;
        }

        State = $"aiming at {target.Root.Name}'s {target.Kind}";
        AimAt(aim, camera.Transform, target);
    }

    // Where a tap may open the scope, best first: clear of the screen's edges and of the top bar. A tap
    // on the interface (a banner, a bubble) does not open it, so the finger picks a free spot and tries again.
    private static readonly Vector2[] TapSpots = [new(0.5f, 0.6f), new(0.5f, 0.45f), new(0.3f, 0.55f), new(0.7f, 0.55f), new(0.5f, 0.75f)];

    private bool UsesMouse => AimSettings.For(World).Scheme == ControlScheme.Mouse;

    private void LetGoOfTheScope()
    {
        if (!_scopeHeld)
            return;
        _finger!.ReleaseButton(1);
        _finger.SetKey(Key.Shift, false);
        _scopeHeld = false;
    }

    private void Tap()
    {
        if (Time.UnscaledTime < _nextTapAt)
            return;
        if (UsesMouse && _scopeHeld)
        {
            // Held since a raise that did not take (the scope was on its way down): press afresh.
            LetGoOfTheScope();
            _nextTapAt = Time.UnscaledTime + 0.2f;
            return;
        }

        var screen = _finger!.ScreenSize;
        var at = screen * TapSpots[0];
        foreach (var spot in TapSpots)
        {
            if (World.UI.Raycast(screen * spot) is null)
            {
                at = screen * spot;
                break;
            }
        }

        if (UsesMouse)
        {
            _finger.MoveTo(at);
            _finger.PressButton(1);
            _scopeHeld = true;
        }
        else
        {
            _finger.Press(at);
            _finger.Release();
        }

        _nextTapAt = Time.UnscaledTime + 1.5f;
        _waitUntil = Time.Time + 0.5f;
    }

    private void Lift(bool fire)
    {
        if (!_pressed)
            return;
        if (UsesMouse)
        {
            // The aim needs no button: a click fires, and the breath is let go with it.
            if (fire)
            {
                _finger!.PressButton(0);
                _finger.ReleaseButton(0);
            }

            _finger!.SetKey(Key.Shift, false);
        }
        else
        {
            _finger!.Release();
        }

        _pressed = false;
        _ambush = null;
        _panSide = 0;
        if (fire)
            Shots++;
        _waitUntil = Time.Time + 0.3f;
    }

    private bool RifleReady() =>
        Gun.gun is { gunState: 0, AmmoIn: 1, Clip: > 0, Active: true } rifle && Time.Time > rifle.timefire + rifle.FireRate;
}
