namespace Longshot.Engine;

/// <summary>The world's clock: game time that the time scale stretches, real time that it does not.</summary>
public sealed class GameTime
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;

    /// <summary>Multiplier of game time; 0 freezes game time, updates and fixed steps.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Game seconds of the current frame (scaled, capped by <see cref="MaximumDeltaTime"/>).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the world started.</summary>
    public float Time { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public float UnscaledTime { get; private set; }

    /// <summary>Real seconds since start-up; same clock as <see cref="UnscaledTime"/>.</summary>
    public float RealtimeSinceStartup => UnscaledTime;

    /// <summary>Length of one physics step in game seconds; the game may change it at run time.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value <= 0f ? 0.0001f : value;
    }

    /// <summary>Game time at the current or last physics step.</summary>
    public float FixedTime { get; internal set; }

    /// <summary>Longest real frame the clock accepts, so a hitch cannot trigger a burst of physics steps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>
    /// Most physics steps one frame may run; time beyond them is dropped, so a very short step length
    /// slows the simulation instead of stalling the frame.
    /// </summary>
    public int MaximumFixedStepsPerFrame { get; set; } = 20;

    /// <summary>Frames per second the window loop aims for; -1 lets the backend choose.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Frames begun since the world started.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while the world runs its physics steps.</summary>
    public bool InFixedStep { get; internal set; }

    internal float FixedAccumulator { get; set; }

    internal void BeginFrame(float realSeconds)
    {
        float real = MathF.Max(0f, realSeconds);
        UnscaledDeltaTime = real;
        UnscaledTime += real;
        DeltaTime = MathF.Min(real, MaximumDeltaTime) * _timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
