/*
 * Fills a world with a fixed outdoor scene in one pass through Build, the entry point, and keeps
 * no state of its own between calls. Build sets the sky and fog and spawns the sun, then passes
 * one seeded random source to the trees and after them the rocks, so both layouts depend on the
 * order and number of draws. HeightAt is the shared ground function: the terrain mesh is shaped by
 * it, and trees, rocks, crates and the hut are stood on it. BuildCamera runs last because night
 * vision overwrites the settings and light made earlier. Later motion comes from the spawned
 * components, such as CloudDrift, Bobbing and the particle systems.
 */
using System.Numerics;
using Longshot.Engine;

namespace Longshot.Tools.Demo;

/// <summary>
/// A small lit valley built by code: hills, trees, rocks, crates, a hut, a lamp, a campfire, an
/// outlined dummy and a tracer line. It shows what the renderer does while the game's own scenes
/// are not yet drawn.
/// </summary>
public static class DemoScene
{
    private const float TerrainSize = 240f;
    /// <summary>
    /// With 240 units over 80 divisions a terrain cell is 3 units wide. The mesh matches HeightAt
    /// at its vertices only, so an object between them may stand slightly above or below the drawn
    /// facet.
    /// </summary>
    private const int TerrainDivisions = 80;

    /// <summary>
    /// Expects a world without this scene in it: each call spawns everything again. The sun must
    /// exist before BuildCamera, and the dummy before BuildTracer, which aims at it.
    /// </summary>
    public static void Build(World world, DemoVision vision)
    {
        var settings = RenderSettings.For(world);
        settings.AmbientColor = new Color(0.46f, 0.5f, 0.58f);
        settings.FogColor = new Color(0.76f, 0.83f, 0.9f);
        settings.FogDensity = 0.0085f;
        settings.SkyTopColor = new Color(0.28f, 0.5f, 0.84f);
        // The horizon takes the fog's colour so that distant hills fade into the sky without a
        // visible edge. Change the two together, as BuildCamera does for night.
        settings.SkyHorizonColor = settings.FogColor;
        settings.SkyBottomColor = new Color(0.6f, 0.66f, 0.68f);
        settings.SkyTexture = Clouds();
        settings.SkyTextureScale = new Vector2(3f, 1.6f);
        // CloudDrift adds to the sky texture's offset every frame, at 0.004 a second by default,
        // so the offset grows by 1 in 250 seconds.
        world.Spawn("Sky").AddComponent<CloudDrift>();

        var sun = world.Spawn("Sun");
        sun.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(-38f, -35f, 0f));
        var sunLight = sun.AddComponent<Light>();
        sunLight.Color = new Color(1f, 0.94f, 0.82f);
        sunLight.Intensity = 1.05f;

        // A fixed seed repeats the same layout on each run. Trees draw first, so one more or one
        // fewer draw in BuildTrees also moves all the rocks.
        var random = new Random(20261222);
        BuildTerrain(world);
        BuildTrees(world, random);
        BuildRocks(world, random);
        BuildCamp(world);
        var dummy = BuildDummy(world, new Vector3(3.5f, 0f, -6f));
        BuildTracer(world, dummy);
        BuildCamera(world, vision);
    }

    /// <summary>Height of the valley floor at (x, z): flat near the camp, rising into hills beyond.</summary>
    public static float HeightAt(float x, float z)
    {
        // Maps world coordinates from -120..120 onto 0..1 for the noise lookups.
        float u = x / TerrainSize + 0.5f, v = z / TerrainSize + 0.5f;
        float noise = TextureGenerator.Fractal(u, v, 6, 3, 77) - 0.5f;
        // A valley running away from the camp: flat along its floor, hills on both sides and far ahead.
        float sides = Math.Clamp((MathF.Abs(x - z * 0.1f) - 16f) / 55f, 0f, 1f);
        // Starts at z = -70 and is complete at z = -120, which closes the far end of the valley.
        float ahead = Math.Clamp((-z - 70f) / 50f, 0f, 1f);
        // Taking the larger of the two, not their sum, keeps the far corners from rising twice as
        // steeply where side and end slopes meet.
        float rise = MathF.Max(sides, ahead);
        // Squaring the rise makes the slopes start gently. At (43.5, 0) sides is 27.5 / 55 = 0.5
        // and ahead is 0, so the hill term is 0.25 * 22 = 5.5, times 0.6 plus the second noise:
        // 6.05 if that noise is 0.5. On the valley floor rise is 0 and only the small bumps of the
        // first term remain.
        return noise * 3f + rise * rise * 22f * (0.6f + TextureGenerator.Fractal(u, v, 3, 2, 5));
    }

    /// <summary>
    /// Draws white pixels whose alpha alone varies, so the sky's own colours show through between
    /// the clouds.
    /// </summary>
    private static Texture2D Clouds()
    {
        var texture = new Texture2D(256, 128, "clouds");
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                // The casts come before the divisions because integer division would give 0 for
                // every pixel.
                float n = TextureGenerator.Fractal((float)x / texture.Width, (float)y / texture.Height, 4, 5, 31);
                // Noise of 0.5 or less is clear sky, and from 0.8125 up the cloud is at its
                // densest. For n = 0.6 this gives 0.32, and the pixel's alpha becomes 0.272.
                float a = Math.Clamp((n - 0.5f) * 3.2f, 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, a * 0.85f));
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Makes a new material on each call, so callers create one and share it among their objects.
    /// The name matters beyond the material: Part names the objects it spawns after it.
    /// </summary>
    private static Material Flat(string name, Color color, float smoothness = 0.1f) => new(name)
    {
        Color = color,
        FlatShading = true,
        Smoothness = smoothness,
    };

    /// <summary>
    /// Raises a level grid to HeightAt and paints it by vertex colour, layer over layer, so the
    /// order of the blends decides what covers what.
    /// </summary>
    private static void BuildTerrain(World world)
    {
        var mesh = Mesh.CreatePlane(TerrainSize, TerrainSize, TerrainDivisions, TerrainDivisions);
        var vertices = mesh.Vertices;
        var colors = new Color[vertices.Length];
        var grass = new Color(0.42f, 0.62f, 0.3f);
        var dryGrass = new Color(0.62f, 0.66f, 0.36f);
        var rock = new Color(0.55f, 0.53f, 0.5f);
        var forest = new Color(0.3f, 0.5f, 0.27f);
        var path = new Color(0.7f, 0.6f, 0.44f);
        for (int i = 0; i < vertices.Length; i++)
        {
            var p = vertices[i];
            p.Y = HeightAt(p.X, p.Z);
            vertices[i] = p;
            float tone = TextureGenerator.Fractal(p.X / 40f + 0.5f, p.Z / 40f + 0.5f, 4, 2, 11);
            var c = Color.Lerp(grass, dryGrass, tone);
            // Forest blends in from height 4 to 14 and rock from 17 to 25. A vertex at height 9 is
            // half forest; one at 21 is fully forest first and then half rock.
            c = Color.Lerp(c, forest, Math.Clamp((p.Y - 4f) / 10f, 0f, 1f));
            c = Color.Lerp(c, rock, Math.Clamp((p.Y - 17f) / 8f, 0f, 1f));
            // The path's centre line is x = z * 0.25. BuildTrees tests against the same line, so a
            // path that is moved here must be moved there too.
            float toPath = MathF.Abs(p.X - p.Z * 0.25f);
            if (toPath < 2.2f && p.Z > -30f)
                c = Color.Lerp(path, c, toPath / 2.2f);
            colors[i] = c;
        }

        mesh.Colors = colors;
        // The normals of the level plane no longer fit the raised vertices, so they are dropped
        // before the mesh is marked as changed.
        mesh.Normals = [];
        mesh.MarkChanged();
        var ground = world.Spawn("Terrain");
        ground.AddComponent<MeshRenderer>().Mesh = mesh;
        // The vertex colours carry the look of the ground, so the material stays white.
        ground.GetComponent<MeshRenderer>()!.SharedMaterial = Flat("Terrain", Color.White, 0.05f);
    }

    private static void BuildTrees(World world, Random random)
    {
        var trunk = Flat("Bark", new Color(0.45f, 0.3f, 0.2f));
        var pine = Flat("Pine", new Color(0.22f, 0.45f, 0.26f));
        var leaf = Flat("Leaves", new Color(0.36f, 0.58f, 0.25f));
        var pineMesh = Mesh.CreateCone(1f, 1f, 7);
        var crownMesh = Mesh.CreateSphere(1f, 7, 5);
        var trunkMesh = Mesh.CreateCylinder(0.18f, 1f, 6);
        int placed = 0;
        // Rejected spots use up attempts, so the loop ends after 400 tries even if fewer than 120
        // trees found room.
        for (int attempt = 0; attempt < 400 && placed < 120; attempt++)
        {
            // Spots range over x from -75 to 75 and z from -100 to 50.
            float x = (random.NextSingle() - 0.5f) * 150f;
            float z = (random.NextSingle() - 0.5f) * 150f - 25f;
            // Keeps the camp clear, and a circle of 14 units around (-1.5, 13), which is where
            // BuildCamera puts the camera. If the camera moves, this point and the one in
            // BuildRocks must follow, or a tree may block the view.
            if ((MathF.Abs(x) < 11f && z > -20f) || Vector2.Distance(new Vector2(x, z), new Vector2(-1.5f, 13f)) < 14f)
                continue;
            if (MathF.Abs(x - z * 0.25f) < 3.5f)
                continue;
            float scale = 0.8f + random.NextSingle() * 0.9f;
            var tree = world.Spawn("Tree");
            // Sunk by 0.1 so that the trunk's foot does not show above sloping ground.
            tree.Transform.Position = new Vector3(x, HeightAt(x, z) - 0.1f, z);
            tree.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, random.NextSingle() * 360f, 0f));
            tree.Transform.LocalScale = new Vector3(scale);
            // Offsets are to the centre of a part: a trunk 1.8 high sits at 0.9 so that its foot
            // is at 0. The tree's own scale, 0.8 to 1.7, then applies to all its parts.
            Part(world, tree, trunkMesh, trunk, new Vector3(0f, 0.9f, 0f), new Vector3(1f, 1.8f, 1f));
            if (random.NextSingle() < 0.65f)
            {
                // The three cones overlap to form one crown: they span 1.2 to 3.6, 2.6 to 4.6 and
                // 3.85 to 5.35 before the tree's scale.
                Part(world, tree, pineMesh, pine, new Vector3(0f, 2.4f, 0f), new Vector3(1.5f, 2.4f, 1.5f));
                Part(world, tree, pineMesh, pine, new Vector3(0f, 3.6f, 0f), new Vector3(1.1f, 2f, 1.1f));
                Part(world, tree, pineMesh, pine, new Vector3(0f, 4.6f, 0f), new Vector3(0.7f, 1.5f, 0.7f));
            }
            else
            {
                Part(world, tree, crownMesh, leaf, new Vector3(0f, 2.9f, 0f), new Vector3(1.5f, 1.3f, 1.5f));
                Part(world, tree, crownMesh, leaf, new Vector3(0.6f, 3.4f, 0.3f), new Vector3(0.9f, 0.8f, 0.9f));
            }

            placed++;
        }
    }

    private static void BuildRocks(World world, Random random)
    {
        var stone = Flat("Stone", new Color(0.6f, 0.6f, 0.62f), 0.2f);
        var rockMesh = Mesh.CreateSphere(1f, 6, 4);
        // Forty tries, not forty rocks: a spot in the clearing is skipped and not replaced.
        for (int i = 0; i < 40; i++)
        {
            float x = (random.NextSingle() - 0.5f) * 90f;
            float z = (random.NextSingle() - 0.5f) * 90f - 15f;
            if ((MathF.Abs(x) < 6f && z > -14f) || Vector2.Distance(new Vector2(x, z), new Vector2(-1.5f, 13f)) < 17f)
                continue;
            var rock = world.Spawn("Rock");
            float size = 0.4f + random.NextSingle() * 1.4f;
            // The centre lies at ground level, so about half of each rock is buried and it looks
            // embedded.
            rock.Transform.Position = new Vector3(x, HeightAt(x, z), z);
            rock.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(random.NextSingle() * 30f, random.NextSingle() * 360f, 0f));
            rock.Transform.LocalScale = new Vector3(size * 1.3f, size * 0.7f, size);
            var renderer = rock.AddComponent<MeshRenderer>();
            renderer.Mesh = rockMesh;
            renderer.SharedMaterial = stone;
            // The rocks share one material, so their differences in shade go through the
            // renderer's tint; changing the material would recolour them all.
            renderer.Tint = Color.Lerp(new Color(0.85f, 0.85f, 0.82f), Color.White, random.NextSingle());
        }
    }

    private static void BuildCamp(World world)
    {
        var planks = new Material("Crate")
        {
            Color = new Color(0.78f, 0.58f, 0.36f),
            MainTexture = TextureGenerator.Stripes(64, 64, 16, new Color(1f, 1f, 1f), new Color(0.82f, 0.8f, 0.78f), duty: 0.85f, name: "planks"),
            Smoothness = 0.15f,
        };
        var metal = new Material("Barrel") { Color = new Color(0.3f, 0.42f, 0.5f), Smoothness = 0.6f };
        var wall = Flat("Wall", new Color(0.86f, 0.8f, 0.68f));
        var roof = Flat("Roof", new Color(0.66f, 0.3f, 0.24f));
        var concrete = Flat("Barrier", new Color(0.72f, 0.72f, 0.7f));
        var cube = Mesh.Primitive(PrimitiveType.Cube);

        // Crates stacked by the path.
        Solid(world, "Crate", cube, planks, new Vector3(-4.2f, 0.6f, -2f), new Vector3(1.2f), 10f);
        Solid(world, "Crate", cube, planks, new Vector3(-2.9f, 0.6f, -2.3f), new Vector3(1.2f), -8f);
        // Rests on the two below: their height of 1.2 plus half its own gives 1.8. Solid adds the
        // ground height on top of that.
        Solid(world, "Crate", cube, planks, new Vector3(-3.6f, 1.8f, -2.1f), new Vector3(1.2f), 25f);
        Solid(world, "Barrel", Mesh.CreateCylinder(0.45f, 1.2f, 12), metal, new Vector3(-5.6f, 0.6f, -3.4f), Vector3.One, 0f);
        Solid(world, "Barrel", Mesh.CreateCylinder(0.45f, 1.2f, 12), metal, new Vector3(-5.1f, 0.6f, -4.5f), Vector3.One, 0f);

        // Concrete barriers across the path.
        for (int i = 0; i < 3; i++)
            Solid(world, "Barrier", cube, concrete, new Vector3(6f + i * 2.3f, 0.5f, -14f - i * 0.6f), new Vector3(2f, 1f, 0.6f), 12f);

        // A hut with a four-sided roof.
        var hut = world.Spawn("Hut");
        hut.Transform.Position = new Vector3(-9f, HeightAt(-9f, -16f), -16f);
        hut.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, 20f, 0f));
        Part(world, hut, cube, wall, new Vector3(0f, 1.5f, 0f), new Vector3(5f, 3f, 4f));
        // A cone with four sides is a pyramid. The turn of 45 degrees brings its sides roughly in
        // line with the walls, whose top at height 3 is where it begins.
        Part(world, hut, Mesh.CreateCone(1f, 1f, 4), roof, new Vector3(0f, 4f, 0f), new Vector3(4.6f, 2f, 4.2f), 45f);
        // The wall's face is at z = 2. The door spans 1.985 to 2.035, so it stands out a little
        // and does not flicker against the wall.
        Part(world, hut, cube, Flat("Door", new Color(0.4f, 0.26f, 0.18f)), new Vector3(0.8f, 1f, 2.01f), new Vector3(1f, 2f, 0.05f));

        // A lamp post with a warm point light.
        var lamp = world.Spawn("Lamp");
        lamp.Transform.Position = new Vector3(-1.8f, 0f, -8f);
        Part(world, lamp, Mesh.CreateCylinder(0.08f, 1f, 8), metal, new Vector3(0f, 1.6f, 0f), new Vector3(1f, 3.2f, 1f));
        var bulb = Part(world, lamp, Mesh.CreateSphere(0.22f, 10, 8), new Material("Bulb")
        {
            Color = new Color(1f, 0.85f, 0.5f),
            EmissionColor = new Color(1f, 0.75f, 0.4f),
            Shading = MaterialShading.Unlit,
            Heat = 0.8f,
        }, new Vector3(0f, 3.3f, 0f), Vector3.One);
        // The light goes on the bulb's own object, so it moves with the bulb.
        var glow = bulb.SceneObject.AddComponent<Light>();
        glow.Type = LightType.Point;
        glow.Color = new Color(1f, 0.7f, 0.35f);
        glow.Intensity = 1.2f;
        glow.Range = 8f;

        BuildCampfire(world, new Vector3(1.8f, 0f, -3f));

        // A floating marker over the dummy.
        var marker = world.Spawn("Marker");
        // Shares x and z with the dummy's position in Build; move both together. Bobbing takes the
        // position it finds in Start as its middle and rewrites it every frame, here between
        // heights 2.95 and 3.45, so it must be set before then.
        marker.Transform.Position = new Vector3(3.5f, 3.2f, -6f);
        marker.AddComponent<Bobbing>();
        // Flipped so that the cone's tip points down at the dummy.
        Part(world, marker, Mesh.CreateCone(0.3f, 0.6f, 4), new Material("Marker")
        {
            Color = new Color(1f, 0.8f, 0.2f),
            EmissionColor = new Color(0.45f, 0.3f, 0f),
            Smoothness = 0.8f,
        }, Vector3.Zero, Vector3.One, 180f, flip: true);
    }

    private static void BuildCampfire(World world, Vector3 at)
    {
        var logs = Flat("Log", new Color(0.4f, 0.27f, 0.18f));
        var fire = world.Spawn("Campfire");
        fire.Transform.Position = at;
        var log = Mesh.CreateCylinder(0.12f, 1.2f, 6);
        for (int i = 0; i < 4; i++)
        {
            var part = Part(world, fire, log, logs, new Vector3(0f, 0.15f, 0f), Vector3.One);
            // Part takes no pitch, so the rotation it set is replaced here. Each log leans 20
            // degrees off the ground and is turned 45 degrees from the last.
            part.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(70f, i * 45f, 0f));
        }

        var flameObject = world.Spawn("Flames", fire.Transform);
        flameObject.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        flameObject.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(90f, 0f, 0f));
        // The object is inactive while its particle system is added and set up, so that it starts
        // with all its settings in place. The smoke below follows the same order.
        flameObject.SetActive(false);
        var flames = flameObject.AddComponent<ParticleSystem>();
        flames.Loop = true;
        flames.EmissionRate = 60f;
        flames.StartLifetime = new FloatRange(0.4f, 0.8f);
        flames.StartSpeed = new FloatRange(0.8f, 1.6f);
        flames.StartSize = new FloatRange(0.35f, 0.6f);
        flames.StartColor = new Color(1f, 0.75f, 0.3f, 0.9f);
        flames.StartColorAlternative = new Color(1f, 0.45f, 0.1f, 0.9f);
        flames.EndColor = new Color(0.8f, 0.15f, 0.02f, 0f);
        flames.EndSizeMultiplier = 0.3f;
        flames.ShapeRadius = 0.25f;
        flames.ShapeAngle = 12f;
        flames.Blend = ParticleBlend.Additive;
        flames.IsHot = true;
        flameObject.SetActive(true);

        var smokeObject = world.Spawn("Smoke", fire.Transform);
        smokeObject.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        smokeObject.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(90f, 0f, 0f));
        smokeObject.SetActive(false);
        var smoke = smokeObject.AddComponent<ParticleSystem>();
        smoke.Loop = true;
        smoke.EmissionRate = 14f;
        smoke.StartLifetime = new FloatRange(2.5f, 4f);
        smoke.StartSpeed = new FloatRange(0.6f, 1.1f);
        smoke.StartSize = new FloatRange(0.5f, 0.8f);
        smoke.StartColor = new Color(0.55f, 0.55f, 0.56f, 0.5f);
        smoke.EndColor = new Color(0.8f, 0.8f, 0.82f, 0f);
        smoke.EndSizeMultiplier = 4f;
        smoke.ShapeAngle = 15f;
        smoke.Drag = 0.2f;
        smokeObject.SetActive(true);
        // Let the fire have burned for a while before the first frame is seen.
        flames.Simulate(1f);
        // Sixty steps of 0.1 make 6 seconds, longer than the longest smoke lifetime of 4, so the
        // column is already full height. The flames live 0.8 seconds at most, and 1 second is
        // enough for them.
        for (int i = 0; i < 60; i++)
            smoke.Simulate(0.1f);

        var light = world.Spawn("Firelight", fire.Transform);
        light.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var glow = light.AddComponent<Light>();
        glow.Type = LightType.Point;
        glow.Color = new Color(1f, 0.5f, 0.2f);
        glow.Intensity = 0.9f;
        glow.Range = 5f;
    }

    /// <summary>
    /// Returns the root, whose position is at the dummy's feet. The root has no mesh of its own;
    /// body, head and arms are children, and the outline is put on the root.
    /// </summary>
    private static SceneObject BuildDummy(World world, Vector3 at)
    {
        var cloth = new Material("Dummy") { Color = new Color(0.42f, 0.46f, 0.3f), Smoothness = 0.35f, Heat = 1f };
        var skin = new Material("Head") { Color = new Color(0.95f, 0.78f, 0.62f), Smoothness = 0.3f, Heat = 1f };
        var dummy = world.Spawn("Dummy");
        dummy.Transform.Position = at;
        dummy.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, 25f, 0f));
        Part(world, dummy, Mesh.CreateCapsule(0.35f, 1.3f, 12, 4), cloth, new Vector3(0f, 1.05f, 0f), Vector3.One);
        Part(world, dummy, Mesh.CreateSphere(0.24f, 12, 8), skin, new Vector3(0f, 1.95f, 0f), Vector3.One);
        Part(world, dummy, Mesh.CreateCapsule(0.1f, 0.8f, 8, 3), cloth, new Vector3(-0.45f, 1.15f, 0f), Vector3.One, 0f, roll: 20f);
        Part(world, dummy, Mesh.CreateCapsule(0.1f, 0.8f, 8, 3), cloth, new Vector3(0.45f, 1.15f, 0f), Vector3.One, 0f, roll: -20f);
        var outline = dummy.AddComponent<Outline>();
        outline.Color = new Color(1f, 0.2f, 0.15f);
        outline.Width = 3f;
        return dummy;
    }

    private static void BuildTracer(World world, SceneObject target)
    {
        var trail = world.Spawn("Tracer").AddComponent<LineRenderer>();
        // Chest height above the feet. The offset is along the world's axes and ignores the
        // dummy's turn of 25 degrees.
        var end = target.Transform.Position + new Vector3(0.1f, 1.5f, 0f);
        var start = new Vector3(-2.5f, 3.8f, 12f);
        // The middle point lies on the straight line from start to end, so it adds a vertex
        // without bending the tracer.
        trail.SetPositions([start, Vector3.Lerp(start, end, 0.6f), end]);
        trail.StartWidth = 0.02f;
        trail.EndWidth = 0.06f;
        // Zero alpha lets the line fade in from the near end, which starts close to the camera.
        trail.StartColor = new Color(1f, 0.9f, 0.6f, 0f);
        trail.EndColor = new Color(1f, 0.85f, 0.5f, 0.9f);
        trail.Additive = true;
        trail.IsHot = true;
    }

    private static void BuildCamera(World world, DemoVision vision)
    {
        var holder = world.Spawn("Main Camera");
        holder.Tag = Camera.MainCameraTag;
        holder.Transform.Position = new Vector3(-1.5f, 4.2f, 13f);
        holder.Transform.LookAt(new Vector3(1.5f, 2.2f, -12f));
        var camera = holder.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 500f;
        var night = holder.AddComponent<NightVisionEffect>();
        // Both effects are always added and at most one is enabled, so any other vision value
        // gives the plain view.
        night.Enabled = vision == DemoVision.Night;
        var thermal = holder.AddComponent<ThermalEffect>();
        thermal.Enabled = vision == DemoVision.Thermal;
        if (vision == DemoVision.Night)
        {
            // Moonlight: the filter lifts what little light there is.
            var settings = RenderSettings.For(world);
            settings.SkyTint = new Color(0.12f, 0.14f, 0.22f);
            settings.AmbientColor = new Color(0.1f, 0.11f, 0.16f);
            settings.FogColor = new Color(0.08f, 0.09f, 0.13f);
            settings.SkyHorizonColor = settings.FogColor;
            // The light is found by the name given in Build; renaming that object makes this fail
            // on null. It keeps the sun's direction and changes only in colour and strength.
            var moon = world.Find("Sun")!.GetComponent<Light>()!;
            moon.Color = new Color(0.55f, 0.62f, 0.85f);
            moon.Intensity = 0.3f;
        }
    }

    /// <summary>
    /// Spawns a mesh as a child, with position, angles and scale relative to the parent. Flip is a
    /// half turn about X, which puts the mesh upside down. The renderer is returned so that callers
    /// can adjust the object further.
    /// </summary>
    private static MeshRenderer Part(World world, SceneObject parent, Mesh mesh, Material material, Vector3 position, Vector3 scale,
        float yaw = 0f, float roll = 0f, bool flip = false)
    {
        var part = world.Spawn(material.Name, parent.Transform);
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(flip ? 180f : 0f, yaw, roll));
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// Stands a mesh on the terrain: position.Y is the height of its centre above the ground at
    /// that spot, not a world height. A crate 1.2 high therefore passes 0.6.
    /// </summary>
    private static void Solid(World world, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, float yaw)
    {
        var solid = world.Spawn(name);
        solid.Transform.Position = position + new Vector3(0f, HeightAt(position.X, position.Z), 0f);
        solid.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, yaw, 0f));
        solid.Transform.LocalScale = scale;
        var renderer = solid.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
