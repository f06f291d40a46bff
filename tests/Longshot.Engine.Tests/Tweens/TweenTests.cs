/*
 * Checks tweens, easing curves and sequences by running them in a stepped test world and comparing
 * the animated values at chosen moments. A test starts tweens through the world's Tweens, chains
 * settings such as ease, delay, loops or clock onto them, and then steps the world, which is what
 * moves the values. Results are read from scene transforms, from small targets such as Panel and
 * Tint, or from locals written by setter callbacks. Expected numbers depend on the frame length
 * and on the default OutQuad ease, so changing either means working them out again.
 */
using System.Numerics;
using Longshot.Engine.Tweens;

namespace Longshot.Engine.Tests.Tweens;

public sealed class TweenTests
{
    // A power of two, so that a quarter of a second is exactly 16 frames.
    private const float Frame = 1f / 64;

    /// <summary>
    /// A fade target that is no scene object or component, so Fade and Kill are exercised on a
    /// plain object.
    /// </summary>
    private sealed class Panel : IFadeable
    {
        public float Alpha { get; set; }
    }

    /// <summary>
    /// Being a component, it lets a colour tween be tied to the scene object that carries it.
    /// </summary>
    private sealed class Tint : Component
    {
        public Color Color { get; set; } = Color.White;
    }

    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseLandsExactlyOnTheTarget(Ease ease)
    {
        using var world = TestWorld.Create(frameTime: 1f / 60);
        var box = world.Spawn("box").Transform;
        box.LocalPosition = new Vector3(0.1f, 0.2f, 0.3f);
        // These decimals have no exact binary form, so the exact comparison below holds only if
        // the last step yields the target itself, not a sum with rounding error.
        var target = new Vector3(0.7f, -1.3f, 2.9f);
        var tween = world.World.Tweens.LocalMove(box, target, 0.7f).SetEase(ease);

        // 0.7 s at 60 frames a second is 42 frames; the 43rd leaves room for accumulated rounding.
        Assert.True(world.StepUntil(() => !tween.IsActive, maxFrames: 43));
        Assert.Equal(target, box.LocalPosition);
        Assert.True(tween.IsComplete);
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    /// <summary>
    /// A quarter second of a half-second tween is t = 0.5. OutQuad gives 1 - 0.5 * 0.5 = 0.75 and
    /// InQuad gives 0.5 * 0.5 = 0.25. The OutQuad row sets no ease, so it passes only while OutQuad
    /// is the default.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    public void HalfwayValueFollowsTheEaseAndOutQuadIsTheDefault(Ease ease, float expected)
    {
        using var world = TestWorld.Create(Frame);
        float value = 0f;
        var tween = world.World.Tweens.Float(0f, 1f, 0.5f, v => value = v);
        if (ease != Ease.OutQuad)
            tween.SetEase(ease);

        world.StepSeconds(0.25f);

        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void BackEasesOvershootAndBounceStaysInside()
    {
        // Runs from 0.01 to 0.99, leaving out the ends, where an ease gives exactly 0 and 1.
        float[] samples = [.. Enumerable.Range(1, 99).Select(i => i / 100f)];

        // One sample beyond the range is enough to show an overshoot, while the bounce must stay
        // within it at each sample.
        Assert.Contains(samples, t => Easing.Evaluate(Ease.OutBack, t) > 1f);
        Assert.Contains(samples, t => Easing.Evaluate(Ease.InBack, t) < 0f);
        Assert.All(samples, t => Assert.InRange(Easing.Evaluate(Ease.OutBounce, t), 0f, 1f));
    }

    [Fact]
    public void RealTimeTweenCompletesWhileTheGameIsPausedAndAGameTimeTweenWaits()
    {
        using var world = TestWorld.Create(Frame);
        var tweens = world.World.Tweens;
        var panel = new Panel();
        var frozen = world.Spawn("frozen").Transform;
        bool faded = false;
        tweens.Fade(panel, 1f, 0.5f).SetUpdate(realTime: true).OnComplete(() => faded = true);
        var waiting = tweens.MoveX(frozen, 5f, 0.5f);
        // Set after both tweens exist, so the pause has to act on tweens already under way and not
        // just on new ones.
        world.Time.TimeScale = 0f;

        world.StepSeconds(1f);

        Assert.True(faded);
        Assert.Equal(1f, panel.Alpha);
        Assert.True(waiting.IsActive);
        Assert.Equal(0f, frozen.Position.X);
    }

    /// <summary>
    /// With one-second cycles, the whole part of the time picks the cycle and the fraction the
    /// place in it. Yoyo runs odd-indexed cycles backwards: 1.25 s is a quarter into cycle 1, so 1
    /// - 0.25 = 0.75, and 11.25 s gives the same. An even yoyo count therefore ends at 0 and an odd
    /// one at 1. Incremental adds the full change per cycle: 1.5 s gives 1 + 0.5, and three cycles
    /// end at 3. A count of -1 loops without end.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 2, 0.25f, 0.25f, true)]
    [InlineData(LoopType.Yoyo, 2, 0.75f, 0.75f, true)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 0.75f, true)]
    [InlineData(LoopType.Yoyo, 2, 2.5f, 0f, false)]
    [InlineData(LoopType.Yoyo, 3, 3.5f, 1f, false)]
    [InlineData(LoopType.Yoyo, -1, 11.25f, 0.75f, true)]
    [InlineData(LoopType.Yoyo, -1, 10.25f, 0.25f, true)]
    [InlineData(LoopType.Restart, -1, 10.25f, 0.25f, true)]
    [InlineData(LoopType.Restart, 3, 2.25f, 0.25f, true)]
    [InlineData(LoopType.Restart, 3, 4f, 1f, false)]
    [InlineData(LoopType.Incremental, 3, 1.5f, 1.5f, true)]
    [InlineData(LoopType.Incremental, 3, 4f, 3f, false)]
    public void LoopsReplayTheCycle(LoopType type, int loops, float seconds, float expected, bool stillActive)
    {
        using var world = TestWorld.Create(Frame);
        // Lies outside the values these loops produce, so an expected 0 can't pass unless the
        // setter has run.
        float value = -1f;
        int completions = 0;
        var tween = world.World.Tweens.Float(0f, 1f, 1f, v => value = v)
            .SetEase(Ease.Linear)
            .SetLoops(loops, type)
            .OnComplete(() => completions++);

        world.StepSeconds(seconds);

        Assert.Equal(expected, value, 4);
        Assert.Equal(stillActive, tween.IsActive);
        // OnComplete belongs to the whole run, not to each cycle, so a tween still looping has
        // reported nothing.
        Assert.Equal(stillActive ? 0 : 1, completions);
    }

    [Fact]
    public void DelayHoldsTheStartAndCallbacksRunInOrder()
    {
        using var world = TestWorld.Create(Frame);
        var calls = new List<string>();
        float value = 0f;
        var tween = world.World.Tweens.Float(0f, 1f, 0.25f, v => value = v)
            .SetDelay(0.5f)
            .OnStart(() => calls.Add("start"))
            .OnComplete(() => calls.Add("complete"));

        // Stops one frame short of the delay, at 31 of its 32 frames, to show that OnStart waits
        // for the delay to end.
        world.StepSeconds(0.5f - Frame);
        Assert.Empty(calls);
        Assert.False(tween.HasStarted);

        // Brings the total to 63 frames, past the 48 that delay and duration need together, so
        // both callbacks have run.
        world.StepSeconds(0.5f);
        Assert.Equal(["start", "complete"], calls);
        Assert.Equal(1f, value);
        // Elapsed leaves out the delay: it reads the 0.25 s duration, not 0.75 s.
        Assert.Equal(0.25f, tween.Elapsed, 4);
    }

    [Fact]
    public void KillByTargetStopsOnlyThatTargetsTweens()
    {
        using var world = TestWorld.Create(Frame);
        var tweens = world.World.Tweens;
        var a = world.Spawn("a");
        var b = world.Spawn("b").Transform;
        var panel = new Panel();
        tweens.Move(a.Transform, Vector3.One, 1f);
        tweens.Scale(a.Transform, 2f, 1f);
        var tint = a.AddComponent<Tint>();
        tweens.Color(tint, () => tint.Color, c => tint.Color = c, Color.Red, 1f);
        tweens.Move(b, Vector3.One, 1f);
        tweens.Fade(panel, 1f, 1f);
        // A Float tween works through a setter alone, so it needs SetTarget to give Kill something
        // to find it by.
        tweens.Float(0f, 1f, 1f, _ => { }).SetTarget("counter");
        world.StepFrames(4);
        var frozenAt = a.Transform.Position;

        Assert.True(tweens.IsTweening(tint));
        // Killing by scene object also reaches tweens aimed at its transform and its other
        // components: the move, the scale and the tint make three.
        Assert.Equal(3, tweens.Kill(a));
        Assert.Equal(1, tweens.Kill(panel));
        Assert.Equal(1, tweens.Kill("counter"));
        world.StepFrames(4);

        // Four more frames have passed, so an unchanged position shows that the killed move no
        // longer writes.
        Assert.Equal(frozenAt, a.Transform.Position);
        Assert.False(tweens.IsTweening(a.Transform));
        Assert.False(tweens.IsTweening(tint));
        Assert.False(tweens.IsTweening(panel));
        Assert.True(tweens.IsTweening(b));
        Assert.Equal(1, tweens.Count);

        tweens.KillAll();
        Assert.False(tweens.IsTweening(b));
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEndAndReportsIt()
    {
        using var world = TestWorld.Create(Frame);
        var box = world.Spawn("box").Transform;
        bool completed = false;
        world.World.Tweens.LocalMoveY(box, 4f, 10f).SetDelay(2f).OnComplete(() => completed = true);

        // One step leaves the tween inside its two-second delay, so completing it must work on a
        // tween that has not begun to move.
        world.Step();
        world.World.Tweens.Kill(box, complete: true);

        Assert.True(completed);
        Assert.Equal(4f, box.LocalPosition.Y);
    }

    [Fact]
    public void DestroyedTargetStopsItsTweenQuietly()
    {
        using var world = TestWorld.Create(Frame);
        var doomed = world.Spawn("doomed");
        bool completed = false;
        var tween = world.World.Tweens.Scale(doomed.Transform, 3f, 0.5f).OnComplete(() => completed = true);
        world.StepFrames(2);

        // Only 2 of the 32 frames have run, so the tween still has work to do when its target
        // goes. It must then end without an exception and without reporting completion.
        world.World.Destroy(doomed);
        world.StepSeconds(1f);

        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(0, world.World.ExceptionCount);
        Assert.Equal(0, world.World.Tweens.Count);
    }

    [Fact]
    public void ShakeJoltsAroundAndReturnsExactlyToTheOrigin()
    {
        using var world = TestWorld.Create(Frame);
        var origin = new Vector3(1f, 2f, 3f);
        var first = world.Spawn("first", origin).Transform;
        var second = world.Spawn("second", origin).Transform;
        // The same seed and settings must give the same path, which the loop compares frame by
        // frame.
        world.World.Tweens.Shake(first, 0.5f, strength: 0.4f, vibrato: 20, seed: 7);
        world.World.Tweens.Shake(second, 0.5f, strength: 0.4f, vibrato: 20, seed: 7);
        float furthest = 0f;

        // The shake lasts 32 frames; stopping at 31 keeps the samples inside it, before the return
        // to the origin.
        for (int i = 0; i < 31; i++)
        {
            world.Step();
            Assert.Equal(first.Position, second.Position);
            // Each axis may move by up to the strength, so the furthest corner is 0.4 * sqrt(3),
            // about 0.693, away. The small extra absorbs rounding.
            Assert.InRange(Vector3.Distance(first.Position, origin), 0f, 0.4f * MathF.Sqrt(3f) + 1e-4f);
            furthest = MathF.Max(furthest, Vector3.Distance(first.Position, origin));
        }

        // Without a lower limit, a shake that never moved would pass the checks above.
        Assert.True(furthest > 0.2f);
        world.StepFrames(2);
        Assert.Equal(origin, first.Position);
        Assert.False(world.World.Tweens.IsTweening(first));
    }

    /// <summary>
    /// Beyond360 keeps full turns: 0.625 of 720 is 450, which reads as 90. Shortest crosses the
    /// wrap: 350 to 10 is a turn of +20, so halfway is 360, or 0; 10 to 350 is -20, so a quarter of
    /// the way is 5.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Beyond360, 0f, 720f, 0.25f, 180f)]
    [InlineData(RotateMode.Beyond360, 0f, 720f, 0.625f, 90f)]
    [InlineData(RotateMode.Shortest, 350f, 10f, 0.5f, 0f)]
    [InlineData(RotateMode.Shortest, 10f, 350f, 0.25f, 5f)]
    public void RotationTurnsTheWayItsModeSays(RotateMode mode, float fromYaw, float toYaw, float fraction, float expectedYaw)
    {
        using var world = TestWorld.Create(Frame);
        var wheel = world.Spawn("wheel").Transform;
        wheel.LocalEulerAngles = new Vector3(0f, fromYaw, 0f);
        world.World.Tweens.LocalRotate(wheel, new Vector3(0f, toYaw, 0f), 1f, mode).SetEase(Ease.Linear);

        // The tween lasts one second, so the fraction also serves as the number of seconds.
        world.StepSeconds(fraction);

        // Compares by angular difference, since the same heading may read as 0 or as 360.
        Assert.Equal(0f, MathUtil.DeltaAngle(expectedYaw, wheel.LocalEulerAngles.Y), 2);
        world.StepSeconds(1f);
        Assert.Equal(0f, MathUtil.DeltaAngle(toYaw, wheel.LocalEulerAngles.Y), 2);
    }

    [Fact]
    public void ValueTweensCountAndZeroDurationLandsOnTheFirstStep()
    {
        using var world = TestWorld.Create(Frame);
        var tweens = world.World.Tweens;
        var counted = new List<int>();
        var tint = Color.White;
        float instant = 0f;
        tweens.Int(0, 10, 0.5f, counted.Add).SetEase(Ease.Linear).SetUpdate(realTime: true);
        tweens.Color(() => tint, c => tint = c, new Color(0.3f, 0.6f, 0.9f, 0.1f), 0.5f).SetEase(Ease.OutBack);
        tweens.Float(2f, 7f, 0f, v => instant = v);

        // A tween of zero length has no progress to divide by it, yet must still hand its end
        // value to the setter on the first step.
        world.Step();
        Assert.Equal(7f, instant);
        world.StepSeconds(0.5f);

        Assert.Equal(10, counted[^1]);
        // Equal to its own sorted copy means that the count never went down.
        Assert.Equal(counted.Order(), counted);
        // OutBack overshoots on the way, so the exact match shows that the colour settles on the
        // target.
        Assert.Equal(new Color(0.3f, 0.6f, 0.9f, 0.1f), tint);
    }

    [Fact]
    public void SequencePlaysItsPartsInTurnAndRunsItsCallbacksOnce()
    {
        using var world = TestWorld.Create(Frame);
        var tweens = world.World.Tweens;
        var popup = world.Spawn("popup").Transform;
        popup.LocalScale = Vector3.Zero;
        var panel = new Panel();
        var calls = new List<string>();
        var grow = tweens.Scale(popup, 1.2f, 0.25f).SetEase(Ease.Linear);
        // Append places a part after the current end, Insert at a given time. Growth runs from 0
        // to 0.25 s, shrinking to 0.5 s, then comes the callback, and the interval stretches the
        // total to 0.75 s. The fade overlaps the first 0.5 s and adds no length.
        var sequence = tweens.Sequence()
            .Append(grow)
            .Append(tweens.Scale(popup, 1f, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => calls.Add("popped"))
            .AppendInterval(0.25f)
            .Insert(0f, tweens.Fade(panel, 1f, 0.5f))
            .OnComplete(() => calls.Add("done"))
            .SetUpdate(realTime: true);
        // Only the sequence was set to real time, so its parts must follow its clock for anything
        // to move now.
        world.Time.TimeScale = 0f;

        world.StepSeconds(0.25f);
        Assert.Equal(1.2f, popup.LocalScale.X, 4);
        world.StepSeconds(0.125f);
        // Halfway from 1.2 to 1. The second scale was created while the popup's scale was zero, so
        // it must take its start value when its turn comes, not at creation.
        Assert.Equal(1.1f, popup.LocalScale.X, 4);
        Assert.True(tweens.IsTweening(popup));
        world.StepSeconds(0.5f);

        Assert.Equal(["popped", "done"], calls);
        Assert.Equal(Vector3.One, popup.LocalScale);
        Assert.Equal(1f, panel.Alpha);
        Assert.Equal(0.75f, sequence.Duration, 4);
        Assert.False(sequence.IsActive);
        // The parts finish along with the sequence that holds them.
        Assert.False(grow.IsActive);
    }

    [Fact]
    public void YoyoSequenceReturnsToItsStartAndKillingAPartKillsTheWhole()
    {
        using var world = TestWorld.Create(Frame);
        var tweens = world.World.Tweens;
        var knob = world.Spawn("knob").Transform;
        var pulse = tweens.Sequence()
            .Append(tweens.LocalMoveX(knob, 1f, 0.25f))
            .Append(tweens.LocalMoveY(knob, 1f, 0.25f))
            .SetLoops(-1, LoopType.Yoyo);

        // One forward cycle takes 0.5 s: X moves first, then Y. The next 0.5 s undoes them in
        // reverse order.
        world.StepSeconds(0.5f);
        Assert.Equal(new Vector3(1f, 1f, 0f), knob.LocalPosition);
        world.StepSeconds(0.5f);
        Assert.Equal(Vector3.Zero, knob.LocalPosition);
        world.StepSeconds(0.125f);
        // The third cycle runs forwards again; halfway through the X part the default OutQuad
        // gives 0.75.
        Assert.Equal(new Vector3(0.75f, 0f, 0f), knob.LocalPosition);

        // The parts count as one with their sequence, so Kill returns 1 and the endless loop ends.
        Assert.Equal(1, tweens.Kill(knob));
        Assert.False(pulse.IsActive);
    }
}
