using Longshot.Game.Startup;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Services.Analytics;

/// <summary>
/// The start-up privacy check. Start-up waits for <see cref="Initialized"/> before it loads user data.
/// </summary>
public sealed class AnalyticControl : SingletonBehaviour<AnalyticControl>
{
    /// <summary>The privacy check is over (answered, or its popup closed).</summary>
    public bool Initialized { get; private set; }

    /// <summary>
    /// Runs the privacy check once. No consent check is configured in this build, so the check is over
    /// at once.
    /// </summary>
    // TODO(issue 14): ask the consent endpoint and open the consent popup when consent is needed.
    public void Initialize()
    {
        if (Initialized)
            return;
        Utilities.Print(this, "No consent check is configured; the privacy check is done.");
        Initialized = true;
    }
}
