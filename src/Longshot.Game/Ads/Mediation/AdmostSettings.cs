namespace Longshot.Game.Ads.Mediation;

/// <summary>Application and ad unit ids of one mediation network, per platform.</summary>
public sealed class AdmostSettings : ISettings
{
    public string ApplicationIdIOS = "";
    public string BannerIdIOS = "";
    public string InterstitialIdIOS = "";
    public string RewardedVideoIdIOS = "";
    public string ApplicationIdAndroid = "";
    public string BannerIdAndroid = "";
    public string InterstitialIdAndroid = "";
    public string RewardedVideoIdAndroid = "";
}
