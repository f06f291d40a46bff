namespace Longshot.Game.Tests.Scenery;

/// <summary>A third of the levels for <see cref="LevelPlaythroughTests"/>, played beside it.</summary>
public sealed class LevelPlaythroughSecondThirdTests
{
    [Theory]
    [MemberData(nameof(LevelTemplateTests.LevelNames), 1, 3, MemberType = typeof(LevelTemplateTests))]
    public void TheMarksmanWinsTheLevelWithTheRoundsItHas(string name) => LevelPlaythroughTests.MarksmanWins(name);
}
