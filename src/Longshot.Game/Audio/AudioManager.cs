using Longshot.Engine.Audio;
using Longshot.Game.Persistence;
using Longshot.Game.Startup;

namespace Longshot.Game.Audio;

/// <summary>The registry of the game's sound sources and the player's mute choice.</summary>
// TODO(issue 14): shared sounds, level ambience and the source registry's playing helpers.
public sealed class AudioManager : SingletonBehaviour<AudioManager>
{
    private readonly List<AudioSource> _audioSources = [];
    private AudioSource? _uiAudioSource;

    /// <summary>The player's choice, stored with the player's data.</summary>
    public static bool Muted
    {
        get => !PlayerData.SoundEnabled;
        set
        {
            PlayerData.SoundEnabled = !value;
            Instance?.SetMuteStatus(value);
        }
    }

    /// <summary>Which of the two level ambiences plays.</summary>
    public int sound { get; private set; }

    /// <summary>Whether the registered sources are muted now (by the player or by a pause).</summary>
    public bool IsMuted { get; private set; }

    public void Register(AudioSource source)
    {
        if (!_audioSources.Contains(source))
            _audioSources.Add(source);
    }

    /// <summary>Mutes or unmutes every registered source, forgetting those that are gone; the stored choice stays.</summary>
    public void SetMuteStatus(bool muted)
    {
        IsMuted = muted;
        _audioSources.RemoveAll(s => !s.IsAlive);
        foreach (var source in _audioSources)
            source.Mute = muted;
    }

    public void GameSounds(int i) => sound = i;

    /// <summary>Plays a bullet impact on the one source shared by short effects.</summary>
    public void ImpactShotSound(AudioClip clip)
    {
        if (_uiAudioSource is not { IsAlive: true })
        {
            _uiAudioSource = SceneObject.AddComponent<AudioSource>();
            Register(_uiAudioSource);
            _uiAudioSource.Mute = IsMuted;
        }

        _uiAudioSource.Clip = clip;
        _uiAudioSource.Play();
    }
}
