/*
 * Drives a simulated gamepad through a test world and checks what game code reads back. Each test
 * plugs in a pad, reports raw axis or button state, and steps the world so that the readings catch
 * up. Covered are stick shaping, menu keys pressed on the pad's behalf, release on unplugging, and
 * whether the pad or the mouse was used last.
 */
using System.Numerics;

namespace Longshot.Engine.Tests.Input;

public sealed class GamepadTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    private static (TestWorld World, Gamepad Pad) Plugged()
    {
        var world = TestWorld.Create();
        var pad = Gamepad.For(world.World);
        pad.Connect("Test pad");
        return (world, pad);
    }

    [Theory]
    [InlineData(0.15f, 0f, 0f)]          // inside the dead zone: no drift
    [InlineData(0.6f, 0f, 0.5f)]         // the rest of the travel rescaled from the dead zone's edge
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.8f, 0.8f, 0.7071f)]    // a diagonal reaches no further than a straight push
    public void SticksHaveARadialDeadZoneAndReachFullTravel(float x, float y, float expectedX)
    {
        var (world, pad) = Plugged();
        using var _ = world;
        pad.SetAxis(GamepadAxis.RightX, x);
        pad.SetAxis(GamepadAxis.RightY, y);
        world.Step();

        // A push of 0.6 reading 0.5 fits a dead zone of 0.2: (0.6 - 0.2) / (1 - 0.2). The diagonal
        // (0.8, 0.8) has length 1.13, is held to 1, and so leaves 0.7071 on X.
        Assert.Equal(expectedX, pad.RightStick.X, 3);
        Assert.True(pad.RightStick.Length() <= 1.0001f);
    }

    [Theory]
    [InlineData(GamepadButton.B, Key.Escape)]
    [InlineData(GamepadButton.A, Key.Enter)]
    [InlineData(GamepadButton.DPadDown, Key.Down)]
    [InlineData(GamepadButton.DPadLeft, Key.Left)]
    public void InMenusTheButtonsPressTheKeysTheScreensListenTo(GamepadButton button, Key key)
    {
        var (world, pad) = Plugged();
        using var _ = world;

        // Down and up between two frames, as a quick tap comes from the device.
        pad.SetButton(button, true);
        pad.SetButton(button, false);
        world.Step();
        Assert.True(pad.GetButtonDown(button));
        world.Step();

        // The key is expected one step after the pad's own press, and the next step must end it,
        // so a tap gives a single key press.
        Assert.True(world.Input.GetKeyDown(key));
        world.Step();
        Assert.False(world.Input.GetKeyDown(key));
    }

    [Fact]
    public void AHeldStickStepsOnceThenRepeatsLikeAHeldArrowKey()
    {
        var (world, pad) = Plugged();
        using var _ = world;
        pad.SetAxis(GamepadAxis.LeftY, -1f);
        int downs = 0;
        // The repeat at 0.4 + 4 × 0.15 = 1.0 s falls right on the edge of the sixty frames, which
        // is why both five and six presses pass.
        for (int frame = 0; frame < 60; frame++)
        {
            world.Step();
            if (world.Input.GetKeyDown(Key.Down))
                downs++;
        }

        // One at once, then one at 0.4 s and every 0.15 s after: five or six within the second, not sixty.
        Assert.InRange(downs, 5, 6);
        pad.SetAxis(GamepadAxis.LeftY, 0f);
        world.StepFrames(3);
        Assert.False(world.Input.GetKeyDown(Key.Down));
    }

    [Fact]
    public void PullingThePadOutLetsGoOfEverythingItHeld()
    {
        var (world, pad) = Plugged();
        using var _ = world;
        var plugged = new List<bool>();
        // Subscribed after Plugged has connected the pad, so the list records only the unplugging
        // and the plugging back in: false, then true.
        pad.ConnectionChanged += plugged.Add;
        pad.SetButton(GamepadButton.A, true);
        pad.SetAxis(GamepadAxis.RightTrigger, 1f);
        world.Step();
        Assert.True(pad.GetButton(GamepadButton.A) && pad.IsRightTriggerHeld && pad.IsInUse);

        pad.Disconnect();
        world.Step();

        Assert.False(pad.GetButton(GamepadButton.A));
        // Unplugging shows as an ordinary release for this frame, so code waiting for the button
        // to come up is not left hanging.
        Assert.True(pad.GetButtonUp(GamepadButton.A));
        Assert.False(pad.IsRightTriggerHeld || pad.IsInUse || pad.IsConnected);
        pad.Connect("Test pad");
        Assert.Equal([false, true], plugged);
    }

    [Fact]
    public void ThePadIsInUseFromItsLastTouchUntilTheMouseMoves()
    {
        var (world, pad) = Plugged();
        using var _ = world;
        pad.SetButton(GamepadButton.X, true);
        world.Step();
        Assert.True(pad.IsInUse);

        world.Input.MoveBy(new Vector2(5f, 0f));
        world.Step();
        Assert.False(pad.IsInUse);

        // Letting go of a button after the mouse has moved does not count as a touch, so the pad
        // stays out of use.
        pad.SetButton(GamepadButton.X, false);
        world.Step();
        Assert.False(pad.IsInUse);
    }
}
