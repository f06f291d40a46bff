/*
 * Measures the sway of the rifle view, the held breath that calms it and the zoom levels. Aimed
 * sets up the shared state: a player at a cover with the scope up and a drag already made. The
 * view is then compared with the aim point, which is the direction the player chose without the
 * sway on top. LargestSway steps the world and keeps the widest gap seen, so calm, normal and
 * shaking hands can be compared. The breath meter and the default zoom levels are also tested on
 * bare objects without a world.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Player;
using Longshot.Game.Player.Aiming;

namespace Longshot.Game.Tests.Player.Aiming;

public sealed class SwayAndBreathTests
{
    // The rig's default rifle has a stability of 2: its sway is twice the base on each axis.
    private const float Bound = FPSController.SwayDegrees * 2f * 1.42f + 0.01f;

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void AfterADragTheViewSwaysWithinItsBoundAroundTheAimPointAndNeverDrifts(float frameTime)
    {
        // A drag of 150 px once left the view wandering 70 px over seven seconds, never settling.
        using var world = Aimed(frameTime, ControlScheme.Drag, new Vector2(150f, -40f));
        var aim = world.Aim;
        // The aim point is recorded after the drag. It must still be exactly this at the end, so
        // sway may move the view but never feed back into the aim.
        var point = new Vector2(aim.rotationXtemp, aim.rotationYtemp);
        world.Test.StepSeconds(0.5f);

        float largest = 0f;
        for (float t = 0f; t < 8f; t += frameTime)
        {
            world.Test.Step();
            // The bound allows both axes to be at their extreme together: 1.42 is just over the
            // square root of 2, the diagonal of a square, and 0.01 degrees are left for rounding.
            float off = OffTheAimPoint(aim);
            largest = MathF.Max(largest, off);
            Assert.True(off <= Bound, $"the view is {off:0.000} degrees off the aim point at {t:0.00} s");
        }

        Assert.Equal(point, new Vector2(aim.rotationXtemp, aim.rotationYtemp));
        Assert.True(largest > 0.05f, "the hand does not sway at all");
    }

    [Fact]
    public void TheSwayIsTheSameAtAnyFrameRate()
    {
        using var fast = Aimed(1f / 60f, ControlScheme.Mouse, new Vector2(80f, 20f));
        using var slow = Aimed(1f / 15f, ControlScheme.Mouse, new Vector2(80f, 20f));
        // Five seconds are about 300 steps in one world and 75 in the other, so sway that advanced
        // by the frame instead of by time would end up in different places.
        fast.Test.StepSeconds(5f);
        slow.Test.StepSeconds(5f);

        Assert.Equal(fast.Aim.rotationXtemp, slow.Aim.rotationXtemp, 0.001f);
        var sway = new Vector2(fast.Aim.noisedeltaX, fast.Aim.noisedeltaY);
        var slowSway = new Vector2(slow.Aim.noisedeltaX, slow.Aim.noisedeltaY);
        Assert.True(Vector2.Distance(sway, slowSway) < 0.02f, $"{sway} at 60 frames a second, {slowSway} at 15");
    }

    [Fact]
    public void HoldingShiftCalmsTheSwayForAboutThreeSecondsThenTheHandShakesUntilTheBreathIsBack()
    {
        using var world = Aimed(1f / 60f, ControlScheme.Mouse, Vector2.Zero);
        var breath = world.Aim.Breath;
        // Normal sway is measured in the same world before the key goes down, and serves as the
        // yardstick for both the calm and the shaking hand.
        float normal = LargestSway(world, 3f);

        world.Input.SetKey(Key.Shift, true);
        // Half a second passes before measuring so that the sway has time to settle to its calmer
        // size.
        world.Test.StepSeconds(0.5f);
        Assert.True(breath.IsHolding);
        float calm = LargestSway(world, 2f);
        Assert.True(calm < normal * 0.35f, $"held breath swayed {calm:0.000}, breathing {normal:0.000}");
        // By now the breath has been held 2.5 s of about three, which leaves roughly a sixth,
        // 0.17.
        Assert.InRange(breath.Breath, 0.05f, 0.25f);

        // Held past the breath: the hand shakes, and keeping the key down does not calm it again.
        world.Test.StepSeconds(1f);
        Assert.True(breath.IsShaking);
        Assert.False(breath.IsHolding);
        world.Test.StepSeconds(0.5f);
        Assert.True(LargestSway(world, 1.5f) > normal, "a spent breath did not shake the hand");

        // Recovery is timed from the release here, but the meter also refills while the key is
        // held, as the next test shows.
        world.Input.SetKey(Key.Shift, false);
        Assert.True(world.Test.StepUntil(() => !breath.IsShaking, maxFrames: 60 * 5), "the breath never came back");
        Assert.Equal(1f, breath.Breath);
        world.Test.StepSeconds(1f);
        Assert.InRange(breath.SwayFactor, 0.95f, 1.05f);
    }

    [Theory]
    [InlineData(1.0f, true, false)]
    [InlineData(2.9f, true, false)]
    [InlineData(3.1f, false, true)]
    public void TheBreathMeterEmptiesOverThreeSecondsOfHoldingAndRefillsWhenLetGo(float heldSeconds, bool holding, bool shaking)
    {
        var breath = new BreathHold();
        // Steps of 0.05 s stand in for frames. Adding floats may give one step more or less, which
        // the 0.02 tolerance on the meter absorbs.
        for (float t = 0f; t < heldSeconds; t += 0.05f)
            breath.Step(0.05f, held: true);

        Assert.Equal(holding, breath.IsHolding);
        Assert.Equal(shaking, breath.IsShaking);
        // Spent, the breath comes back while the hand shakes, key held or not.
        float expected = shaking ? (heldSeconds - BreathHold.HoldSeconds) / BreathHold.RecoverSeconds : 1f - heldSeconds / BreathHold.HoldSeconds;
        // Held for 1 s the meter should read about two thirds. Held for 3.1 s it ran empty, and
        // has since been refilling for a tenth of a second.
        Assert.Equal(expected, breath.Breath, 0.02f);

        // A breath let go early comes back at once to be held again.
        for (int i = 0; i < 10; i++)
            breath.Step(0.05f, held: false);
        // After half a second of rest a breath that was not spent can be held again, while a spent
        // one is still shaking and refuses.
        breath.Step(0.05f, held: true);
        Assert.Equal(!shaking, breath.IsHolding);
    }

    [Fact]
    public void TheWheelAndThePlusAndMinusKeysStepThroughTheZoomLevelsAndStopAtTheEnds()
    {
        using var world = Aimed(1f / 60f, ControlScheme.Mouse, Vector2.Zero);
        var rifle = world.Rifle;
        var camera = rifle.NormalCamera!;
        Assert.True(rifle.ZoomLevels.Length >= 2);

        (Action Step, int Level)[] steps =
        [
            (() => world.Input.AddScroll(1f), 1),
            (() => world.Input.TapKey(Key.Plus), 2),
            (() => world.Input.AddScroll(1f), 2),
            (() => world.Input.TapKey(Key.Minus), 1),
            (() => world.Input.AddScroll(-3f), 0),
            (() => world.Input.TapKey(Key.Minus), 0),
        ];
        // The steps build on each other. At level 2 another notch changes nothing, and three
        // notches down from level 1 stop at 0 instead of going below it.
        foreach (var (step, level) in steps)
        {
            step();
            // The field of view is compared with the level's own value, so the camera is given 0.6
            // s to arrive there.
            world.Test.StepSeconds(0.6f);
            Assert.Equal(level, rifle.IndexZoom);
            Assert.Equal(rifle.ZoomLevels[level], camera.FieldOfView, 0.05f);
        }
    }

    [Fact]
    public void ARifleWithoutZoomLevelsOfItsOwnStillHasTwo()
    {
        var rifle = new GunMecanim { sceneFieldOfView = 24f };

        Assert.Equal([24f, 12f], rifle.ZoomLevels);
        // Five steps from the first of two levels stop at the last one, 12 degrees.
        rifle.StepZoom(5);
        Assert.Equal(12f, rifle.ZoomFieldOfView);
    }

    /// <summary>
    /// The caller owns the returned world and disposes of it. The scope is raised by the scheme's
    /// own gesture, which stays held, and the drag is spread over ten frames, so its total is the
    /// same at any frame time.
    /// </summary>
    private static PlayerWorld Aimed(float frameTime, ControlScheme scheme, Vector2 drag)
    {
        var world = AimControlsTests.AtACover(scheme, frameTime);
        if (scheme == ControlScheme.Mouse)
            world.Input.PressButton(1);
        else
            world.Input.Press(PlayerWorld.ScreenCentre);
        world.Test.StepSeconds(0.4f);
        for (int i = 0; i < 10; i++)
        {
            world.Input.MoveBy(drag / 10f);
            world.Test.Step();
        }

        return world;
    }

    private static float LargestSway(PlayerWorld world, float seconds)
    {
        float largest = 0f;
        // The loop advances by the world's own frame time, so the span is in game seconds whatever
        // the frame rate.
        for (float t = 0f; t < seconds; t += world.World.Time.DeltaTime)
        {
            world.Test.Step();
            largest = MathF.Max(largest, OffTheAimPoint(world.Aim));
        }

        return largest;
    }

    // Degrees between where the view looks and the aim point the player chose.
    private static float OffTheAimPoint(FPSController aim)
    {
        // The order matters: yaw turns the starting rotation first and pitch is applied within the
        // turned frame. Swapping them would tilt the reference and show up as false sway.
        var point = aim.originalRotation * FPSController.YawRotation(aim.rotationXtemp) * FPSController.PitchRotation(aim.rotationYtemp);
        return MathUtil.Angle(aim.FPSmain!.Transform.LocalRotation, point);
    }
}
