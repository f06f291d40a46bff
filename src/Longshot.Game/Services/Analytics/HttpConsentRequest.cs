namespace Longshot.Game.Services.Analytics;

/// <summary>The consent question as a plain HTTP GET.</summary>
public sealed class HttpConsentRequest : IConsentRequest
{
    private static readonly HttpClient s_client = new();

    public Task<string> GetAsync(string url, CancellationToken cancellation) => s_client.GetStringAsync(url, cancellation);
}
