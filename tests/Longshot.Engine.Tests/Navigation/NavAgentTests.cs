/*
 * Walks agents over small box-built fields and checks where they end, which way they went and what
 * path status they report. Field describes the ground and its obstacles, a NavGrid is built from
 * that, and SpawnAgent hands the grid to the world's NavigationSystem before adding the agent. A
 * destination set on the agent is worked on as the world steps, so the tests step until the
 * remaining distance is zero. Frame limits end the runs in which an agent never arrives.
 */
using System.Numerics;
using Longshot.Engine.Navigation;

namespace Longshot.Engine.Tests.Navigation;

public sealed class NavAgentTests
{
    // A wall along z from -4 to 4 at x = 0 splits the direct way from (-5, 0, 0) to (5, 0, 0).
    private static readonly NavBox s_wall = NavBox.Axis(new Vector3(0, 1, 0), new Vector3(0.5f, 2, 8));

    private static NavGridSource Field(params NavBox[] obstacles)
    {
        // The top face lies at y = 0 and reaches from -10 to 10 in x and z.
        var ground = NavBox.Axis(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        return NavGridSource.FromBoxes([ground], obstacles);
    }

    private static NavAgent SpawnAgent(TestWorld world, NavGrid grid, Vector3 at)
    {
        NavigationSystem.Of(world.World).Grid = grid;
        var agent = world.Spawn("walker", at).AddComponent<NavAgent>();
        agent.Speed = 4f;
        return agent;
    }

    [Fact]
    public void AgentWalksAroundAWallToAPointBehindItAndStopsThere()
    {
        using var world = TestWorld.Create(1f / 60);
        var grid = new NavGrid(Field(s_wall), new NavGridSettings { CellSize = 0.25f, AgentRadius = 0.4f });
        var agent = SpawnAgent(world, grid, new Vector3(-5, 0, 0));

        agent.SetDestination(new Vector3(5, 0, 0));
        // SetDestination merely asks for a path; none is ready until the world has stepped.
        Assert.True(agent.PathPending);
        float closestToWall = float.MaxValue;
        bool arrived = world.StepUntil(() =>
        {
            var p = agent.Transform.Position;
            // The stop condition also samples the distance to the wall. Beyond z = 4 in either
            // direction the agent has to cross x = 0, so those positions would spoil the minimum.
            if (MathF.Abs(p.Z) < 4f)
                closestToWall = MathF.Min(closestToWall, MathF.Abs(p.X));
            return agent.HasPath && agent.RemainingDistance == 0f;
        }, maxFrames: 600);

        Assert.True(arrived);
        Assert.False(agent.PathPending);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), agent.Transform.Position) < 1e-3f, $"ended at {agent.Transform.Position}");
        // Half the wall's thickness is 0.25. The agent's radius is 0.4, of which 0.05 is given
        // away for the grid's coarseness.
        Assert.True(closestToWall > 0.25f + 0.35f, $"came within {closestToWall} of the wall's middle");
        Assert.True(agent.Corners.Count >= 3, "a path around the wall turns at least once");
        world.Step();
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void RebuiltGridTurnsAWalkingAgentAroundANewObstacleAndStopKeepsThePath()
    {
        using var world = TestWorld.Create(1f / 60);
        var source = Field();
        // The grid gets a function and not a finished source, and the obstacle added further down
        // goes into the very object that function returns.
        var grid = new NavGrid(() => source, new NavGridSettings { CellSize = 0.25f });
        var agent = SpawnAgent(world, grid, new Vector3(-5, 0, 0));
        agent.SetDestination(new Vector3(5, 0, 0));
        world.Step();
        // On open ground the path is a straight line: its start and its end.
        Assert.Equal(2, agent.Corners.Count);
        world.StepFrames(30);

        agent.Stop();
        var held = agent.Transform.Position;
        world.StepFrames(10);
        Assert.Equal(held, agent.Transform.Position);
        // At 4 units a second, 31 frames cover at most about 2.07 units, which would put the agent
        // near x = -2.9. The bounds leave room for a slower start.
        Assert.True(held.X > -4.5f && held.X < -2f, $"walked to {held}");
        Assert.True(agent.HasPath);

        source.Obstacles.Add(s_wall);
        grid.Rebuild();
        agent.IsStopped = false;
        // The agent is resumed without a new destination, so the rebuild alone must bring the new
        // path. PathPending is tested too, so that a zero distance does not count while a path is
        // awaited.
        bool arrived = world.StepUntil(() => agent.RemainingDistance == 0f && !agent.PathPending, maxFrames: 600);

        Assert.True(arrived);
        Assert.True(agent.Corners.Count >= 3, "the new path turns around the wall");
        Assert.Equal(5f, agent.Transform.Position.X, 0.01f);
        var forward = agent.Transform.Forward;
        // The last leg runs diagonally from one end of the wall back to z = 0, so forward is not
        // expected to be close to 1 in x.
        Assert.True(forward.X > 0.5f, $"faces {forward}");
    }

    [Fact]
    public void DestinationFarOffTheGroundLeadsToTheNearestEdgeAsAPartialPath()
    {
        using var world = TestWorld.Create(1f / 60);
        var grid = new NavGrid(Field(s_wall), new NavGridSettings { CellSize = 0.25f });
        var agent = SpawnAgent(world, grid, new Vector3(-5, 0, 0));

        agent.SetDestination(new Vector3(200, 0, 3));
        bool arrived = world.StepUntil(() => agent.HasPath && agent.RemainingDistance == 0f, maxFrames: 900);

        Assert.True(arrived);
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        // The ground ends at x = 10; half a unit, or two cells, is allowed for stopping short of
        // the edge.
        Assert.InRange(agent.Transform.Position.X, 9.5f, 10f);
        Assert.Equal(3f, agent.Transform.Position.Z, 0.25f);
    }

    [Fact]
    public void AgentWalksUpATiltedRampOntoARaisedPlatform()
    {
        using var world = TestWorld.Create(1f / 60);
        // The ramp climbs 1.5 over a run of 4, about 20.6 degrees, from (0, 0) to (4, 1.5) in x
        // and y, where the platform begins.
        float angle = MathF.Atan2(1.5f, 4f);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        var rampTop = new Vector3(2, 0.75f, 0);
        // The centre is lowered by half the thickness along the tilted normal, so that the top
        // face passes through rampTop. Unlike Axis, this constructor takes half sizes: the slope
        // is sqrt(18.25) = 4.27 long, so 2.14 is passed.
        var ramp = new NavBox(rampTop - Vector3.Transform(Vector3.UnitY, tilt) * 0.1f, new Vector3(MathF.Sqrt(16 + 2.25f) / 2, 0.1f, 2), tilt);
        var platform = NavBox.Axis(new Vector3(7, 0.75f, 0), new Vector3(6, 1.5f, 6));
        var floor = NavBox.Axis(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var grid = new NavGrid(NavGridSource.FromBoxes([floor, ramp, platform], []), new NavGridSettings { CellSize = 0.25f });
        var agent = SpawnAgent(world, grid, new Vector3(-5, 0, 0));

        agent.SetDestination(new Vector3(8, 1.5f, 0));
        bool arrived = world.StepUntil(() => agent.HasPath && agent.RemainingDistance == 0f, maxFrames: 900);

        Assert.True(arrived);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.Equal(1.5f, agent.Transform.Position.Y, 0.01f);
        Assert.Equal(0.75f, grid.HeightAt(new Vector3(2, 0, 0)), 0.05f);
        // The ramp is 4 wide, so an agent that came up over it should not have strayed further
        // than 2 from the middle line.
        Assert.InRange(MathF.Abs(agent.Transform.Position.Z), 0f, 2f);
    }
}
