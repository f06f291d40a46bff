using Longshot.Engine;

namespace Longshot.Game.GameFlow.Levels;

/// <summary>A normal mission.</summary>
public sealed class Level : LevelBehaviour
{
    /// <summary>The mission's setting, shown on its card.</summary>
    public LevelTypes thisLevelType { get; set; }

    public Texture? notPassedSprite { get; set; }

    public Texture? passedSprite { get; set; }
}
