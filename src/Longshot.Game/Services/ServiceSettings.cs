using System.Text.Json;
using Longshot.Engine;

namespace Longshot.Game.Services;

/// <summary>
/// The desktop's switches for the store, the privacy check and the reminders, read from
/// "services.json" in the data directory. A missing file gives the defaults; a damaged one is logged
/// and gives the defaults too.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    private static readonly JsonSerializerOptions s_json = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Every purchase is declined after the player confirms it (to play the failure path).</summary>
    public bool FailEveryPurchase { get; set; }

    /// <summary>Currency of the local store's prices.</summary>
    public string Currency { get; set; } = "USD";

    /// <summary>HTTP address answering whether the player is in a consent region; empty skips the check.</summary>
    public string ConsentEndpoint { get; set; } = "";

    /// <summary>Seconds the consent request may take before it counts as failed.</summary>
    public float ConsentTimeoutSeconds { get; set; } = 5f;

    public static ServiceSettings Load(World world)
    {
        string path = Path.Combine(world.DataDirectory, FileName);
        if (!File.Exists(path))
            return new ServiceSettings();
        try
        {
            return JsonSerializer.Deserialize<ServiceSettings>(File.ReadAllText(path), s_json) ?? new ServiceSettings();
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"[ServiceSettings]: {path} could not be read ({exception.Message}); using the defaults.");
            return new ServiceSettings();
        }
    }
}
