namespace Longshot.Game.UI.Framework;

/// <summary>
/// An animated popup that asks for its interstitial a little while after it opens. The wait is counted in
/// frames (<see cref="timeDis"/> a frame up to <see cref="delayTime"/>, the 50th frame by default), so the
/// advert never covers the popup's own opening.
/// </summary>
public abstract class DelayedAdView : AnimatedView
{
    public float delayTime = 1f;

    public float timeDis = 0.02f;

    /// <summary>The interstitial is still to be asked for, since the popup last opened.</summary>
    public bool isShowAd;

    public float mRunTime;

    protected override void Open(Action onComplete)
    {
        base.Open(onComplete);
        isShowAd = true;
        mRunTime = 0f;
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
        ShowAd();
    }

    /// <summary>Asks for this popup's interstitial, once per opening.</summary>
    protected abstract void ShowAd();
}
