/*
 * Checks what the bullet camera shows of a man about to be hit. The shot is fired first and the
 * man is then placed on the round's path, at a near and a far distance. Once the camera has the
 * view, the test checks its position and framing, then follows the round until it strikes.
 * OnScreen decides whether a world point is inside the picture.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Game.Player;

namespace Longshot.Game.Tests.Player;

public sealed class BulletCameraFramingTests
{
    // Regression: the camera rode a metre behind the round (a bright disc filling the frame), flew into
    // the victim's helmet and arrived after he had fallen.
    [Theory]
    [InlineData(40f)]
    [InlineData(150f)]
    public void TheCameraFramesTheManWholeBeforeTheRoundArrivesAndShowsTheRoundComingIn(float distance)
    {
        using var world = new PlayerWorld(gameScene: true);
        world.OpenScope();
        var cam = AsSniperKit.ActionCam!;
        cam.PresetIndex = 0;
        var man = ShotRange.SpawnZone<RecordingZone>(world.World, "Enemy", 0f);
        var box = man.GetComponent<BoxCollider>()!;
        // With the centre at half its height the box runs from 0 to 1.8 above the man's position,
        // so his position is at his feet.
        box.Size = new Vector3(0.6f, 1.8f, 0.4f);
        box.Center = new Vector3(0f, 0.9f, 0f);
        var view = cam.MainCamera!;

        world.Fire();
        var round = world.World.FindObjectOfType<AsBullet>()!.Transform;
        // Lowering him by 1.1 puts the line of flight 1.1 m above his feet, well inside the box.
        man.Transform.Position = round.Position + round.Forward * distance - new Vector3(0f, 1.1f, 0f);
        man.Transform.Rotation = round.Rotation;
        Assert.True(world.Test.StepUntil(() => cam.InAction && view.Enabled, maxFrames: 120), "the bullet camera never took the view");

        // Before the hit: the camera stands clear of everything, a few metres from him, and sees him whole.
        Assert.Equal(0, man.Hits);
        // A sphere of 0.2 m around the camera must touch no collider, or the view could be from
        // inside something.
        Assert.False(world.World.Physics.CheckSphere(cam.Transform.Position, 0.2f));
        float away = Vector3.Distance(cam.Transform.Position, man.Transform.Position);
        Assert.InRange(away, 3f, 10f);
        foreach (float height in (ReadOnlySpan<float>)[0f, 0.9f, 1.8f])
            Assert.True(OnScreen(view, man.Transform.Position + Vector3.UnitY * height), $"{height} m up the man is out of the frame");

        bool roundSeen = false;
        Assert.True(world.Test.StepUntil(() =>
        {
            // The destroyed check comes first because the round's position is read after it.
            // Frames after the hit do not count as seeing it come in.
            if (!round.SceneObject.IsDestroyed && man.Hits == 0 && OnScreen(view, round.Position))
                roundSeen = true;
            return man.Hits > 0;
        }, maxFrames: 1200), "the round never struck");
        Assert.True(roundSeen, "the round was never in the frame before it struck");
        Assert.True(cam.InAction, "the camera had given the view back before the hit");
    }

    private static bool OnScreen(Camera camera, Vector3 point)
    {
        // A point behind the camera can still project to coordinates within the picture, so it is
        // ruled out before projecting.
        if (!camera.IsInFront(point))
            return false;
        var at = camera.WorldToScreenPoint(point);
        var size = camera.PixelSize;
        return at.X >= 0f && at.X <= size.X && at.Y >= 0f && at.Y <= size.Y;
    }
}
