/*
 * Checks which level LevelManager builds for a given index, and what becomes of the old level and
 * its reports when another is loaded. A test either starts a FlowWorld at an index or sets
 * PlayerData.LastPlayedLevel and calls LoadLevel, then reads flow.Level or searches the world for
 * LevelBehaviour objects. Where day or night matters, a FixedRandom is put on
 * LevelBehaviour.RandomStream in beforeScene, because the draw is made while the level is being
 * built.
 */
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Rewards;

namespace Longshot.Game.Tests.GameFlow;

public sealed class LevelManagerTests
{
    /// <summary>
    /// The three authored names fill indices 0 to 2, then the looped names X and Y repeat. Index 5
    /// is 5 - 3 = 2 places past the list, and 2 modulo 2 gives X again, now on its second pass.
    /// </summary>
    [Theory]
    [InlineData(0, "A", "Default")]
    [InlineData(1, "B", "Default")]
    [InlineData(2, "C", "NightDefaultMode")]
    [InlineData(3, "X", "Default")]          // the first looped index keeps its authored vision
    [InlineData(4, "Y", "TrijiconThermal")]  // thermal levels are never switched
    [InlineData(5, "X", "NightDefaultMode")] // later looped day levels may play by night
    [InlineData(6, "Y", "TrijiconThermal")]
    [InlineData(7, "X", "NightDefaultMode")]
    public void LevelIndicesWalkTheAuthoredListThenLoopTheRest(int index, string name, string vision)
    {
        // Every draw asks for night.
        using var flow = new FlowWorld(startLevel: index, beforeScene: w => w.Random.SetStream(LevelBehaviour.RandomStream, new FixedRandom(1)));

        Assert.Equal(name, flow.Level.Name);
        Assert.Equal(Enum.Parse<Visions>(vision), flow.Level.levelVision);
    }

    [Fact]
    public void ADayLevelPastTheFirstLoopCanStayByDay()
    {
        // With one looped name, index 4 is already the second pass over X, where the draw counts.
        // A draw of 0 leaves it by day.
        using var flow = new FlowWorld(startLevel: 4, looped: ["X"], beforeScene: w => w.Random.SetStream(LevelBehaviour.RandomStream, new FixedRandom(0)));

        Assert.Equal("X", flow.Level.Name);
        Assert.Equal(Visions.Default, flow.Level.levelVision);
    }

    [Fact]
    public void LoadingReplacesTheLevelAndOnlyTheNewOneReports()
    {
        // The popup has to exist before level 0 is built, or a ShowCount of 1 at the end would not
        // show that level 0 made no offer.
        using var flow = new FlowWorld(beforeScene: w => w.Spawn("AddBubblePopup").AddComponent<AddBubblePopup>());
        var bubble = AddBubblePopup.instance!;
        var reports = new List<bool>();
        LevelManager.LevelCompleted.Subscribe(args => reports.Add(args.success));
        int loads = 0;
        LevelManager.LevelLoaded.Subscribe(() => loads++);
        var first = flow.Level;

        PlayerData.LastPlayedLevel = 2;
        flow.Levels.LoadLevel();
        // The replaced level completes first. Were it still listened to, reports would hold two
        // entries instead of one.
        first.LevelCompleteState(false);
        flow.Level.LevelCompleteState(false);

        Assert.True(first.SceneObject.IsDestroyed);
        Assert.Equal("C", flow.Level.Name);
        Assert.Single(flow.World.FindObjectsOfType<LevelBehaviour>());
        Assert.Equal([false], reports);
        Assert.Equal(1, loads);
        // Level 0 had no coin-bubble offer; the later one has.
        Assert.Equal(1, bubble.ShowCount);
    }

    [Fact]
    public void ResumingListensAgainAfterTheReport()
    {
        using var flow = new FlowWorld();
        int reports = 0;
        LevelManager.LevelCompleted.Subscribe(_ => reports++);

        flow.Level.LevelCompleteState(false);
        flow.Levels.ResumeLevel();
        // A second resume must not add a second listener: that would make the last completion
        // report twice, for a total of 3.
        flow.Levels.ResumeLevel();
        flow.Level.LevelCompleteState(false);

        Assert.Equal(2, reports);
    }

    [Fact]
    public void AMissingTemplateIsLoggedAndLeavesNoLevel()
    {
        using var flow = new FlowWorld(levels: ["A", "Nowhere"]);
        var first = flow.Level;

        // Index 1 names a level without a template. The old level goes all the same, so a failed
        // load ends with an empty world.
        PlayerData.LastPlayedLevel = 1;
        flow.Levels.LoadLevel();

        Assert.True(flow.Test.Logged("LevelPrefabs/Nowhere"));
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.Empty(flow.World.FindObjectsOfType<LevelBehaviour>());
    }

    [Fact]
    public void PastTheAuthoredListWithoutLoopedLevelsNothingIsBuilt()
    {
        // Level A is standing when index 3 is asked for, so the empty search below also shows that
        // it was taken away.
        using var flow = new FlowWorld(levels: ["A"], looped: []);
        PlayerData.LastPlayedLevel = 3;

        flow.Levels.LoadLevel();

        Assert.Empty(flow.World.FindObjectsOfType<LevelBehaviour>());
        Assert.True(flow.Test.Logged("has no level to play"));
    }

    [Fact]
    public void TheNameListsCanBeWrittenFromLevelObjects()
    {
        using var flow = new FlowWorld();
        var generator = flow.World.Spawn("Generator").AddComponent<GenerateLevelList>();
        var first = flow.World.Spawn("Desert01").AddComponent<Level>();
        var second = flow.World.Spawn("Forest01").AddComponent<Level>();
        var bonus = flow.World.Spawn("Bonus01").AddComponent<BonusLevel>();

        generator.GenerateList([first, second], [bonus]);

        Assert.Same(generator, GenerateLevelList.Instance);
        Assert.Equal(["Desert01", "Forest01"], generator._levelNameList);
        Assert.Equal(["Bonus01"], generator._loopedLevelNameList);
    }

    private sealed class FixedRandom(int value) : Random
    {
        /// <summary>
        /// The bound is ignored, so the value given must itself lie below whatever maxValue the
        /// caller passes.
        /// </summary>
        public override int Next(int maxValue) => value;
    }
}
