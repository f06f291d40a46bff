namespace Longshot.Game.Ads.Mediation;

/// <summary>The wrapper's configuration: which network is on and each network's ids.</summary>
public sealed class AdKovSettings
{
    public bool isAdmostEnabled;
    public AdmostSettings admostSettings = new();
    public AppLovinMaxSettings appLovingSettings = new();
    public IronSourceSettings ironSourceSettings = new();
    public MoPubSettings moPubSettings = new();
}
