using System.Collections;
using System.Globalization;
using System.Text.Json;
using Longshot.Engine;
using Longshot.Game.Startup;
using Longshot.Game.Startup.App;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Services.Analytics;

/// <summary>
/// The start-up privacy check: asks the consent service whether the player is in a consent region and,
/// if so and no consent is stored yet, shows the consent popup before start-up goes on. Without a
/// configured service (the desktop) the player's locale decides, and European ones are asked; without
/// network the check is skipped; an answer that failed or cannot be read counts as unknown, and the
/// player is asked.
/// </summary>
public sealed class AnalyticControl : SingletonBehaviour<AnalyticControl>
{
    public const string GdprApplicableKey = "AdKovIsGDPRApplicable";
    public const string ConsentKey = "AdKovAdConsent";

    private bool _started;

    /// <summary>The privacy check is over (answered, skipped, or its popup closed).</summary>
    public bool Initialized { get; private set; }

    /// <summary>The settings naming the consent service; read from the data directory unless set.</summary>
    public ServiceSettings? Settings { get; set; }

    public IConsentRequest Request { get; set; } = new HttpConsentRequest();

    /// <summary>The network state; the application manager's unless set.</summary>
    public IConnectivity? Connectivity { get; set; }

    /// <summary>The player's locale, read from the system unless set; it decides when no consent service is set.</summary>
    public string Locale { get; set; } = CultureInfo.CurrentCulture.Name;

    /// <summary>Whether the consent popup was opened by this check.</summary>
    public bool AskedForConsent { get; private set; }

    /// <summary>Starts the check once; <see cref="Initialized"/> turns true when it is over.</summary>
    public void Initialize()
    {
        if (_started)
            return;
        _started = true;
        AnalyticsKov.Instance.Initialize();
        StartRoutine(C_CheckConsent());
    }

    private IEnumerator C_CheckConsent()
    {
        var settings = Settings ??= ServiceSettings.Load(World);
        if (settings.ConsentEndpoint.Length == 0)
        {
            // No consent service on the desktop: the player's locale says whether to ask.
            bool required = ConsentRegions.RequiresConsent(Locale);
            Utilities.Print(this, $"No consent service is set; the locale '{Locale}' {(required ? "asks" : "asks no")} consent.");
            World.Preferences.SetInt(GdprApplicableKey, required ? 1 : 0);
            if (required)
                AskIfNoConsent();
            else
                Finish();
            yield break;
        }

        if (!(Connectivity ?? AppManager.Instance.Connectivity).IsOnline)
        {
            Utilities.Print(this, "No network; the consent check is skipped.");
            Finish();
            yield break;
        }

        using var cancellation = new CancellationTokenSource();
        Task<string> request;
        try
        {
            request = Request.GetAsync(settings.ConsentEndpoint, cancellation.Token);
        }
        catch (Exception exception) when (exception is InvalidOperationException or UriFormatException or ArgumentException)
        {
            request = Task.FromException<string>(exception);
        }

        float waited = 0f;
        while (!request.IsCompleted && waited < settings.ConsentTimeoutSeconds)
        {
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }

        if (!request.IsCompleted)
        {
            cancellation.Cancel();
            World.Log.Error($"[AnalyticControl]: the consent service did not answer within {settings.ConsentTimeoutSeconds} s.");
            AskIfNoConsent();
            yield break;
        }

        bool? inRegion = Read(request);
        if (inRegion is null)
        {
            AskIfNoConsent();
            yield break;
        }

        World.Log.Info($"GDPR Consent from the consent service: {inRegion.Value}");
        World.Preferences.SetInt(GdprApplicableKey, inRegion.Value ? 1 : 0);
        if (inRegion.Value)
            AskIfNoConsent();
        else
            Finish();
    }

    /// <summary>The flag of the answer, or null (logged) when the request failed or the answer cannot be read.</summary>
    private bool? Read(Task<string> request)
    {
        if (!request.IsCompletedSuccessfully)
        {
            World.Log.Error("[AnalyticControl]: " + (request.Exception?.GetBaseException().Message ?? "the consent request was cancelled."));
            return null;
        }

        try
        {
            var answer = JsonSerializer.Deserialize<GDPRConsent>(request.Result);
            if (answer?.is_request_in_eea_or_unknown is { } flag)
                return flag;
            World.Log.Error("[AnalyticControl]: the consent answer has no region flag.");
        }
        catch (JsonException exception)
        {
            World.Log.Error("[AnalyticControl]: the consent answer cannot be read: " + exception.Message);
        }

        return null;
    }

    private void AskIfNoConsent()
    {
        if (World.Preferences.HasKey(ConsentKey) || SplashUIManager.Instance is not { } splash)
        {
            Finish();
            return;
        }

        AskedForConsent = true;
        splash.ShowGDPRPopup(Finish);
    }

    private void Finish() => Initialized = true;
}
