/*
 * Drives the first level's tutorial overlay through the hints "hold", "look" and "release", and
 * checks when they are hidden and how they are worded. Tests reach the overlay through the static
 * SniperTutorialBehaviour.sniperTutorial, feed it input from a finger, mouse or gamepad, and step
 * the world so that it can react. Two things are read separately: Shown tells which hint objects
 * are active, while the alpha of the overlay's CanvasGroup tells whether the player can see them
 * at all.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Engine.UI;
using Longshot.Game.GameFlow.Tutorial;
using Longshot.Game.Player;
using Longshot.Game.Player.Aiming;

namespace Longshot.Game.Tests.GameFlow;

public sealed class SniperTutorialTests
{
    [Fact]
    public void OnlyTheFirstLevelGetsTheOverlay()
    {
        using var flow = new FlowWorld(startLevel: 1);

        Assert.Empty(flow.World.FindObjectsOfType<SniperTutorialBehaviour>());
        Assert.Null(SniperTutorialBehaviour.sniperTutorial);
    }

    [Fact]
    public void TheHintsFollowTheGestureFromHoldToRelease()
    {
        using var flow = new FlowWorld();
        var overlay = SniperTutorialBehaviour.sniperTutorial!;
        Assert.Same(flow.World.Find("InGamePanel")!.Transform, overlay.Transform.Parent);
        // This transform plays the part of the scoped view. It stands at the origin, so the
        // soldier placed at z = -20 later comes into its line of sight.
        overlay.fpsModeObj = flow.World.Spawn("FPSmain").Transform;
        Assert.Equal("none", Shown(overlay));

        overlay.RaiseStart();
        Assert.Equal("hold", Shown(overlay));

        flow.Test.Input.Press(new Vector2(640, 360));
        flow.Test.Step();
        Assert.Equal("look", Shown(overlay));
        // A repeated start while the finger is down must not take the player back to the "hold"
        // hint.
        overlay.RaiseStart();
        Assert.Equal("look", Shown(overlay));

        var person = flow.World.Spawn("Soldier");
        person.Tag = SniperTutorialBehaviour.HumanTag;
        person.Transform.Position = new Vector3(0, 0, -20);
        // The tag marks him as a person, and the collider gives the physics queries something to
        // find.
        person.AddComponent<BoxCollider>();
        flow.Test.Step();
        Assert.Equal("release", Shown(overlay));

        // Aiming: the crosshair is up when the finger lifts, and shows the bullet hint for a while.
        var crossHair = overlay.bulletAnimation!;
        crossHair.SceneObject.SetActive(true);
        flow.Test.Input.Release();
        flow.Test.StepFrames(2);
        Assert.Equal("look", Shown(overlay));
        Assert.True(crossHair.GetCurrentStateInfo(0).IsName("Bullet"));
        Assert.NotEqual(Vector3.Zero, flow.World.Find("BulletHint")!.Transform.LocalScale);
        // The extra 0.1 s carries the clock just past the end of the hint, when the crosshair has
        // to be back in its idle state.
        flow.Test.StepSeconds(SniperTutorialBehaviour.BulletHintSeconds + 0.1f);
        Assert.True(crossHair.GetCurrentStateInfo(0).IsName("Idle"));
    }

    // Regression: "DRAG TO LOOK AROUND" stayed over the target through the scope and the bullet camera.
    [Fact]
    public void WithTheMouseTheHintsSayMouseAndStayOutOfTheScopeAndTheBulletCamera()
    {
        using var flow = new FlowWorld();
        AimSettings.For(flow.World).Scheme = ControlScheme.Mouse;
        var overlay = SniperTutorialBehaviour.sniperTutorial!;
        var player = flow.World.Spawn("Player").AddComponent<PlayerController>();
        player.fpsMod = flow.World.Spawn("ScopeRig");
        // The active state of this rig is what says that the scope is up, so it starts inactive to
        // let the hints show.
        player.fpsMod.SetActive(false);
        var action = flow.World.Spawn("ActionCamera");
        action.AddComponent<Camera>().Enabled = false;
        var filming = action.AddComponent<AsActionCamera>();
        flow.Test.Step();
        // Read afresh at each call. Hiding works through alpha, so the current hint stays active
        // underneath and returns without another RaiseStart.
        var group = () => overlay.GetComponent<CanvasGroup>()!.Alpha;

        overlay.RaiseStart();
        flow.Test.Step();
        Assert.Equal("hold", Shown(overlay));
        Assert.Equal("HOLD THE RIGHT MOUSE BUTTON TO RAISE THE SCOPE", overlay.holdAnimation!.GetComponentInChildren<Label>()!.Text);
        Assert.Equal(1f, group());

        player.fpsMod!.SetActive(true);
        flow.Test.Step();
        Assert.Equal(0f, group());
        // The scope is lowered before the bullet camera starts, so the next zero alpha can only
        // come from the filming.
        player.fpsMod.SetActive(false);
        filming.InAction = true;
        filming.timeTemp = flow.World.Time.UnscaledTime;
        flow.Test.Step();
        Assert.Equal(0f, group());
        filming.ClearTarget();

        // The scheme changes while the hint is already up, so its text must be rewritten in place,
        // with no new start.
        AimSettings.For(flow.World).Scheme = ControlScheme.Drag;
        flow.Test.Step();
        Assert.Equal(1f, group());
        Assert.Equal("PRESS AND HOLD TO RAISE THE SCOPE", overlay.holdAnimation.GetComponentInChildren<Label>()!.Text);
    }

    // Regression: the hint stands at the aim point and showed round the edges of a popup's panel
    // ("HO" and "OPE" either side of the daily reward at 21:9).
    [Fact]
    public void TheHintIsOutOfSightWhileAPopupIsOverThePlay()
    {
        using var game = new Longshot.Game.Tests.UI.Screens.ScreenGame();
        var ui = Longshot.Game.UI.Framework.UIManager.Instance!;
        // Each Escape is expected to close one popup. The limit of six keeps the test from looping
        // for ever if one stays open; the null check after the loop then fails instead.
        for (int i = 0; i < 6 && ui.TopPopup is not null; i++)
        {
            Longshot.Game.Tests.UI.Hands.Tap(game.Test, Key.Escape);
            game.Settle();
        }

        Assert.Null(ui.TopPopup);
        var overlay = SniperTutorialBehaviour.sniperTutorial!;
        var group = () => overlay.GetComponent<CanvasGroup>()!.Alpha;
        Assert.Equal(1f, group());

        // With nothing left to close, the same key now opens a popup over the play, and the next
        // tap closes it again.
        Longshot.Game.Tests.UI.Hands.Tap(game.Test, Key.Escape);
        game.Settle();
        Assert.NotNull(ui.TopPopup);
        Assert.Equal(0f, group());

        Longshot.Game.Tests.UI.Hands.Tap(game.Test, Key.Escape);
        game.Settle();
        Assert.Null(ui.TopPopup);
        Assert.Equal(1f, group());
    }

    [Fact]
    public void WhileAPadIsInUseTheHintsNameItsTriggersAndItsLeftTriggerMovesThemOn()
    {
        using var flow = new FlowWorld();
        AimSettings.For(flow.World).Scheme = ControlScheme.Mouse;
        var overlay = SniperTutorialBehaviour.sniperTutorial!;
        var hold = () => overlay.holdAnimation!.GetComponentInChildren<Label>()!.Text;
        overlay.RaiseStart();
        flow.Test.Step();
        var pad = Gamepad.For(flow.World);
        pad.Connect("Test pad");

        // Any pad button makes the pad the device in use. X does not raise the scope, so only the
        // wording changes and the step stays at "hold".
        pad.SetButton(GamepadButton.X, true);
        flow.Test.Step();
        Assert.Equal("hold", Shown(overlay));
        Assert.Equal("HOLD LT TO RAISE THE SCOPE", hold());

        // A small mouse movement is enough to hand the wording back to the mouse, even with the
        // pad still connected.
        flow.Test.Input.MoveBy(new Vector2(8f, 0f));
        flow.Test.Step();
        Assert.Equal("HOLD THE RIGHT MOUSE BUTTON TO RAISE THE SCOPE", hold());

        // A full pull of the left trigger counts as holding the scope up. It moves the hint on and
        // makes the pad the device in use again, so the new hint speaks of a stick.
        pad.SetAxis(GamepadAxis.LeftTrigger, 1f);
        flow.Test.StepFrames(2);
        Assert.Equal("look", Shown(overlay));
        Assert.Equal("MOVE A STICK TO AIM", overlay.lookAroundAnimation!.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void TwoFingersWithThePrimaryHeldAskTwiceInOneFrame()
    {
        using var flow = new FlowWorld();
        var overlay = SniperTutorialBehaviour.sniperTutorial!;
        overlay.fpsModeObj = flow.World.Spawn("FPSmain").Transform;
        var person = flow.World.Spawn("Soldier");
        person.Tag = SniperTutorialBehaviour.HumanTag;
        person.Transform.Position = new Vector3(0, 0, -20);
        person.AddComponent<BoxCollider>();
        int clicks = 0, aims = 0;
        overlay.OnClickAction += () => clicks++;
        overlay.OnAimAction += () => aims++;

        // Takes the place of the scripted input, which can no longer steer this world. From here
        // on every frame sees two resting touches and a held primary button.
        flow.World.Input = new TwoFingers();
        flow.Test.Step();

        // One step with two touches gives two of each, so the events are raised once per touch and
        // not once per frame. Handlers must put up with being called twice.
        Assert.Equal(2, clicks);
        Assert.Equal(2, aims);
    }

    [Fact]
    public void AfterTheFirstKillTheReleaseTeachesNothingAndTheOverlayGoes()
    {
        using var flow = new FlowWorld();
        var overlay = SniperTutorialBehaviour.sniperTutorial!;
        // The finger goes down before the tutorial is completed, so there is a release left to
        // ignore. The counter is attached after this step and therefore misses the press itself.
        flow.Test.Input.Press(new Vector2(640, 360));
        flow.Test.Step();
        int clicks = 0;
        overlay.OnClickAction += () => clicks++;

        overlay.tutorialCompleted = true;
        flow.Test.Input.Release();
        flow.Test.StepFrames(2);

        Assert.Equal(0, clicks);
        Assert.True(overlay.SceneObject.IsDestroyed);
        // The level itself plays on.
        Assert.True(flow.Level.IsAlive);
    }

    /// <summary>
    /// Names the active hints, joined with a plus sign. Two hints up at once give "hold+look",
    /// which matches none of the expected single names, so an overlap fails the test.
    /// </summary>
    private static string Shown(SniperTutorialBehaviour overlay)
    {
        var shown = new List<string>();
        if (overlay.holdAnimation!.ActiveSelf)
            shown.Add("hold");
        if (overlay.lookAroundAnimation!.ActiveSelf)
            shown.Add("look");
        if (overlay.releaseAnimation!.ActiveSelf)
            shown.Add("release");
        return shown.Count == 0 ? "none" : string.Join("+", shown);
    }

    /// <summary>Two fingers on the glass, the first one held.</summary>
    private sealed class TwoFingers : IInput
    {
        public Vector2 ScreenSize => new(1280, 720);

        public int TouchCount => 2;

        public Vector2 PointerPosition => new(640, 360);

        public string TypedText => "";

        /// <summary>
        /// Both fingers rest on the same spot without moving, so neither begins nor ends a gesture
        /// in the frame.
        /// </summary>
        public Touch GetTouch(int index) => new(index, PointerPosition, Vector2.Zero, TouchPhase.Stationary);

        public bool GetPointer(int button = 0) => button == 0;

        public bool GetPointerDown(int button = 0) => false;

        public bool GetPointerUp(int button = 0) => false;

        public float GetAxis(string axisName) => 0f;

        public bool GetKey(Key key) => false;

        public bool GetKeyDown(Key key) => false;

        public void BeginFrame()
        {
        }
    }
}
