using Longshot.Engine;

namespace Longshot.Game.UI.Screens.Defeat;

/// <summary>"Now" as the world's real time since start, so the defeat timer runs through a paused game.</summary>
internal sealed class UnscaledClock : TimeProvider
{
    private static readonly DateTimeOffset s_epoch = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private readonly GameTime _time;

    public UnscaledClock(GameTime time) => _time = time;

    public override DateTimeOffset GetUtcNow() => s_epoch.AddSeconds(_time.RealtimeSinceStartup);
}
