/*
 * Plays the game through the automatic marksman and checks that he wins with few rounds, from a
 * single soldier on the test range to two whole levels with the screens between them. The first
 * tests install the game themselves; the later ones use MarksmanRange, which does the same set-up
 * and offers points measured from the player. A test places its targets, spawns the marksman, and
 * steps until the level reports an outcome or a frame limit runs out. The marksman's own counts of
 * shots, misses and taps then show how he got there.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Battlefield;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Player;
using Longshot.Game.Startup;
using Longshot.Tools.Autoplay;

namespace Longshot.Game.Tests.Player;

public sealed class MarksmanTests
{
    [Fact]
    public void TheMarksmanScopesInHeadshotsTheSoldierAndTheLevelIsWon()
    {
        using var game = new GameTestWorld();
        var world = game.World;
        // The random streams are seeded before Install, so draws made during start-up are
        // repeatable too.
        World.Current!.Random.SeedStream(LevelBehaviour.RandomStream, 3);
        World.Current!.Random.SeedStream(Longshot.Game.Paths.WPBehaviour.RandomStream, 3);
        World.Current!.Random.SeedStream(EnemyManager.RandomStream, 3);
        GameBootstrap.Install(world, [TestRangeLevel.Use]);
        // A loaded level is not enough: the player must also have control of the gun, which comes
        // only once he is at his cover.
        Assert.True(game.Test.StepUntil(() => world.FindObjectOfType<LevelManager>()?.CurrentLevel is not null && PlayerController.player is { isGunControl: true }, maxFrames: 600));
        var level = LevelManager.Instance!.CurrentLevel!;
        var outcomes = new List<bool>();
        // Subscribed before the marksman exists, so no result can come in unheard.
        level.Completed += outcomes.Add;

        // Sixty metres out where the player looks, and the enemy area the scope opens towards, as a level's position would be.
        var player = PlayerController.player!;
        // The height is dropped before normalising, so the 60 m are measured along level ground
        // even if the player looks up or down.
        var facing = player.Transform.Forward with { Y = 0f };
        var at = player.Transform.Position + Vector3.Normalize(facing) * 60f;
        var soldier = world.Instantiate(world.Assets.LoadTemplate("Enemies/Soldier"), at, MathUtil.LookRotation(-facing, Vector3.UnitY))!;
        player.lookTarget = soldier.Transform;
        var enemies = EnemyManager.Instance!;
        enemies.enemyList.Add(soldier);
        // Set by hand because the soldier was put into the world directly, without a spawner to
        // count him.
        enemies.currentLevel_enemyCounter = enemies.enemyCounter = 1;
        var marksman = world.Spawn("Marksman").AddComponent<Marksman>();

        Assert.True(game.Test.StepUntil(() => outcomes.Count > 0, maxFrames: 60 * 60), $"no win after {marksman.Shots} shots");
        Assert.True(outcomes[0], $"lost after {marksman.Shots} shots");
        // The rifleman moves about, so a shot may go wide; a marksman needs few.
        Assert.InRange(marksman.Shots, 1, 3);
        // A dead man may be destroyed or only switched off, so either counts.
        Assert.True(soldier.IsDestroyed || !soldier.ActiveInHierarchy);
        Assert.Equal(0, world.ExceptionCount);
    }

    // Regression: a cover left before the marksman's tap had raised the scope left him waiting for ever at the next.
    [Fact]
    public void ACoverLeftBeforeTheTapRaisedTheScopeGetsATapAtTheNext()
    {
        using var game = new GameTestWorld();
        var world = game.World;
        GameBootstrap.Install(world, [TestRangeLevel.Use]);
        Assert.True(game.Test.StepUntil(() => world.FindObjectOfType<LevelManager>()?.CurrentLevel is not null && PlayerController.player is { isGunControl: true }, maxFrames: 600));
        var player = PlayerController.player!;
        var soldier = world.Instantiate(world.Assets.LoadTemplate("Enemies/Soldier"), player.Transform.Position + player.Transform.Forward * 60f, Quaternion.Identity)!;
        EnemyManager.Instance!.enemyList.Add(soldier);
        var marksman = world.Spawn("Marksman").AddComponent<Marksman>();
        // Only the tap that raises the scope is under test; a shot could end the level before the
        // second cover.
        marksman.holdFire = true;

        // The tap goes in; the player leaves the cover before it lands.
        game.Test.Step();
        // Leaving the cover is imitated by hand: gun control goes and the scope's object is
        // switched off. Finding that object active at the end therefore takes a new tap.
        player.isGunControl = false;
        player.fpsMod!.SetActive(false);
        game.Test.StepSeconds(1f);
        player.isGunControl = true;

        Assert.True(game.Test.StepUntil(() => player.fpsMod.ActiveSelf, maxFrames: 120), "no tap at the next cover");
    }

    [Fact]
    public void TheMarksmanPlaysTheFirstLevelFromItsFirstCoverToTheWin()
    {
        using var game = new GameTestWorld();
        var world = game.World;
        World.Current!.Random.SeedStream(LevelBehaviour.RandomStream, 5);
        World.Current!.Random.SeedStream(Longshot.Game.Paths.WPBehaviour.RandomStream, 5);
        World.Current!.Random.SeedStream(EnemyManager.RandomStream, 5);
        GameBootstrap.Install(world);
        // Spawned before the game scene is up, so he must be kept through scene loads or he would
        // be gone when the level starts.
        var marksman = world.Spawn("Marksman").AddComponent<Marksman>();
        marksman.SceneObject.DontDestroyOnLoad();

        // Looked for, not asked of Instance: asking before the game scene is up would make a stray manager.
        Assert.True(game.Test.StepUntil(() => world.FindObjectOfType<LevelManager>()?.CurrentLevel is not null, maxFrames: 600));
        var first = LevelManager.Instance!.CurrentLevel!;
        var outcomes = new List<bool>();
        first.Completed += outcomes.Add;

        // Three positions of riflemen placed straight into the level, each cleared from its own cover.
        Assert.True(game.Test.StepUntil(() => outcomes.Count > 0, maxFrames: 60 * 90), $"no result after {marksman.Shots} shots");
        Assert.True(outcomes[0], $"lost after {marksman.Shots} shots");
        // The win has to reach the stored progress as well, not just the Completed event.
        Assert.Equal(1, Longshot.Game.Persistence.PlayerData.LastPlayedLevel);
        // Each of the three positions should cost at least one round; the upper limit leaves room
        // for some misses.
        Assert.InRange(marksman.Shots, 3, 12);
        Assert.Equal(0, world.ExceptionCount);
    }

    // The loot box's own continue was once not among the buttons it knew, and the run stood still after the first win.
    [Fact]
    public void TheMarksmanGoesOnThroughTheScreensAfterAWinToTheNextLevel()
    {
        using var game = new GameTestWorld();
        var world = game.World;
        World.Current!.Random.SeedStream(LevelBehaviour.RandomStream, 5);
        World.Current!.Random.SeedStream(Longshot.Game.Paths.WPBehaviour.RandomStream, 5);
        World.Current!.Random.SeedStream(EnemyManager.RandomStream, 5);
        var keeper = world.Spawn("LevelRun");
        var run = keeper.AddComponent<Longshot.Tools.Runs.LevelRun>();
        // Both ends are included: 0 to 1 makes two levels, hence two outcomes below.
        run.First = 0;
        run.Last = 1;
        keeper.DontDestroyOnLoad();
        // The run is set up and begun before Install, so it is already in charge when the first
        // level loads.
        run.Begin();
        GameBootstrap.Install(world);
        var marksman = world.Spawn("Marksman").AddComponent<Marksman>();
        marksman.SceneObject.DontDestroyOnLoad();

        // One limit covers both levels and the screens between them, so a screen the marksman
        // cannot leave shows up here, with his taps in the message.
        Assert.True(game.Test.StepUntil(() => run.Done, maxFrames: 60 * 150), $"stood still after {run.Levels.Count} levels, {marksman.ButtonTaps} taps");

        Assert.Equal(["won", "won"], run.Levels.Select(level => level.Outcome));
        Assert.Equal(0, world.ExceptionCount);
    }

    // Each alone carries the round a head's width off: the first round hits only with both allowed for.
    [Fact]
    public void TheFirstRoundMeetsASoldierWalkingAcrossACrossWind()
    {
        using var range = new MarksmanRange();
        var wind = range.World.Spawn("Weather").AddComponent<AsEnvironment>();
        // The wind points right while the soldier walks left, so both corrections lead to the same
        // side and add up instead of cancelling out.
        wind.WindSpeed = range.Right * 80f;
        var soldier = range.Soldier(range.Ahead(60f, right: 4f));
        // Starting 4 m to the right at 2.5 m/s, he crosses the player's line after 1.6 s and is
        // still walking whenever the shot comes.
        soldier.AddComponent<Stroll>().Velocity = -range.Right * 2.5f;
        var marksman = range.Marksman();

        Assert.True(range.Test.StepUntil(() => range.Outcomes.Count > 0, maxFrames: 60 * 30), $"no result after {marksman.Shots} shots ");

        Assert.True(range.Outcomes[0]);
        Assert.Equal(1, marksman.Shots);
        Assert.Equal(0, marksman.Misses);
    }

    // More than one drag can turn: the finger pans at the screen's edge, then drags back onto him.
    [Fact]
    public void ASoldierFarOffToTheSideIsReachedByPanningAtTheScreensEdge()
    {
        using var range = new MarksmanRange();
        // tan 60° × 40 is about 69 m, which puts the soldier 60 degrees to the left and about 80 m
        // away.
        var side = MathF.Tan(60f * MathF.PI / 180f) * 40f;
        range.Soldier(range.Ahead(40f, right: -side));
        var ahead = range.World.Spawn("Ahead");
        ahead.Transform.Position = range.Ahead(60f);
        // Must come after Soldier, which makes the first man placed the look target. Pointing it
        // straight ahead again means the scope does not open on him.
        PlayerController.player!.lookTarget = ahead.Transform;
        var marksman = range.Marksman();

        Assert.True(range.Test.StepUntil(() => range.Outcomes.Count > 0, maxFrames: 60 * 30), $"no result after {marksman.Shots} shots; {marksman.State}");

        Assert.True(range.Outcomes[0]);
        Assert.Equal(1, marksman.Shots);
    }

    [Theory]
    [InlineData(70, "Head")]
    [InlineData(150, "Spine")]
    public void TheMarksmanShootsTheBodyOnlyWhenTheRifleKillsWithABodyShot(int gunDamage, string zoneStruck)
    {
        using var range = new MarksmanRange();
        // With 70 a body shot leaves 30 of the soldier's 100 health, so the head is needed; with
        // 150 the body is enough. It is set before the marksman is spawned, so he never aims by
        // another value.
        Longshot.Game.Persistence.PlayerData.GunDamage = gunDamage;
        var soldier = range.Soldier(range.Ahead(50f));
        var marksman = range.Marksman();

        Assert.True(range.Test.StepUntil(() => range.Outcomes.Count > 0, maxFrames: 60 * 30), $"no result after {marksman.Shots} shots");

        Assert.True(range.Outcomes[0]);
        Assert.Equal(1, marksman.Shots);
        Assert.Equal(zoneStruck, soldier.GetComponent<DamageManager>()!.hitobject?.Name);
    }

    // Behind him too: the round's last hit test covers a stretch past the man it stops in.
    [Theory]
    [InlineData(35f)]
    [InlineData(58f)]
    public void TheMarksmanHoldsFireWhileAnAllyIsOnTheLineAndShootsOnceHeIsClear(float allyAt)
    {
        using var range = new MarksmanRange();
        range.Soldier(range.Ahead(50f));
        // The soldier stands at 50 m, so the ally is 15 m in front of him in one case and 8 m
        // behind him in the other.
        var ally = range.Ally(range.Ahead(allyAt));
        var marksman = range.Marksman();

        // Six seconds give him ample time to aim, so that no shot means he is holding back and not
        // merely slow.
        range.Test.StepSeconds(6f);
        Assert.Equal(0, marksman.Shots);
        Assert.Empty(range.Outcomes);

        // Six metres clear a block only 0.8 m wide, and the same marksman must then fire without
        // being set up anew.
        ally.Transform.Position += range.Right * 6f;
        Assert.True(range.Test.StepUntil(() => range.Outcomes.Count > 0, maxFrames: 60 * 30), $"no result after {marksman.Shots} shots");
        Assert.True(range.Outcomes[0]);
        Assert.Equal(1, marksman.Shots);
    }

    [Fact]
    public void TwoMenBesideADrumAreTakenWithOneRoundIntoTheDrum()
    {
        using var range = new MarksmanRange();
        var men = new[] { range.Soldier(range.Ahead(60f, right: -2.5f)), range.Soldier(range.Ahead(60f, right: 2.5f)) };
        // The drum stands 3 m nearer than the men and 2.5 m to the side of each, about 3.9 m from
        // either, so its blast must reach that far.
        range.World.Instantiate(range.World.Assets.LoadTemplate("Props/ExplosiveBarrel"), range.Ahead(57f), Quaternion.Identity);
        var marksman = range.Marksman();

        Assert.True(range.Test.StepUntil(() => range.Outcomes.Count > 0, maxFrames: 60 * 30), $"no result after {marksman.Shots} shots");

        Assert.True(range.Outcomes[0]);
        Assert.Equal(1, marksman.Shots);
        // Each man's health is checked on its own because Soldier leaves the enemy counter at 1
        // however many are placed, so the win alone does not prove that both died.
        Assert.All(men, man => Assert.True(man.GetComponent<DamageManager>()!.hp <= 0));
    }
}
