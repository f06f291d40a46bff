namespace Longshot.Engine.Audio;

/// <summary>
/// Plays a clip from a scene object: one clip of its own (<see cref="Play"/>, optionally looping) and
/// any number of one-shots laid over it. Disabling or destroying the source silences it.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<AudioVoice> _oneShots = [];
    private AudioClip? _clip;
    private AudioVoice? _voice;
    private bool _mute;
    private bool _loop;
    private float _volume = 1f;
    private AudioGroup _group;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _panStereo;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private float _startPosition;

    /// <summary>The clip <see cref="Play"/> plays; changing it stops the one sounding.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            StopOwnVoice();
            _clip = value;
        }
    }

    /// <summary>Silences the source while it keeps playing on; unmuting brings it back where it has got to.</summary>
    public bool Mute
    {
        get => _mute;
        set => Set(ref _mute, value);
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => Set(ref _volume, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The kind of sound, whose volume in the mixer scales this source's.</summary>
    public AudioGroup Group
    {
        get => _group;
        set => Set(ref _group, value);
    }

    /// <summary>Playback rate, 0 to 3: the clip lasts its length divided by the pitch.</summary>
    public float Pitch
    {
        get => _pitch;
        set => Set(ref _pitch, Math.Clamp(value, 0f, 3f));
    }

    public bool Loop
    {
        get => _loop;
        set => Set(ref _loop, value);
    }

    /// <summary>Plays the clip whenever the source is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 plays flat, 1 fully by distance and direction from the listener.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => Set(ref _spatialBlend, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>-1 left to 1 right, added to any spatial pan.</summary>
    public float PanStereo
    {
        get => _panStereo;
        set => Set(ref _panStereo, Math.Clamp(value, -1f, 1f));
    }

    /// <summary>Within this distance a spatial source plays at full volume; beyond it the volume falls as 1/distance.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => Set(ref _minDistance, MathF.Max(0.01f, value));
    }

    /// <summary>Beyond this distance the volume falls no further.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => Set(ref _maxDistance, MathF.Max(0.01f, value));
    }

    /// <summary>True while the own clip plays (not paused) or a one-shot is still sounding.</summary>
    public bool IsPlaying => _voice is { IsPausedBySource: false } || _oneShots.Count > 0;

    /// <summary>Seconds into the own clip; set before <see cref="Play"/> to start part-way.</summary>
    public float PlaybackTime
    {
        get => _voice?.Position ?? _startPosition;
        set
        {
            float position = Math.Clamp(value, 0f, _clip?.Length ?? 0f);
            if (_voice is null)
                _startPosition = position;
            else
                World.Audio.Seek(_voice, position);
        }
    }

    /// <summary>Plays the clip from the start (or from <see cref="PlaybackTime"/> when set beforehand), cutting off the one sounding.</summary>
    public void Play()
    {
        if (_clip is null || !CanSound(nameof(Play)))
            return;
        StopOwnVoice();
        float start = MathF.Min(_startPosition, _clip.Length);
        _startPosition = 0f;
        _voice = World.Audio.Start(this, _clip, isOneShot: false, volumeScale: 1f, start);
    }

    /// <summary>Stops the own clip and every one-shot; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        StopOwnVoice();
        _startPosition = 0f;
        foreach (var oneShot in _oneShots.ToArray())
            World.Audio.Stop(oneShot);
        _oneShots.Clear();
    }

    public void Pause()
    {
        if (_voice is not null)
            World.Audio.SetPausedBySource(_voice, true);
    }

    public void UnPause()
    {
        if (_voice is not null)
            World.Audio.SetPausedBySource(_voice, false);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source is playing, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanSound(nameof(PlayOneShot)))
            return;
        _oneShots.Add(World.Audio.Start(this, clip, isOneShot: true, MathF.Max(0f, volumeScale), 0f));
    }

    internal void ForgetVoice(AudioVoice voice)
    {
        if (voice == _voice)
            _voice = null;
        else
            _oneShots.Remove(voice);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && _clip is not null)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    private bool CanSound(string call)
    {
        if (IsActiveAndEnabled)
            return true;
        if (IsAlive)
            Log.Debug($"{this}: {call} ignored, the source is disabled.");
        return false;
    }

    private void StopOwnVoice()
    {
        if (_voice is null)
            return;
        var voice = _voice;
        _voice = null;
        World.Audio.Stop(voice);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (_voice is not null || _oneShots.Count > 0)
            World.Audio.Refresh(this);
    }
}
