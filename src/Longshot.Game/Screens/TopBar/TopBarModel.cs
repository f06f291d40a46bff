using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Screens.TopBar;

/// <summary>What the bar over the game shows.</summary>
// TODO(issue 10): the bar's buttons and the rest of its values.
public sealed class TopBarModel
{
    public Subject<int> Money { get; } = new(0);

    public Subject<int> Bullet { get; } = new(0);

    public Subject<int> Level { get; } = new(0);

    public Subject<bool> LevelIndicatorVisible { get; } = new(false);

    public Subject<bool> SettingsButtonState { get; } = new(true);

    public Subject<bool> ShowMoney { get; } = new(false);

    public Subject<bool> ShowNoads { get; } = new(false);

    public Subject<bool> VisionButtonState { get; } = new(false);

    public Subject<string> VisionText { get; } = new("");

    /// <summary>The right edge's guide line, shown while the aim pans at that edge.</summary>
    public Subject<bool> RightTouchLine { get; } = new(false);

    /// <summary>The left edge's guide line, shown while the aim pans at that edge.</summary>
    public Subject<bool> LeftTouchLine { get; } = new(false);
}
