/*
 * Checks the life of a screen: opening, binding to its model, closing and being registered.
 * Everything that happens is written to one shared list, with shown and hidden entries coming from
 * the PopupBoard and bind, unbind and score entries from ProbeViewModel, so a test can compare the
 * exact order across both. Popup builds an animated screen wired to that list, and time passes
 * only when a test steps the world.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.Tests.UI;

public sealed class ViewModelTests : IDisposable
{
    private readonly GameTestWorld _game = new();
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the log starts empty every time.
    /// </summary>
    private readonly List<string> _events = [];

    public ViewModelTests()
    {
        // Subscribed before any popup is built, so that the first activation is already in the
        // log.
        PopupBoard.Of(_game.Test.World).ShownChanged += OnShownChanged;
    }

    private TestWorld Test => _game.Test;

    public void Dispose()
    {
        _game.Dispose();
    }

    [Fact]
    public void OpeningAScreenThatIsOpenOrClosingDoesNothingAndDropsItsCallback()
    {
        var popup = Popup();
        // Only this callback and the one given to Close may run. The other three Open calls arrive
        // while the popup is opening, open and closing, and each is dropped together with its
        // callback.
        popup.Open(() => _events.Add("first opened"));
        popup.Open(() => _events.Add("opened while opening"));
        Test.StepSeconds(0.3f);
        popup.Open(() => _events.Add("opened while open"));
        popup.Close(() => _events.Add("closed"));
        popup.Open(() => _events.Add("opened while closing"));
        Test.StepSeconds(0.3f);

        // An animated popup is activated before it binds, and its callback comes last; on closing
        // it unbinds first, then is deactivated, then calls back.
        Assert.Equal(["activated", "bind", "first opened", "unbind", "deactivated", "closed"], _events);
        Assert.False(popup.View.IsActive);
    }

    [Fact]
    public void ClosingDuringTheOpenAnimationDoesNothingAndNeverRunsItsCallback()
    {
        var popup = Popup();
        popup.Open();
        // The request is dropped, not queued: after 0.3 seconds the popup stands open and
        // closable, and the callback has not run.
        popup.Close(() => _events.Add("closed"));
        Test.StepSeconds(0.3f);

        Assert.True(popup.View.CanClose);
        Assert.DoesNotContain("closed", _events);
    }

    [Fact]
    public void ImmediateOpeningBindsBeforeItIsActivatedAndClosingUnbindsBeforeItIsDeactivated()
    {
        var popup = Popup();
        popup.OpenImmediate();
        Assert.True(popup.View.GetContentRoot.ActiveSelf);
        popup.CloseImmediate();

        // The order differs from the animated opening, where activation comes first: here the
        // content is bound before it is shown.
        Assert.Equal(["bind", "activated", "unbind", "deactivated"], _events);
        Assert.False(popup.View.GetContentRoot.ActiveSelf);
    }

    [Fact]
    public void ASimpleScreenRunsItsOpenCallbackBeforeItBinds()
    {
        var root = UIFactory.Rect(UIFactory.Canvas(Test.World, "Canvas"), "Bar");
        var view = root.SceneObject.AddComponent<SimpleView>();
        view.contentRoot = UIFactory.Rect(root, "Content").SceneObject;
        var bar = root.SceneObject.AddComponent<ProbeViewModel<SimpleView>>();
        bar.view = view;
        bar.Events = _events;
        bar.Initialize();

        bar.Open(() => _events.Add("opened"));

        // No time is stepped, so a simple screen does all of this within Open itself. Its callback
        // must not count on bound content, because binding comes after it.
        Assert.Equal(["activated", "opened", "bind"], _events);
        Assert.True(view.contentRoot.ActiveSelf);
    }

    [Fact]
    public void APopupOnRealTimeOpensAndClosesWhileTheGameIsPaused()
    {
        var popup = Popup();
        // With the time scale at zero, game time stands still, so the popup can only finish if its
        // animation runs on real time.
        Test.World.Time.TimeScale = 0f;
        bool opened = false, closed = false;

        popup.Open(() => opened = true);
        Test.StepSeconds(0.2f);
        Assert.True(opened);
        Assert.Equal(1f, popup.View.GetContentRoot.Transform.LocalScale.X, 3);

        popup.Close(() => closed = true);
        Test.StepSeconds(0.2f);
        Assert.True(closed);
        Assert.False(popup.View.GetContentRoot.ActiveSelf);
    }

    [Fact]
    public void AScaleAnimationOnGameTimeWaitsForTheClock()
    {
        var panel = Test.Spawn("Panel");
        Test.World.Time.TimeScale = 0f;
        bool done = false;
        // The opposite case: with useTimeScale set, half a second of stepping brings the animation
        // no nearer its end, and the callback must not have run.
        new ScaleAnimation { open = true, useTimeScale = true }.Play(panel.Transform, () => done = true);
        Test.StepSeconds(0.5f);

        Assert.False(done);
    }

    [Fact]
    public void EveryScreenStartsHiddenWithAFreshModelAndADuplicateTypeStopsTheRegistry()
    {
        var module = Test.Spawn("UI").AddComponent<UIModule>();
        var first = Popup(initialize: false);
        // Made visible on purpose, so that finding it inactive later proves that initialising hid
        // it.
        first.View.ToggleView(true);
        var twin = Popup(initialize: false);
        var after = Popup(initialize: false, name: "After");
        module.viewModels.AddRange([first, twin, after]);

        // The second screen has the same type as the first, so the registry throws on reaching it.
        // The first is already registered and has its model, while the one after the twin is left
        // without a model.
        Assert.Throws<ArgumentException>(module.InitializeModule);
        Assert.Same(first, module.Get<ProbeViewModel<AnimatedView>>());
        Assert.False(first.View.IsActive);
        Assert.Equal(0, first.Model.Score.Value);
        Assert.Null(after.Model);
        Assert.Null(module.Get<UIManager>());
    }

    [Fact]
    public void AScreenOpenedASecondTimeHearsEachChangeOnceAndAClosedOneHearsNone()
    {
        var popup = Popup();
        popup.OpenImmediate();
        popup.CloseImmediate();
        popup.OpenImmediate();
        // The screen has been bound twice by now, so a subscription left over from the first
        // opening would log "score 1" twice. The change to 2 comes after closing and must not be
        // logged at all.
        popup.Model.Score.Value = 1;
        popup.CloseImmediate();
        popup.Model.Score.Value = 2;

        Assert.Equal(["score 1"], _events.Where(e => e.StartsWith("score", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Pass initialize as false when a UIModule is to initialise the screen; until then its Model
    /// is null. The view and the shared log are set before Initialize in either case.
    /// </summary>
    private ProbeViewModel<AnimatedView> Popup(bool initialize = true, string name = "Popup")
    {
        var canvas = UIFactory.Canvas(Test.World, "Canvas");
        var frame = PopupFrame.Build(canvas, name, new(600, 400), "TEST", Color.White);
        var view = frame.Root.SceneObject.AddComponent<AnimatedView>();
        frame.Wire(view);
        var viewModel = frame.Root.SceneObject.AddComponent<ProbeViewModel<AnimatedView>>();
        viewModel.view = view;
        viewModel.Events = _events;
        if (initialize)
            viewModel.Initialize();
        return viewModel;
    }

    private void OnShownChanged(IPopup popup, bool shown) => _events.Add(shown ? "activated" : "deactivated");

    public sealed class ProbeModel
    {
        public Subject<int> Score { get; } = new(0);
    }

    public sealed class ProbeViewModel<TView> : ViewModel<TView, ProbeModel>
        where TView : View
    {
        /// <summary>
        /// The default list belongs to this probe alone; replace it with the shared log before
        /// opening, or its entries will be missing from the order being checked.
        /// </summary>
        public List<string> Events { get; set; } = [];

        protected override void Bind()
        {
            Events.Add("bind");
            // Keep ties the subscription to the time the screen is bound. The call flagged as init
            // carries the starting value and is skipped, so the log holds only real changes.
            Keep(Model.Score.Subscribe((init, score) =>
            {
                if (!init)
                    Events.Add("score " + score);
            }));
        }

        protected override void Unbind() => Events.Add("unbind");
    }
}
