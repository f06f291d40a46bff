namespace Longshot.Engine.Audio;

/// <summary>
/// One clip sounding from one source: the source's own clip, or a one-shot laid over it. The audio
/// system keeps its position on the world's clock and hands it to the backend with its mix.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(int id, AudioSource source, AudioClip clip, bool isOneShot, float volumeScale, float position)
    {
        Id = id;
        Source = source;
        Clip = clip;
        IsOneShot = isOneShot;
        VolumeScale = volumeScale;
        Position = position;
    }

    /// <summary>Unique within its world; a backend may key its device handles on it.</summary>
    public int Id { get; }

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    /// <summary>Laid over the source by <see cref="AudioSource.PlayOneShot"/>; never loops.</summary>
    public bool IsOneShot { get; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal set; }

    /// <summary>Source volume × one-shot scale × distance fall-off × master volume, before mute.</summary>
    public float Volume { get; internal set; }

    public bool IsMuted { get; internal set; }

    /// <summary>What the device should actually play at: zero while muted.</summary>
    public float AudibleVolume => IsMuted ? 0f : Volume;

    /// <summary>Playback rate; 2 plays twice as fast and an octave higher.</summary>
    public float Pitch { get; internal set; } = 1f;

    /// <summary>-1 full left, 0 centre, 1 full right.</summary>
    public float Pan { get; internal set; }

    public bool Loop { get; internal set; }

    /// <summary>Paused by its source or by the whole world's pause.</summary>
    public bool IsPaused { get; internal set; }

    public bool IsStopped { get; internal set; }

    internal float VolumeScale { get; }

    internal bool IsPausedBySource { get; set; }

    public override string ToString() => $"voice {Id}: {Clip.Name} at {Position:0.###} s";
}
