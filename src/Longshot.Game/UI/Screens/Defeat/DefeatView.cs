using Longshot.Engine.UI;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;
using Longshot.Game.Ads;
using Longshot.Game.Ads.Tally;
using System.Globalization;
using Longshot.Game.Startup;

namespace Longshot.Game.UI.Screens.Defeat;

/// <summary>The defeat popup's widgets: the heart timer and the continue, retry and shop buttons.</summary>
public sealed class DefeatView : DelayedAdView
{
    public override IEnumerable<Button> BackButtons => [retryButton];

    internal Image heartIndicator = null!;
    internal Button continueAdButton = null!;
    internal Button retryButton = null!;
    internal Button shopButton = null!;
    internal Label? timerLabel;
    internal Label? restartLabel;

    public Image HeartIndicator => heartIndicator;

    public Button ContinueAdButton => continueAdButton;

    public Button RetryButton => retryButton;

    public Button ShopButton => shopButton;

    /// <summary>The seconds left, written in the heart.</summary>
    public Label? TimerLabel => timerLabel;

    /// <summary>Under the heart: what happens when it runs out ("The level restarts in 7 s").</summary>
    public Label? RestartLabel => restartLabel;

    protected override void Open(Action onComplete)
    {
        base.Open(onComplete);
        string level = GameInfo.Level.ToString(CultureInfo.InvariantCulture);
        UmengDisMgr.Instance.CountOnPeoples("all05", level);
        UmengDisMgr.Instance.CountOnNumber("all06", level);
        AdControl.Instance.ShowMessageAd("msg", 0, 0, null, null, null);
    }

    protected override void Close(Action onComplete)
    {
        AdControl.Instance.HideMessageAd();
        base.Close(onComplete);
    }

    // The level's retry closes the popup at once, past Close; the message advert must go with it.
    protected override void ToggleImmediate(bool state)
    {
        if (!state)
            AdControl.Instance.HideMessageAd();
        base.ToggleImmediate(state);
    }

    protected override void ShowAd()
    {
        AdControl.Instance.ShowIntAd("game_sb", null, null);
    }
}
