using System.Collections;
using System.Globalization;
using System.Text.Json;
using Longshot.Engine;

namespace Longshot.Game.Services.Analytics;

/// <summary>
/// The analytics front. Every tracked event is logged and, unless the player said no when asked on
/// first start, appended as one JSON line to the analytics log of the data directory; nothing is sent
/// anywhere. The attribution and social hooks do nothing.
/// </summary>
public sealed class AnalyticsKov : Component
{
    public const string FileName = "analytics.jsonl";

    private static readonly WorldLocal<AnalyticsKov> s_instance = new();

    private bool initialized;

    /// <summary>The front, made with its own object on first use and kept across scenes.</summary>
    public static AnalyticsKov Instance
    {
        get
        {
            if (s_instance.Value is { IsAlive: true } live)
                return live;
            var world = World.Current ?? throw new InvalidOperationException("Analytics needs a running world.");
            var holder = world.Spawn("AnalyticsKov");
            holder.DontDestroyOnLoad();
            return s_instance.Value = holder.AddComponent<AnalyticsKov>();
        }
    }

    public bool IsInitialized => initialized;

    public string FilePath => Path.Combine(World.DataDirectory, FileName);

    public void Initialize()
    {
        Firebase_Initialize();
        initialized = true;
    }

    public void Firebase_Initialize()
    {
        Log.Info("Enabling data collection.");
        Log.Info("Set user properties.");
    }

    /// <summary>Marks the front ready; used by the privacy check.</summary>
    public void SetInitialized() => initialized = true;

    /// <summary>Runs <paramref name="callback"/> now when ready, or on the first frame after it becomes ready.</summary>
    public void DoAfterInitialized(Action callback)
    {
        if (initialized)
            callback();
        else
            StartRoutine(C_WaitForInitialized(callback));
    }

    public void Firebase_TrackEvent(string text)
    {
        Log.Info("fire log event: " + text);
        Write(text, null);
    }

    public void Firebase_TrackEvent(string token, string key, string value) => TrackOne(token, key, value, value);

    public void Firebase_TrackEvent(string token, string key, int value) => TrackOne(token, key, value.ToString(CultureInfo.InvariantCulture), value);

    public void Firebase_TrackEvent(string token, string key, float value) => TrackOne(token, key, value.ToString(CultureInfo.InvariantCulture), value);

    public void Firebase_TrackParamEvent(string token, Parameter[] parameters)
    {
        foreach (var parameter in parameters)
            Log.Info("fire log event: " + token + " " + parameter.GetType().Name);
        Write(token, parameters.Where(p => p.Name.Length > 0).ToDictionary(p => p.Name, p => p.Value));
    }

    /// <summary>The plain-values form is not recorded.</summary>
    public void Firebase_TrackParamEvent(string token, object[] parameters)
    {
    }

    public void Firebase_RevenueEvent(string token, double ecpm)
    {
        Log.Info("Firebase_RevenueEvent: " + token);
        Write(token, new Dictionary<string, object?> { ["ecpm"] = ecpm });
    }

    public void DeferredDeeplinkCallback(string deeplinkURL) => Log.Info("Deeplink URL: " + deeplinkURL);

    public void Adjust_Initialize() => StartRoutine(SendTokenForUninstallTrack());

    public void FB_Initialize()
    {
    }

    public void FB_TrackEvent(string eventName)
    {
    }

    public void FB_TrackEventWithParams(string eventToken, float valueToSum, Dictionary<string, object> eventParams)
    {
    }

    public void FB_TrackEventWithParams(string eventToken, Dictionary<string, object> eventParams)
    {
    }

    public void FB_CollectionOfADvertiserIDS(bool isActive)
    {
    }

    public void FB_AutoLoggedEventsState(bool isActive)
    {
    }

    private static IEnumerator SendTokenForUninstallTrack()
    {
        yield return Wait.Seconds(5f);
    }

    private IEnumerator C_WaitForInitialized(Action callback)
    {
        while (!initialized)
            yield return null;
        callback();
    }

    private void TrackOne(string token, string key, string text, object value)
    {
        Log.Info("fire log event: " + token + " " + key + " " + text);
        Write(token, new Dictionary<string, object?> { [key] = value });
    }

    /// <summary>Appends one event line; the log only ever grows, so a torn last line is all a crash can leave.</summary>
    private void Write(string name, Dictionary<string, object?>? parameters)
    {
        // A player asked on first start who said no has nothing written down.
        if (!PrivacyNotice.MayNotePlay(World.Preferences))
            return;
        var line = new Dictionary<string, object?>
        {
            ["time"] = World.Clock.GetUtcNow().UtcDateTime.ToString("O", CultureInfo.InvariantCulture),
            ["frame"] = Time.FrameCount,
            ["event"] = name,
        };
        if (parameters is { Count: > 0 })
            line["params"] = parameters;
        try
        {
            File.AppendAllText(FilePath, JsonSerializer.Serialize(line) + "\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Analytics]: the event {name} could not be written to {FilePath}: {exception.Message}");
        }
    }
}
