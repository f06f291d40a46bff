using Longshot.Engine;
using Longshot.Game.GameFlow.Levels;

namespace Longshot.Game.Tests.Player;

/// <summary>
/// Makes a game scene play the bare test range at every level index, for tests that stand their own
/// targets on an open line of fire; the real levels' scenery and riflemen would be in the way.
/// </summary>
internal static class TestRangeLevel
{
    public const string Name = "TestRange";

    /// <summary>Run after the game scene is built and before its first frame, when the first level loads.</summary>
    public static void Use(World world, Scene? scene = null)
    {
        var levels = world.FindObjectOfType<LevelManager>(includeInactive: true)!;
        levels.levelNameList.Clear();
        levels.levelNameList.Add(Name);
        levels.loopedLevelNameList.Clear();
        levels.loopedLevelNameList.Add(Name);
    }
}
