namespace Longshot.Engine.Timers;

/// <summary>
/// Repeating and one-shot timers on the world's clock, and subscriptions disposed with their owner.
/// </summary>
/// <remarks>
/// A small module of ours rather than R3 driven by our loop: R3's time-based operators schedule through
/// a clock and a frame provider that we would have to implement per world, its defaults are
/// process-wide statics that parallel test worlds would share, and the game asks for no more than
/// timers and owner-bound disposal (its observable values are its own <c>Subject</c>). Ours fire inside
/// the frame from the world's own game or real clock, in creation order, so a headless test that steps
/// fixed frames sees exactly the same firings every run.
/// </remarks>
public sealed class TimerSystem : IWorldSystem
{
    // Frames of 1/60 s add up to a hair under a whole second; this lets the last one count.
    private const float Epsilon = 1e-5f;

    private readonly List<TimerHandle> _timers = [];
    private readonly List<Bound> _bound = [];

    public TimerSystem(World world) => World = world;

    public World World { get; }

    /// <summary>Timers still running.</summary>
    public int Count => _timers.Count(static t => t.IsRunning);

    /// <summary>Runs <paramref name="tick"/> every <paramref name="seconds"/>, first after one period, until disposed.</summary>
    public TimerHandle Interval(float seconds, Action tick, bool realTime = false) => Add(seconds, tick, repeats: true, realTime);

    /// <summary>Runs <paramref name="done"/> once after <paramref name="seconds"/>, unless disposed first.</summary>
    public TimerHandle Timer(float seconds, Action done, bool realTime = false) => Add(seconds, done, repeats: false, realTime);

    /// <summary>Disposes <paramref name="subscription"/> at the end of the frame in which <paramref name="owner"/> is destroyed.</summary>
    public void DisposeWith(IDisposable subscription, SceneObject owner) => Bind(subscription, owner, null);

    /// <summary>Disposes <paramref name="subscription"/> when <paramref name="owner"/> or its object is destroyed.</summary>
    public void DisposeWith(IDisposable subscription, Component owner) => Bind(subscription, null, owner);

    void IWorldSystem.Update(World world)
    {
        // Timers made by callbacks during this walk join at the end and are first checked next frame.
        int count = _timers.Count;
        bool anyStopped = false;
        for (int i = 0; i < count; i++)
        {
            var timer = _timers[i];
            if (timer.IsRunning)
                Fire(timer, timer.IsRealTime ? world.Time.UnscaledTime : world.Time.Time);
            anyStopped |= !timer.IsRunning;
        }

        if (anyStopped)
            _timers.RemoveAll(static t => !t.IsRunning);
    }

    void IWorldSystem.EndFrame(World world)
    {
        // After destruction took effect, so whatever was destroyed this frame lets go of its subscriptions now.
        if (_bound.Count == 0)
            return;
        for (int i = _bound.Count - 1; i >= 0; i--)
        {
            var bound = _bound[i];
            bool gone = bound.Component is { } component ? !component.IsAlive : bound.Object!.IsDestroyed;
            if (!gone)
                continue;
            _bound.RemoveAt(i);
            Release(bound.Subscription);
        }
    }

    void IWorldSystem.Shutdown(World world)
    {
        foreach (var timer in _timers)
            timer.Dispose();
        _timers.Clear();
        foreach (var bound in _bound.ToArray())
            Release(bound.Subscription);
        _bound.Clear();
    }

    private TimerHandle Add(float seconds, Action callback, bool repeats, bool realTime)
    {
        seconds = MathF.Max(0f, seconds);
        float now = realTime ? World.Time.UnscaledTime : World.Time.Time;
        var timer = new TimerHandle(callback, seconds, repeats, realTime, now + seconds);
        _timers.Add(timer);
        return timer;
    }

    private void Fire(TimerHandle timer, float now)
    {
        // A long frame may cover several periods; each one fires, as a steady clock would have.
        while (timer.IsRunning && now >= timer.DueAt - Epsilon)
        {
            timer.Fired++;
            if (!timer.Repeats)
                timer.Dispose();
            else
                timer.DueAt += timer.Period;
            try
            {
                timer.Callback();
            }
            catch (Exception exception)
            {
                timer.Dispose();
                World.ReportException("timer", exception);
            }

            if (timer.Period <= 0f)
                break;
        }
    }

    private void Bind(IDisposable subscription, SceneObject? sceneObject, Component? component)
    {
        bool gone = component is not null ? !component.IsAlive : sceneObject!.IsDestroyed;
        if (gone)
        {
            Release(subscription);
            return;
        }

        _bound.Add(new Bound(subscription, sceneObject, component));
    }

    private void Release(IDisposable subscription)
    {
        try
        {
            subscription.Dispose();
        }
        catch (Exception exception)
        {
            World.ReportException("disposal of a subscription", exception);
        }
    }

    private readonly record struct Bound(IDisposable Subscription, SceneObject? Object, Component? Component);
}
