/*
 * Measures what the engine's drawing costs against two hand-written raylib loops over one static
 * scene. Run builds the scene, opens the window, then lets BareLoop copy the scene's transforms,
 * materials and camera once, so both sides show the same picture. After a warm-up it times
 * alternating blocks of frames into three lists and prints medians, 90th percentiles and ratios.
 * The scene must not change after BareLoop is built, and the sun's angles and colour are written
 * both in BuildScene and in BareLoop.Draw, so they have to be edited together.
 */
using System.Diagnostics;
using System.Numerics;
using Longshot.Desktop.Rendering;
using Longshot.Engine;
using Raylib_cs;
using Camera = Longshot.Engine.Camera;
using Color = Longshot.Engine.Color;
using Material = Longshot.Engine.Material;

namespace Longshot.Desktop.Bench;

/// <summary>
/// Times the window drawing 500 lit objects under the night filter, once through the engine and once
/// through a bare raylib loop that draws the same meshes with the same shaders, and prints both.
/// </summary>
public static unsafe class DrawBenchmark
{
    /// <summary>
    /// 25 columns by 20 rows give the 500 objects.
    /// </summary>
    private const int Columns = 25;
    private const int Rows = 20;
    private const int WarmUpFrames = 60;
    /// <summary>
    /// Three blocks of 150 frames leave 450 samples in each of the three lists.
    /// </summary>
    private const int BlockFrames = 150;
    private const int Blocks = 3;

    /// <summary>
    /// Returns 0 once the figures are printed. The using declarations are released in reverse
    /// order, so the bare loop and the renderer free their GPU resources while the window, and with
    /// it the graphics context, is still open.
    /// </summary>
    public static int Run(LaunchOptions options)
    {
        var log = new Log();
        log.AddSink(Log.ConsoleSink);
        using var world = new World(new WorldOptions { Log = log, Input = new PointerInput() });
        var objects = BuildScene(world);

        using var window = GameWindow.Open(1280, 720, App.Title + " — drawing benchmark", options.Msaa, fullscreen: false);
        // Zero lifts the frame cap; with a cap, EndDrawing would wait inside the timed span and
        // hide the real cost.
        Raylib.SetTargetFPS(0);
        using var renderer = new SceneRenderer(log);
        // Built only after the window is open, because it compiles shaders and uploads meshes, and
        // before the first step, so it copies the scene as BuildScene left it.
        using var bare = new BareLoop(log, objects, RenderSettings.For(world), Camera.MainOf(world)!);
        var loop = new GameLoop(world);
        var input = (PointerInput)world.Input;

        var engineTimes = new List<double>();
        var bareTimes = new List<double>();
        var mergedTimes = new List<double>();
        var clock = new Stopwatch();
        long drawAllocated = 0;
        // Runs one whole engine frame. The time covers the world's step as well as the drawing and
        // EndDrawing, while the allocation count covers only Render on this thread. A null list
        // marks a warm-up frame, which adds to neither.
        void EngineFrame(List<double>? into)
        {
            clock.Restart();
            input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            loop.Step(1f / 60f);
            Raylib.BeginDrawing();
            long before = GC.GetAllocatedBytesForCurrentThread();
            renderer.Render(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (into is not null)
                drawAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Raylib.EndDrawing();
            into?.Add(clock.Elapsed.TotalMilliseconds);
        }

        // Runs one frame of the hand-written loop, timed from BeginDrawing through EndDrawing;
        // there is no world step in it.
        void BareFrame(List<double>? into, bool merged = false)
        {
            clock.Restart();
            Raylib.BeginDrawing();
            bare.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (float)Raylib.GetTime(), merged);
            Raylib.EndDrawing();
            into?.Add(clock.Elapsed.TotalMilliseconds);
        }

        // First-use work such as JIT compilation and filling caches happens here, with each of the
        // three paths run once per turn, so it stays out of the samples.
        for (int i = 0; i < WarmUpFrames; i++)
        {
            EngineFrame(null);
            BareFrame(null);
            BareFrame(null, merged: true);
        }

        // Alternating blocks even out drift in the machine's load between the two loops.
        for (int b = 0; b < Blocks; b++)
        {
            for (int i = 0; i < BlockFrames; i++)
                BareFrame(bareTimes);
            for (int i = 0; i < BlockFrames; i++)
                EngineFrame(engineTimes);
            for (int i = 0; i < BlockFrames; i++)
                BareFrame(mergedTimes, merged: true);
        }

        // Median and Percentile need at least one sample; the block constants guarantee that here.
        double engineMedian = Median(engineTimes), bareMedian = Median(bareTimes);
        Console.WriteLine($"objects drawn per frame: {renderer.DrawnObjects} (of {objects.Count} lit objects, night filter on, {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()})");
        Console.WriteLine($"engine: median {engineMedian:F2} ms ({1000 / engineMedian:F1} fps), 90th percentile {Percentile(engineTimes, 0.9):F2} ms");
        Console.WriteLine($"bare raylib loop: median {bareMedian:F2} ms ({1000 / bareMedian:F1} fps), 90th percentile {Percentile(bareTimes, 0.9):F2} ms");
        double mergedMedian = Median(mergedTimes);
        Console.WriteLine($"bare raylib loop, scene merged once at load: median {mergedMedian:F2} ms ({1000 / mergedMedian:F1} fps), 90th percentile {Percentile(mergedTimes, 0.9):F2} ms");
        // The ratio less one gives the extra cost: 3 ms against 2 ms prints 50.0 %, and a negative
        // figure means the engine was faster.
        Console.WriteLine($"engine overhead: {(engineMedian / bareMedian - 1) * 100:F1} % over the bare loop, {(engineMedian / mergedMedian - 1) * 100:F1} % over the merged one");
        Console.WriteLine($"managed allocation by the engine's drawing: {drawAllocated / (double)engineTimes.Count:F0} bytes per frame");
        return 0;
    }

    /// <summary>
    /// Runs before the window exists, so nothing here may need the graphics context. The returned
    /// renderers are what BareLoop copies its draw list from.
    /// </summary>
    private static List<MeshRenderer> BuildScene(World world)
    {
        var settings = RenderSettings.For(world);
        settings.FogDensity = 0.012f;
        var sun = world.Spawn("Sun");
        sun.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(-45f, -30f, 0f));
        sun.AddComponent<Light>().Color = new Color(1f, 0.95f, 0.85f);

        Material[] materials =
        [
            new("Red") { Color = new Color(0.8f, 0.3f, 0.25f), FlatShading = true },
            new("Sand") { Color = new Color(0.85f, 0.75f, 0.5f), Smoothness = 0.5f },
            new("Slate") { Color = new Color(0.4f, 0.5f, 0.6f), FlatShading = true },
        ];
        PrimitiveType[] shapes = [PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Cylinder];
        var objects = new List<MeshRenderer>();
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                // The running index drives the variety: the shape follows i % 3 and the material
                // (i / 3) % 3, so nine neighbours cover every pairing. Index 4, for example, is a
                // sphere in Sand.
                int i = r * Columns + c;
                var item = world.Spawn("Item");
                // Columns are centred on x = 0 and run from -26.4 to 26.4; rows recede from z = -4
                // to z = -45.8.
                item.Transform.Position = new Vector3((c - Columns / 2) * 2.2f, 0.6f, -r * 2.2f - 4f);
                item.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, i * 17f, 0f));
                item.Transform.LocalScale = new Vector3(i % 3 == 2 ? 0.5f : 1f);
                objects.Add(MeshRenderer.Create(item, shapes[i % 3], materials[(i / 3) % 3]));
            }
        }

        var camera = world.Spawn("Main Camera");
        // Run fetches this camera through Camera.MainOf and passes it on without a null check, so
        // the tag has to stay.
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 12f, 10f);
        camera.Transform.LookAt(new Vector3(0f, 0f, -22f));
        camera.AddComponent<Camera>().FieldOfView = 60f;
        // Puts the night filter on the engine's side; the last pass of BareLoop.Draw is its
        // counterpart.
        camera.AddComponent<NightVisionEffect>();
        return objects;
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    /// <summary>
    /// Sorts a copy and rounds the index down without interpolating. With 450 samples, p = 0.9
    /// gives 404.1 and so index 404, and the median is index 224, the lower of the two middle
    /// values.
    /// </summary>
    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)(p * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }

    /// <summary>
    /// The same picture with nothing but raylib calls: static matrices, one shader, one post pass; one
    /// draw per object as a plain raylib program does, or the whole scene merged once into a mesh per
    /// material, the fastest a static scene can be drawn.
    /// </summary>
    private sealed class BareLoop : IDisposable
    {
        private readonly ShaderProgram _lit;
        private readonly ShaderProgram _sky;
        private readonly ShaderProgram _night;
        private readonly GpuCache _cache;
        private readonly List<(Raylib_cs.Mesh Mesh, Raylib_cs.Color Color, Vector4 Surface)> _merged = [];
        private readonly Raylib_cs.Mesh[] _meshes;
        /// <summary>
        /// Mesh is an index into _meshes. Surface carries the smoothness in x and 1 or 0 for flat
        /// shading in y.
        /// </summary>
        private readonly (int Mesh, Matrix4x4 Model, Raylib_cs.Color Color, Vector4 Surface)[] _items;
        private readonly Raylib_cs.Mesh _skySphere;
        private readonly RenderSettings _settings;
        private readonly Matrix4x4 _view;
        private readonly Matrix4x4 _projection;
        private readonly Vector3 _eye;
        /// <summary>
        /// Created by the first Draw; an Id of 0 means there is none yet.
        /// </summary>
        private RenderTexture2D _target;

        public BareLoop(Log log, List<MeshRenderer> objects, RenderSettings settings, Camera camera)
        {
            _settings = settings;
            _lit = new ShaderProgram(log, "lit", Shaders.LitVertex, Shaders.LitFragmentFor(0));
            _sky = new ShaderProgram(log, "sky", Shaders.SkyVertex, Shaders.SkyFragment);
            _night = new ShaderProgram(log, "night vision", null, Shaders.NightVisionFragment);
            // The very triangles the engine draws, uploaded once as plain raylib meshes.
            _cache = new GpuCache();
            // The order here fixes the indices 0, 1 and 2 that the items below refer to.
            _meshes = [.. new[] { PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Cylinder }.Select(p => _cache.Mesh(Engine.Mesh.Primitive(p)).Mesh)];
            _items = new (int, Matrix4x4, Raylib_cs.Color, Vector4)[objects.Count];
            for (int i = 0; i < objects.Count; i++)
            {
                var o = objects[i];
                // Whatever is neither the cube nor the sphere counts as the cylinder, so a new
                // shape in BuildScene needs an entry both here and in _meshes.
                int mesh = o.Mesh == Engine.Mesh.Primitive(PrimitiveType.Cube) ? 0 : o.Mesh == Engine.Mesh.Primitive(PrimitiveType.Sphere) ? 1 : 2;
                var model = o.Transform.LocalToWorldMatrix;
                var m = o.SharedMaterial;
                // System.Numerics keeps the translation in the last row, while raylib's matrices
                // expect it in the last column, hence the transpose here and for the view and
                // projection below.
                _items[i] = (mesh, Matrix4x4.Transpose(model), GlMath.ToRaylib(m.Color), new Vector4(m.Smoothness, m.FlatShading ? 1 : 0, 0, 0));
            }

            // One mesh per distinct material turns hundreds of draw calls into a handful. World
            // transforms are baked into the vertices, so an object moved later would stay where it
            // was in the merged picture.
            foreach (var group in objects.GroupBy(o => o.SharedMaterial))
            {
                var merged = new Engine.Mesh("merged " + group.Key.Name);
                foreach (var o in group)
                    merged.Append(o.Mesh!, o.Transform.LocalToWorldMatrix, Color.White);
                var m = group.Key;
                _merged.Add((_cache.Mesh(merged).Mesh, GlMath.ToRaylib(m.Color), new Vector4(m.Smoothness, m.FlatShading ? 1 : 0, 0, 0)));
            }

            _skySphere = Raylib.GenMeshSphere(1f, 32, 32);
            _eye = camera.Transform.Position;
            _view = Matrix4x4.Transpose(camera.ViewMatrix);
            // The aspect ratio is set once, from the 1280 by 720 window that Run asks for.
            _projection = Matrix4x4.Transpose(GlMath.Projection(camera, 1280f / 720f));
        }

        /// <summary>
        /// Draws the sky and the objects into an off-screen target, then copies that through the
        /// night shader to the window. The caller must have called BeginDrawing already.
        /// </summary>
        public void Draw(int width, int height, float time, bool merged)
        {
            // The target is replaced only when the size differs from the last frame's, so an
            // ordinary frame allocates no texture; the old one is unloaded first.
            if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
            {
                if (_target.Id != 0)
                    Raylib.UnloadRenderTexture(_target);
                _target = Raylib.LoadRenderTexture(width, height);
            }

            var sunDir = Vector3.Normalize(Vector3.Transform(-Vector3.UnitZ, MathUtil.FromEulerDegrees(new Vector3(-45f, -30f, 0f))));
            var sunColor = new Vector3(1f, 0.95f, 0.85f);
            Raylib.BeginTextureMode(_target);
            Raylib.ClearBackground(GlMath.ToRaylib(_settings.SkyHorizonColor));
            // This camera only opens 3D mode. BeginMode3D loads matrices of its own, so the two
            // calls that follow must come after it to put the scene camera's in their place.
            Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
            Rlgl.SetMatrixProjection(_projection);
            Rlgl.SetMatrixModelView(_view);

            _sky.Set(_sky.Location("skyTop"), GlMath.Rgb(_settings.SkyTopColor));
            _sky.Set(_sky.Location("skyHorizon"), GlMath.Rgb(_settings.SkyHorizonColor));
            _sky.Set(_sky.Location("skyBottom"), GlMath.Rgb(_settings.SkyBottomColor));
            _sky.Set(_sky.Location("skyTint"), Vector3.One);
            _sky.Set(_sky.Location("sunDir"), Vector3.Normalize(sunDir));
            _sky.Set(_sky.Location("sunColor"), sunColor);
            _sky.Set(_sky.Location("hasClouds"), 0f);
            // The eye sits inside the sphere, so its back faces must be drawn. The radius is only
            // 10 while the nearest objects lie about 18 away; with depth off, the sky cannot cover
            // them.
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableDepthTest();
            Rlgl.DisableDepthMask();
            Raylib.DrawMesh(_skySphere, _sky.Material, Matrix4x4.Transpose(Matrix4x4.CreateScale(10f) * Matrix4x4.CreateTranslation(_eye)));
            // Depth and culling come back on before the objects, which rely on the depth buffer to
            // hide one another.
            Rlgl.EnableDepthMask();
            Rlgl.EnableDepthTest();
            Rlgl.EnableBackfaceCulling();

            _lit.Set(_lit.Location("viewPos"), _eye);
            _lit.Set(_lit.Location("sunDir"), sunDir);
            _lit.Set(_lit.Location("sunColor"), sunColor);
            _lit.Set(_lit.Location("ambientSky"), GlMath.Rgb(_settings.AmbientColor));
            _lit.Set(_lit.Location("ambientGround"), GlMath.Rgb(_settings.AmbientColor) * 0.6f);
            _lit.Set(_lit.Location("fogParams"), new Vector4(3f, _settings.FogDensity, 0f, 0f));
            _lit.Set(_lit.Location("fogColor"), GlMath.Rgb(_settings.FogColor));
            _lit.Set(_lit.Location("texTransform"), new Vector4(1f, 1f, 0f, 0f));
            // Looked up once, outside the loops, because this uniform is set again for each draw.
            int surface = _lit.Location("surface");
            // The objects are opaque, so blending is off while they are drawn and back on before
            // 3D mode ends.
            Rlgl.DisableColorBlend();
            if (merged)
            {
                foreach (var (mesh, color, look) in _merged)
                {
                    // DrawMesh passes the albedo map's colour to the shader, so it has to be set
                    // before each draw.
                    _lit.Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                    _lit.Set(surface, look);
                    // The vertices are already in world space, so no model matrix is applied.
                    Raylib.DrawMesh(mesh, _lit.Material, Matrix4x4.Identity);
                }
            }
            else
            {
                foreach (var (mesh, model, color, look) in _items)
                {
                    _lit.Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                    _lit.Set(surface, look);
                    Raylib.DrawMesh(_meshes[mesh], _lit.Material, model);
                }
            }

            Rlgl.EnableColorBlend();
            Raylib.EndMode3D();
            Raylib.EndTextureMode();

            _night.Set(_night.Location("resolution"), new Vector2(width, height));
            _night.Set(_night.Location("time"), time);
            _night.Set(_night.Location("nightParams"), new Vector4(0.5f, 0.5f, 0.1f, 0.5f));
            _night.Set(_night.Location("tint"), new Vector3(0.25f, 1f, 0.35f));
            _night.Set(_night.Location("flicker"), 1f);
            _night.Set(_night.Location("scanlines"), 0.12f);
            Raylib.BeginShaderMode(_night.Shader);
            // Render textures are stored bottom row first; the negative height flips the picture
            // upright.
            Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
            Raylib.EndShaderMode();
        }

        /// <summary>
        /// Must run while the window is open. The object meshes came from the cache and are left to
        /// it; the sky sphere was generated directly, so it is unloaded here, and the target only
        /// if a Draw created one.
        /// </summary>
        public void Dispose()
        {
            _cache.Dispose();
            Raylib.UnloadMesh(_skySphere);
            if (_target.Id != 0)
                Raylib.UnloadRenderTexture(_target);
            _lit.Dispose();
            _sky.Dispose();
            _night.Dispose();
        }
    }
}
