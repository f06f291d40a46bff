/*
 * Draws small scenes with SceneRenderer in the shared window and judges the result by the colours
 * read back from the screen. Draw is the common path: it opens the window, builds a fresh world,
 * renders three frames and returns the last one's pixels, which Pixel, FirstColumnFromLeft and
 * MeanColour then read. The world and renderer are gone once Draw returns, so anything wanted from
 * them must be taken in its callbacks. Limits are loose because shading, filtering and rounding
 * shift colours a little.
 */
using System.Numerics;
using Longshot.Desktop.Rendering;
using Longshot.Engine;
using Longshot.Tools.Demo;
using Raylib_cs;
using Camera = Longshot.Engine.Camera;
using Color = Longshot.Engine.Color;
using Material = Longshot.Engine.Material;

namespace Longshot.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed unsafe class DrawingTests(WindowFixture window)
{
    [DisplayFact]
    public void NightFilterIsGreenDominantAndThermalIsNot()
    {
        var night = MeanColour(Draw(w => DemoScene.Build(w, DemoVision.Night)));
        var thermal = MeanColour(Draw(w => DemoScene.Build(w, DemoVision.Thermal)));
        var plain = MeanColour(Draw(w => DemoScene.Build(w, DemoVision.None)));

        // The means run from 0 to 1 per channel, with X, Y and Z standing for red, green and blue.
        Assert.True(night.Y > 1.5f * MathF.Max(night.X, night.Z), $"night mean {night}");
        Assert.True(thermal.Y < MathF.Max(thermal.X, thermal.Z), $"thermal mean {thermal}");
        Assert.True(plain.Z > 0.2f && plain.X > 0.2f, $"the unfiltered valley keeps its sky and warm colours: {plain}");
    }

    [DisplayFact]
    public void OutlineRingsTheObjectInItsColourAndOnlyOutsideIt()
    {
        var pixels = Draw(w =>
        {
            SkylessStage(w);
            var cube = w.Spawn("cube");
            cube.Transform.Position = new Vector3(0, 0, -5);
            MeshRenderer.Create(cube, PrimitiveType.Cube, new Material { Color = new Color(0.1f, 0.1f, 0.9f), Shading = MaterialShading.Unlit });
            var outline = cube.AddComponent<Outline>();
            outline.Color = new Color(1f, 0f, 1f);
            outline.Width = 16f;
        });

        // Width 16 at a 720-pixel reference is 4 pixels of this 180-pixel image.
        var centre = Pixel(pixels, WindowFixture.Width / 2, WindowFixture.Height / 2);
        Assert.True(centre.B > 200 && centre.R < 60, $"centre {centre}");
        // The magenta ring has too much red to match and the green background too little blue, so
        // the first match is the cube's own left edge. Two columns further left is the middle of
        // the 4-pixel ring.
        int edge = FirstColumnFromLeft(pixels, WindowFixture.Height / 2, p => p.B > 200 && p.R < 60);
        var ring = Pixel(pixels, edge - 2, WindowFixture.Height / 2);
        Assert.True(ring.R > 200 && ring.B > 200 && ring.G < 60, $"ring {ring} left of x={edge}");
        var background = Pixel(pixels, 5, 5);
        Assert.True(background.G > 150, $"background {background}");
    }

    [DisplayFact]
    public void OnlyAnAlwaysOutlineShowsThroughAWall()
    {
        // Counts the magenta pixels in a scene where a wall stands before the outlined cube. The
        // wall is nearer and three times as wide and high, so it covers the ring too, and magenta
        // can only come from an outline drawn through it. White wall pixels fail the G < 60 test
        // and are not counted.
        int Ringed(OutlineMode mode)
        {
            var pixels = Draw(w =>
            {
                SkylessStage(w);
                var cube = w.Spawn("hidden");
                cube.Transform.Position = new Vector3(0, 0, -6);
                MeshRenderer.Create(cube, PrimitiveType.Cube, new Material { Color = Color.Blue, Shading = MaterialShading.Unlit });
                var outline = cube.AddComponent<Outline>();
                outline.Color = new Color(1f, 0f, 1f);
                outline.Width = 16f;
                outline.Mode = mode;
                var wall = w.Spawn("wall");
                wall.Transform.Position = new Vector3(0, 0, -3);
                wall.Transform.LocalScale = new Vector3(3, 3, 0.2f);
                MeshRenderer.Create(wall, PrimitiveType.Cube, new Material { Color = Color.White, Shading = MaterialShading.Unlit });
            });
            Assert.True(Pixel(pixels, WindowFixture.Width / 2, WindowFixture.Height / 2).R > 200, "the wall hides the cube's middle");
            return pixels.Count(p => p.R > 200 && p.B > 200 && p.G < 60);
        }

        Assert.True(Ringed(OutlineMode.Always) > 100);
        Assert.Equal(0, Ringed(OutlineMode.Visible));
    }

    [DisplayFact]
    public void CameraWithTargetTextureDrawsIntoItAndTheUiCanFindIt()
    {
        var preview = new RenderTexture(64, 64, "preview");
        // The checks run in keep because Draw disposes the renderer and the world before it
        // returns; the returned screen pixels are not needed here.
        Draw(w =>
        {
            SkylessStage(w);
            var holder = w.Spawn("preview camera");
            var camera = holder.AddComponent<Camera>();
            camera.TargetTexture = preview;
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = Color.Black;
            var model = w.Spawn("model");
            model.Transform.Position = new Vector3(0, 0, -3);
            MeshRenderer.Create(model, PrimitiveType.Sphere, new Material { Color = Color.Red, Shading = MaterialShading.Unlit });
        }, keep: renderer =>
        {
            Assert.True(GpuTextures.TryGet(preview, out var gpu, out bool bottomUp));
            Assert.True(bottomUp);
            var image = Raylib.LoadImageFromTexture(gpu);
            // The sphere sits in the middle and the corners are background, so both samples hold
            // whichever way up the image is read.
            var centre = Raylib.GetImageColor(image, 32, 32);
            var corner = Raylib.GetImageColor(image, 2, 2);
            // The image is a copy in native memory, freed before the assertions so that a failing
            // one does not leak it.
            Raylib.UnloadImage(image);
            Assert.True(centre.R > 200 && centre.G < 40, $"centre {centre}");
            Assert.True(corner.R < 20, $"corner {corner}");
        });
    }

    [DisplayFact]
    public void ANearerPuffCoversAFartherOneWhicheverSystemCameFirst()
    {
        // The fire's system is made first and its puff is nearer; the smoke's, made later, lies behind.
        // Drawn system by system the smoke covered the fire: the fireball's dark core.
        var pixels = Draw(w =>
        {
            SkylessStage(w);
            Puff(w, "fire", -4f, new Color(1f, 0.6f, 0.1f));
            Puff(w, "smoke", -8f, new Color(0.1f, 0.1f, 0.1f));
        });

        var centre = Pixel(pixels, WindowFixture.Width / 2, WindowFixture.Height / 2);
        // The fire's colour is about (255, 153, 26) and the smoke's about 26 in each channel, so
        // smoke drawn on top would pull red and green under these limits.
        Assert.True(centre.R > 180 && centre.G > 90, $"centre {centre}");
    }

    [DisplayFact]
    public void AVisibleDiscKeepsThePictureInsideItAndCullsWhatLiesBeyondItsBox()
    {
        // A disc a quarter of the image high, up and to the left: the night filter's passes and the scene
        // are both cut to it.
        var disc = new Vector3(0.4f, 0.35f, 0.25f);
        // The object counts are taken through keep, while each renderer still exists.
        int drawnWhole = 0, drawnInDisc = 0;
        var whole = Draw(w => DemoScene.Build(w, DemoVision.Night), keep: r => drawnWhole = r.DrawnObjects);
        var inDisc = Draw(w => DemoScene.Build(w, DemoVision.Night), keep: r => drawnInDisc = r.DrawnObjects,
            eachFrame: w =>
            {
                // What is left undrawn shows as magenta, not as the last picture.
                Raylib.ClearBackground(Raylib_cs.Color.Magenta);
                // Set after the world's step and before the render, on every frame. The scene must
                // have a main camera by then.
                Camera.MainOf(w)!.ShowOnlyDisc(disc);
            });

        // X and Y are fractions of the image's width and height, and Z is the radius as a fraction
        // of the height. Here that gives a centre at (128, 63) and a radius of 45 pixels.
        float radius = disc.Z * WindowFixture.Height;
        var centre = new Vector2(disc.X * WindowFixture.Width, disc.Y * WindowFixture.Height);
        // About 6,080 pixels lie inside (π × 44²), so the limit of one in fifty below lets some
        // 121 differ.
        int differing = 0, inside = 0;
        for (int y = 0; y < WindowFixture.Height; y++)
        {
            for (int x = 0; x < WindowFixture.Width; x++)
            {
                // Distances are taken from pixel centres, and the outermost pixel of the disc is
                // left out so that its cut edge is not compared.
                if (Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) > radius - 1f)
                    continue;
                inside++;
                var a = Pixel(whole, x, y);
                var b = Pixel(inDisc, x, y);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 6)
                    differing++;
            }
        }

        // The filter's grain moves with time, so a few pixels may differ; the picture must not.
        Assert.True(differing < inside / 50, $"{differing} of {inside} pixels in the disc differ");
        // Pixels cannot show whether hidden objects were skipped or drawn and then cut away; the
        // counts can.
        Assert.True(drawnInDisc < drawnWhole, $"drawn {drawnInDisc} with the disc, {drawnWhole} without");
    }

    // A block on sunlit ground, seen from straight above: the ground on the side away from the sun
    // lies in its shadow, and nowhere when the sun's shadows are off.
    [DisplayFact]
    public void TheSunCastsABlocksShadowOnTheGroundAwayFromIt()
    {
        void Block(World w)
        {
            SkylessStage(w);
            var main = w.FindWithTag(Camera.MainCameraTag)!;
            // Looking straight down, the up direction cannot be Y as well, so -Z is the top of the
            // image. The sun's way, along X, then runs along an image row.
            main.Transform.SetPositionAndRotation(new Vector3(0, 12, 0), MathUtil.LookRotation(-Vector3.UnitY, -Vector3.UnitZ));
            var sun = w.Spawn("sun").AddComponent<Light>();
            // The light slopes at 45 degrees, so the 4 m block throws a 4 m shadow, covering the
            // ground from 1 to 5 m from the block's middle.
            sun.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(-1, -1, 0)), Vector3.UnitY);
            var ground = w.Spawn("ground");
            // Half the slab's thickness below zero puts its top at height 0, where the block's
            // base stands.
            ground.Transform.Position = new Vector3(0, -0.05f, 0);
            ground.Transform.LocalScale = new Vector3(30, 0.1f, 30);
            MeshRenderer.Create(ground, PrimitiveType.Cube, new Material { Color = Color.White });
            var block = w.Spawn("block");
            block.Transform.Position = new Vector3(0, 2, 0);
            block.Transform.LocalScale = new Vector3(2, 4, 2);
            MeshRenderer.Create(block, PrimitiveType.Cube, new Material { Color = Color.White });
        }

        // Ground 3.5 m either side of the block along the sun's way, at the middle row of the image.
        (float Away, float Towards) Sides(bool shadows)
        {
            var pixels = Draw(Block, sunShadows: shadows);
            // At 12 m a 60-degree vertical view shows 12 × tan 30° × 320 / 180 = 12.3 m to each
            // side of the middle. So 3.5 m is 3.5 / 12.3 × 160 = 45 pixels, which samples columns
            // 115 and 205.
            int offset = (int)(3.5f / (12f * MathF.Tan(30f * MathUtil.Deg2Rad) * WindowFixture.Width / WindowFixture.Height) * WindowFixture.Width / 2);
            var left = Pixel(pixels, WindowFixture.Width / 2 - offset, WindowFixture.Height / 2);
            var right = Pixel(pixels, WindowFixture.Width / 2 + offset, WindowFixture.Height / 2);
            // Each side is the sum of three channels, from 0 to 765, and the tolerances of 30
            // below are on that scale.
            return (left.R + left.G + left.B, right.R + right.G + right.B);
        }

        // The interface is drawn after the scene in the frame's own pixels, shadow pass or not.
        var overlaid = Draw(Block, overlay: () => Raylib.DrawRectangle(10, 10, 30, 30, new Raylib_cs.Color(255, 0, 255, 255)));
        // This is the middle of a square covering pixels 10 to 39 both ways. A viewport left over
        // from another pass would move or scale the square away from it.
        var corner = Pixel(overlaid, 25, 25);
        Assert.True(corner.R > 240 && corner.B > 240 && corner.G < 20, $"a square drawn over the scene at (10, 10) shows {corner} there");

        // The run without shadows is the control: its two sides must match, so a difference in the
        // other run comes from the shadow. Taking the minimum and maximum keeps the test free of
        // which side of the image is the dark one.
        var (shadedA, shadedB) = Sides(shadows: true);
        var (plainA, plainB) = Sides(shadows: false);
        Assert.True(MathF.Abs(plainA - plainB) < 30, $"without shadows both sides are alike: {plainA} and {plainB}");
        float dark = MathF.Min(shadedA, shadedB), lit = MathF.Max(shadedA, shadedB);
        Assert.True(dark < 0.75f * lit, $"one side in the block's shadow: {shadedA} and {shadedB}");
        Assert.True(MathF.Abs(lit - MathF.Max(plainA, plainB)) < 30, $"the sunny side keeps its light: {lit} and {plainA}");
    }

    [DisplayFact]
    public void TheCornersOfTheDiscsBoxKeepOnlyTheClearColour()
    {
        var disc = new Vector3(0.5f, 0.6f, 0.3f);
        Color horizon = default;
        var whole = Draw(w => DemoScene.Build(w, DemoVision.None));
        var inDisc = Draw(w =>
        {
            DemoScene.Build(w, DemoVision.None);
            // Read while building, since the world is disposed when Draw returns. This is the
            // colour expected wherever the disc leaves the scene undrawn.
            horizon = RenderSettings.For(w).SkyHorizonColor;
        }, eachFrame: w => Camera.MainOf(w)!.ShowOnlyDisc(disc));

        // Just inside the box's lower corners, beyond the disc: neither the scene nor the sky is drawn there.
        float radius = disc.Z * WindowFixture.Height;
        var clear = new Raylib_cs.Color((int)MathF.Round(horizon.R * 255f), (int)MathF.Round(horizon.G * 255f), (int)MathF.Round(horizon.B * 255f), 255);
        foreach (float side in new[] { -1f, 1f })
        {
            // The disc's centre is (160, 108) and its radius 54, so the samples are (110, 157) and
            // (209, 157). At 0.92 of the radius both across and down they are inside the box, yet
            // 1.3 radii from the centre and so outside the disc.
            int x = (int)(disc.X * WindowFixture.Width + side * radius * 0.92f), y = (int)(disc.Y * WindowFixture.Height + radius * 0.92f);
            var corner = Pixel(inDisc, x, y);
            Assert.True(Math.Abs(corner.R - clear.R) + Math.Abs(corner.G - clear.G) + Math.Abs(corner.B - clear.B) <= 3, $"corner {corner} against the clear {clear}");
            // The full picture must show something else at this pixel, or the clear colour there
            // would prove nothing.
            Assert.NotEqual(Pixel(whole, x, y), corner);
        }
    }

    /// <summary>
    /// Makes one still particle at the given depth. With no speed and ten seconds to live it stays
    /// in the middle of the view for all the frames Draw renders, and with PlayOnAwake off the one
    /// emitted by hand is alone.
    /// </summary>
    private static void Puff(World world, string name, float z, Color color)
    {
        var holder = world.Spawn(name);
        holder.Transform.Position = new Vector3(0f, 0f, z);
        var system = holder.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Shape = ParticleShape.Point;
        system.StartSpeed = 0f;
        system.StartLifetime = 10f;
        system.StartSize = 3f;
        system.StartColor = color;
        system.Emit(1);
    }

    // A green background camera tagged main, no fog and no sky, so colours come out as set.
    private static void SkylessStage(World world)
    {
        var settings = RenderSettings.For(world);
        settings.Fog = false;
        var holder = world.Spawn("main");
        holder.Tag = Camera.MainCameraTag;
        var camera = holder.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        // About (26, 204, 51) in bytes, which cannot be taken for the magenta outline, the blue
        // cube or the white wall.
        camera.BackgroundColor = new Color(0.1f, 0.8f, 0.2f);
    }

    /// <summary>
    /// Builds a world, renders three frames and returns the last as Width × Height colours. On each
    /// frame eachFrame runs between the step and the render, and overlay draws over the finished
    /// scene; keep runs once, on the last frame, while the renderer is alive.
    /// </summary>
    private Raylib_cs.Color[] Draw(Action<World> build, Action<SceneRenderer>? keep = null, Action<World>? eachFrame = null, bool sunShadows = true, Action? overlay = null)
    {
        // The renderer needs the window's graphics context, so the window must be open first.
        window.EnsureOpen();
        using var test = TestWorld.Create();
        test.Input.ScreenSize = new Vector2(WindowFixture.Width, WindowFixture.Height);
        build(test.World);
        using var renderer = new SceneRenderer(test.World.Log) { SunShadows = sunShadows };
        var pixels = new Raylib_cs.Color[WindowFixture.Width * WindowFixture.Height];
        for (int frame = 0; frame < 3; frame++)
        {
            test.Step();
            eachFrame?.Invoke(test.World);
            Raylib.BeginDrawing();
            renderer.Render(test.World, WindowFixture.Width, WindowFixture.Height);
            overlay?.Invoke();
            // Raylib gathers shapes into a batch and draws them later; without this flush the
            // overlay could be missing from the pixels read next.
            Rlgl.DrawRenderBatchActive();
            if (frame == 2)
            {
                // Read before EndDrawing, which swaps the buffers.
                var image = Raylib.LoadImageFromScreen();
                var colors = Raylib.LoadImageColors(image);
                // The colours are in native memory, so they are copied into the managed array
                // before being freed. The copy takes Width × Height of them and relies on the
                // screen image having that size.
                new Span<Raylib_cs.Color>(colors, pixels.Length).CopyTo(pixels);
                Raylib.UnloadImageColors(colors);
                Raylib.UnloadImage(image);
                keep?.Invoke(renderer);
            }

            Raylib.EndDrawing();
        }

        return pixels;
    }

    /// <summary>
    /// Rows lie one after another from the top, so (25, 25) is entry 25 × 320 + 25 = 8025.
    /// </summary>
    private static Raylib_cs.Color Pixel(Raylib_cs.Color[] pixels, int x, int y) => pixels[y * WindowFixture.Width + x];

    private static int FirstColumnFromLeft(Raylib_cs.Color[] pixels, int y, Func<Raylib_cs.Color, bool> match)
    {
        for (int x = 0; x < WindowFixture.Width; x++)
        {
            if (match(Pixel(pixels, x, y)))
                return x;
        }

        // Failing here gives a clear message instead of a false column that callers would index
        // with.
        throw new Xunit.Sdk.XunitException($"nothing matched on row {y}");
    }

    private static Vector3 MeanColour(Raylib_cs.Color[] pixels)
    {
        var sum = Vector3.Zero;
        foreach (var p in pixels)
            sum += new Vector3(p.R, p.G, p.B);
        // Dividing by the pixel count and by 255 brings each channel's mean into 0 to 1.
        return sum / (pixels.Length * 255f);
    }
}
