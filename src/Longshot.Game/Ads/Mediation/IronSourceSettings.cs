namespace Longshot.Game.Ads.Mediation;

/// <summary>The application ids of one mediation network, per platform.</summary>
public sealed class IronSourceSettings : ISettings
{
    public string ApplicationIdIOS = "";
    public string ApplicationIdAndroid = "";
}
