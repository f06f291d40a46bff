/*
 * Checks the two path movers: WaypointMover on straight legs and SplineMover on a smooth curve. A
 * test gives the mover its points with SetPath, subscribes to WaypointReached and PathCompleted,
 * calls StartMove and then steps the world. The expected positions follow from leg length, speed
 * and game time, so changing any of the numbers means working the others out again. Pausing,
 * stopping, looping and steady speed are covered.
 */
using System.Numerics;
using Longshot.Engine.Paths;

namespace Longshot.Engine.Tests.Paths;

public sealed class PathMoverTests
{
    /// <summary>
    /// Three legs of 4 units each, with a turn at the third point.
    /// </summary>
    private static readonly Vector3[] s_corner = [new(0, 0, 0), new(4, 0, 0), new(8, 0, 0), new(8, 0, 4)];

    [Fact]
    public void TimedPauseRunsOnGameTimeAndEachWaypointIsReachedOnce()
    {
        using var world = TestWorld.Create(1f / 60);
        // Game time runs at half speed, so StepSeconds, which counts real seconds, advances the
        // mover by half as much.
        world.Time.TimeScale = 0.5f;
        var mover = world.Spawn("walker").AddComponent<WaypointMover>();
        mover.Speed = 4f;
        mover.SetPath(s_corner);
        var reached = new List<(int Index, float GameTime)>();
        int completed = 0;
        mover.WaypointReached += i => reached.Add((i, world.Time.Time));
        mover.PathCompleted += () => completed++;
        var coverEvent = new EventList();
        coverEvent.AddListener(() => mover.Pause(2f));
        // Entries match waypoints by index and null means no event, so the pause starts on
        // reaching point 1.
        mover.WaypointEvents.AddRange([null, coverEvent, null, null]);

        mover.StartMove();
        world.StepSeconds(5.9f); // point 1 at 1 game second, then 2 game seconds = 4 real seconds of pause

        Assert.Equal(new Vector3(4, 0, 0), mover.Transform.Position);
        Assert.True(mover.IsPaused);

        // The first stretch ended at 2.95 game seconds, just before the pause runs out at 3. This
        // one goes on to 5.1: point 2 is reached at 4 and the last point at 5.
        world.StepSeconds(4.3f);

        Assert.Equal([0, 1, 2, 3], reached.Select(r => r.Index));
        Assert.Equal(4f, reached[2].GameTime, 0.05f);
        Assert.Equal(1, completed);
        Assert.Equal(MoverState.Completed, mover.State);
        Assert.Equal(new Vector3(8, 0, 4), mover.Transform.Position);
    }

    [Fact]
    public void StoppedMoverWaitsUntilATimedPauseEndsAndALoopStartsAgainAtTheFirstPoint()
    {
        using var world = TestWorld.Create(1f / 50);
        var mover = world.Spawn("walker").AddComponent<WaypointMover>();
        mover.Speed = 8f;
        mover.Loop = true;
        mover.SetPath(s_corner);
        var reached = new List<int>();
        int laps = 0;
        mover.WaypointReached += reached.Add;
        mover.PathCompleted += () => laps++;
        mover.StartMove();

        world.StepSeconds(0.5f);
        mover.Stop();
        var held = mover.Transform.Position;
        world.StepSeconds(1f);
        Assert.Equal(held, mover.Transform.Position);

        // Given to a mover that is already stopped, the timed pause sets it going again when it
        // ends, with no second StartMove.
        mover.Pause(0.5f);
        world.StepSeconds(0.4f);
        Assert.Equal(held, mover.Transform.Position);
        // The pause uses up 0.1 s, leaving 2.5 s or 20 units. With the 4 walked before the stop
        // that makes 24, about 3 past the start of the second lap, so point 1 is next.
        world.StepSeconds(2.6f); // lap of 8 + 4 + sqrt(80) = 20.94 units at 8 per second

        Assert.Equal([0, 1, 2, 3, 0], reached);
        Assert.Equal(1, laps);
        Assert.Equal(1, mover.NextPointIndex);

        // Without a duration the pause has no end of its own; 3 seconds later the mover still
        // stands.
        mover.Pause();
        held = mover.Transform.Position;
        world.StepSeconds(3f);
        Assert.Equal(held, mover.Transform.Position);
        mover.Pause(0f); // a pause of no time goes on at once
        world.Step();
        Assert.True(mover.IsMoving);
        Assert.NotEqual(held, mover.Transform.Position);
    }

    [Fact]
    public void SplineMoverKeepsASteadySpeedThroughUnevenlySpacedPoints()
    {
        using var world = TestWorld.Create(1f / 60);
        var mover = world.Spawn("truck").AddComponent<SplineMover>();
        mover.Speed = 3f;
        mover.Orientation = PathOrientation.Horizontal;
        // The gaps are 1, 8.5, 9.1 and 8.2 units, so a mover that spent equal time on each piece
        // would change speed sharply.
        Vector3[] points = [new(0, 0, 0), new(1, 0, 0), new(9, 0, 3), new(10, 0, 12), new(2, 0, 14)];
        mover.SetPath(points);
        var atPoint = new List<Vector3>();
        // The position is read inside the event, so the mover must stand on the point itself when
        // it reports it, not where the frame ends.
        mover.WaypointReached += _ => atPoint.Add(mover.Transform.Position);
        mover.StartMove();

        var last = mover.Transform.Position;
        var steps = new List<float>();
        // The step limit ends the loop even if the mover never completes.
        while (mover.IsMoving && steps.Count < 10_000)
        {
            world.Step();
            var now = mover.Transform.Position;
            steps.Add(Vector3.Distance(last, now));
            last = now;
        }

        float expected = 3f / 60;
        // One frame covers 0.05 units, give or take 2 percent. The last step is left out because
        // the path may end partway through it.
        Assert.All(steps.Take(steps.Count - 1), step => Assert.InRange(step, expected * 0.98f, expected * 1.02f));
        Assert.Equal(points.Length, atPoint.Count);
        for (int i = 0; i < points.Length; i++)
            Assert.True(Vector3.Distance(points[i], atPoint[i]) < 1e-3f, $"point {i} reached at {atPoint[i]}");
        var facing = mover.Transform.Forward;
        // The curve's end need not run exactly along the last chord, so the facing may be up to
        // about 37 degrees off.
        Assert.True(Vector3.Dot(facing, Vector3.Normalize(points[4] - points[3])) > 0.8f, $"faces {facing}");
    }
}
