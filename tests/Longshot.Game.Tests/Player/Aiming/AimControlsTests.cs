using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Battlefield;
using Longshot.Game.Player;
using Longshot.Game.Player.Aiming;

namespace Longshot.Game.Tests.Player.Aiming;

/// <summary>The rifle worked with the mouse and with the finger, and the player's aim settings on both.</summary>
public sealed class AimControlsTests
{
    private static readonly Vector2 Centre = PlayerWorld.ScreenCentre;

    [Fact]
    public void TheRightButtonRaisesTheScopeTheMouseAimsALeftClickFiresAndLettingGoLowersIt()
    {
        using var world = AtACover(ControlScheme.Mouse);
        var input = world.Input;

        // A left click over the shoulder fires nothing and raises nothing.
        input.PressButton(0);
        input.ReleaseButton(0);
        world.Test.StepSeconds(0.4f);
        Assert.False(world.Scope.ActiveSelf);

        input.PressButton(1);
        world.Test.StepSeconds(0.4f);
        Assert.True(world.Scope.ActiveSelf);
        Assert.True(input.CursorCaptured);

        input.MoveBy(new Vector2(50f, 0f));
        world.Test.Step();
        Assert.True(world.Aim.rotationXtemp > 0f, "the mouse did not turn the aim right");
        Assert.Equal(Centre, input.PointerPosition);

        input.PressButton(0);
        input.ReleaseButton(0);
        world.Test.Step();
        Assert.Equal(0, world.Rifle.AmmoIn);
        // The bolt works itself.
        world.WaitForBolt();
        Assert.Equal(1, world.Rifle.AmmoIn);

        float aimed = world.Aim.rotationXtemp;
        input.ReleaseButton(1);
        world.Test.Step();
        Assert.False(world.Scope.ActiveSelf);
        Assert.False(input.CursorCaptured);

        // Space raises it again, with the aim where it was left.
        input.TapKey(Key.Space);
        world.Test.StepSeconds(0.4f);
        Assert.True(world.Scope.ActiveSelf);
        Assert.Equal(aimed, world.Aim.rotationXtemp);
    }

    [Theory]
    [InlineData(ControlScheme.Mouse, 1f, false)]
    [InlineData(ControlScheme.Mouse, 2.5f, true)]
    [InlineData(ControlScheme.Drag, 1f, false)]
    [InlineData(ControlScheme.Drag, 0.2f, true)]
    public void SensitivityScalesTheTurnAndInvertYFlipsItInEitherScheme(ControlScheme scheme, float sensitivity, bool invertY)
    {
        var plain = Turned(scheme, 1f, invertY: false);
        var set = Turned(scheme, sensitivity, invertY);

        Assert.True(plain.X > 0f && plain.Y > 0f, $"a motion right and up turned the aim by {plain}");
        Assert.Equal(plain.X * sensitivity, set.X, 0.01f);
        Assert.Equal(plain.Y * sensitivity * (invertY ? -1f : 1f), set.Y, 0.01f);
    }

    [Fact]
    public void TheScopeSensitivityTakesOverAtTheMagnifiedZoomLevels()
    {
        using var world = AtACover(ControlScheme.Mouse);
        var settings = AimSettings.For(world.World);
        settings.ViewSensitivity = 4f;
        settings.ScopeSensitivity = 0.5f;
        world.Input.PressButton(1);
        world.Test.StepSeconds(0.4f);

        world.Input.MoveBy(new Vector2(40f, 0f));
        world.Test.Step();
        float wide = world.Aim.rotationXtemp;

        world.Input.AddScroll(1f);
        world.Test.StepSeconds(0.5f);
        Assert.Equal(1, world.Rifle.IndexZoom);
        float before = world.Aim.rotationXtemp;
        world.Input.MoveBy(new Vector2(40f, 0f));
        world.Test.Step();

        // An eighth of the sensitivity, and half the field of view: a sixteenth of the turn.
        Assert.Equal(wide / 16f, world.Aim.rotationXtemp - before, 0.01f);
    }

    // The aim point's turn for a motion of 40 px right and 30 px up.
    private static Vector2 Turned(ControlScheme scheme, float sensitivity, bool invertY)
    {
        using var world = AtACover(scheme);
        var settings = AimSettings.For(world.World);
        settings.ViewSensitivity = sensitivity;
        settings.InvertY = invertY;
        if (scheme == ControlScheme.Mouse)
            world.Input.PressButton(1);
        else
            world.Input.Press(Centre);
        world.Test.StepSeconds(0.4f);
        Assert.True(world.Scope.ActiveSelf);
        var before = new Vector2(world.Aim.rotationXtemp, world.Aim.rotationYtemp);

        world.Input.MoveBy(new Vector2(20f, -15f));
        world.Test.Step();
        world.Input.MoveBy(new Vector2(20f, -15f));
        world.Test.Step();
        return new Vector2(world.Aim.rotationXtemp, world.Aim.rotationYtemp) - before;
    }

    /// <summary>The player at a cover facing one enemy, in a control scheme.</summary>
    internal static PlayerWorld AtACover(ControlScheme scheme, float frameTime = 1f / 60f)
    {
        var world = new PlayerWorld(frameTime: frameTime);
        AimSettings.For(world.World).Scheme = scheme;
        var area = world.World.Spawn("EnemyArea").Transform;
        area.Position = new Vector3(0f, 1f, 40f);
        EnemyManager.Instance!.enemyList.Add(world.World.Spawn("Enemy"));
        world.Player.isGunControl = true;
        world.Player.lookTarget = area;
        // As in play, the scope opens some time into the level, well past the rifle's fire rate.
        world.Test.StepSeconds(0.3f);
        return world;
    }
}
