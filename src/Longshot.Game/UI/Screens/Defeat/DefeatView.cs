using Longshot.Engine.UI;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.Defeat;

/// <summary>The defeat popup's widgets: the heart timer and the continue, retry and shop buttons.</summary>
public sealed class DefeatView : AnimatedView
{
    public Image heartIndicator = null!;
    public Button continueAdButton = null!;
    public Button retryButton = null!;
    public Button shopButton = null!;
    public Label? timerLabel;
    public float delayTime = 1f;
    public float timeDis = 0.02f;
    public bool isShowAd;
    public float mRunTime;

    public Image HeartIndicator => heartIndicator;

    public Button ContinueAdButton => continueAdButton;

    public Button RetryButton => retryButton;

    public Button ShopButton => shopButton;

    /// <summary>The seconds left, written in the heart.</summary>
    public Label? TimerLabel => timerLabel;

    protected override void Open(Action onComplete)
    {
        base.Open(onComplete);
        // TODO(issue 13): count "all05" and "all06" with GameInfo.Level and show the "msg" message advert.
        mRunTime = 0f;
        isShowAd = true;
    }

    protected override void Close(Action onComplete)
    {
        // TODO(issue 13): hide the message advert.
        base.Close(onComplete);
    }

    protected override void Update()
    {
        if (!isShowAd || !contentRoot.ActiveSelf)
            return;
        mRunTime += timeDis;
        if (mRunTime < delayTime)
            return;
        mRunTime = 0f;
        isShowAd = false;
        // TODO(issue 13): show the "game_sb" interstitial through the host bridge.
        this.LogInfo("Interstitial game_sb");
    }
}
