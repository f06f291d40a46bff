/*
 * Checks that player input is ignored while the bullet camera has the view. One real shot starts
 * the camera, then the aim is recorded and a motion, a shot, a scroll and a release of the scope
 * button are sent in. Aim, trigger count, zoom and scope must all be as they were.
 */
using System.Numerics;
using Longshot.Game.Player;
using Longshot.Game.Player.Aiming;

namespace Longshot.Game.Tests.Player.Aiming;

public sealed class BulletCameraInputTests
{
    // A drag once turned the aim and a tap fired a real round while the bullet camera played.
    [Theory]
    [InlineData(ControlScheme.Mouse)]
    [InlineData(ControlScheme.Drag)]
    public void WhileTheBulletCameraPlaysTheHandsMoveNothingAndFireNothing(ControlScheme scheme)
    {
        using var world = new PlayerWorld(gameScene: true);
        AimSettings.For(world.World).Scheme = scheme;
        if (scheme == ControlScheme.Mouse)
            world.Input.PressButton(1);
        world.OpenScope();
        var cam = AsSniperKit.ActionCam!;
        cam.PresetIndex = 0;
        var enemy = ShotRange.SpawnZone<RecordingZone>(world.World, "Enemy", 0f);

        Click(world, scheme);
        var round = world.World.FindObjectOfType<AsBullet>()!.Transform;
        // The enemy is moved onto the round's own line, 60 units ahead, once the round exists, so
        // the shot is sure to have a target for the camera.
        enemy.Transform.Position = round.Position + round.Forward * 60f;
        enemy.Transform.Rotation = round.Rotation;
        Assert.True(world.Test.StepUntil(() => cam.InAction, maxFrames: 120), "the bullet camera never took the view");
        var aim = new Vector2(world.Aim.rotationXtemp, world.Aim.rotationYtemp);
        int triggers = 0;
        // Subscribed after the opening shot, so the count covers just what is tried during the
        // camera's run.
        world.Scope.GetComponent<GunHanddle>()!.ShootAction += () => triggers++;
        world.Input.MoveBy(new Vector2(120f, -60f));
        world.Test.Step();
        Click(world, scheme);
        world.Input.AddScroll(1f);
        if (scheme == ControlScheme.Mouse)
            world.Input.ReleaseButton(1);
        world.Test.StepFrames(3);

        // If the camera had already finished, the checks below would prove nothing about input
        // during its run.
        Assert.True(cam.InAction);
        Assert.Equal(aim, new Vector2(world.Aim.rotationXtemp, world.Aim.rotationYtemp));
        Assert.Equal(0, triggers);
        Assert.Equal(0, world.Rifle.IndexZoom);
        Assert.True(world.Scope.ActiveSelf);
    }

    private static void Click(PlayerWorld world, ControlScheme scheme)
    {
        if (scheme == ControlScheme.Mouse)
        {
            world.Input.PressButton(0);
            world.Input.ReleaseButton(0);
            world.Test.Step();
        }
        else
        {
            world.Fire();
        }
    }
}
