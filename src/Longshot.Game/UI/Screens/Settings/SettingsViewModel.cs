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
    private static readonly string[] s_frameRates = ["VSync", "30 fps", "60 fps", "120 fps", "Unlimited"];
    private static readonly string[] s_schemes = ["Mouse look", "Drag"];

    private readonly List<Action> _tabHandlers = [];
    private IReadOnlyList<(int Width, int Height)> _sizes = [];
    private Display? _display;
    private Gamepad? _pad;

    // Opened by the player over whatever is up; the popup beneath shows again once it closes.
    public override bool IsExclusive => false;

    private PlayerSettings Settings => PlayerSettings.For(World);

    private AimSettings Aim => AimSettings.For(World);

    protected override void Bind()
    {
        View.PravicyPolitice.Clicked += Model.OpenPrivacyPanel;
        View.BottomCloseButton.Clicked += Model.Close;
        View.RestorePurchaseButton.Clicked += Model.RestorePurchase;
        View.RestartButton.Clicked += Model.Restart;
        View.ShopButton.Clicked += Model.OpenShop;
        View.PrivacyClosedButton.Clicked += Model.ClosedPrivacyPanel;
        View.ResetButton.Clicked += OnReset;
        for (int i = 0; i < View.TabButtons.Count; i++)
        {
            var tab = (SettingsTab)i;
            Action handler = () => View.ShowTab(tab);
            _tabHandlers.Add(handler);
            View.TabButtons[i].Clicked += handler;
        }

        // Shown before the change handlers are attached, so showing the stored state writes nothing back.
        View.ShowTab(View.Tab);
        ShowValues();

        View.AudioToggle.StateChanged += OnAudioChanged;
        View.VibrationToggle.StateChanged += OnVibrationChanged;
        View.MasterVolume.ValueChanged += OnMasterVolume;
        View.MusicVolume.ValueChanged += OnMusicVolume;
        View.EffectsVolume.ValueChanged += OnEffectsVolume;
        View.AmbienceVolume.ValueChanged += OnAmbienceVolume;
        View.DisplayModeChoice.Chosen += OnDisplayMode;
        View.ResolutionChoice.Chosen += OnResolution;
        View.FrameRateChoice.Chosen += OnFrameRate;
        View.MultisamplingToggle.StateChanged += OnMultisampling;
        View.LanguageChoice.Chosen += OnLanguage;
        View.ControlSchemeChoice.Chosen += OnControlScheme;
        View.ViewSensitivity.ValueChanged += OnViewSensitivity;
        View.ScopeSensitivity.ValueChanged += OnScopeSensitivity;
        View.InvertYToggle.StateChanged += OnInvertY;
        _display = Display.For(World);
        _display.Changed += ShowDisplay;
        _pad = Gamepad.For(World);
        _pad.ConnectionChanged += OnPadPlugged;
    }

    protected override void Unbind()
    {
        View.AudioToggle.StateChanged -= OnAudioChanged;
        View.VibrationToggle.StateChanged -= OnVibrationChanged;
        View.MasterVolume.ValueChanged -= OnMasterVolume;
        View.MusicVolume.ValueChanged -= OnMusicVolume;
        View.EffectsVolume.ValueChanged -= OnEffectsVolume;
        View.AmbienceVolume.ValueChanged -= OnAmbienceVolume;
        View.DisplayModeChoice.Chosen -= OnDisplayMode;
        View.ResolutionChoice.Chosen -= OnResolution;
        View.FrameRateChoice.Chosen -= OnFrameRate;
        View.MultisamplingToggle.StateChanged -= OnMultisampling;
        View.LanguageChoice.Chosen -= OnLanguage;
        View.ControlSchemeChoice.Chosen -= OnControlScheme;
        View.ViewSensitivity.ValueChanged -= OnViewSensitivity;
        View.ScopeSensitivity.ValueChanged -= OnScopeSensitivity;
        View.InvertYToggle.StateChanged -= OnInvertY;
        if (_display is not null)
            _display.Changed -= ShowDisplay;
        _display = null;
        if (_pad is not null)
            _pad.ConnectionChanged -= OnPadPlugged;
        _pad = null;
        for (int i = 0; i < _tabHandlers.Count; i++)
            View.TabButtons[i].Clicked -= _tabHandlers[i];
        _tabHandlers.Clear();
        View.PravicyPolitice.Clicked -= Model.OpenPrivacyPanel;
        View.BottomCloseButton.Clicked -= Model.Close;
        View.RestorePurchaseButton.Clicked -= Model.RestorePurchase;
        View.RestartButton.Clicked -= Model.Restart;
        View.ShopButton.Clicked -= Model.OpenShop;
        View.PrivacyClosedButton.Clicked -= Model.ClosedPrivacyPanel;
        View.ResetButton.Clicked -= OnReset;
    }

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
        View.LanguageChoice.Show(s_languages, settings.Language == GameLanguage.Chinese ? 1 : 0);
        var aim = Aim;
        View.ControlSchemeChoice.Show(s_schemes, aim.Scheme == ControlScheme.Drag ? 1 : 0);
        View.ViewSensitivity.Show(aim.ViewSensitivity);
        View.ScopeSensitivity.Show(aim.ScopeSensitivity);
        View.InvertYToggle.Set(aim.InvertY);
        ShowDisplay();
        ShowPad();
    }

    private void ShowPad()
    {
        var pad = Gamepad.For(World);
        View.GamepadStatus.Text = pad.IsConnected ? ControlPrompts.PadSummary : "None connected: plug one in at any time";
    }

    private void OnPadPlugged(bool plugged) => ShowPad();

    // Also when the window changes under the open popup (F11, a dragged border).
    private void ShowDisplay()
    {
        var display = Display.For(World);
        var sizes = display.WindowSizes.ToList();
        if (!sizes.Contains(display.WindowSize))
            sizes.Add(display.WindowSize);
        _sizes = [.. sizes.OrderBy(s => s.Width * s.Height)];
        View.DisplayModeChoice.Show(s_displayModes, display.IsFullscreen ? 1 : 0);
        View.ResolutionChoice.Show([.. _sizes.Select(s => $"{s.Width} × {s.Height}")], _sizes.ToList().IndexOf(display.WindowSize));
    }

    private void OnReset()
    {
        Settings.ResetToDefaults();
        Aim.Reset();
        ShowValues();
    }

    private void OnAudioChanged(bool isOn) => Settings.SoundOn = isOn;

    private void OnVibrationChanged(bool isOn) => Settings.ScreenShake = isOn;

    private void OnMasterVolume(float volume) => Settings.MasterVolume = SettingScales.RoundVolume(volume);

    private void OnMusicVolume(float volume) => Settings.MusicVolume = SettingScales.RoundVolume(volume);

    private void OnEffectsVolume(float volume) => Settings.EffectsVolume = SettingScales.RoundVolume(volume);

    private void OnAmbienceVolume(float volume) => Settings.AmbienceVolume = SettingScales.RoundVolume(volume);

    private void OnDisplayMode(int index) => Settings.Fullscreen = index == 1;

    private void OnResolution(int index) => Settings.WindowSize = _sizes[index];

    private void OnFrameRate(int index) => Settings.FrameRate = (FrameRateChoice)index;

    private void OnMultisampling(bool isOn) => Settings.Multisampling = isOn;

    private void OnControlScheme(int index) => Aim.Scheme = index == 1 ? ControlScheme.Drag : ControlScheme.Mouse;

    private void OnViewSensitivity(float sensitivity) => Aim.ViewSensitivity = sensitivity;

    private void OnScopeSensitivity(float sensitivity) => Aim.ScopeSensitivity = sensitivity;

    private void OnInvertY(bool isOn) => Aim.InvertY = isOn;

    private void OnLanguage(int index) => Settings.Language = index == 1 ? GameLanguage.Chinese : GameLanguage.English;
}
