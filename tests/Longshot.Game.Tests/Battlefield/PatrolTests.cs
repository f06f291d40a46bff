/*
 * Exercises patrol and wandering behaviour in small worlds built by hand, without installing the
 * game. The sentry tests lay a navigation grid first, then either assemble a zone with walk points
 * and a sentry beneath it or instantiate the patrol template, and step the world while sampling
 * position, agent and animator. Alerts are given by calling OnShoot directly. The wanderer test
 * uses physics instead: a floor collider and a character controller, with no navigation grid.
 * Tests whose outcome depends on random choices seed the enemy stream before the first step.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Animation;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Game.Battlefield;
using Longshot.Game.Characters;

namespace Longshot.Game.Tests.Battlefield;

public sealed class PatrolTests
{
    /// <summary>
    /// The corners of the beat. DistanceOutside repeats their extents as literal bounds, so moving
    /// a point means changing those bounds too.
    /// </summary>
    private static readonly Vector3[] s_points = [new(-8, 0, 0), new(8, 0, 0), new(0, 0, -10)];

    [Fact]
    public void ASentryWalksBetweenHisZonesPointsUntilTheFirstShotThenStandsStill()
    {
        using var test = TestWorld.Create(1f / 60);
        World.Current!.Random.SeedStream(EnemyManager.RandomStream, 11);
        WalkableGround(test);
        var zone = test.Spawn("zone", Vector3.Zero).AddComponent<EnemySpawner>();
        foreach (var point in s_points)
        {
            var mark = test.Spawn("walk point", zone.Transform);
            // Set after parenting and through the world position, so the points stay where the
            // table puts them wherever the zone stands.
            mark.Transform.Position = point;
            zone.enemyWalkPoints.Add(mark.Transform);
        }

        // Being a child of the zone is the only link the test gives him; the later check on
        // enemySpawner shows that he found the zone through it.
        var sentry = test.Spawn("sentry", zone.Transform);
        var agent = sentry.AddComponent<NavAgent>();
        agent.Speed = 4f;
        var enemy = sentry.AddComponent<EnemyAdvanced>();

        var visited = new HashSet<int>();
        float farthestOff = 0f;
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            test.Step();
            var at = sentry.Transform.Position;
            for (int i = 0; i < s_points.Length; i++)
            {
                // The radius is small against the gaps between points, the shortest of which is
                // about 12.8, so one position can't count for two points.
                if (Vector3.Distance(at, s_points[i]) < 0.3f)
                    visited.Add(i);
            }

            farthestOff = MathF.Max(farthestOff, DistanceOutside(at));
        }

        Assert.Same(zone, enemy.enemySpawner);
        Assert.True(visited.Count >= 2, $"reached only the points {string.Join(", ", visited)}");
        // He walks from point to point: never outside the area they span.
        Assert.True(farthestOff < 0.5f, $"strayed {farthestOff} from his beat");

        // Alerted mid-stride: he stops where he is and stays there.
        test.StepUntil(() => agent.Velocity.LengthSquared() > 1f, maxFrames: 600);
        enemy.OnShoot();
        test.Step();
        // Measured one step after the alert, which leaves him that frame to take the halt in.
        var stoppedAt = sentry.Transform.Position;
        test.StepSeconds(6f);
        Assert.True(Vector3.Distance(stoppedAt, sentry.Transform.Position) < 1e-3f, $"walked on to {sentry.Transform.Position}");
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void TheSentryTemplateWalksInItsWalkStateAndSettlesWhenItArrives()
    {
        using var test = TestWorld.Create(1f / 60);
        World.Current!.Random.SeedStream(EnemyManager.RandomStream, 2);
        WalkableGround(test);
        var sentry = SpawnSentry(test);
        var animator = sentry.GetComponent<Animator>()!;
        var agent = sentry.GetComponent<NavAgent>()!;

        bool walkedInStride = false, settled = false;
        // Ends as soon as both sights have been seen; 1200 frames is only the limit for a sentry
        // who never shows them.
        for (int frame = 0; frame < 60 * 20 && !(walkedInStride && settled); frame++)
        {
            test.Step();
            var playing = animator.GetCurrentStateInfo(0);
            // Speed and state are read after the same step, so walking in some other state, or
            // playing the walk while standing, doesn't count.
            walkedInStride |= agent.Velocity.LengthSquared() > 0.5f && playing.IsName(EnemyAdvanced.WalkState);
            // HasPath is required because a remaining distance within the stopping distance means
            // an arrival only when there was somewhere to go.
            settled |= agent.HasPath && agent.RemainingDistance <= agent.StoppingDistance && playing.IsName(EnemyAdvanced.WalkToIdleState);
        }

        Assert.True(walkedInStride, "the sentry never walked in his walk state");
        Assert.True(settled, "the sentry never settled at a walk point");
        Assert.DoesNotContain(test.LogLines, line => line.Text.Contains("Patrolman", StringComparison.Ordinal));
    }

    [Fact]
    public void AnAlertedSentryLetsGoOfHisAnimationControllerAndHoldsTheAlertPose()
    {
        using var test = TestWorld.Create(1f / 60);
        World.Current!.Random.SeedStream(EnemyManager.RandomStream, 4);
        WalkableGround(test);
        var sentry = SpawnSentry(test);
        var controller = sentry.AddComponent<AnimationController>();
        var enemy = sentry.GetComponent<EnemyAdvanced>()!;
        enemy.animController = controller;
        var animator = sentry.GetComponent<Animator>()!;

        // He must be walking under the controller first, otherwise letting go of it would prove
        // nothing.
        Assert.True(test.StepUntil(() => controller.currentState == EnemyAdvanced.WalkState, maxFrames: 120), "the controller never played the walk");
        enemy.OnShoot();
        // No step lies between the alert and these checks, so the release and the new pose must
        // both happen inside OnShoot.
        Assert.Null(controller.animAll);
        Assert.Equal(enemy.currentAnim, controller.currentState);
        // Leaves time for a leftover transition to replace the pose before the animator itself is
        // asked.
        test.StepSeconds(3f);

        Assert.True(animator.GetCurrentStateInfo(0).IsName(enemy.currentAnim), "the alert pose gave way");
    }

    [Fact]
    public void AWalkerWithNoZoneAboveHimStandsAndSaysSo()
    {
        using var test = TestWorld.Create(1f / 60);
        WalkableGround(test);
        var loner = test.Spawn("loner", new Vector3(3, 0, 3));
        loner.AddComponent<NavAgent>();
        loner.AddComponent<EnemyAdvanced>();

        test.StepSeconds(3f);

        // Compared exactly: without a zone he may not drift at all, even with ground to walk on.
        Assert.Equal(new Vector3(3, 0, 3), loner.Transform.Position);
        Assert.True(test.Logged("'loner' has a navigation agent but no spawn zone"));
    }

    [Fact]
    public void AWandererRunsOrStandsByTurnsAndPlaysTheMatchingClip()
    {
        using var test = TestWorld.Create(1f / 60);
        World.Current!.Random.SeedStream(EnemyManager.RandomStream, 5);
        // One unit thick and centred at -0.5, so its top is at 0; the wanderer, 2 high, starts at
        // 1.05, just clear of it.
        var floor = test.Spawn("floor", new Vector3(0, -0.5f, 0)).AddComponent<BoxCollider>();
        floor.Size = new Vector3(80, 1, 80);
        var body = test.Spawn("wanderer", new Vector3(0, 1.05f, 0));
        var controller = body.AddComponent<CharacterController>();
        controller.Radius = 0.4f;
        controller.Height = 2f;
        var clips = body.AddComponent<AnimationPlayer>();
        clips.AddClip(new AnimationClip("Run", loop: true, length: 1f));
        clips.AddClip(new AnimationClip("Idle", loop: true, length: 1f));
        var wanderer = body.AddComponent<Enemy>();
        wanderer.PatolDistance = 20f;
        wanderer.AiDelayMin = 0.5f;
        wanderer.AiDelayMax = 1.5f;

        float ran = 0f;
        var states = new HashSet<int>();
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            var before = body.Transform.Position;
            test.Step();
            var step = body.Transform.Position - before;
            // Only horizontal movement is measured, so settling onto the floor isn't taken for
            // running.
            float flat = new Vector2(step.X, step.Z).Length();
            states.Add(wanderer.state);
            // State and clip are compared after every step, so a clip that lags one frame behind a
            // change of state fails.
            Assert.Equal(wanderer.state == 0 ? "Run" : "Idle", clips.CurrentClip);
            // Standing allows only rounding error. Running allows one frame's share of the speed:
            // at a speed of 3, for example, 3 / 60 = 0.05.
            if (wanderer.state == 1)
                Assert.True(flat < 1e-4f, $"an idle wanderer moved {flat} on frame {frame}");
            else
                Assert.True(flat <= wanderer.Speed / 60f + 1e-4f, $"ran {flat} in one frame");
            ran += flat;
        }

        Assert.Equal([0, 1], states.Order());
        Assert.True(ran > 5f, $"ran only {ran}");
        Assert.True(wanderer.isGrounded);
        Assert.InRange(body.Transform.Position.Y, 0.5f, 1.5f);
    }

    // The patrol template is a zone that makes its sentry on its first frame.
    private static SceneObject SpawnSentry(TestWorld test)
    {
        var zone = test.World.Instantiate(test.World.Assets.LoadTemplate("Enemies/SoldierPatrol")!)!.GetComponent<EnemySpawner>()!;
        // The zone fills spawnList during this step, so the list must not be read before it.
        test.Step();
        var sentry = Assert.Single(zone.spawnList);
        Assert.Equal(3, zone.enemyWalkPoints.Count);
        return sentry;
    }

    private static void WalkableGround(TestWorld test)
    {
        // The grid has to be in place before a sentry is stepped, which is why callers lay the
        // ground first.
        var ground = NavBox.Axis(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        NavigationSystem.Of(test.World).Grid = new NavGrid(NavGridSource.FromBoxes([ground], []));
    }

    // How far a point lies outside the box spanned by the walk points.
    private static float DistanceOutside(Vector3 at)
    {
        // At most one of the two differences is positive, and inside the span both are negative
        // and give 0. For (10, 0, 3), dx is 2 and dz is 3, so the result is about 3.6. Height is
        // ignored.
        float dx = MathF.Max(0f, MathF.Max(-8f - at.X, at.X - 8f));
        float dz = MathF.Max(0f, MathF.Max(-10f - at.Z, at.Z - 0f));
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
