/*
 * Follows a soldier from the player's shot to the rounds he sends back: the delay until he hears
 * it, the pose he takes, the rhythm and aim of his fire, and what his rounds may touch. A
 * PlayerWorld supplies the player and rifle, and soldiers are made from the game's own template.
 * The tests open the scope, fire, and step simulated time, then count live EnemyTracer objects to
 * learn how often a soldier has fired. Time moves only when a test steps it, so the waits are
 * exact to about a frame.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Animation;
using Longshot.Engine.Physics;
using Longshot.Game.Battlefield;
using Longshot.Game.Paths;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Tests.Player;

namespace Longshot.Game.Tests.Battlefield;

public sealed class EnemyAdvancedTests
{
    [Fact]
    public void TheFirstShotAlertsASoldierWhoHoldsHisPoseAndFiresHalfASecondLaterThenEverySecond()
    {
        using var game = new PlayerWorld();
        // A fixed seed makes the enemies' random draws the same on each run.
        World.Current!.Random.SeedStream(EnemyManager.RandomStream, 7);
        // Off the line of fire, so the player's own shot strikes nothing.
        var soldier = game.World.Instantiate(game.World.Assets.LoadTemplate("Enemies/Soldier"))!;
        soldier.Transform.Position = new Vector3(60, 0, 20);
        var enemy = soldier.GetComponent<EnemyAdvanced>()!;
        game.OpenScope();

        // Three seconds in the scope without a shot: being aimed at must not alert him.
        game.Test.StepSeconds(3f);
        Assert.Equal(0, Tracers(game.World));
        Assert.Null(enemy.Target);

        game.Fire();
        // He moves once he hears the report, after the round has landed, not on the frame of the shot.
        Assert.Equal("", enemy.currentAnim);
        float firedAt = game.World.Time.Time;
        Assert.True(game.Test.StepUntil(() => enemy.currentAnim != "", maxFrames: 120), "the shot alerted nobody");
        float heardAfter = EnemyAdvanced.ReactionDelay(Vector3.Distance(game.Rifle.Transform.Position, soldier.Transform.Position));
        // The delay depends on the distance between rifle and soldier. The margins allow for time
        // moving in whole frames, so the change of pose is seen a little off the exact moment.
        Assert.InRange(game.World.Time.Time - firedAt, heardAfter - 0.02f, heardAfter + 0.04f);
        string pose = enemy.currentAnim;
        Assert.Contains(pose, enemy.animString);
        Assert.True(soldier.GetComponent<Animator>()!.GetCurrentStateInfo(0).IsName(pose));
        // The two waits straddle the half second: no round after 0.45 s, one after 0.55 s.
        game.Test.StepSeconds(0.45f);
        Assert.Equal(0, Tracers(game.World));
        game.Test.StepSeconds(0.1f);
        Assert.Equal(1, Tracers(game.World));
        Assert.Same(game.Player.SceneObject, enemy.Target);
        // This brings the time since the alert to 2.55 s. Rounds at about 0.5, 1.5 and 2.5 s make
        // three.
        game.Test.StepSeconds(2f);

        Assert.Equal(3, Tracers(game.World));
        // The later shots of the player alert nobody again.
        game.WaitForBolt();
        game.Fire();
        Assert.Equal(pose, enemy.currentAnim);
        Assert.True(game.Test.StepUntil(() => !enemy.isLook, maxFrames: 120), "the soldier never faced the player");
        var toPlayer = game.Player.Transform.Position - soldier.Transform.Position;
        // A dot product above 0.95 means he faces within about 18 degrees of the player.
        Assert.True(Vector3.Dot(Vector3.Normalize(toPlayer), soldier.Transform.Forward) > 0.95f);
    }

    [Fact]
    public void TheFirstShotAlertsEverySoldierAliveThenAndALaterArrivalOnlyAtTheNextShot()
    {
        using var game = new PlayerWorld();
        World.Current!.Random.SeedStream(EnemyManager.RandomStream, 9);
        var template = game.World.Assets.LoadTemplate("Enemies/Soldier");
        var early = new[] { new Vector3(60, 0, 20), new Vector3(-60, 0, 25) }
            .Select(at =>
            {
                var soldier = game.World.Instantiate(template)!;
                soldier.Transform.Position = at;
                return soldier.GetComponent<EnemyAdvanced>()!;
            })
            .ToArray();
        game.OpenScope();
        game.Test.StepSeconds(1f);

        game.Fire();
        // He arrives after the shot but before its report has had time to reach anyone, so who is
        // alerted must be settled at the moment of firing.
        var late = game.World.Instantiate(template)!;
        late.Transform.Position = new Vector3(70, 0, 30);
        var latecomer = late.GetComponent<EnemyAdvanced>()!;
        // The farthest soldier stands some 76 units from the origin, so the delay for 80 leaves a
        // margin. The extra 0.55 s covers the half second before the first round and ends well
        // before the second, hence two tracers from two soldiers.
        game.Test.StepSeconds(EnemyAdvanced.ReactionDelay(80f) + 0.55f);

        Assert.All(early, enemy => Assert.Same(game.Player.SceneObject, enemy.Target));
        Assert.Null(latecomer.Target);
        Assert.Equal(2, Tracers(game.World));

        game.WaitForBolt();
        game.Fire();
        game.Test.StepSeconds(EnemyAdvanced.ReactionDelay(80f) + 0.55f);
        Assert.Same(game.Player.SceneObject, latecomer.Target);
    }

    [Fact]
    public void WithNoSpreadEveryRoundFliesAtAPointOneUnitBelowTheTarget()
    {
        using var game = new PlayerWorld();
        var soldier = game.World.Instantiate(game.World.Assets.LoadTemplate("Enemies/Soldier"))!;
        soldier.Transform.Position = new Vector3(60, 0, 20);
        var enemy = soldier.GetComponent<EnemyAdvanced>()!;
        // Without spread the aim has no random part, so the line can be checked closely.
        enemy.ShootSpread = 0f;
        game.OpenScope();
        game.Test.StepSeconds(1f);

        game.Fire();
        game.Test.StepSeconds(EnemyAdvanced.ReactionDelay(70f) + 0.55f);

        var tracer = game.World.AllObjects().Single(o => o.Name == "EnemyTracer" && !o.IsDestroyed);
        // A round flies straight along its nose, so its line passes through the aim point.
        var aim = game.Player.Transform.Position - Vector3.UnitY;
        var line = tracer.Transform.Forward;
        var offset = aim - tracer.Transform.Position;
        // Taking away the part of the offset that runs along the line leaves its distance from the
        // line. With offset (3, 0, 4) and line (0, 0, 1), what remains is (3, 0, 0), a miss of 3.
        Assert.True((offset - Vector3.Dot(offset, line) * line).Length() < 0.05f);
        Assert.True(Vector3.Dot(Vector3.Normalize(tracer.GetComponent<Rigidbody>()!.Velocity), line) > 0.999f);
    }

    // Rounds once carried a trigger ball, and an end of line they flew through lost the level.
    [Fact]
    public void AnEnemyRoundThatCrossesTheEndOfAGuardedPathDoesNotLoseTheLevel()
    {
        using var game = new PlayerWorld(gameScene: true);
        var level = LevelManager.Instance!.CurrentLevel!;
        var outcomes = new List<bool>();
        // Collects wins and losses alike, so an empty list means that the level has not ended at
        // all.
        level.Completed += outcomes.Add;
        var end = game.World.Spawn("EndOfLine", level.Transform);
        end.Transform.Position = new Vector3(0, 1, -10);
        end.AddComponent<BoxCollider>().IsTrigger = true;
        // Deep enough that a round cannot step over it between two physics steps.
        end.Transform.LocalScale = new Vector3(20, 4, 8);
        end.AddComponent<EndOfLine>();
        var soldier = game.World.Instantiate(game.World.Assets.LoadTemplate("Enemies/Soldier"), level.Transform)!;
        game.Test.Step();

        // Fired directly from z -20 towards +Z, so the round must cross the end of line centred at
        // z -10. The check that it got beyond z 0 shows that it really went through and did not
        // stop short.
        soldier.GetComponent<EnemyAdvanced>()!.ShootTarget(new Vector3(0, 1, -20), Vector3.UnitZ);
        var round = game.World.AllObjects().Single(o => o.Name == "EnemyTracer");
        game.Test.StepSeconds(0.5f);

        Assert.Empty(outcomes);
        Assert.True(round.Transform.Position.Z > 0f, "the round flew through");
    }

    // Each round lives 3 s, longer than these tests watch, so the live rounds are the rounds fired.
    private static int Tracers(World world) => world.AllObjects().Count(o => o.Name == "EnemyTracer" && !o.IsDestroyed);
}
