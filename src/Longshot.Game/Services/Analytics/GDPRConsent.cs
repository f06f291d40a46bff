namespace Longshot.Game.Services.Analytics;

/// <summary>The consent service's answer: whether the player is in a consent region (or it cannot tell).</summary>
public sealed class GDPRConsent
{
    public bool? is_request_in_eea_or_unknown { get; set; }
}
