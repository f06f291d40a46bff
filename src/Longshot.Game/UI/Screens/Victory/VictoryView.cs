/*
 * Holds the victory popup's widgets for the view model, reports the level when the popup opens and
 * requests its interstitial. VictoryScreen.Build fills the fields after adding the component, and
 * Open sets the advert key that ShowAd later passes on.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;
using Longshot.Game.Ads;
using Longshot.Game.Ads.Tally;
using System.Globalization;
using Longshot.Game.Startup;

namespace Longshot.Game.UI.Screens.Victory;

/// <summary>The victory popup's widgets, and the interstitial it asks for shortly after opening.</summary>
public sealed class VictoryView : DelayedAdView
{
    /// <summary>
    /// Evaluated on each read, so it picks up the button that Build assigns after the view is
    /// created.
    /// </summary>
    public override IEnumerable<Button> BackButtons => [continueButton];

    /// <summary>
    /// These stay null until VictoryScreen.Build assigns them; the getters below expose them
    /// without letting callers replace them.
    /// </summary>
    internal Label earnedMoneyIndicator = null!;
    internal Label headMoneyIndicator = null!;
    internal Label oneShotTwoKillIndicator = null!;
    internal Label exMoneyIndicator = null!;
    internal Label completeIndicator = null!;
    internal Label bestDistance = null!;
    internal RectTransform multiplyRewardAdButtonContainer = null!;
    internal Button multiplyRewardAdButton = null!;
    internal Button continueButton = null!;
    public string adKEY = "";

    public Label EarnedMoneyIndicator => earnedMoneyIndicator;

    public Label HeadMoneyIndicator => headMoneyIndicator;

    public Label OneShotTwoKillIndicator => oneShotTwoKillIndicator;

    public Label ExMoneyIndicator => exMoneyIndicator;

    public Label CompleteIndicator => completeIndicator;

    public Label BestDistance => bestDistance;

    public RectTransform MultiplyRewardAdButtonContainer => multiplyRewardAdButtonContainer;

    public Button MultiplyRewardAdButton => multiplyRewardAdButton;

    public Button ContinueButton => continueButton;

    protected override void Open(Action onComplete)
    {
        base.Open(onComplete);
        adKEY = "game_slsp";
        // The invariant culture keeps the reported level text the same whatever the device's
        // language.
        string level = GameInfo.Level.ToString(CultureInfo.InvariantCulture);
        UmengDisMgr.Instance.CountOnPeoples("all03", level);
        UmengDisMgr.Instance.CountOnNumber("all04", level);
    }

    protected override void ShowAd()
    {
        this.LogInfo("准备调用插屏:" + adKEY);
        // The fallback interstitial is wrapped in a callback, so it is requested only if Parameter
        // invokes it.
        AdControl.Instance.Parameter(adKEY, null, () => AdControl.Instance.ShowIntAd(AdControl.FallbackInterstitial, null, null));
    }
}
