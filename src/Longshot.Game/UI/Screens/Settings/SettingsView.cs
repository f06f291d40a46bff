using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Framework.Elements;

namespace Longshot.Game.UI.Screens.Settings;

/// <summary>The settings popup's widgets, and the interstitial it asks for shortly after opening.</summary>
public sealed class SettingsView : DelayedAdView
{
    public override IEnumerable<Button> BackButtons => [privacyClosedButton, bottomCloseButton];

    public ModernToggleElement audioToggle = null!;
    public ModernToggleElement vibrationToggle = null!;
    public Button pravicyPolitice = null!;
    public Button bottomCloseButton = null!;
    public Button restorePurchaseButton = null!;
    public Button restartButton = null!;
    public Button shopButton = null!;
    public SceneObject privacyPanel = null!;
    public Button privacyClosedButton = null!;
    public Button[] tabButtons = [];
    public SceneObject[] tabMarks = [];
    public SceneObject[] pages = [];
    public Button resetButton = null!;
    public SettingSlider masterVolume = null!;
    public SettingSlider musicVolume = null!;
    public SettingSlider effectsVolume = null!;
    public SettingSlider ambienceVolume = null!;
    public ChoiceSelector controlSchemeChoice = null!;
    public SettingSlider viewSensitivity = null!;
    public SettingSlider scopeSensitivity = null!;
    public ModernToggleElement invertYToggle = null!;
    public Label gamepadStatus = null!;
    public ChoiceSelector displayModeChoice = null!;
    public ChoiceSelector resolutionChoice = null!;
    public ChoiceSelector frameRateChoice = null!;
    public ModernToggleElement multisamplingToggle = null!;
    public ChoiceSelector languageChoice = null!;

    public ModernToggleElement AudioToggle => audioToggle;

    public ModernToggleElement VibrationToggle => vibrationToggle;

    public Button PravicyPolitice => pravicyPolitice;

    public Button BottomCloseButton => bottomCloseButton;

    public Button RestorePurchaseButton => restorePurchaseButton;

    public Button RestartButton => restartButton;

    public Button ShopButton => shopButton;

    public Button PrivacyClosedButton => privacyClosedButton;

    public SceneObject PrivacyPanel => privacyPanel;

    public IReadOnlyList<Button> TabButtons => tabButtons;

    public Button ResetButton => resetButton;

    public SettingSlider MasterVolume => masterVolume;

    public SettingSlider MusicVolume => musicVolume;

    public SettingSlider EffectsVolume => effectsVolume;

    public SettingSlider AmbienceVolume => ambienceVolume;

    public ChoiceSelector ControlSchemeChoice => controlSchemeChoice;

    public SettingSlider ViewSensitivity => viewSensitivity;

    public SettingSlider ScopeSensitivity => scopeSensitivity;

    public ModernToggleElement InvertYToggle => invertYToggle;

    public Label GamepadStatus => gamepadStatus;

    public ChoiceSelector DisplayModeChoice => displayModeChoice;

    public ChoiceSelector ResolutionChoice => resolutionChoice;

    public ChoiceSelector FrameRateChoice => frameRateChoice;

    public ModernToggleElement MultisamplingToggle => multisamplingToggle;

    public ChoiceSelector LanguageChoice => languageChoice;

    /// <summary>The section on show.</summary>
    public SettingsTab Tab { get; private set; }

    /// <summary>Shows one section's page and marks its tab.</summary>
    public void ShowTab(SettingsTab tab)
    {
        Tab = tab;
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == (int)tab);
            tabMarks[i].SetActive(i == (int)tab);
        }
    }

    protected override void ShowAd()
    {
        AdControl.Instance.ShowIntAd("game_sz", null, null);
    }
}
