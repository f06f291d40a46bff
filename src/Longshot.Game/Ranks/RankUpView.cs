/*
 * Holds the popup's widgets for RankUpViewModel and names the interstitial to request;
 * RankUpScreen.Build fills the fields after adding the component.
 */
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.Ads;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Ranks;

/// <summary>The rank-up popup's widgets: the old and new rank and the close button.</summary>
public sealed class RankUpView : DelayedAdView
{
    public override IEnumerable<Button> BackButtons => [_closeButton];

    /// <summary>
    /// Null until RankUpScreen.Build assigns them, despite the non-nullable types, so nothing may
    /// read these three fields earlier.
    /// </summary>
    public Button _closeButton = null!;
    public RankView _oldRankContainer = null!;
    public RankView _newRankContainer = null!;

    public Button CloseButton => _closeButton;

    public RankView OldRankContainer => _oldRankContainer;

    public RankView NewRankContainer => _newRankContainer;

    protected override void ShowAd()
    {
        AdControl.Instance.ShowIntAd("game_dj", null, null);
    }
}
