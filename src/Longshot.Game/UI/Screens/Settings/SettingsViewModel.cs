/*
 * Connects the popup's controls to the stored settings in both directions. Bind attaches the
 * button handlers, shows the stored values and only then attaches the change handlers, which write
 * each change to PlayerSettings or AimSettings for the current world. Buttons that do more than
 * change a value go to SettingsModel. Changes from outside, such as a resized window or a gamepad
 * plugged in, come back through the Display and Gamepad subscriptions and refresh just their own
 * controls. Several choices work by index, so their option lists must keep the order the handlers
 * expect.
 */
using Longshot.Engine;
using Longshot.Game.Localization;
using Longshot.Game.Player.Aiming;
using Longshot.Game.Settings;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.Settings;

/// <summary>
/// The settings popup: every control shows the stored value when the popup opens and stores and
/// applies the player's change at once; the tabs switch the page; reset puts every setting back.
/// </summary>
public sealed class SettingsViewModel : ViewModel<SettingsView, SettingsModel>
{
    private static readonly string[] s_displayModes = ["Windowed", "Full screen"];
    private static readonly string[] s_languages = ["English", "中文"];
    /// <summary>
    /// The order must match the values of FrameRateChoice, because the index is cast to that enum
    /// and back without a table. With 2 chosen, the text shown is "60 fps" and the stored value is
    /// (FrameRateChoice)2.
    /// </summary>
    private static readonly string[] s_frameRates = ["VSync", "30 fps", "60 fps", "120 fps", "Unlimited"];
    /// <summary>
    /// Index 1 is Drag and 0 is Mouse, in ShowValues and OnControlScheme alike; SchemeHints must
    /// follow the same order.
    /// </summary>
    private static readonly string[] s_schemes = ["Mouse look", "Drag"];

    /// <summary>What each control scheme does, in the order of the scheme choice.</summary>
    public static IReadOnlyList<string> SchemeHints { get; } =
        ["Hold the right button to scope, left click to fire", "Press to scope, drag to aim, release to fire"];

    /// <summary>
    /// The sizes in the order the resolution choice lists them. ShowDisplay replaces this list and
    /// the choice's texts together, so that an index from the choice finds the right size in
    /// OnResolution.
    /// </summary>
    private IReadOnlyList<(int Width, int Height)> _sizes = [];

    // Opened by the player over whatever is up; the popup beneath shows again once it closes.
    public override bool IsExclusive => false;

    private PlayerSettings Settings => PlayerSettings.For(World);

    private AimSettings Aim => AimSettings.For(World);

    protected override void Bind()
    {
        Keep(View.PravicyPolitice.OnClick(Model.OpenPrivacyPanel));
        Keep(View.BottomCloseButton.OnClick(Model.Close));
        Keep(View.RestorePurchaseButton.OnClick(Model.RestorePurchase));
        Keep(View.RestartButton.OnClick(Model.Restart));
        Keep(View.ShopButton.OnClick(Model.OpenShop));
        Keep(View.FeedbackButton.OnClick(Model.OpenFeedback));
        Keep(View.PrivacyClosedButton.OnClick(Model.ClosedPrivacyPanel));
        Keep(View.ResetButton.OnClick(OnReset));
        for (int i = 0; i < View.TabButtons.Count; i++)
        {
            // A fresh variable for each pass, because the handler runs later. Capturing i itself
            // would give every tab the loop's final value, 4 with four tabs, which is no section.
            var tab = (SettingsTab)i;
            Keep(View.TabButtons[i].OnClick(() => View.ShowTab(tab)));
        }

        // Shown before the change handlers are attached, so showing the stored state writes nothing back.
        View.ShowTab(View.Tab);
        ShowValues();

        Keep(View.AudioToggle.OnStateChanged(OnAudioChanged));
        Keep(View.VibrationToggle.OnStateChanged(OnVibrationChanged));
        Keep(View.MasterVolume.OnValueChanged(OnMasterVolume));
        Keep(View.MusicVolume.OnValueChanged(OnMusicVolume));
        Keep(View.EffectsVolume.OnValueChanged(OnEffectsVolume));
        Keep(View.AmbienceVolume.OnValueChanged(OnAmbienceVolume));
        Keep(View.DisplayModeChoice.OnChosen(OnDisplayMode));
        Keep(View.ResolutionChoice.OnChosen(OnResolution));
        Keep(View.FrameRateChoice.OnChosen(OnFrameRate));
        Keep(View.MultisamplingToggle.OnStateChanged(OnMultisampling));
        Keep(View.LanguageChoice.OnChosen(OnLanguage));
        Keep(View.ControlSchemeChoice.OnChosen(OnControlScheme));
        Keep(View.ViewSensitivity.OnValueChanged(OnViewSensitivity));
        Keep(View.ScopeSensitivity.OnValueChanged(OnScopeSensitivity));
        Keep(View.InvertYToggle.OnStateChanged(OnInvertY));
        // Bound through Keep like the control handlers, since these two subscribe to objects of
        // the world and not to the popup's own widgets.
        Keep(Display.For(World).OnChanged(ShowDisplay));
        Keep(Gamepad.For(World).OnConnectionChanged(OnPadPlugged));
    }

    /// <summary>
    /// Reads everything back from the stores, so it serves both the opening and a reset.
    /// </summary>
    private void ShowValues()
    {
        var settings = Settings;
        View.AudioToggle.Set(settings.SoundOn);
        View.VibrationToggle.Set(settings.ScreenShake);
        View.MasterVolume.Show(settings.MasterVolume);
        View.MusicVolume.Show(settings.MusicVolume);
        View.EffectsVolume.Show(settings.EffectsVolume);
        View.AmbienceVolume.Show(settings.AmbienceVolume);
        View.FrameRateChoice.Show(s_frameRates, (int)settings.FrameRate);
        View.MultisamplingToggle.Set(settings.Multisampling);
        // Any language other than Chinese shows as index 0, English.
        View.LanguageChoice.Show(s_languages, settings.Language == GameLanguage.Chinese ? 1 : 0);
        var aim = Aim;
        View.ControlSchemeChoice.Show(s_schemes, aim.Scheme == ControlScheme.Drag ? 1 : 0);
        // Must come after the scheme choice is shown, as the hint is picked by that choice's
        // index.
        ShowSchemeHint();
        View.ViewSensitivity.Show(aim.ViewSensitivity);
        View.ScopeSensitivity.Show(aim.ScopeSensitivity);
        View.InvertYToggle.Set(aim.InvertY);
        ShowDisplay();
        ShowPad();
    }

    private void ShowPad()
    {
        var pad = Gamepad.For(World);
        // Reads the connection at the time of the call, which is why OnPadPlugged can ignore its
        // argument.
        View.GamepadStatus.Text = pad.IsConnected ? ControlPrompts.PadSummary : "None connected: plug one in at any time";
    }

    private void OnPadPlugged(bool plugged) => ShowPad();

    // Also when the window changes under the open popup (F11, a dragged border).
    private void ShowDisplay()
    {
        var display = Display.For(World);
        var sizes = display.WindowSizes.ToList();
        // A window dragged to a size that is not on offer is added for display, so the lookup of
        // the current size below always finds an entry.
        if (!sizes.Contains(display.WindowSize))
            sizes.Add(display.WindowSize);
        // Sorted by area, not by width: 1300 × 700 is 910,000 and comes before 1280 × 720 with
        // 921,600. Sizes of equal area keep their earlier order.
        _sizes = [.. sizes.OrderBy(s => s.Width * s.Height)];
        View.DisplayModeChoice.Show(s_displayModes, display.IsFullscreen ? 1 : 0);
        View.ResolutionChoice.Show([.. _sizes.Select(s => $"{s.Width} × {s.Height}")], _sizes.ToList().IndexOf(display.WindowSize));
    }

    private void OnReset()
    {
        // Both stores are reset before the controls are refreshed, because ShowValues reads from
        // both.
        Settings.ResetToDefaults();
        Aim.Reset();
        ShowValues();
    }

    private void OnAudioChanged(bool isOn) => Settings.SoundOn = isOn;

    private void OnVibrationChanged(bool isOn) => Settings.ScreenShake = isOn;

    /// <summary>
    /// The volume sliders have no rounding of their own, so each volume handler rounds before it
    /// stores.
    /// </summary>
    private void OnMasterVolume(float volume) => Settings.MasterVolume = SettingScales.RoundVolume(volume);

    private void OnMusicVolume(float volume) => Settings.MusicVolume = SettingScales.RoundVolume(volume);

    private void OnEffectsVolume(float volume) => Settings.EffectsVolume = SettingScales.RoundVolume(volume);

    private void OnAmbienceVolume(float volume) => Settings.AmbienceVolume = SettingScales.RoundVolume(volume);

    private void OnDisplayMode(int index) => Settings.Fullscreen = index == 1;

    /// <summary>
    /// Valid only for an index from the list last shown, which ShowDisplay keeps in step with
    /// _sizes.
    /// </summary>
    private void OnResolution(int index) => Settings.WindowSize = _sizes[index];

    private void OnFrameRate(int index) => Settings.FrameRate = (FrameRateChoice)index;

    private void OnMultisampling(bool isOn) => Settings.Multisampling = isOn;

    private void OnControlScheme(int index)
    {
        Aim.Scheme = index == 1 ? ControlScheme.Drag : ControlScheme.Mouse;
        // The hint follows the choice's Index and not the argument, so the choice must already
        // hold the new index when it calls this handler.
        ShowSchemeHint();
    }

    private void ShowSchemeHint() => View.ControlSchemeHint.Text = SchemeHints[View.ControlSchemeChoice.Index];

    /// <summary>
    /// Stored unrounded, as the slider's conversion set in SettingsPages has already rounded it.
    /// </summary>
    private void OnViewSensitivity(float sensitivity) => Aim.ViewSensitivity = sensitivity;

    private void OnScopeSensitivity(float sensitivity) => Aim.ScopeSensitivity = sensitivity;

    private void OnInvertY(bool isOn) => Aim.InvertY = isOn;

    private void OnLanguage(int index) => Settings.Language = index == 1 ? GameLanguage.Chinese : GameLanguage.English;
}
