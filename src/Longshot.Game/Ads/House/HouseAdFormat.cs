namespace Longshot.Game.Ads.House;

/// <summary>The full-screen kinds of house advert.</summary>
public enum HouseAdFormat
{
    /// <summary>Watched to the end for a reward; can be skipped early, forfeiting it.</summary>
    Rewarded,

    /// <summary>Shown between screens; it can be closed once its countdown is over.</summary>
    Interstitial,
}
