/*
 * Checks the routine scheduler: waits on game and real time, stopping, ownership by a component,
 * and nesting. Routines are iterators that the world resumes as it steps, and most checks compare
 * the order of labels they append to a list. Routines started on the scheduler run free, while
 * those started through a Runner belong to that component.
 */
using System.Collections;

namespace Longshot.Engine.Tests.Routines;

public sealed class RoutineTests
{
    /// <summary>
    /// A power of two is exact in binary, so frame times add up without rounding: 0.5 s is exactly
    /// 32 frames.
    /// </summary>
    private const float Frame = 1f / 64;

    private sealed class Runner : Component
    {
        public List<string> Steps { get; } = [];

        public Routine Run(IEnumerator body) => StartRoutine(body);
    }

    private static IEnumerator Mark(List<string> steps, string label, object? wait)
    {
        // The label is added only once the wait has ended, so its presence in the list proves that
        // the routine resumed.
        yield return wait;
        steps.Add(label);
    }

    [Fact]
    public void RealTimeWaitEndsWhileTheGameIsPausedAndAGameTimeWaitDoesNot()
    {
        using var world = TestWorld.Create(Frame);
        var steps = new List<string>();
        world.World.Routines.Start(Mark(steps, "real", Wait.RealSeconds(0.5f)));
        var game = world.World.Routines.Start(Mark(steps, "game", Wait.Seconds(0.5f)));
        // Both waits are already started when the game pauses, and only the real-time one goes on
        // counting.
        world.Time.TimeScale = 0f;

        world.StepSeconds(1f);

        Assert.Equal(["real"], steps);
        Assert.True(game.IsRunning);
        world.Time.TimeScale = 1f;
        // No game time passed during the pause, so the full 0.5 s is still to wait.
        world.StepSeconds(0.5f);
        Assert.Equal(["real", "game"], steps);
    }

    [Fact]
    public void StoppedRoutineNeverResumes()
    {
        using var world = TestWorld.Create(Frame);
        int frames = 0;
        var routine = world.World.Routines.Start(Count());
        bool finished = false;
        routine.Finished += () => finished = true;
        world.StepFrames(3);

        world.World.Routines.Stop(routine);
        world.StepFrames(3);

        // The body runs once up to its first yield inside Start, then once in each of 3 frames: 1
        // + 3 = 4.
        Assert.Equal(4, frames);
        Assert.False(routine.IsRunning);
        // The loop never ends by itself, so Finished must have been raised by Stop.
        Assert.True(finished);
        Assert.Equal(0, world.World.Routines.Count);

        IEnumerator Count()
        {
            while (true)
            {
                frames++;
                yield return null;
            }
        }
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    public void OwnedRoutineStopsWithItsObject(string how)
    {
        using var world = TestWorld.Create(Frame);
        var parent = world.Spawn("parent");
        var child = world.Spawn("child", parent.Transform);
        var runner = child.AddComponent<Runner>();
        // This one writes to the runner's list but is started on the scheduler, so it has no owner
        // and must outlive the object.
        var free = world.World.Routines.Start(Mark(runner.Steps, "free", Wait.Seconds(0.5f)));
        var owned = runner.Run(Mark(runner.Steps, "owned", Wait.Seconds(0.5f)));
        world.Step();

        switch (how)
        {
            case "destroy":
                world.World.Destroy(child);
                break;
            case "deactivate":
                child.SetActive(false);
                break;
            default:
                parent.SetActive(false);
                break;
        }

        world.StepSeconds(1f);

        Assert.False(owned.IsRunning);
        Assert.False(free.IsRunning);
        Assert.Equal(["free"], runner.Steps);
    }

    [Fact]
    public void NestedWaitsRunInTurnAndAWaitOnARoutineEndsWithIt()
    {
        using var world = TestWorld.Create(Frame);
        var steps = new List<string>();
        var scheduler = world.World.Routines;
        var helper = scheduler.Start(Mark(steps, "helper", Wait.Seconds(1f)));
        scheduler.Start(Outer());

        // One frame short of 0.5 s, Inner is still in its second wait; the next frame completes
        // 0.25 s of game time plus 0.25 s of real time.
        world.StepSeconds(0.5f - Frame);
        Assert.Empty(steps);
        world.StepSeconds(Frame);
        Assert.Equal(["inner"], steps);
        world.StepSeconds(0.5f);
        // The helper has been running since the start, so Outer waits only for its remaining 0.5 s
        // and resumes in the same stretch, after the helper's label.
        Assert.Equal(["inner", "helper", "after helper"], steps);
        // The extra frame leaves room for the condition to be checked once game time has reached
        // 1.25 s.
        world.StepSeconds(0.25f + Frame);
        Assert.Equal(["inner", "helper", "after helper", "done"], steps);

        IEnumerator Outer()
        {
            // Yielding an iterator runs it to its end before Outer continues.
            yield return Inner();
            yield return helper;
            steps.Add("after helper");
            yield return Wait.Until(() => world.Time.Time >= 1.25f);
            steps.Add("done");
        }

        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.25f);
            yield return Wait.RealSeconds(0.25f);
            steps.Add("inner");
        }
    }
}
