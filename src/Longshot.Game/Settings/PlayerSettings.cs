using Longshot.Engine;
using Longshot.Engine.Audio;
using Longshot.Game.Audio;
using Longshot.Game.Localization;
using Longshot.Game.Persistence;

namespace Longshot.Game.Settings;

/// <summary>
/// The player's settings of sound, display, language and screen shake, reached as
/// <c>PlayerSettings.For(world)</c>. Each is kept in the world's preference store and applied the
/// moment it is set: volumes to the mixer, the display to the window, the language to the labels.
/// The window's own changes (a resize, a full-screen key) are remembered here too.
/// </summary>
public sealed class PlayerSettings : IWorldSystem
{
    public const string MasterVolumeKey = "MasterVolume";
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";
    public const string AmbienceVolumeKey = "AmbienceVolume";
    public const string FullscreenKey = "Fullscreen";
    public const string WindowWidthKey = "WindowWidth";
    public const string WindowHeightKey = "WindowHeight";
    public const string WindowXKey = "WindowX";
    public const string WindowYKey = "WindowY";
    public const string FrameRateKey = "FrameRate";
    public const string MultisamplingKey = "Multisampling";

    public const float DefaultVolume = 1f;
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private readonly World _world;
    private bool _applying;

    private PlayerSettings(World world)
    {
        _world = world;
        Display.Changed += OnDisplayChanged;
    }

    private IPreferenceStore Store => _world.Preferences;

    private Display Display => Display.For(_world);

    public static PlayerSettings For(World world) => world.GetOrAddSystem(static w => new PlayerSettings(w));

    public float MasterVolume
    {
        get => Volume(MasterVolumeKey);
        set => SetVolume(MasterVolumeKey, value);
    }

    public float MusicVolume
    {
        get => Volume(MusicVolumeKey);
        set => SetVolume(MusicVolumeKey, value);
    }

    public float EffectsVolume
    {
        get => Volume(EffectsVolumeKey);
        set => SetVolume(EffectsVolumeKey, value);
    }

    public float AmbienceVolume
    {
        get => Volume(AmbienceVolumeKey);
        set => SetVolume(AmbienceVolumeKey, value);
    }

    /// <summary>The sound switch: off mutes every sound at once, whatever the volumes say.</summary>
    public bool SoundOn
    {
        get => !AudioManager.Muted;
        set => AudioManager.Muted = !value;
    }

    /// <summary>The camera's jolt on hits and explosions, which stands in for a phone's vibration.</summary>
    public bool ScreenShake
    {
        get => PlayerData.VibrationEnabled;
        set => PlayerData.VibrationEnabled = value;
    }

    public GameLanguage Language
    {
        get => LanguageMgr.Instance?.Current ?? LanguageMgr.Stored(Store);
        set
        {
            if (LanguageMgr.Instance is { } languages)
                languages.SetLanguage(value);
            else
                Store.SetString(LanguageMgr.PreferenceKey, LanguageMgr.Code(value));
        }
    }

    public bool Fullscreen
    {
        get => Store.GetInt(FullscreenKey, 0) == 1;
        set => Display.IsFullscreen = value;
    }

    /// <summary>The window's size when it is not full screen.</summary>
    public (int Width, int Height) WindowSize
    {
        get => (Math.Max(320, Store.GetInt(WindowWidthKey, DefaultWidth)), Math.Max(240, Store.GetInt(WindowHeightKey, DefaultHeight)));
        set => Display.WindowSize = value;
    }

    /// <summary>Where the window was last placed on the desktop, or null before it was ever placed.</summary>
    public (int X, int Y)? WindowPosition =>
        Store.HasKey(WindowXKey) && Store.HasKey(WindowYKey) ? (Store.GetInt(WindowXKey), Store.GetInt(WindowYKey)) : null;

    public FrameRateChoice FrameRate
    {
        get => FrameRateChoices.Parse(Store.GetString(FrameRateKey, ""));
        set
        {
            Store.SetString(FrameRateKey, FrameRateChoices.Code(value));
            Display.Pacing = FrameRateChoices.Pacing(value);
        }
    }

    /// <summary>Smoothed edges; the window takes it when the game next starts.</summary>
    public bool Multisampling
    {
        get => Store.GetInt(MultisamplingKey, 0) == 1;
        set => Display.Multisampling = value;
    }

    /// <summary>Puts every stored setting into the mixer and the display; the game calls it once at start-up.</summary>
    public void Apply()
    {
        _applying = true;
        try
        {
            var audio = _world.Audio;
            audio.MasterVolume = MasterVolume;
            audio.SetGroupVolume(AudioGroup.Music, MusicVolume);
            audio.SetGroupVolume(AudioGroup.Effects, EffectsVolume);
            audio.SetGroupVolume(AudioGroup.Ambience, AmbienceVolume);
            Display.IsFullscreen = Fullscreen;
            Display.WindowSize = WindowSize;
            Display.WindowPosition = WindowPosition;
            Display.Pacing = FrameRateChoices.Pacing(FrameRate);
            Display.Multisampling = Multisampling;
        }
        finally
        {
            _applying = false;
        }
    }

    /// <summary>Every setting back to its first-start value, applied at once; the window's place on the desktop stays.</summary>
    public void ResetToDefaults()
    {
        foreach (string key in new[] { MasterVolumeKey, MusicVolumeKey, EffectsVolumeKey, AmbienceVolumeKey, FullscreenKey, WindowWidthKey, WindowHeightKey, FrameRateKey, MultisamplingKey })
            Store.DeleteKey(key);
        SoundOn = true;
        ScreenShake = true;
        Apply();
    }

    private float Volume(string key)
    {
        float volume = Store.GetFloat(key, DefaultVolume);
        return float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : DefaultVolume;
    }

    private void SetVolume(string key, float volume)
    {
        volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : DefaultVolume;
        Store.SetFloat(key, volume);
        Apply();
    }

    // The window reports the player's own changes here; while the stored values are being applied there is nothing new to store.
    private void OnDisplayChanged()
    {
        if (_applying)
            return;
        var display = Display;
        Store.SetInt(FullscreenKey, display.IsFullscreen ? 1 : 0);
        Store.SetInt(WindowWidthKey, display.WindowSize.Width);
        Store.SetInt(WindowHeightKey, display.WindowSize.Height);
        if (display.WindowPosition is { } position)
        {
            Store.SetInt(WindowXKey, position.X);
            Store.SetInt(WindowYKey, position.Y);
        }

        Store.SetInt(MultisamplingKey, display.Multisampling ? 1 : 0);
    }
}
