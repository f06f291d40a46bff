/*
 * Loads the jeep, the ally, the hostage and the end of the road from the game's templates and
 * checks that each mishap is reported as a lost level. Every test starts listening through Reports
 * before anything moves, then steps the world until a report arrives or a frame limit runs out.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Assets;
using Longshot.Engine.Paths;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Player;
using Longshot.Game.Tests.GameFlow;
using Longshot.Game.Tests.Player;
using Longshot.Game.Vehicles;

namespace Longshot.Game.Tests.Vehicles;

/// <summary>Allies, hostages and the jeep from the game's own templates, in a level of the game scene.</summary>
public sealed class GuardedRoadTests
{
    [Fact]
    public void AJeepThatDrivesIntoTheEndOfTheRoadLosesTheLevelOnlyOnceItIsStarted()
    {
        using var flow = new FlowWorld();
        var reports = Reports();
        // The asset root must be set before the first LoadTemplate call, since the templates are
        // found through it.
        flow.World.Assets.Root = AssetRoot.Resolve();
        var road = flow.World.Spawn("Road", flow.Level.Transform);
        var path = road.AddComponent<WaypointPath>();
        foreach (float z in new[] { 0f, -12f, -40f })
            flow.World.Spawn("Point", road.Transform).Transform.Position = new Vector3(0, 0, z);
        var end = flow.World.Instantiate(flow.World.Assets.LoadTemplate("Props/EndOfLine"), flow.Level.Transform)!;
        // Placed between the second and third points of the path, at -12 and -40, so the jeep has
        // to drive a good way to reach it.
        end.Transform.Position = new Vector3(0, 0, -20);
        var jeep = flow.World.Instantiate(flow.World.Assets.LoadTemplate("Vehicles/Jeep"), flow.Level.Transform)!;
        var vehicle = jeep.GetComponent<VehicleController>()!;
        var mover = jeep.GetComponent<SplineMover>()!;
        mover.Path = path;
        flow.Test.Step();

        vehicle.StartStop(false);
        // Two seconds of standing still show that the jeep neither moves nor loses the level
        // before it is started.
        flow.Test.StepSeconds(2f);
        Assert.Empty(reports);
        Assert.Equal(0f, mover.Speed);

        vehicle.StartStop(true);
        Assert.Equal(VehicleBehaviour.DriveSpeed, mover.Speed);
        Assert.True(flow.Test.StepUntil(() => reports.Count > 0, maxFrames: 60 * 12), "the jeep never reached the end of the road");
        // Comparing the whole list also rejects a win or a second report of the same loss.
        Assert.Equal([false], reports);
        // It drove there: a trigger far down the road went off, not one at the start.
        Assert.InRange(jeep.Transform.Position.Z, -22f, -8f);
    }

    [Theory]
    [InlineData("Characters/Ally", 1.25f)]
    [InlineData("Characters/Hostage", 0.9f)]
    public void ARoundThatStrikesAFriendLosesTheLevel(string template, float chestHeight)
    {
        // The friend stands 40 units down the line of fire, and the bullet starts at the origin at
        // the chest height given for that template, 1.25 for the ally and 0.9 for the hostage.
        using var flow = new FlowWorld();
        var reports = Reports();
        flow.World.Assets.Root = AssetRoot.Resolve();
        var friend = flow.World.Instantiate(flow.World.Assets.LoadTemplate(template), flow.Level.Transform)!;
        friend.Transform.SetPositionAndRotation(new Vector3(0, 0, -40), MathUtil.FromEulerDegrees(new Vector3(0, 180, 0)));
        flow.Test.StepFrames(2);

        var bullet = ShotRange.SpawnBullet(flow.World, b => b.Transform.Position = new Vector3(0, chestHeight, 0));

        // A destroyed bullet also ends the wait, so a round that hits something else fails on the
        // empty report list below and not by running out of frames.
        Assert.True(flow.Test.StepUntil(() => reports.Count > 0 || bullet.SceneObject.IsDestroyed, maxFrames: 120));
        Assert.Equal([false], reports);
    }

    /// <summary>
    /// The list is filled as levels end, so call this before the action under test. Each entry is
    /// the success flag, which makes a single false one lost level.
    /// </summary>
    private static List<bool> Reports()
    {
        var reports = new List<bool>();
        LevelManager.LevelCompleted.Subscribe(args => reports.Add(args.success));
        return reports;
    }
}
