/*
 * Drives the scoped rifle through a connected test gamepad, on the cover scene borrowed from
 * AimControlsTests. A test plugs the pad in, pulls the left trigger and steps 0.4 s so the scope
 * is up before anything is measured. Axis and button values stay as set until changed, so a pull
 * or push lasts over the steps that follow it. The pad is expected to work alike in both control
 * schemes, and to give way once the mouse moves.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Player.Aiming;

namespace Longshot.Game.Tests.Player.Aiming;

/// <summary>The rifle worked from a fake gamepad through the engine's pad, in either control scheme.</summary>
public sealed class PadControlsTests
{
    [Theory]
    [InlineData(ControlScheme.Mouse)]
    [InlineData(ControlScheme.Drag)]
    public void TheLeftTriggerHoldsTheScopeTheStickAimsTheRightTriggerFiresAndTheBumpersZoom(ControlScheme scheme)
    {
        using var world = AimControlsTests.AtACover(scheme);
        var pad = Plugged(world);

        pad.SetAxis(GamepadAxis.LeftTrigger, 1f);
        world.Test.StepSeconds(0.4f);
        Assert.True(world.Scope.ActiveSelf, "the left trigger did not raise the scope");

        float before = world.Aim.rotationXtemp;
        pad.SetAxis(GamepadAxis.RightX, 1f);
        world.Test.StepSeconds(0.25f);
        // The stick is centred before zooming and firing, or the aim would go on turning through
        // the rest of the test.
        pad.SetAxis(GamepadAxis.RightX, 0f);
        world.Test.Step();
        Assert.True(world.Aim.rotationXtemp > before, "the right stick did not turn the aim right");
        Assert.True(world.Scope.ActiveSelf, "the mouse's controls lowered the scope the pad holds");

        pad.SetButton(GamepadButton.RightBumper, true);
        world.Test.Step();
        // A press is a step with the button down followed by its release; the half second after it
        // lets the zoom change finish.
        pad.SetButton(GamepadButton.RightBumper, false);
        world.Test.StepSeconds(0.5f);
        Assert.Equal(1, world.Rifle.IndexZoom);

        pad.SetAxis(GamepadAxis.RightTrigger, 1f);
        world.Test.Step();
        Assert.Equal(0, world.Rifle.AmmoIn);
        // Held, the trigger fires once: the next round wants a fresh pull.
        world.WaitForBolt();
        Assert.Equal(1, world.Rifle.AmmoIn);
        // The trigger was held through the whole bolt cycle, so the full chamber above shows that
        // no second shot went off.
        pad.SetAxis(GamepadAxis.RightTrigger, 0f);

        pad.SetAxis(GamepadAxis.LeftTrigger, 0f);
        world.Test.StepSeconds(0.2f);
        Assert.False(world.Scope.ActiveSelf, "letting go of the left trigger did not lower the scope");
    }

    [Theory]
    [InlineData(ControlScheme.Mouse, 2.5f, false)]
    [InlineData(ControlScheme.Mouse, 1f, true)]
    [InlineData(ControlScheme.Drag, 0.4f, true)]
    public void ThePlayersSensitivityAndInvertYApplyToTheStickAsToTheMouse(ControlScheme scheme, float sensitivity, bool invertY)
    {
        // Both runs make the same push, so their ratio is the sensitivity alone. At 0.4 with the Y
        // axis inverted, the aim must turn 0.4 times as far right and 0.4 times as far down.
        var plain = Turned(scheme, 1f, invertY: false);
        var set = Turned(scheme, sensitivity, invertY);

        Assert.True(plain.X > 0f && plain.Y > 0f, $"a push right and up turned the aim by {plain}");
        Assert.Equal(plain.X * sensitivity, set.X, 0.01f);
        Assert.Equal(plain.Y * sensitivity * (invertY ? -1f : 1f), set.Y, 0.01f);
    }

    [Fact]
    public void MovingTheMouseHandsTheRifleBackToIt()
    {
        using var world = AimControlsTests.AtACover(ControlScheme.Mouse);
        var pad = Plugged(world);
        pad.SetAxis(GamepadAxis.LeftTrigger, 1f);
        world.Test.StepSeconds(0.4f);
        Assert.True(pad.IsInUse);

        // The left trigger is still fully pulled here, so the scope can come down only because the
        // mouse has taken over from the pad.
        world.Input.MoveBy(new Vector2(30f, 0f));
        world.Test.StepSeconds(0.3f);

        Assert.False(pad.IsInUse);
        // The mouse scheme's own rule again: without the right button held the scope comes down.
        Assert.False(world.Scope.ActiveSelf);
    }

    // The aim's turn for a small push of the left stick right and up, at the widest zoom.
    private static Vector2 Turned(ControlScheme scheme, float sensitivity, bool invertY)
    {
        using var world = AimControlsTests.AtACover(scheme);
        var settings = AimSettings.For(world.World);
        settings.ViewSensitivity = sensitivity;
        settings.InvertY = invertY;
        var pad = Plugged(world);
        pad.SetAxis(GamepadAxis.LeftTrigger, 1f);
        world.Test.StepSeconds(0.4f);
        var before = new Vector2(world.Aim.rotationXtemp, world.Aim.rotationYtemp);

        pad.SetAxis(GamepadAxis.LeftX, 0.4f);
        pad.SetAxis(GamepadAxis.LeftY, 0.3f);
        // The stick is still pushed when the result is read: six frames at the default 1/60 s make
        // a tenth of a second of turning, the same in all runs.
        world.Test.StepFrames(6);
        return new Vector2(world.Aim.rotationXtemp, world.Aim.rotationYtemp) - before;
    }

    private static Gamepad Plugged(PlayerWorld world)
    {
        var pad = Gamepad.For(world.World);
        pad.Connect("Test pad");
        return pad;
    }
}
