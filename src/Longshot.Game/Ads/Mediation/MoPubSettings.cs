namespace Longshot.Game.Ads.Mediation;

/// <summary>Lists of ad unit ids of one mediation network, per platform.</summary>
public sealed class MoPubSettings : ISettings
{
    public List<string> bannerIdIOS = [];
    public List<string> interstitialIdIOS = [];
    public List<string> rewardedVideoIdIOS = [];
    public List<string> bannerIdAndroid = [];
    public List<string> interstitialIdAndroid = [];
    public List<string> rewardedVideoIdAndroid = [];
}
