namespace Longshot.Game.Services.Analytics;

/// <summary>Fetches the consent service's answer as text.</summary>
public interface IConsentRequest
{
    Task<string> GetAsync(string url, CancellationToken cancellation);
}
