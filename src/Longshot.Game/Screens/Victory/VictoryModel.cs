using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Screens.Victory;

/// <summary>The coins of a won level: the level's pay and the bonuses earned during play.</summary>
// TODO(issue 10): continue, rewarded doubling and ad-state tracking.
public sealed class VictoryModel
{
    public const float DefaultAnimationDelay = 2f;

    public Subject<int> EarnedMoney { get; } = new(0);

    /// <summary>Head-shot bonus: 100 for every head hit.</summary>
    public Subject<int> HeadMoney { get; } = new(0);

    /// <summary>One bullet that kills twice: 500.</summary>
    public Subject<int> OneShotMoney { get; } = new(0);

    /// <summary>Explosion bonus: 200 for every exploded object.</summary>
    public Subject<int> ExMoney { get; } = new(0);

    public Subject<int> LevelComplete { get; } = new(0);

    public Subject<bool> CanWatchAd { get; } = new(true);

    public Subject<bool> CompletedInteraction { get; } = new(false);

    public Action? closeAction { get; set; }

    public void InitializeAdStateTracking()
    {
    }
}
