using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Framework.Elements;

namespace Longshot.Game.UI.Screens.Settings;

/// <summary>The settings popup's widgets, and the interstitial it asks for shortly after opening.</summary>
public sealed class SettingsView : AnimatedView
{
    public ModernToggleElement audioToggle = null!;
    public ModernToggleElement vibrationToggle = null!;
    public Button pravicyPolitice = null!;
    public Button bottomCloseButton = null!;
    public Button restorePurchaseButton = null!;
    public Button restartButton = null!;
    public Button shopButton = null!;
    public SceneObject privacyPanel = null!;
    public Button privacyClosedButton = null!;
    public float delayTime = 1f;
    public float timeDis = 0.02f;
    public bool isShowAd;
    public float mRunTime;

    public ModernToggleElement AudioToggle => audioToggle;

    public ModernToggleElement VibrationToggle => vibrationToggle;

    public Button PravicyPolitice => pravicyPolitice;

    public Button BottomCloseButton => bottomCloseButton;

    public Button RestorePurchaseButton => restorePurchaseButton;

    public Button RestartButton => restartButton;

    public Button ShopButton => shopButton;

    public Button PrivacyClosedButton => privacyClosedButton;

    public SceneObject PrivacyPanel => privacyPanel;

    protected override void Open(Action onComplete)
    {
        base.Open(onComplete);
        isShowAd = true;
        mRunTime = 0f;
    }

    // Counted in frames, not seconds: the interstitial comes on the 50th frame after opening.
    protected override void Update()
    {
        if (!isShowAd || !contentRoot.ActiveSelf)
            return;
        mRunTime += timeDis;
        if (mRunTime < delayTime)
            return;
        mRunTime = 0f;
        isShowAd = false;
        AdControl.Instance.ShowIntAd("game_sz", null, null);
    }
}
