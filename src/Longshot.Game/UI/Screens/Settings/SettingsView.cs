/*
 * Holds the popup's widgets between the code that builds them and the code that uses them.
 * SettingsScreen and SettingsPages assign the fields once while building; SettingsViewModel then
 * reads them through the properties to bind handlers and show values. The only state kept here is
 * the chosen tab, which ShowTab changes together with the visible page. The timing of the
 * interstitial belongs to the base class, which this view only tells what to ask for.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Framework.Elements;

namespace Longshot.Game.UI.Screens.Settings;

/// <summary>The settings popup's widgets, and the interstitial it asks for shortly after opening.</summary>
public sealed class SettingsView : DelayedAdView
{
    /// <summary>
    /// The list is made anew on each read, so it holds the buttons assigned by then. The privacy
    /// sheet's button comes first because the sheet lies over the popup's own close button.
    /// </summary>
    public override IEnumerable<Button> BackButtons => [privacyClosedButton, bottomCloseButton];

    /// <summary>
    /// The null! only quiets the compiler: these fields are really null until the builders have
    /// assigned them.
    /// </summary>
    internal ModernToggleElement audioToggle = null!;
    internal ModernToggleElement vibrationToggle = null!;
    internal Button pravicyPolitice = null!;
    internal Button bottomCloseButton = null!;
    internal Button restorePurchaseButton = null!;
    internal Button restartButton = null!;
    internal Button shopButton = null!;

    internal Button feedbackButton = null!;
    internal SceneObject privacyPanel = null!;
    internal Button privacyClosedButton = null!;
    internal Button[] tabButtons = [];
    /// <summary>
    /// Must be as long as pages and in the same order, that of SettingsTab, since ShowTab indexes
    /// both with one counter.
    /// </summary>
    public SceneObject[] tabMarks = [];
    public SceneObject[] pages = [];
    internal Button resetButton = null!;
    internal SettingSlider masterVolume = null!;
    internal SettingSlider musicVolume = null!;
    internal SettingSlider effectsVolume = null!;
    internal SettingSlider ambienceVolume = null!;
    internal ChoiceSelector controlSchemeChoice = null!;
    internal Label controlSchemeHint = null!;
    internal SettingSlider viewSensitivity = null!;
    internal SettingSlider scopeSensitivity = null!;
    internal ModernToggleElement invertYToggle = null!;
    internal Label gamepadStatus = null!;
    internal ChoiceSelector displayModeChoice = null!;
    internal ChoiceSelector resolutionChoice = null!;
    internal ChoiceSelector frameRateChoice = null!;
    internal ModernToggleElement multisamplingToggle = null!;
    internal ChoiceSelector languageChoice = null!;

    /// <summary>
    /// This property and those after it read their field at the time of the call, so they need no
    /// refresh after building.
    /// </summary>
    public ModernToggleElement AudioToggle => audioToggle;

    public ModernToggleElement VibrationToggle => vibrationToggle;

    public Button PravicyPolitice => pravicyPolitice;

    public Button BottomCloseButton => bottomCloseButton;

    public Button RestorePurchaseButton => restorePurchaseButton;

    public Button RestartButton => restartButton;

    public Button ShopButton => shopButton;

    public Button FeedbackButton => feedbackButton;

    public Button PrivacyClosedButton => privacyClosedButton;

    public SceneObject PrivacyPanel => privacyPanel;

    public IReadOnlyList<Button> TabButtons => tabButtons;

    public Button ResetButton => resetButton;

    public SettingSlider MasterVolume => masterVolume;

    public SettingSlider MusicVolume => musicVolume;

    public SettingSlider EffectsVolume => effectsVolume;

    public SettingSlider AmbienceVolume => ambienceVolume;

    public ChoiceSelector ControlSchemeChoice => controlSchemeChoice;

    public Label ControlSchemeHint => controlSchemeHint;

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
        // Recorded before the loop, so the choice is kept even while pages is still empty.
        Tab = tab;
        for (int i = 0; i < pages.Length; i++)
        {
            // One page stays on and the rest go off; for Display, value 2, only index 2 gets true.
            pages[i].SetActive(i == (int)tab);
            tabMarks[i].SetActive(i == (int)tab);
        }
    }

    protected override void ShowAd()
    {
        AdControl.Instance.ShowIntAd("game_sz", null, null);
    }
}
