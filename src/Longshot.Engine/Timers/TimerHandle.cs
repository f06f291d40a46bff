namespace Longshot.Engine.Timers;

/// <summary>A running timer of <see cref="TimerSystem"/>; disposing it stops the timer.</summary>
public sealed class TimerHandle : IDisposable
{
    internal TimerHandle(Action callback, float period, bool repeats, bool realTime, float dueAt)
    {
        Callback = callback;
        Period = period;
        Repeats = repeats;
        IsRealTime = realTime;
        DueAt = dueAt;
    }

    /// <summary>Seconds between firings (or before the one firing of a one-shot timer).</summary>
    public float Period { get; }

    public bool Repeats { get; }

    /// <summary>Counts real seconds, so it runs on while the time scale is 0.</summary>
    public bool IsRealTime { get; }

    /// <summary>False once disposed, or once a one-shot timer has fired.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Times the callback has run.</summary>
    public int Fired { get; internal set; }

    internal Action Callback { get; }

    /// <summary>Clock reading (game or real seconds) of the next firing.</summary>
    internal float DueAt { get; set; }

    public void Dispose() => IsRunning = false;
}
