/*
 * Checks that each player setting is stored, takes effect at once, survives a restart and shows
 * correctly on the settings screen. The table s_cases describes a setting by the change made on
 * the screen, the stored value and two checks, one on the game and one on the view; the restart
 * and reset tests both run over it. StartGame begins a game on a given preference store, so two
 * games on one store make a restart. The remaining tests cover changes made by the window itself,
 * the separate sound groups and stored volumes out of range.
 */
using Longshot.Engine;
using Longshot.Engine.Audio;
using Longshot.Game.Localization;
using Longshot.Game.Player.Aiming;
using Longshot.Game.Settings;
using Longshot.Game.Tests.GameFlow;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Settings;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Tests.UI.Screens.Settings;

public sealed class SettingsPersistenceTests
{
    /// <summary>
    /// One setting as the player meets it: what he does on the screen, the stored value that makes,
    /// how the game then plays (checked at once and after a restart), and how the screen shows it.
    /// </summary>
    public sealed record Case(SettingsTab Tab, Action<SettingsView> Change, string Key, object Stored, Func<World, bool> Applied, Func<SettingsView, bool> Shown);

    /// <summary>
    /// Each case must change its setting to something other than the default, or the first check of
    /// the restart test fails. The type of the stored value matters too, because it decides how
    /// Stored reads the preference: 1 is read as an int, 0.4f as a float and "vsync" as a string.
    /// </summary>
    private static readonly Dictionary<string, Case> s_cases = new()
    {
        ["master volume"] = new(SettingsTab.Sound, v => v.MasterVolume.MoveTo(0.4f), PlayerSettings.MasterVolumeKey, 0.4f,
            w => Near(w.Audio.MasterVolume, 0.4f), v => v.MasterVolume.Readout.Text == "40 %"),
        ["music volume"] = new(SettingsTab.Sound, v => v.MusicVolume.MoveTo(0.25f), PlayerSettings.MusicVolumeKey, 0.25f,
            w => Near(w.Audio.GetGroupVolume(AudioGroup.Music), 0.25f), v => Near(v.MusicVolume.Value, 0.25f)),
        ["effects volume"] = new(SettingsTab.Sound, v => v.EffectsVolume.MoveTo(0.6f), PlayerSettings.EffectsVolumeKey, 0.6f,
            w => Near(w.Audio.GetGroupVolume(AudioGroup.Effects), 0.6f), v => Near(v.EffectsVolume.Value, 0.6f)),
        ["ambience volume"] = new(SettingsTab.Sound, v => v.AmbienceVolume.MoveTo(0f), PlayerSettings.AmbienceVolumeKey, 0f,
            w => w.Audio.GetGroupVolume(AudioGroup.Ambience) == 0f, v => v.AmbienceVolume.Readout.Text == "0 %"),
        ["sound switch"] = new(SettingsTab.Sound, v => v.AudioToggle.Click(), "MutePreference", 1,
            NewSourcesAreMuted, v => !v.AudioToggle.State),
        ["full screen"] = new(SettingsTab.Display, v => v.DisplayModeChoice.Step(1), PlayerSettings.FullscreenKey, 1,
            w => Display.For(w).IsFullscreen, v => v.DisplayModeChoice.Value.Text == "Full screen"),
        ["window size"] = new(SettingsTab.Display, v => v.ResolutionChoice.Step(1), PlayerSettings.WindowWidthKey, 1600,
            w => Display.For(w).WindowSize == (1600, 900), v => v.ResolutionChoice.Value.Text == "1600 × 900"),
        ["frame rate"] = new(SettingsTab.Display, v => v.FrameRateChoice.Step(-2), PlayerSettings.FrameRateKey, "vsync",
            w => Display.For(w).Pacing == FramePacing.Synced, v => v.FrameRateChoice.Value.Text == "VSync"),
        ["multisampling"] = new(SettingsTab.Display, v => v.MultisamplingToggle.Click(), PlayerSettings.MultisamplingKey, 1,
            w => Display.For(w).Multisampling, v => v.MultisamplingToggle.State),
        ["language"] = new(SettingsTab.Game, v => v.LanguageChoice.Step(1), LanguageMgr.PreferenceKey, "zh",
            w => LanguageMgr.Instance!.Current == GameLanguage.Chinese, v => v.LanguageChoice.Index == 1),
        ["control scheme"] = new(SettingsTab.Controls, v => v.ControlSchemeChoice.Step(1), AimSettings.ControlSchemeKey, "drag",
            w => AimSettings.For(w).Scheme == ControlScheme.Drag,
            v => v.ControlSchemeChoice.Value.Text == "Drag" && v.ControlSchemeHint.Text == SettingsViewModel.SchemeHints[1]),
        // The slider is logarithmic: a quarter of its travel is 0.1 × 50^0.25, about a quarter of normal.
        ["view sensitivity"] = new(SettingsTab.Controls, v => v.ViewSensitivity.MoveTo(0.25f), AimSettings.ViewSensitivityKey, 0.27f,
            w => Near(AimSettings.For(w).ViewSensitivity, 0.27f), v => v.ViewSensitivity.Readout.Text == "0.27×"),
        ["scope sensitivity"] = new(SettingsTab.Controls, v => v.ScopeSensitivity.MoveTo(1f), AimSettings.ScopeSensitivityKey, 5f,
            w => AimSettings.For(w).ScopeSensitivity == 5f, v => v.ScopeSensitivity.Readout.Text == "5.0×"),
        ["invert Y"] = new(SettingsTab.Controls, v => v.InvertYToggle.Click(), AimSettings.InvertYKey, 1,
            w => AimSettings.For(w).Apply(System.Numerics.Vector2.One, magnified: false).Y < 0f, v => v.InvertYToggle.State),
        ["screen shake"] = new(SettingsTab.Game, v => v.VibrationToggle.Click(), "VbrtnPreference", 0,
            w => !Game.Persistence.PlayerData.VibrationEnabled, v => !v.VibrationToggle.State),
    };

    /// <summary>
    /// Only the names go through the theory, since a case holds delegates that a test runner cannot
    /// write out; the test looks its case up by name. A new entry in the table is tested without
    /// further work.
    /// </summary>
    public static TheoryData<string> Cases => [.. s_cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void EverySettingIsStoredAppliedAtOnceAndKeptAcrossARestart(string name)
    {
        var setting = s_cases[name];
        // The store lives outside both games and is what carries the settings from the first to
        // the second.
        var store = new MemoryPreferenceStore();
        // The block disposes the first game before the second starts, so nothing but the store can
        // bring the value back.
        using (var flow = StartGame(store))
        {
            var view = OpenSettings(flow).View;
            // Without this check a case whose value equals the default would pass even if the
            // control did nothing.
            Assert.False(setting.Applied(flow.World), "the default already plays as the changed setting");

            // The tab is opened first, as a player has to, so the control is used while its page
            // is showing.
            view.TabButtons[(int)setting.Tab].Press();
            setting.Change(view);
            // A switch takes its new state once its knob has slid over.
            flow.Test.StepSeconds(0.5f);

            // Floats are compared after rounding to three places. For the view sensitivity 0.1 ×
            // 50^0.25 is about 0.266, so a match with 0.27 means the value was already rounded to
            // two places when it was stored.
            Assert.Equal(setting.Stored, Stored(store, setting.Key, setting.Stored));
            Assert.True(setting.Applied(flow.World), "changed but not applied");
            Assert.True(setting.Shown(view));
        }

        using var again = StartGame(store);
        Assert.True(setting.Applied(again.World), "not applied after a restart");
        Assert.True(setting.Shown(OpenSettings(again).View), "the reopened screen shows another value");
    }

    [Fact]
    public void ResetPutsEverySettingBackAndAppliesIt()
    {
        var store = new MemoryPreferenceStore();
        using var flow = StartGame(store);
        var view = OpenSettings(flow).View;
        // The language is left out here and in the loop below, so this test says nothing about
        // what a reset does to it.
        foreach (var setting in s_cases.Values.Where(c => c.Key != LanguageMgr.PreferenceKey))
        {
            view.TabButtons[(int)setting.Tab].Press();
            setting.Change(view);
            flow.Test.StepSeconds(0.5f);
        }


        view.ResetButton.Press();
        flow.Test.Step();

        // The cases' own checks are turned round: after the reset neither the game nor the screen
        // may still match the changed value. This proves that the change is gone, not which value
        // came back.
        foreach (var (name, setting) in s_cases.Where(c => c.Value.Key != LanguageMgr.PreferenceKey))
        {
            Assert.False(setting.Applied(flow.World), $"{name} still applied after the reset");
            Assert.False(setting.Shown(view), $"{name} still shown after the reset");
        }

        // One exact default is checked as well, because the loop would also accept a wrong volume
        // such as 0.7.
        Assert.Equal(1f, flow.World.Audio.MasterVolume);
    }

    [Fact]
    public void TheWindowsOwnChangesAreRememberedAndShownOnTheOpenScreen()
    {
        var store = new MemoryPreferenceStore();
        using var flow = StartGame(store);
        var view = OpenSettings(flow).View;
        // The display is changed directly and not through the screen, so both the store and the
        // open view have to follow it.
        var display = Display.For(flow.World);

        // As the window reports a dragged border, a move and F11.
        display.WindowSize = (1500, 800);
        display.WindowPosition = (40, 30);
        display.ToggleFullscreen();

        // Full screen is switched on last, and the stored size must still be the window's 1500 ×
        // 800, not that of the full screen.
        Assert.Equal((1500, 800, 40, 30, 1), (store.GetInt("WindowWidth"), store.GetInt("WindowHeight"), store.GetInt("WindowX"), store.GetInt("WindowY"), store.GetInt("Fullscreen")));
        Assert.Equal("Full screen", view.DisplayModeChoice.Value.Text);
        Assert.Equal("1500 × 800", view.ResolutionChoice.Value.Text);
        // Both games are alive from here on, so the values are read through the second one's world
        // and not through a static instance.
        using var again = StartGame(store);
        Assert.Equal((40, 30), PlayerSettings.For(again.World).WindowPosition);
        Assert.Equal((1500, 800), Display.For(again.World).WindowSize);
    }

    [Fact]
    public void TheGamesMusicAmbienceAndEffectsEachFollowTheirOwnSlider()
    {
        using var flow = StartGame(new MemoryPreferenceStore());
        var sounds = Game.Audio.AudioManager.Instance!;
        // All three sources must be playing before they are measured, and this call starts the
        // ambience.
        sounds.GameSounds(0);
        // The shared effects' source plays the long explosion, so it still sounds when measured.
        sounds.ExplosionSound(0);
        flow.Test.Step();
        var music = flow.World.FindObjectOfType<Game.Audio.MusicSettings>()!.audioData!;
        // First throws when the source has no playing voice, so a sound that has ended fails the
        // test instead of counting as silent.
        float Loudness(AudioSource source) => flow.World.Audio.Voices.First(v => v.Source == source).Volume;
        // The loudness at the default settings is the yardstick, which keeps the test free of each
        // clip's own level: a voice at 0.8 must fall to 0.4 with its slider at 0.5.
        var before = (Music: Loudness(music), Ambience: Loudness(sounds.GameSoundSource), Effects: Loudness(sounds.UiSource));

        var settings = PlayerSettings.For(flow.World);
        // The three sliders get different values, so a group that followed another one's slider
        // would come out at the wrong loudness. No step follows, so the change must reach playing
        // voices at once.
        settings.MusicVolume = 0.5f;
        settings.AmbienceVolume = 0.25f;
        settings.EffectsVolume = 0f;

        Assert.Equal(before.Music * 0.5f, Loudness(music), 3);
        Assert.Equal(before.Ambience * 0.25f, Loudness(sounds.GameSoundSource), 3);
        Assert.Equal(0f, Loudness(sounds.UiSource));
    }

    /// <summary>
    /// Too high comes back as 1 and too low as 0. NaN needs a rule of its own, as every ordering
    /// comparison with it is false and a plain clamp lets it through; it is played at 1.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(7f, 1f)]
    [InlineData(-2f, 0f)]
    public void AStoredVolumeOutOfRangeIsBroughtBack(float stored, float played)
    {
        var store = new MemoryPreferenceStore();
        // The value is written before the game starts, so it is the loading that has to correct
        // it, not a slider.
        store.SetFloat(PlayerSettings.MusicVolumeKey, stored);
        using var flow = StartGame(store);

        Assert.Equal(played, flow.World.Audio.GetGroupVolume(AudioGroup.Music));
    }

    /// <summary>
    /// The store must be in place before the language and the settings are set up, since both read
    /// their values from the world's preferences.
    /// </summary>
    private static FlowWorld StartGame(IPreferenceStore store) => new(beforeScene: world =>
    {
        world.Preferences = store;
        LanguageMgr.Ensure(world);
        // As the game's start-up does before the first scene.
        PlayerSettings.For(world).Apply();
    });

    private static SettingsViewModel OpenSettings(FlowWorld flow)
    {
        UIModule.Instance!.Get<TopBarViewModel>()!.Model.OpenSettingsPopup();
        flow.Test.StepSeconds(0.3f);
        return UIModule.Instance.Get<SettingsViewModel>()!;
    }

    /// <summary>
    /// Reads the preference with the getter that fits the expected value's type. The defaults -1
    /// and "?" match no expected value, so a missing key fails even where 0 is expected, as for the
    /// ambience volume.
    /// </summary>
    private static object Stored(IPreferenceStore store, string key, object like) => like switch
    {
        float => MathF.Round(store.GetFloat(key, -1f), 3),
        string => store.GetString(key, "?"),
        _ => store.GetInt(key, -1),
    };

    // The sound switch reaches every registered source; one registered now shows what it says.
    private static bool NewSourcesAreMuted(World world)
    {
        // Each call spawns another probe and leaves it in the world, so the answer reflects the
        // switch at that moment and not an earlier one.
        var probe = world.Spawn("Probe").AddComponent<AudioSource>();
        Game.Audio.AudioManager.Instance!.Register(probe);
        return probe.Mute;
    }

    /// <summary>
    /// The tolerance is half a hundredth: 0.404 passes for 0.4 and 0.406 does not. NaN never
    /// passes.
    /// </summary>
    private static bool Near(float value, float expected) => MathF.Abs(value - expected) < 0.005f;
}
