/*
 * Pins down when a component's callbacks run, in which order, and what enabling, activation,
 * spawning and destruction do to them. The tests build a TestWorld, attach small private
 * components that record or count their callbacks, step the world a known number of frames and
 * compare the record. Awake and OnEnable are expected inside AddComponent on an active object,
 * while Start waits for a step. The later tests cover delayed destruction, the number of physics
 * steps per frame and messages sent by method name.
 */
using Longshot.Engine;

namespace Longshot.Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// Appends one word per callback to a single list, so a test can compare the order across
    /// different callbacks and not just how often each ran.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        public string Label { get; set; } = "";

        protected internal override void Awake() => Calls.Add(Label + "awake");

        protected internal override void OnEnable() => Calls.Add(Label + "enable");

        protected internal override void Start() => Calls.Add(Label + "start");

        protected internal override void Update() => Calls.Add(Label + "update");

        protected internal override void FixedUpdate() => Calls.Add(Label + "fixed");

        protected internal override void LateUpdate() => Calls.Add(Label + "late");

        protected internal override void OnDisable() => Calls.Add(Label + "disable");

        protected internal override void OnDestroy() => Calls.Add(Label + "destroy");
    }

    private sealed class FixedCounter : Component
    {
        public int Steps { get; private set; }

        protected internal override void FixedUpdate() => Steps++;
    }

    /// <summary>
    /// Adds a component from inside Update, while the world is in the middle of a frame. The null
    /// check keeps it to one Recorder, however many frames run.
    /// </summary>
    private sealed class Spawner : Component
    {
        public Recorder? Spawned { get; private set; }

        protected internal override void Update()
        {
            if (Spawned is null)
                Spawned = SceneObject.AddComponent<Recorder>();
        }
    }

    [Fact]
    public void StepsRunInOrderAwakeEnableStartThenFrames()
    {
        // The frame is as long as the default physics step of 0.02 s, so one Step is expected to
        // give exactly one "fixed" entry.
        using var world = TestWorld.Create(frameTime: 0.02f);
        var recorder = world.Spawn("a").AddComponent<Recorder>();

        // Checked before any step: both calls have to come from AddComponent itself.
        Assert.Equal(["awake", "enable"], recorder.Calls);
        world.Step();

        Assert.Equal(["awake", "enable", "start", "fixed", "update", "late"], recorder.Calls);
    }

    [Fact]
    public void DisabledComponentIsNotUpdatedAndStartsOnlyWhenEnabled()
    {
        using var world = TestWorld.Create();
        var recorder = world.Spawn("a").AddComponent<Recorder>();
        // Awake and OnEnable have already run by now, so this adds "disable" to the record, while
        // Start is still owed.
        recorder.Enabled = false;
        world.StepFrames(3);
        Assert.DoesNotContain("update", recorder.Calls);
        Assert.DoesNotContain("start", recorder.Calls);

        recorder.Enabled = true;
        world.Step();
        // Fixed steps are filtered out because their number depends on the frame time, which this
        // test leaves at its default.
        Assert.Equal(["awake", "enable", "disable", "enable", "start", "update", "late"], recorder.Calls.Where(c => c != "fixed"));
    }

    [Fact]
    public void InactiveObjectDefersAwakeUntilActivated()
    {
        using var world = TestWorld.Create();
        var parent = world.Spawn("parent");
        parent.SetActive(false);
        var child = world.Spawn("child", parent.Transform);
        // The child is active itself but sits under an inactive parent, so even Awake has to wait;
        // ActiveSelf and ActiveInHierarchy differ here.
        var recorder = child.AddComponent<Recorder>();

        Assert.Empty(recorder.Calls);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        Assert.Equal(["awake", "enable"], recorder.Calls);
        parent.SetActive(false);
        Assert.Equal("disable", recorder.Calls[^1]);
    }

    [Fact]
    public void ComponentAddedDuringAFrameStartsOnTheNextFrame()
    {
        using var world = TestWorld.Create();
        var spawner = world.Spawn("s").AddComponent<Spawner>();
        world.Step();
        var spawned = spawner.Spawned!;
        // The Recorder was added during this frame's Update, yet neither Start nor Update may
        // reach it before the next Step.
        Assert.Equal(["awake", "enable"], spawned.Calls);

        world.Step();
        Assert.Contains("start", spawned.Calls);
        Assert.Contains("update", spawned.Calls);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameAndTakesTheChildren()
    {
        using var world = TestWorld.Create();
        var parent = world.Spawn("parent");
        var child = world.Spawn("child", parent.Transform);
        var parentRecorder = parent.AddComponent<Recorder>();
        var childRecorder = child.AddComponent<Recorder>();
        childRecorder.Label = "child.";
        world.Step();

        world.World.Destroy(parent);
        // Destroy just queues the object: until the next step has run, it can still be found by
        // name and is not marked destroyed.
        Assert.False(parent.IsDestroyed);
        Assert.NotNull(world.World.Find("parent"));

        world.Step();
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        // The last two entries are compared because the frame in which the object dies may still
        // add updates before them.
        Assert.Equal(["disable", "destroy"], parentRecorder.Calls.TakeLast(2));
        Assert.Equal(["child.disable", "child.destroy"], childRecorder.Calls.TakeLast(2));
        Assert.Null(world.World.Find("parent"));
        Assert.Null(world.World.Find("child"));
    }

    [Fact]
    public void DelayedDestroyWaitsGameSeconds()
    {
        using var world = TestWorld.Create(frameTime: 0.1f);
        var target = world.Spawn("target");
        world.World.Destroy(target, 1f);
        // Nine frames make 0.9 s and eleven make 1.1 s. The tenth is skipped over because sums of
        // 0.1f may land on either side of 1 s.
        world.StepFrames(9);
        Assert.False(target.IsDestroyed);
        world.StepFrames(2);
        Assert.True(target.IsDestroyed);
    }

    /// <summary>
    /// One real second holds 1 / 0.02 = 50 steps at full speed. At scale 0.05 it holds 0.05 / 0.02
    /// = 2.5, so two whole steps.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.05f, 2)]
    [InlineData(0f, 0)]
    public void FixedStepsFollowTheTimeScale(float timeScale, int expectedSteps)
    {
        // 60 frames of 1/60 s with the default 0.02 s physics step.
        using var world = TestWorld.Create(frameTime: 1f / 60f);
        var counter = world.Spawn("c").AddComponent<FixedCounter>();
        world.Time.TimeScale = timeScale;

        world.StepFrames(60);

        // One step of slack absorbs rounding in the accumulated time. At scale 0 that slack would
        // let a stray step through, hence the exact check after it.
        Assert.InRange(counter.Steps, Math.Max(0, expectedSteps - 1), expectedSteps + 1);
        if (timeScale == 0f)
            Assert.Equal(0, counter.Steps);
    }

    [Fact]
    public void AVeryShortPhysicsStepSlowsTheSimulationInsteadOfStallingTheFrame()
    {
        // Regression: a step length left at a slow-motion value after the time scale came back to 1
        // ran thousands of physics steps a frame and froze the game.
        using var world = TestWorld.Create(frameTime: 1f / 60f);
        var counter = world.Spawn("c").AddComponent<FixedCounter>();
        world.Time.FixedDeltaTime = 0.0001f;

        world.StepFrames(3);

        // A frame of 1/60 s would need about 167 steps of 0.0001 s. Hitting the cap exactly in all
        // three frames shows that the excess is not run.
        Assert.Equal(3 * world.Time.MaximumFixedStepsPerFrame, counter.Steps);
    }

    [Fact]
    public void MessagesReachComponentsAndTravelUpwards()
    {
        using var world = TestWorld.Create();
        var root = world.Spawn("root");
        var leaf = world.Spawn("leaf", root.Transform);
        var receiver = root.AddComponent<MessageReceiver>();

        // The receiver sits on the root, so a plain send to the leaf finds nobody and returns
        // false. A total of 5 and not 10 afterwards confirms that just the upward send arrived.
        Assert.False(leaf.SendMessage("Hit", 5));
        Assert.True(leaf.SendMessageUpwards("Hit", 5));
        Assert.Equal(5, receiver.Total);

        leaf.SendMessage("Nobody", requireReceiver: true);
        Assert.True(world.Logged("Nobody has no receiver"));
    }

    /// <summary>
    /// Hit is found by its name as a string, so renaming it breaks the sends above without a
    /// compile error.
    /// </summary>
    private sealed class MessageReceiver : Component
    {
        public int Total { get; private set; }

        public void Hit(int damage) => Total += damage;
    }
}
