/*
 * Drives the scope aim with simulated touches and checks the dead zone, drag direction, recoil,
 * edge panning, reset on closing and angle clamping. A test opens the scope, presses, and steps
 * one frame so the touch-down point is registered before the finger moves; input then takes effect
 * on the following steps. Results are read from the aim's own angles where the hand's sway would
 * blur the view, and otherwise from the direction of the turn. The clamping test calls
 * FPSController directly and needs no world.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Audio;
using Longshot.Game.Player;

namespace Longshot.Game.Tests.Player;

public sealed class AimTests
{
    private static readonly Vector2 Centre = PlayerWorld.ScreenCentre;

    /// <summary>
    /// The band is measured on each axis, not as a circle: (10, -10) lies about 14 pixels from the
    /// touch-down and still does not move the aim, while 11 pixels along one axis does. Exactly 10
    /// counts as inside.
    /// </summary>
    [Theory]
    [InlineData(6f, 4f, false)]
    [InlineData(10f, -10f, false)]
    [InlineData(11f, 0f, true)]
    [InlineData(0f, -30f, true)]
    public void TheAimMovesOnlyOnceTheFingerLeavesTenPixelsAroundItsTouchDown(float dx, float dy, bool moves)
    {
        using var world = new PlayerWorld();
        world.OpenScope();

        world.Input.Press(Centre);
        world.Test.Step();
        // Small steps, so every frame carries motion while the finger stays within the band.
        for (int i = 1; i <= 4; i++)
        {
            world.Input.MoveTo(Centre + new Vector2(dx, dy) * i / 4f);
            world.Test.Step();
        }

        world.Test.StepFrames(3);
        // The aim point, not the view: the hand's sway moves the view either way.
        Assert.Equal(moves, world.Aim.rotationXtemp != 0f || world.Aim.rotationYtemp != 0f);

        // Wherever the finger went, lifting it fires.
        world.Input.Release();
        world.Test.Step();
        Assert.Equal(0, world.Rifle.AmmoIn);
    }

    [Fact]
    public void DraggingRightAndUpTurnsTheViewRightAndUp()
    {
        using var world = new PlayerWorld();
        world.OpenScope();
        var camera = world.Aim.FPSCamera!.Transform;
        var before = camera.Forward;

        world.Input.Press(Centre);
        world.Test.Step();
        for (int i = 0; i < 10; i++)
        {
            // Screen Y grows downwards, so -5 drags up. The first move, (8, -5), is still inside
            // the dead zone; the second reaches 16 pixels across and leaves it.
            world.Input.MoveBy(new Vector2(8f, -5f));
            world.Test.Step();
        }

        var after = camera.Forward;
        Assert.True(Vector3.Dot(after - before, world.Scope.Transform.Right) > 0f, "not turned right");
        Assert.True(after.Y > before.Y, "not turned up");
    }

    [Fact]
    public void AKickRaisesThePitchFloorAndFadesByATwentiethEachFrame()
    {
        using var world = new PlayerWorld();
        world.OpenScope();
        var aim = world.Aim;
        aim.Stun(20f);

        world.Input.Press(Centre);
        world.Test.Step();
        // Far more downward travel than the pitch range takes, so the aim comes to rest on its
        // floor and the floor itself can be measured.
        world.Input.MoveBy(new Vector2(0f, 400f));
        world.Test.Step();

        // Two frames have run since the kick, the press and the move, so 20 fades to 19 and then
        // to 18.05.
        float stun = 20f * 19f / 20f * 19f / 20f;
        Assert.Equal(stun, aim.stunY, 0.01f);
        Assert.Equal(aim.minimumY + stun, aim.rotationYtemp, 0.01f);

        // After 62 frames in all, 20 times 0.95 to the 62nd is about 0.83, just under the limit of
        // 1.
        world.Test.StepFrames(60);
        Assert.True(aim.stunY < 1f);
    }

    [Fact]
    public void HoldingNearTheLeftEdgePansTowardsTheLeftLimitAndVibratesEveryFrame()
    {
        using var world = new PlayerWorld();
        world.OpenScope();
        var main = world.Aim.FPSmain!.Transform;
        int taps = 0;
        VibrationManager.Vibrated.Subscribe(pattern => taps += pattern == HapticTypes.LightImpact ? 1 : 0);

        world.Input.Press(Centre);
        world.Test.Step();
        world.Input.MoveTo(new Vector2(40f, Centre.Y));
        // The finger is at the edge before the first of these frames, so 30 frames must give
        // exactly 30 light taps.
        world.Test.StepFrames(30);

        Assert.True(world.TopBar.LeftTouchLine.Value);
        Assert.False(world.TopBar.RightTouchLine.Value);
        // An X below -0.3 means a turn of more than about 17 degrees, well beyond a slight drift.
        Assert.Equal(30, taps);
        // Turned left: the rig's forward swings towards -X.
        Assert.True(Vector3.Transform(-Vector3.UnitZ, main.LocalRotation).X < -0.3f);

        // Back in the band (and outside the dead zone around the touch-down point).
        world.Input.MoveTo(Centre + new Vector2(100f, 0f));
        world.Test.StepFrames(2);
        Assert.False(world.TopBar.LeftTouchLine.Value);
        Assert.False(world.TopBar.RightTouchLine.Value);
        Assert.Equal(30, taps);
    }

    [Fact]
    public void ClosingTheScopeCentresTheAim()
    {
        using var world = new PlayerWorld();
        world.OpenScope();
        world.Input.Press(Centre);
        world.Test.Step();
        world.Input.MoveBy(new Vector2(60f, 30f));
        world.Test.StepFrames(5);
        // Proves the drag took effect; without it the zeros below could pass on an aim that had
        // never moved.
        Assert.NotEqual(0f, world.Aim.rotationX);

        // No frame is stepped before the checks, so the reset has to happen within the
        // deactivation itself, with the finger still down.
        world.Scope.SetActive(false);

        Assert.Equal(0f, world.Aim.rotationX);
        Assert.Equal(0f, world.Aim.rotationY);
        Assert.Equal(Quaternion.Identity, world.Scope.Transform.Rotation);
        Assert.Equal(Quaternion.Identity, world.Aim.FPSmain!.Transform.Rotation);
    }

    /// <summary>
    /// 400 loses one turn and becomes 40, and -365 gains one and becomes -5, both then within the
    /// limits. 80 and -70 need no turn and are only cut to 60 and -60.
    /// </summary>
    [Theory]
    [InlineData(400f, -360f, 360f, 40f)]
    [InlineData(-365f, -360f, 360f, -5f)]
    [InlineData(80f, -60f, 60f, 60f)]
    [InlineData(-70f, -60f, 60f, -60f)]
    public void AnglesComeBackByOneTurnThenClamp(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, FPSController.ClampAngle(angle, min, max), 0.001f);
}
