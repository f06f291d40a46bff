using System.Numerics;

namespace Longshot.Engine.Audio;

/// <summary>
/// The world's mixer: keeps every sounding voice, moves it along on the world's clock, works out its
/// volume and pan from the listener, and tells the backend what to play. Without a backend the
/// bookkeeping still runs, so playback can be tested headless.
/// </summary>
public sealed class AudioSystem : IWorldSystem
{
    private const float MixTolerance = 1e-4f;

    private readonly World _world;
    private readonly List<AudioVoice> _voices = [];
    private readonly List<AudioListener> _listeners = [];
    private IAudioBackend? _backend;
    private int _nextVoiceId;
    private readonly float[] _groupVolumes = [1f, 1f, 1f];
    private float _masterVolume = 1f;
    private bool _paused;

    internal AudioSystem(World world) => _world = world;

    int IWorldSystem.Order => 900;

    /// <summary>The device that plays the voices; attaching one mid-game starts every sounding voice on it.</summary>
    public IAudioBackend? Backend
    {
        get => _backend;
        set
        {
            if (ReferenceEquals(_backend, value))
                return;
            foreach (var voice in _voices)
                Tell(b => b.Stop(voice));
            _backend = value;
            foreach (var voice in _voices)
                Announce(voice);
        }
    }

    /// <summary>Scales every voice, 0 to 1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            RemixAll();
        }
    }

    /// <summary>The volume of one kind of sound, 0 to 1, under the master volume.</summary>
    public float GetGroupVolume(AudioGroup group) => _groupVolumes[(int)group];

    public void SetGroupVolume(AudioGroup group, float volume)
    {
        _groupVolumes[(int)group] = Math.Clamp(float.IsFinite(volume) ? volume : 1f, 0f, 1f);
        RemixAll();
    }

    /// <summary>Holds every voice where it is (the listener's pause); sources keep their own pause apart.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value)
                return;
            _paused = value;
            foreach (var voice in _voices.ToArray())
                ApplyPause(voice);
        }
    }

    /// <summary>The listener enabled last, or null; spatial sources play flat without one.</summary>
    public AudioListener? Listener => _listeners.Count == 0 ? null : _listeners[^1];

    /// <summary>Voices sounding now, oldest first.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    void IWorldSystem.BeginFrame(World world)
    {
        // Sound runs on real time, as the device plays it: slow motion does not slow a clip down.
        float elapsed = world.Time.UnscaledDeltaTime;
        if (elapsed <= 0f || _voices.Count == 0)
            return;
        foreach (var voice in _voices.ToArray())
        {
            if (voice.IsPaused || voice.IsStopped)
                continue;
            voice.Position += elapsed * voice.Pitch;
            float length = voice.Clip.Length;
            if (voice.Position < length)
                continue;
            if (voice.Loop && length > 0f)
            {
                voice.Position %= length;
                continue;
            }

            voice.Source.ForgetVoice(voice);
            Stop(voice);
        }
    }

    void IWorldSystem.LateUpdate(World world)
    {
        // Sources and the listener may have moved this frame.
        RemixAll();
    }

    void IWorldSystem.Shutdown(World world)
    {
        foreach (var voice in _voices.ToArray())
            Stop(voice);
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, bool isOneShot, float volumeScale, float position)
    {
        var voice = new AudioVoice(++_nextVoiceId, source, clip, isOneShot, volumeScale, position);
        Mix(voice);
        voice.IsPaused = _paused;
        _voices.Add(voice);
        Announce(voice);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        if (voice.IsStopped)
            return;
        voice.IsStopped = true;
        _voices.Remove(voice);
        Tell(b => b.Stop(voice));
    }

    /// <summary>Moves a sounding voice to a new position: the backend restarts it there.</summary>
    internal void Seek(AudioVoice voice, float position)
    {
        voice.Position = position;
        if (voice.IsStopped)
            return;
        Tell(b => b.Stop(voice));
        Announce(voice);
    }

    internal void SetPausedBySource(AudioVoice voice, bool paused)
    {
        voice.IsPausedBySource = paused;
        ApplyPause(voice);
    }

    internal void Refresh(AudioSource source)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source == source)
                Remix(voice);
        }
    }

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
        RemixAll();
    }

    internal void RemoveListener(AudioListener listener)
    {
        if (_listeners.Remove(listener))
            RemixAll();
    }

    private void Announce(AudioVoice voice)
    {
        Tell(b => b.Play(voice));
        if (voice.IsPaused)
            Tell(b => b.Pause(voice));
    }

    private void ApplyPause(AudioVoice voice)
    {
        bool paused = _paused || voice.IsPausedBySource;
        if (voice.IsPaused == paused || voice.IsStopped)
            return;
        voice.IsPaused = paused;
        if (paused)
            Tell(b => b.Pause(voice));
        else
            Tell(b => b.Resume(voice));
    }

    private void RemixAll()
    {
        foreach (var voice in _voices)
            Remix(voice);
    }

    private void Remix(AudioVoice voice)
    {
        float volume = voice.Volume, pitch = voice.Pitch, pan = voice.Pan;
        bool muted = voice.IsMuted, loop = voice.Loop;
        Mix(voice);
        bool changed = muted != voice.IsMuted || loop != voice.Loop
            || MathF.Abs(volume - voice.Volume) > MixTolerance
            || MathF.Abs(pitch - voice.Pitch) > MixTolerance
            || MathF.Abs(pan - voice.Pan) > MixTolerance;
        if (changed)
            Tell(b => b.Changed(voice));
    }

    private void Mix(AudioVoice voice)
    {
        var source = voice.Source;
        float gain = 1f, pan = source.PanStereo;
        if (source.SpatialBlend > 0f && Listener is { IsAlive: true } listener)
        {
            var offset = source.Transform.Position - listener.Transform.Position;
            float distance = offset.Length();
            float falloff = source.MinDistance / Math.Clamp(distance, source.MinDistance, MathF.Max(source.MinDistance, source.MaxDistance));
            gain = 1f + (falloff - 1f) * source.SpatialBlend;
            if (distance > 1e-4f)
                pan += Vector3.Dot(offset / distance, listener.Transform.Right) * source.SpatialBlend;
        }

        voice.Volume = source.Volume * voice.VolumeScale * gain * _groupVolumes[(int)source.Group] * _masterVolume;
        voice.IsMuted = source.Mute;
        voice.Pitch = source.Pitch;
        voice.Pan = Math.Clamp(pan, -1f, 1f);
        voice.Loop = !voice.IsOneShot && source.Loop;
    }

    private void Tell(Action<IAudioBackend> call)
    {
        if (_backend is null)
            return;
        try
        {
            call(_backend);
        }
        catch (Exception exception)
        {
            // A failing device must not take the game down with it.
            _world.ReportException("audio backend", exception);
        }
    }
}
