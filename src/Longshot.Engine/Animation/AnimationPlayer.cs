namespace Longshot.Engine.Animation;

/// <summary>
/// Plays clips by name without a state machine: play one at once, cross-fade to one, or queue one to
/// start when the playing clip reaches its end (a looping clip at the end of its current pass).
/// </summary>
public sealed class AnimationPlayer : Component, IAnimationDriver
{
    private readonly Queue<string> _queue = new();
    private readonly List<AnimationEvent> _fired = [];
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private PoseRig? _rig;
    private List<AnimationClip>? _rigClips;
    private int _rigClipCount;
    private Pose? _from;
    private Pose? _target;
    private Pose? _output;
    private ClipPlayback? _current;
    private string? _currentName;
    private bool _playing;
    private float _fadeElapsed;
    private float _fadeDuration;

    /// <summary>The clip played when the component starts, if <see cref="PlayAutomatically"/>.</summary>
    public string? DefaultClip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>The clip playing, or the one that played last.</summary>
    public string? CurrentClip => _currentName;

    /// <summary>The clips it can play, each known by its name.</summary>
    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>Adds a clip; the first one added becomes the default clip.</summary>
    public void AddClip(AnimationClip clip)
    {
        Clips.RemoveAll(c => c.Name == clip.Name);
        Clips.Add(clip);
        DefaultClip ??= clip.Name;
    }

    public AnimationClip? GetClip(string name) => Clips.Find(c => c.Name == name);

    /// <summary>Whether the named clip (or, without a name, any clip) is playing.</summary>
    public bool IsPlaying(string? name = null) => _playing && (name is null || name == _currentName);

    /// <summary>Starts the clip from its beginning at once, dropping anything queued.</summary>
    public bool Play(string? name = null)
    {
        name ??= DefaultClip;
        if (!Knows(name))
            return false;
        _queue.Clear();
        Begin(name!, fade: 0f);
        return true;
    }

    /// <summary>Fades into the clip over <paramref name="fadeLength"/> seconds; a clip already playing carries on.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        if (!Knows(name))
            return false;
        _queue.Clear();
        if (_playing && _currentName == name)
            return true;
        Begin(name, fadeLength);
        return true;
    }

    /// <summary>Plays the clip after the current one ends; at once when nothing plays.</summary>
    public bool PlayQueued(string name)
    {
        if (!Knows(name))
            return false;
        if (!_playing)
            Begin(name, fade: 0f);
        else
            _queue.Enqueue(name);
        return true;
    }

    /// <summary>Stops playing; the parts keep the pose they have.</summary>
    public void Stop()
    {
        _playing = false;
        _queue.Clear();
    }

    void IAnimationDriver.Tick(GameTime time)
    {
        if (!IsActiveAndEnabled || !_playing || _current is null)
            return;
        float seconds = (UpdateMode == AnimatorUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime) * Speed;
        _fired.Clear();
        float passBefore = MathF.Floor(_current.NormalizedTime);
        _current.Advance(seconds, _fired);
        _fadeElapsed += seconds;
        Pose();

        bool passEnded = _current.Loop ? MathF.Floor(_current.NormalizedTime) > passBefore : _current.IsFinished;
        if (passEnded && _queue.Count > 0)
            Begin(_queue.Dequeue(), fade: 0f);
        else if (_current.IsFinished)
            _playing = false;

        foreach (var animationEvent in _fired.ToArray())
            SceneObject.SendMessage(animationEvent.FunctionName, animationEvent.Argument);
    }

    protected internal override void OnEnable() => AnimationSystem.Of(World).Add(this);

    protected internal override void OnDisable() => AnimationSystem.Of(World).Remove(this);

    protected internal override void Start()
    {
        if (PlayAutomatically && !_playing && DefaultClip is not null && GetClip(DefaultClip) is not null)
            Play(DefaultClip);
    }

    private void Begin(string name, float fade)
    {
        EnsureRig();
        bool hadPose = _current is not null;
        // The fade starts from the pose on screen now, whatever mix of clips made it.
        if (fade > 0f && hadPose)
            Evaluate(_from!);
        var clip = GetClip(name)!;
        _current = new ClipPlayback(clip, clip.Loop, 1f);
        _currentName = name;
        _playing = true;
        _fadeElapsed = 0f;
        _fadeDuration = hadPose && fade > 0f ? fade : 0f;
        Pose();
    }

    private void Pose()
    {
        Evaluate(_output!);
        _rig!.Apply(_output!);
    }

    private void Evaluate(Pose into)
    {
        var rig = _rig!;
        var binding = rig.BindingOf(_current!.Clip);
        if (_fadeDuration <= 0f || _fadeElapsed >= _fadeDuration)
        {
            into.Sample(rig, binding, _current.SampleTime);
            return;
        }

        _target!.Sample(rig, binding, _current.SampleTime);
        into.Blend(_from!, _target, _fadeElapsed / _fadeDuration);
    }

    private void EnsureRig()
    {
        if (_rig is not null && ReferenceEquals(_rigClips, Clips) && _rigClipCount == Clips.Count)
            return;
        _rigClips = Clips;
        _rigClipCount = Clips.Count;
        _rig = PoseRig.Build(Transform, Clips, new Dictionary<string, PoseRig.FloatChannel>(), Log);
        _from = _rig.NewPose();
        _target = _rig.NewPose();
        _output = _rig.NewPose();
    }

    private bool Knows(string? name)
    {
        if (name is not null && GetClip(name) is not null)
            return true;
        // Callers ask every frame; one line per missing name is enough.
        if (_missing.Add(name ?? ""))
            Log.Warning($"[{nameof(AnimationPlayer)}]: '{Name}' has no clip '{name}'.");
        return false;
    }
}
