using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Screens.Defeat;

/// <summary>The defeat popup's state: the continue timer and whether a rewarded continue succeeded.</summary>
// TODO(issue 10): continue, retry and shop, and ad-state tracking.
public sealed class DefeatModel
{
    public float duration { get; set; } = 10f;

    public Subject<bool> Locked { get; } = new(false);

    public Subject<bool> CanWatchAd { get; } = new(false);

    /// <summary>The rewarded continue succeeded: the reloaded rifle gets its bonus rounds.</summary>
    public bool AdSuccess { get; set; }

    public Action? closeAction { get; set; }

    public void InitializeAdState()
    {
    }
}
