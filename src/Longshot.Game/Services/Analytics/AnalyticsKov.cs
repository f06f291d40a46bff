using Longshot.Engine;

namespace Longshot.Game.Services.Analytics;

/// <summary>The analytics front: every tracked event is written to the log and sent nowhere.</summary>
// TODO(issue 14): the front's object, its initialisation and the parameter forms of events.
public sealed class AnalyticsKov
{
    private static readonly WorldLocal<AnalyticsKov> s_instance = new();

    public static AnalyticsKov Instance => s_instance.Value ??= new AnalyticsKov();

    public void Firebase_TrackEvent(string text) => World.Current?.Log.Info("fire log event: " + text);
}
