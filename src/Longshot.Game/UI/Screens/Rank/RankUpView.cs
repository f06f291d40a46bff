/*
 * Holds the rank-up popup's widgets and requests one advert shortly after each opening. Open arms
 * the request and resets the counter; Update counts while the content is active, then disarms and
 * calls AdControl.
 */
using Longshot.Engine.UI;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;
using Longshot.Game.Ads;

namespace Longshot.Game.UI.Screens.Rank;

/// <summary>The rank-up popup's widgets: the old and new rank and the close button.</summary>
public sealed class RankUpView : AnimatedView
{
    public Button _closeButton = null!;
    public RankView _oldRankContainer = null!;
    public RankView _newRankContainer = null!;
    public float delayTime = 1f;
    public float timeDis = 0.02f;
    public bool isShowAd;
    public float mRunTime;

    public Button CloseButton => _closeButton;

    public RankView OldRankContainer => _oldRankContainer;

    public RankView NewRankContainer => _newRankContainer;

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
        // Adds a fixed step per update, not elapsed time: 1 / 0.02 means about 50 updates,
        // whatever the frame rate.
        mRunTime += timeDis;
        if (mRunTime < delayTime)
            return;
        mRunTime = 0f;
        isShowAd = false;
        AdControl.Instance.ShowIntAd("game_dj", null, null);
    }
}
