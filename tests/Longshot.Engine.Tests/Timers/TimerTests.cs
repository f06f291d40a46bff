/*
 * Checks timers in a stepped test world: which clock they count on, how often they fire and what
 * stops them. Each test creates its own world, starts timers through its Timers, advances time
 * with Step or StepSeconds, then reads what the callbacks left in locals. The tests share no
 * mutable state.
 */
using Longshot.Engine.Timers;

namespace Longshot.Engine.Tests.Timers;

public sealed class TimerTests
{
    /// <summary>
    /// An exact binary fraction, so 64 frames add up to one second without rounding.
    /// </summary>
    private const float Frame = 1f / 64;

    private sealed class Listener : Component;

    private sealed class Subscription : IDisposable
    {
        public int Disposals { get; private set; }

        public void Dispose() => Disposals++;
    }

    /// <summary>
    /// Game time is seconds times timeScale: 3.5 s at 0.5 gives 1.75 s, which holds one full
    /// period. A real-time timer ignores the scale of 0 and gets through three.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 3.5f, 3)]
    [InlineData(false, 0f, 3.5f, 0)]
    [InlineData(false, 0.5f, 3.5f, 1)]
    [InlineData(true, 0f, 3.5f, 3)]
    public void IntervalFiresOncePerPeriodOfItsClock(bool realTime, float timeScale, float seconds, int expected)
    {
        using var world = TestWorld.Create(Frame);
        world.Time.TimeScale = timeScale;
        int ticks = 0;
        var timer = world.World.Timers.Interval(1f, () => ticks++, realTime);

        world.StepSeconds(seconds);

        Assert.Equal(expected, ticks);
        Assert.Equal(expected, timer.Fired);
        Assert.True(timer.IsRunning);
    }

    [Fact]
    public void IntervalCatchesUpOnALongFrame()
    {
        // One 0.25 s frame holds the periods ending at 0.1 and 0.2, so a single step must tick
        // twice.
        using var world = TestWorld.Create(frameTime: 0.25f);
        int ticks = 0;
        world.World.Timers.Interval(0.1f, () => ticks++);

        world.Step();

        Assert.Equal(2, ticks);
    }

    [Fact]
    public void OneShotTimerFiresOnceAndADisposedOneNever()
    {
        using var world = TestWorld.Create(Frame);
        var fired = new List<string>();
        var once = world.World.Timers.Timer(0.5f, () => fired.Add("once"));
        var cancelled = world.World.Timers.Timer(0.5f, () => fired.Add("cancelled"));

        world.StepSeconds(0.25f);
        cancelled.Dispose();
        world.StepSeconds(2f);

        Assert.Equal(["once"], fired);
        Assert.False(once.IsRunning);
        Assert.Equal(0, world.World.Timers.Count);
    }

    [Fact]
    public void SubscriptionsAreDisposedWhenTheirOwnerIsDestroyed()
    {
        using var world = TestWorld.Create(Frame);
        var owner = world.Spawn("owner");
        var listener = world.Spawn("other").AddComponent<Listener>();
        var byObject = new Subscription().AddTo(owner);
        var byComponent = new Subscription().AddTo(listener);
        int ticks = 0;
        var timer = world.World.Timers.Interval(0.25f, () => ticks++).AddTo(owner);

        // Periods end at 0.25 and 0.5, giving two ticks before the owner goes; the later second
        // would add four more if the timer lived on.
        world.StepSeconds(0.5f);
        world.World.Destroy(owner);
        world.World.Destroy(listener);
        world.Step();
        world.StepSeconds(1f);

        Assert.Equal(2, ticks);
        Assert.False(timer.IsRunning);
        Assert.Equal(1, byObject.Disposals);
        Assert.Equal(1, byComponent.Disposals);
    }

    [Fact]
    public void ThrowingCallbackIsLoggedAndItsTimerStopped()
    {
        using var world = TestWorld.Create(Frame);
        int calls = 0;
        var timer = world.World.Timers.Interval(0.25f, () =>
        {
            calls++;
            throw new InvalidOperationException("boom");
        });

        // One second spans four periods, so a single call shows that the throw ended the timer.
        world.StepSeconds(1f);

        Assert.Equal(1, calls);
        Assert.False(timer.IsRunning);
        Assert.True(world.Logged("boom"));
    }
}
