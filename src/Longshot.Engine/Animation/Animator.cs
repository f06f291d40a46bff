namespace Longshot.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: enters the default state, takes transitions as
/// parameters and exit times allow, cross-fades between states, poses the parts named by the clips and
/// calls clip events on the object's components. Advanced by the <see cref="AnimationSystem"/>.
/// </summary>
public sealed partial class Animator : Component, IAnimationDriver
{
    private readonly Dictionary<string, PoseRig.FloatChannel> _customChannels = new(StringComparer.Ordinal);
    private readonly List<AnimationEvent> _fired = [];
    private AnimatorController? _controller;
    private PoseRig? _rig;
    private Pose? _source;
    private Pose? _target;
    private Pose? _output;
    private Pose? _snapshot;
    private bool _fromSnapshot;
    private AnimatorState? _state;
    private ClipPlayback? _playback;
    private AnimatorState? _nextState;
    private ClipPlayback? _nextPlayback;
    private float _fadeElapsed;
    private float _fadeDuration;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _warned.Clear();
            ResetParameters();
            _rig = null;
            _state = null;
            _nextState = null;
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Whether enabling the animator again starts it over from the default state with default parameters.</summary>
    public bool RestartOnEnable { get; set; } = true;

    /// <summary>Raised with the name of each state entered (after a transition or cross-fade completes, or by <see cref="Play"/>).</summary>
    public event Action<string>? StateEntered;

    /// <summary>Drives a float that no component property exposes, such as a value held by a closure.</summary>
    public void BindFloat(string path, string property, Func<float> get, Action<float> set)
    {
        _customChannels[path + "|" + property] = new PoseRig.FloatChannel(get, set);
        _rig = null;
    }

    /// <summary>Binds the parts again, taking their current pose as the rest pose.</summary>
    public void Rebind() => _rig = null;

    /// <summary>Switches to the state at once; without a time, a state already playing carries on.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var state = Resolve(stateName, layer);
        if (state is null)
            return;
        EnsureStarted();
        if (state == _state && _nextState is null && float.IsNegativeInfinity(normalizedTime))
            return;
        Enter(state, float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime);
    }

    /// <summary>Blends from the current pose into the state over <paramref name="seconds"/> of animator time.</summary>
    public void CrossFade(string stateName, float seconds, int layer = -1, float normalizedTime = 0f)
    {
        var state = Resolve(stateName, layer);
        if (state is null)
            return;
        EnsureStarted();
        BeginFade(state, seconds, normalizedTime);
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if (!CheckLayer(layer))
            return default;
        EnsureStarted();
        return Info(_state, _playback);
    }

    /// <summary>The state being faded into; empty when no transition is under way.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer)
    {
        if (!CheckLayer(layer))
            return default;
        return Info(_nextState, _nextPlayback);
    }

    public bool IsInTransition(int layer) => CheckLayer(layer) && _nextState is not null;

    /// <summary>Advances by <paramref name="seconds"/> now, outside the frame's own update; 0 just applies the pose.</summary>
    public void Advance(float seconds) => Step(seconds);

    void IAnimationDriver.Tick(GameTime time)
    {
        if (!IsActiveAndEnabled)
            return;
        Step((UpdateMode == AnimatorUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime) * Speed);
    }

    protected internal override void OnEnable()
    {
        AnimationSystem.Of(World).Add(this);
        if (RestartOnEnable)
        {
            ResetParameters();
            _state = null;
            _nextState = null;
        }
    }

    protected internal override void OnDisable() => AnimationSystem.Of(World).Remove(this);

    private void Step(float seconds)
    {
        if (_controller is null || !EnsureStarted())
            return;

        _fired.Clear();
        float before = _playback!.NormalizedTime;
        _playback.Advance(seconds, _fired);
        if (_nextPlayback is not null)
        {
            float nextBefore = _nextPlayback.NormalizedTime;
            _nextPlayback.Advance(seconds, _fired);
            _fadeElapsed += seconds;
            if (_fadeElapsed >= _fadeDuration)
            {
                FinishFade();
                before = nextBefore;
            }
        }

        TakeTransition(before, _playback.NormalizedTime);
        ComputePose(_output!);
        _rig!.Apply(_output!);
        Dispatch();
    }

    private void TakeTransition(float before, float after)
    {
        foreach (var transition in _controller!.AnyStateTransitions)
        {
            var heading = _nextState ?? _state;
            if (transition.Destination == heading && !transition.CanTransitionToSelf)
                continue;
            if (Allows(transition, before, after))
            {
                Take(transition);
                return;
            }
        }

        if (_nextState is not null)
            return;
        foreach (var transition in _state!.Transitions)
        {
            if (Allows(transition, before, after))
            {
                Take(transition);
                return;
            }
        }
    }

    private bool Allows(AnimatorTransition transition, float before, float after)
    {
        if (transition.HasExitTime)
        {
            float exit = transition.ExitTime;
            bool reached = _state!.Loop && exit < 1f
                ? MathF.Floor(before - exit) < MathF.Floor(after - exit)
                : after >= exit;
            if (!reached)
                return false;
        }
        else if (transition.Conditions.Count == 0)
        {
            // Without an exit time or a condition a transition would fire every frame; it is ignored.
            return false;
        }

        foreach (var condition in transition.Conditions)
        {
            if (!Holds(condition))
                return false;
        }

        return true;
    }

    private void Take(AnimatorTransition transition)
    {
        ConsumeTriggers(transition);
        if (transition.Duration <= 0f)
            Enter(transition.Destination, transition.Offset);
        else
            BeginFade(transition.Destination, transition.Duration, transition.Offset);
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        _state = state;
        _playback = NewPlayback(state, normalizedTime);
        _nextState = null;
        _nextPlayback = null;
        _fromSnapshot = false;
        StateEntered?.Invoke(state.Name);
    }

    private void BeginFade(AnimatorState state, float seconds, float normalizedTime)
    {
        if (seconds <= 0f)
        {
            Enter(state, normalizedTime);
            return;
        }

        if (_nextState is not null)
        {
            // A fade cut short: hold the blend reached so far and fade from that.
            ComputePose(_snapshot!);
            _fromSnapshot = true;
            _state = _nextState;
            _playback = _nextPlayback;
        }

        _nextState = state;
        _nextPlayback = NewPlayback(state, normalizedTime);
        _fadeElapsed = 0f;
        _fadeDuration = seconds;
    }

    private void FinishFade()
    {
        var state = _nextState!;
        _state = state;
        _playback = _nextPlayback;
        _nextState = null;
        _nextPlayback = null;
        _fromSnapshot = false;
        StateEntered?.Invoke(state.Name);
    }

    private void ComputePose(Pose into)
    {
        var rig = _rig!;
        if (_nextState is null)
        {
            into.Sample(rig, rig.BindingOf(_playback!.Clip), _playback.SampleTime);
            return;
        }

        var from = _source!;
        if (_fromSnapshot)
            from.CopyFrom(_snapshot!);
        else
            from.Sample(rig, rig.BindingOf(_playback!.Clip), _playback.SampleTime);
        _target!.Sample(rig, rig.BindingOf(_nextPlayback!.Clip), _nextPlayback.SampleTime);
        into.Blend(from, _target, _fadeElapsed / _fadeDuration);
    }

    private void Dispatch()
    {
        if (_fired.Count == 0)
            return;
        foreach (var animationEvent in _fired.ToArray())
        {
            try
            {
                if (!SceneObject.SendMessage(animationEvent.FunctionName, animationEvent.Argument))
                    WarnOnce("event:" + animationEvent.FunctionName, $"has no receiver for the clip event '{animationEvent.FunctionName}'");
            }
            catch (Exception exception)
            {
                World.ReportException(this, exception);
            }
        }
    }

    /// <summary>Binds the parts and enters the default state if that has not happened; false without states.</summary>
    private bool EnsureStarted()
    {
        if (_controller is null)
            return false;
        if (_rig is null)
        {
            _rig = PoseRig.Build(Transform, _controller.Clips, _customChannels, Log);
            _source = _rig.NewPose();
            _target = _rig.NewPose();
            _output = _rig.NewPose();
            _snapshot = _rig.NewPose();
            _fromSnapshot = false;
        }

        if (_state is null)
        {
            var first = _controller.DefaultState;
            if (first is null)
                return false;
            Enter(first, 0f);
        }

        return true;
    }

    private ClipPlayback NewPlayback(AnimatorState state, float normalizedTime)
    {
        var playback = new ClipPlayback(state.Clip, state.Loop, state.Speed);
        playback.Time = normalizedTime * playback.Length;
        return playback;
    }

    private AnimatorState? Resolve(string stateName, int layer)
    {
        if (_controller is null)
        {
            WarnOnce("(controller)", "has no controller to play states of");
            return null;
        }

        if (layer > 0)
        {
            WarnOnce("(layer)", $"has no layer {layer}");
            return null;
        }

        var state = _controller.FindState(stateName);
        if (state is null)
            WarnOnce("state:" + stateName, $"has no state '{stateName}'");
        return state;
    }

    private bool CheckLayer(int layer)
    {
        if (layer == 0)
            return true;
        WarnOnce("(layer)", $"has no layer {layer}");
        return false;
    }

    private static AnimatorStateInfo Info(AnimatorState? state, ClipPlayback? playback) =>
        state is null || playback is null
            ? default
            : new AnimatorStateInfo(state.Name, playback.NormalizedTime, playback.Length, state.Speed, state.Loop);
}
