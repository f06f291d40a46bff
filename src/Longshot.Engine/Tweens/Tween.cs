namespace Longshot.Engine.Tweens;

/// <summary>
/// A running animation of one value over time, made by <see cref="TweenSystem"/>. Its settings are
/// chained with the extensions of <see cref="TweenSettings"/>; it plays until it completes or is killed.
/// </summary>
public abstract class Tween
{
    // Frames of 1/60 s add up to a hair under a whole second; this lets the last one count.
    private const float Epsilon = 1e-5f;

    private float _elapsed;
    private bool _started;
    private bool _completed;
    private object? _target;

    private protected Tween(TweenSystem system, float duration)
    {
        System = system;
        Duration = MathF.Max(0f, duration);
    }

    /// <summary>Seconds of one cycle, without delay or loops.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds waited before the tween starts.</summary>
    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Cycles to play; -1 plays forever.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }

    /// <summary>Runs on real time, so it plays (and completes) while the time scale is 0.</summary>
    public bool IsRealTime { get; set; }

    /// <summary>What <see cref="TweenSystem.Kill"/> and <see cref="TweenSystem.IsTweening"/> know the tween by.</summary>
    public object? Target
    {
        get => _target;
        set
        {
            _target = value;
            Owner ??= OwnerOf(value);
        }
    }

    /// <summary>False once the tween completed or was killed; an inactive tween never plays again.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>True once its delay is over and it began to play.</summary>
    public bool HasStarted => _started;

    public bool IsComplete => _completed;

    /// <summary>Seconds played since the delay ended, over all cycles.</summary>
    public float Elapsed => MathF.Max(0f, _elapsed - Delay);

    public event Action? Started;

    public event Action? Updated;

    public event Action? Completed;

    internal TweenSystem System { get; }

    /// <summary>The object whose destruction stops this tween quietly.</summary>
    internal SceneObject? Owner { get; set; }

    /// <summary>The sequence that plays this tween; the system then leaves it alone.</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>Seconds from creation to the end of the last cycle, or infinity for endless loops.</summary>
    internal float Span => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && !IsOwnerGone())
        {
            if (!Start())
                return;
            Render(Loops < 0 ? 0 : Loops - 1, 1f);
            _completed = true;
            Deactivate();
            Raise(Updated);
            Raise(Completed);
            return;
        }

        Deactivate();
    }

    /// <summary>Known by its target itself; an object also knows the tweens of its transform and its components.</summary>
    internal virtual bool Matches(object target) =>
        ReferenceEquals(_target, target) || (target is SceneObject sceneObject && _target is not null && OwnerOf(_target) == sceneObject);

    internal void Advance(float deltaTime)
    {
        if (!IsActive || IsPaused)
            return;
        _elapsed += deltaTime;
        Goto(_elapsed);
    }

    /// <summary>Shows the tween as it is <paramref name="time"/> seconds after creation (delay included).</summary>
    internal void Goto(float time)
    {
        if (!IsActive)
            return;
        if (IsOwnerGone())
        {
            Deactivate();
            return;
        }

        _elapsed = time;
        if (time < Delay)
        {
            // Only a sequence playing backwards brings a started tween back before its delay.
            if (_started)
                Render(0, 0f);
            return;
        }

        if (!Start())
            return;
        float played = time - Delay;
        bool done = Loops >= 0 && played >= Duration * Loops - Epsilon;
        int loop;
        float progress;
        if (done)
        {
            loop = Math.Max(0, Loops - 1);
            progress = 1f;
        }
        else if (Duration <= 0f)
        {
            loop = 0;
            progress = 1f;
        }
        else
        {
            loop = (int)(played / Duration);
            progress = Math.Clamp((played - loop * Duration) / Duration, 0f, 1f);
        }

        Render(loop, progress);
        if (!IsActive)
            return;
        Raise(Updated);
        if (!done)
        {
            _completed = false;
            return;
        }

        if (_completed)
            return;
        _completed = true;
        // Inside a sequence a tween stays alive: the sequence may play it again.
        if (Parent is null)
            Deactivate();
        Raise(Completed);
    }

    /// <summary>Reads the start values, once, when the delay is over.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Sets the animated value for an eased progress; <paramref name="cycles"/> counts incremental cycles already played.</summary>
    private protected abstract void Apply(float eased, int cycles, int loop);

    /// <summary>The tween stopped for good (completed, killed or failed).</summary>
    private protected virtual void Ended()
    {
    }

    private protected bool IsForward(int loop) => LoopType != LoopType.Yoyo || loop % 2 == 0;

    private protected void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Deactivate();
            System.World.ReportException($"tween of {_target ?? "the game"}", exception);
        }
    }

    private static SceneObject? OwnerOf(object? target) => target switch
    {
        SceneObject sceneObject => sceneObject,
        Transform transform => transform.SceneObject,
        Component component => component.SceneObjectOrNull,
        _ => null,
    };

    private bool Start()
    {
        if (_started)
            return true;
        _started = true;
        Guard(Begin);
        if (IsActive)
            Raise(Started);
        return IsActive;
    }

    private void Render(int loop, float progress)
    {
        float eased = Easing.Evaluate(Ease, IsForward(loop) ? progress : 1f - progress);
        int cycles = LoopType == LoopType.Incremental ? loop : 0;
        try
        {
            Apply(eased, cycles, loop);
        }
        catch (Exception exception)
        {
            Deactivate();
            System.World.ReportException($"tween of {_target ?? "the game"}", exception);
        }
    }

    private void Deactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        Ended();
    }

    private bool IsOwnerGone() => Owner is { IsDestroyed: true } || _target is Component { IsDestroyed: true };

    private void Raise(Action? callback)
    {
        if (callback is not null)
            Guard(callback);
    }
}
