using Longshot.Engine;
using Longshot.Engine.Audio;
using Longshot.Engine.UI;
using Longshot.Game.Persistence;
using Longshot.Game.Startup;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Audio;

/// <summary>
/// The registry of every sound source that obeys the player's sound switch, and the player of the
/// game's shared sounds: clicks, the vision sound, explosions, impacts, the bullet fly-by and the level
/// ambience. Short effects share one source, so a new one cuts off the one still sounding.
/// </summary>
public sealed class AudioManager : SingletonBehaviour<AudioManager>
{
    private readonly List<AudioSource> _audioSources = [];
    private AudioClip[] _gameLevelSounds = [];
    private AudioClip[] _buttonAudios = [];
    private AudioClip[] _explosionAudios = [];
    private AudioClip? _visionSFX;
    private AudioClip? _bulletFlySFX;
    private AudioSource? _uiAudioSource;
    private AudioSource? _gameSoundAudioSource;
    private UISystem? _ui;

    /// <summary>True when the stored sound switch is off; setting it stores the switch and mutes or unmutes at once.</summary>
    public static bool Muted
    {
        get => !PlayerData.SoundEnabled;
        set
        {
            PlayerData.SoundEnabled = !value;
            Instance?.SetMuteStatus(value);
        }
    }

    /// <summary>Index of the last level ambience chosen.</summary>
    public int sound { get; private set; }

    /// <summary>Whether the registered sources were last muted (by the player or by a pause).</summary>
    public bool IsMuted { get; private set; }

    /// <summary>The registered sources, destroyed ones included until the next <see cref="SetMuteStatus"/>.</summary>
    public IReadOnlyList<AudioSource> RegisteredSources => _audioSources;

    /// <summary>The one source of the short effects.</summary>
    public AudioSource UiSource => _uiAudioSource ??= MakeUiSource();

    /// <summary>The level ambience source.</summary>
    public AudioSource GameSoundSource => _gameSoundAudioSource ??= MakeAmbienceSource();

    protected override void Awake()
    {
        var bank = SoundBank.Shared;
        _gameLevelSounds = [bank.AmbienceDay, bank.AmbienceNight];
        _buttonAudios = [bank.UiClick];
        _explosionAudios = [bank.Explosion];
        _visionSFX = bank.VisionSwitch;
        _bulletFlySFX = bank.BulletFlyBy;
        IsMuted = Muted;
        _ = UiSource;
        _ = GameSoundSource;

        // Every button of the game clicks; a button with its own ButtonAudio makes its own sound.
        _ui = World.UI;
        _ui.ButtonClicked += OnAnyButtonClicked;
    }

    protected override void OnDestroy()
    {
        if (_ui is not null)
            _ui.ButtonClicked -= OnAnyButtonClicked;
        base.OnDestroy();
    }

    /// <summary>Mutes every registered source; the stored switch stays as it is.</summary>
    public void SetMuteStatus(bool muted)
    {
        IsMuted = muted;
        _audioSources.RemoveAll(source => !source.IsAlive);
        foreach (var source in _audioSources)
            source.Mute = muted;
    }

    /// <summary>Adds a source to the registry, muted at once when the sound switch is off.</summary>
    public void Register(AudioSource source)
    {
        if (_audioSources.Contains(source))
            return;
        source.Mute = Muted;
        _audioSources.Add(source);
    }

    public void Unregister(AudioSource source) => _audioSources.Remove(source);

    /// <summary>Plays a source from the start, registering it first.</summary>
    public void Play(AudioSource source)
    {
        Register(source);
        source.Play();
    }

    public void Stop(AudioSource source)
    {
        Register(source);
        source.Stop();
    }

    public void ButtonClick()
    {
        UiSource.Clip = _buttonAudios.Random();
        Play(UiSource);
    }

    public void VisionSound() => PlayEffect(_visionSFX);

    public void ExplosionSound(int i) => PlayEffect(_explosionAudios[i]);

    public void ImpactShotSound(AudioClip clip) => PlayEffect(clip);

    public void BulletFlySound() => PlayEffect(_bulletFlySFX);

    /// <summary>Starts level ambience <paramref name="i"/> (0 day, 1 night) and remembers the choice.</summary>
    public void GameSounds(int i)
    {
        sound = i;
        GameSounds();
    }

    public void GameSounds()
    {
        GameSoundSource.Clip = _gameLevelSounds[sound];
        Play(GameSoundSource);
    }

    private void PlayEffect(AudioClip? clip)
    {
        UiSource.Clip = clip;
        Play(UiSource);
    }

    private void OnAnyButtonClicked(Button button)
    {
        if (button.IsAlive && button.GetComponent<ButtonAudio>() is not null)
            return;
        ButtonAudio.Click(visionButton: false);
    }

    private AudioSource MakeUiSource()
    {
        var source = SceneObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        Register(source);
        return source;
    }

    private AudioSource MakeAmbienceSource()
    {
        var holder = World.Spawn("LevelAmbience", Transform);
        var source = holder.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = true;
        source.Group = AudioGroup.Ambience;
        Register(source);
        return source;
    }
}
