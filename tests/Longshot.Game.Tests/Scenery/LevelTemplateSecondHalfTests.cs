/*
 * Runs the three shared level checks of LevelTemplateTests on the names at odd indices, each
 * method passing its level name straight on.
 */
namespace Longshot.Game.Tests.Scenery;

/// <summary>The other half of the levels for <see cref="LevelTemplateTests"/>, run beside it.</summary>
public sealed class LevelTemplateSecondHalfTests
{
    /// <summary>
    /// Start 1 and stride 2 take names 1, 3, 5; the other class starts at 0, so together they cover
    /// each level once.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelTemplateTests.LevelNames), 1, 2, MemberType = typeof(LevelTemplateTests))]
    public void TheLevelBuildsCleanlyWithItsPathCoversAndEnemies(string name) => LevelTemplateTests.BuildsCleanly(name);

    [Theory]
    [MemberData(nameof(LevelTemplateTests.LevelNames), 1, 2, MemberType = typeof(LevelTemplateTests))]
    public void EveryEnemyHasAClearShotFromItsCover(string name) => LevelTemplateTests.HasClearShots(name);

    [Theory]
    [MemberData(nameof(LevelTemplateTests.LevelNames), 1, 2, MemberType = typeof(LevelTemplateTests))]
    public void NoDrawnSceneryHidesAnEnemyFromItsCover(string name) => LevelTemplateTests.NothingDrawnHidesAMan(name);
}
