/*
 * Checks how a camera maps between world points, screen pixels, viewport coordinates and rays, and
 * how the main camera of a world is chosen. The projection tests get a world and a camera from
 * MakeCamera, with a fixed 1280 by 720 screen, so expected pixels can be worked out by hand. The
 * caller owns the returned world and disposes it through a using declaration.
 */
using System.Numerics;
using Longshot.Engine;

namespace Longshot.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private static (TestWorld World, Camera Camera) MakeCamera(Vector3 position, Vector3 lookAt, float fov = 60f)
    {
        var world = TestWorld.Create();
        // Pixel results scale with this size, so the expected centre (640, 360) in the tests
        // depends on it.
        world.Input.ScreenSize = new Vector2(1280, 720);
        var holder = world.Spawn("camera", position);
        holder.Transform.LookAt(lookAt);
        var camera = holder.AddComponent<Camera>();
        camera.FieldOfView = fov;
        return (world, camera);
    }

    [Fact]
    public void PointAheadLandsInTheCentreAndAboveLandsHigherOnScreen()
    {
        var (world, camera) = MakeCamera(new Vector3(0, 2, 10), new Vector3(0, 2, 0));
        using var _ = world;

        var centre = camera.WorldToScreenPoint(new Vector3(0, 2, 0));
        var above = camera.WorldToScreenPoint(new Vector3(0, 3, 0));
        var right = camera.WorldToScreenPoint(new Vector3(1, 2, 0));

        Assert.Equal(640f, centre.X, 3);
        Assert.Equal(360f, centre.Y, 3);
        // Z carries the distance along the view direction: the camera stands at z = 10 and the
        // point at z = 0.
        Assert.Equal(10f, centre.Z, 3);
        Assert.True(above.Y < centre.Y, "Y grows downwards on screen");
        Assert.True(right.X > centre.X);
        // At depth 10 with a 60 degree view, the top edge is 10·tan 30° above the centre.
        var topEdge = camera.WorldToScreenPoint(new Vector3(0, 2 + 10 * MathF.Tan(MathF.PI / 6), 0));
        Assert.Equal(0f, topEdge.Y, 2);
    }

    [Theory]
    [InlineData(60f, 100f, 50f, 5f)]
    [InlineData(10f, 1200f, 700f, 250f)]
    [InlineData(90f, 640f, 360f, 0.5f)]
    public void ScreenToWorldAndBackIsTheSamePixel(float fov, float x, float y, float depth)
    {
        var (world, camera) = MakeCamera(new Vector3(3, 4, -2), new Vector3(-5, 1, -30), fov);
        using var _ = world;

        // The third component is the depth at which the pixel is placed in the world; without it a
        // pixel would only fix a ray.
        var point = camera.ScreenToWorldPoint(new Vector3(x, y, depth));
        var back = camera.WorldToScreenPoint(point);

        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(depth, back.Z, 3);
    }

    [Fact]
    public void RayThroughAPixelPassesThroughThePointShownThere()
    {
        var (world, camera) = MakeCamera(new Vector3(0, 1.7f, 0), new Vector3(20, 0, -40));
        using var _ = world;
        var target = new Vector3(12, 0.5f, -25);

        var screen = camera.WorldToScreenPoint(target);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The direction is measured from the ray's own origin, so the check holds wherever along
        // the line the ray starts.
        var toTarget = Vector3.Normalize(target - ray.Origin);

        Assert.True(Vector3.Dot(ray.Direction, toTarget) > 0.99999f);
        Assert.Equal(1f, ray.Direction.Length(), 4);
    }

    [Fact]
    public void MatricesAgreeWithTheManagedProjection()
    {
        var (world, camera) = MakeCamera(new Vector3(1, 2, 3), new Vector3(4, 0, -8), 45f);
        using var _ = world;
        var p = new Vector3(2, 1, -4);

        // System.Numerics multiplies row vectors, so the view matrix stands on the left and is
        // applied first.
        var clip = Vector4.Transform(new Vector4(p, 1f), camera.ViewMatrix * camera.ProjectionMatrix);
        var viewport = camera.WorldToViewportPoint(p);

        Assert.Equal((clip.X / clip.W + 1f) / 2f, viewport.X, 4);
        // Y is flipped because clip space grows upwards and the viewport downwards: a clip ratio
        // of 1 gives 0, the top edge.
        Assert.Equal((1f - clip.Y / clip.W) / 2f, viewport.Y, 4);
    }

    [Fact]
    public void PointBehindHasNegativeDepthAndIsNotInFront()
    {
        var (world, camera) = MakeCamera(Vector3.Zero, new Vector3(0, 0, -1));
        using var _ = world;

        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, 5)).Z < 0f);
        Assert.False(camera.IsInFront(new Vector3(0, 0, 5)));
        Assert.True(camera.IsInFront(new Vector3(0, 0, -5)));
    }

    [Fact]
    public void TargetTextureSetsTheImageSize()
    {
        var (world, camera) = MakeCamera(Vector3.Zero, new Vector3(0, 0, -1));
        using var _ = world;
        camera.TargetTexture = new RenderTexture(256, 512);

        Assert.Equal(0.5f, camera.Aspect, 4);
        // The texture replaces the 1280 by 720 screen: half of 256 by 512 is (128, 256), and the
        // point lies 1 unit ahead.
        Assert.Equal(new Vector3(128, 256, 1), camera.WorldToScreenPoint(new Vector3(0, 0, -1)));
    }

    [Fact]
    public void MainIsTheEnabledTaggedCamera()
    {
        using var world = TestWorld.Create();
        var other = world.Spawn("preview").AddComponent<Camera>();
        var main = world.Spawn("main").AddComponent<Camera>();
        main.SceneObject.Tag = Camera.MainCameraTag;

        Assert.Same(main, Camera.MainOf(world.World));
        // Disabling removes the camera from the choice although its tag stays, and the untagged
        // camera does not take its place.
        main.Enabled = false;
        Assert.Null(Camera.MainOf(world.World));
        main.Enabled = true;
        Assert.Same(main, Camera.MainOf(world.World));
        world.World.Destroy(main.SceneObject);
        // The step lets the destruction take effect before the lookup is repeated.
        world.Step();
        Assert.Null(Camera.MainOf(world.World));
        Assert.Single(RenderScene.Of(world.World).Cameras, other);
    }
}
