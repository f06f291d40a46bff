namespace Longshot.Game.Ads.Tally;

/// <summary>The local tally of events sent to the host: per key, and per key and label.</summary>
public sealed class UmengSave
{
    public Dictionary<string, Dictionary<string, int>> umengKeyLabel = [];
    public Dictionary<string, int> umengKey = [];
}
