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

    public ModernToggleElement AudioToggle => audioToggle;

    public ModernToggleElement VibrationToggle => vibrationToggle;

    public Button PravicyPolitice => pravicyPolitice;

    public Button BottomCloseButton => bottomCloseButton;

    public Button RestorePurchaseButton => restorePurchaseButton;

    public Button RestartButton => restartButton;

    public Button ShopButton => shopButton;

    public Button PrivacyClosedButton => privacyClosedButton;

    public SceneObject PrivacyPanel => privacyPanel;

    protected override void ShowAd()
    {
        AdControl.Instance.ShowIntAd("game_sz", null, null);
    }
}
