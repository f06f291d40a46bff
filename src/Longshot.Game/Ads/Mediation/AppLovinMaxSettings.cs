namespace Longshot.Game.Ads.Mediation;

/// <summary>The key and ad unit ids of one mediation network, per platform.</summary>
public sealed class AppLovinMaxSettings : ISettings
{
    public string AppLovinSDKKey = "";
    public string BannerIdIOS = "";
    public string InterstitialIdIOS = "";
    public string RewardedVideoIdIOS = "";
    public string BannerIdAndroid = "";
    public string InterstitialIdAndroid = "";
    public string RewardedVideoIdAndroid = "";
}
