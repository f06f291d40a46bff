/*
 * Draws a world's cameras each frame, through Render. It sorts the cameras, draws the sun's shadow
 * map, then the cameras with target textures, and last those that share the window. With no screen
 * effects the window cameras draw straight to the screen; otherwise they draw into _frame, and
 * each filter reads it and writes to _spare before the two swap. DrawCamera sets the view, frustum
 * and lit shader that its passes share, then goes from solid objects to sky, shadows, see-through
 * things, particles, lines and outlines. Because those fields hold one camera's state at a time,
 * the passes depend on that order.
 */
using System.Numerics;
using Longshot.Engine;
using Raylib_cs;
using Camera = Longshot.Engine.Camera;
using Color = Longshot.Engine.Color;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// Draws a world's cameras: sky dome, lit meshes with fog, see-through meshes, particles, lines and
/// outlines, then each camera's screen effects. Cameras with a target texture draw first, into it.
/// </summary>
public sealed unsafe partial class SceneRenderer : IDisposable
{
    /// <summary>
    /// Blend factors and equation as OpenGL numbers them, since rlgl passes them on unchanged.
    /// </summary>
    private const int BlendSrcAlpha = 0x0302;
    private const int BlendOneMinusSrcAlpha = 0x0303;
    private const int BlendOne = 1;
    private const int BlendZero = 0;
    private const int BlendAdd = 0x8006;

    /// <summary>
    /// Only there to open raylib's 3D mode; DrawCamera puts its own projection and view in place
    /// before the scene is drawn.
    /// </summary>
    private static readonly Camera3D s_dummyCamera = new(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective);

    private readonly Log _log;
    private readonly ShaderProgram[] _litVariants;
    private readonly LitLocations[] _litLocations;
    /// <summary>
    /// The lit variant in use for the current camera; it changes with _litLoc in
    /// SetLitFrameUniforms.
    /// </summary>
    private ShaderProgram _lit;
    private readonly ShaderProgram _sky;
    private readonly ShaderProgram _outline;
    private readonly ShaderProgram _outlineFront;
    private readonly ShaderProgram _night;
    private readonly ShaderProgram _thermal;
    private LitLocations _litLoc;
    private readonly MeshBatcher _batcher = new();
    private readonly DrawBatch _drawBatch;
    private readonly Raylib_cs.Mesh _skySphere;
    private readonly Engine.Texture2D _dot;
    private readonly List<Camera> _cameras = [];
    /// <summary>
    /// Scratch list refilled by CollectEffects, so its contents last only until the next call.
    /// </summary>
    private readonly List<ScreenEffect> _effects = [];
    /// <summary>
    /// Distances here and in _opaque are squared, which sorts the same and needs no root.
    /// </summary>
    private readonly List<(float Distance, MeshRenderer Renderer)> _transparent = [];
    private readonly List<(float Distance, MeshRenderer Renderer)> _opaque = [];
    private readonly List<(float Depth, int System, int Index)> _blended = [];
    /// <summary>
    /// The current camera's culling planes, narrowed to its visible disc's box where it has one.
    /// </summary>
    private readonly Vector4[] _frustum = new Vector4[6];
    private readonly Vector4[] _lightPos = new Vector4[Shaders.MaxLights];
    private readonly Vector4[] _lightColor = new Vector4[Shaders.MaxLights];
    private readonly Vector4[] _lightDir = new Vector4[Shaders.MaxLights];
    private readonly Light?[] _nearest = new Light?[Shaders.MaxLights];
    private readonly float[] _nearestDistance = new float[Shaders.MaxLights];
    private readonly Vector3[] _palette = new Vector3[ThermalEffect.PaletteSize];
    /// <summary>
    /// The window-sized pair the filters swap between. They are made on the first frame with a
    /// window effect; an Id of 0 means not yet made.
    /// </summary>
    private RenderTexture2D _frame;
    private RenderTexture2D _spare;
    private Vector3 _viewPos;
    private Vector3 _viewRight;
    private Vector3 _viewUp;
    private float _pixelAngle;
    private Matrix4x4 _viewProjection;
    private Vector2 _imageSize;
    /// <summary>
    /// Null means the whole image. It is refreshed on frames that run screen effects.
    /// </summary>
    private PixelBox? _windowBox;
    private float _time;

    public SceneRenderer(Log log)
    {
        _log = log;
        Cache = new GpuCache();
        // Publishes this renderer's cache through a static field, which Dispose clears again.
        // Shaders and meshes are made here too, so the window must already be open.
        GpuTextures.Cache = Cache;
        // One lit program per light count. _litLocations runs parallel to it, so a single index
        // picks both.
        _litVariants = [.. Shaders.LightVariants.Select(n => new ShaderProgram(log, "lit", Shaders.LitVertex, Shaders.LitFragmentFor(n)))];
        _litLocations = [.. _litVariants.Select(p => new LitLocations(p))];
        _lit = _litVariants[0];
        _litLoc = _litLocations[0];
        _sky = new ShaderProgram(log, "sky", Shaders.SkyVertex, Shaders.SkyFragment);
        _outline = new ShaderProgram(log, "outline", Shaders.OutlineVertex, Shaders.OutlineFragment);
        _outlineFront = new ShaderProgram(log, "outline", Shaders.OutlineFrontVertex, Shaders.OutlineFragment);
        _night = new ShaderProgram(log, "night vision", null, Shaders.NightVisionFragment);
        _thermal = new ShaderProgram(log, "thermal", null, Shaders.ThermalFragment);
        _skySphere = Raylib.GenMeshSphere(1f, 32, 32);
        _dot = TextureGenerator.SoftDot(64, 0.1f, "particle dot");
        // Delegates kept in fields, so handing them to the batcher allocates nothing per frame.
        _drawBatch = DrawMerged;
        _drawDepth = DrawDepthMerged;
    }

    public GpuCache Cache { get; }

    /// <summary>Bytes on the GPU: the cache's textures, meshes and camera targets, the merge buffers and the window-sized frames the filters draw through.</summary>
    public (long Textures, long Meshes, long Targets) GpuBytes =>
        (Cache.TextureBytes, Cache.MeshBytes + _batcher.BufferBytes, Cache.TargetBytes + (_frame.Id == 0 ? 0 : 2L * _frame.Texture.Width * _frame.Texture.Height * 8));

    /// <summary>What the last <see cref="Render"/> issued to the GPU.</summary>
    public RenderStats Stats { get; } = new();

    /// <summary>Objects drawn in the last frame, after culling (for the benchmark's report).</summary>
    public int DrawnObjects { get; private set; }

    /// <summary>Draws every enabled camera of the world; call between BeginDrawing and EndDrawing.</summary>
    public void Render(World world, int width, int height)
    {
        Cache.NextFrame();
        var scene = RenderScene.Of(world);
        _time = world.Time.UnscaledTime;
        DrawnObjects = 0;
        Stats.Reset();
        scene.SortCamerasByDepth(_cameras);
        // Needs the cameras already sorted, as it takes the last wide one in the list, and sets up
        // _shadowed for the lit passes below.
        DrawSunShadow(scene);

        // Target cameras go first so that a window camera can show their textures as drawn this
        // frame.
        for (int i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            if (camera.TargetTexture is not { } target)
                continue;
            var gpu = Cache.Target(target);
            Raylib.BeginTextureMode(gpu);
            DrawCamera(scene, camera, target.Width, target.Height, HasThermal(scene, camera));
            Raylib.EndTextureMode();
        }

        bool anyEffects = false;
        // Only the count matters here: each call overwrites _effects, and the window loop below
        // collects them again camera by camera.
        for (int i = 0; i < _cameras.Count; i++)
            anyEffects |= _cameras[i].TargetTexture is null && CollectEffects(scene, _cameras[i]) > 0;

        bool firstClears = FirstWindowCameraClears();
        if (!anyEffects)
        {
            if (!firstClears)
                Raylib.ClearBackground(GlMath.ToRaylib(scene.Settings.FogColor));
            for (int i = 0; i < _cameras.Count; i++)
            {
                // Heat is off because a thermal filter would itself have counted as an effect and
                // ruled out this branch.
                if (_cameras[i].TargetTexture is null)
                    DrawCamera(scene, _cameras[i], width, height, heat: false);
            }

            return;
        }

        EnsureFrameTargets(width, height);
        // The screen passes need only cover what the cameras' discs leave to see.
        _windowBox = WindowBox(width, height);
        // A camera's last filter is held back until it is known whether another window camera
        // follows. With one camera and filters A and B, A goes from _frame to _spare, the two
        // swap, and B draws straight to the screen, with no copy at the end.
        ScreenEffect? last = null;
        if (!firstClears)
        {
            Raylib.BeginTextureMode(_frame);
            Raylib.ClearBackground(GlMath.ToRaylib(scene.Settings.FogColor));
            Raylib.EndTextureMode();
        }

        for (int i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            if (camera.TargetTexture is not null)
                continue;
            if (last is not null)
            {
                // Another camera is about to draw on top, so the waiting filter must first be
                // applied to what lies beneath. After the swap _frame again holds the newest
                // image.
                Filter(last, _frame, _spare, width, height, toScreen: false);
                (_frame, _spare) = (_spare, _frame);
                last = null;
            }

            Raylib.BeginTextureMode(_frame);
            DrawCamera(scene, camera, width, height, HasThermal(scene, camera));
            Raylib.EndTextureMode();
            int count = CollectEffects(scene, camera);
            // Runs all but the last filter, each reading the one before it through the swap.
            for (int e = 0; e < count - 1; e++)
            {
                Filter(_effects[e], _frame, _spare, width, height, toScreen: false);
                (_frame, _spare) = (_spare, _frame);
            }

            if (count > 0)
                last = _effects[count - 1];
        }

        if (last is not null)
        {
            Filter(last, _frame, default, width, height, toScreen: true);
        }
        else
        {
            // Copied, not blended: the frame's alpha is not its opacity (a thermal view keeps heat there).
            Scissor(_windowBox);
            Rlgl.DisableColorBlend();
            // The negative height flips the picture, since a render texture is stored bottom row
            // first.
            Raylib.DrawTextureRec(_frame.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
            Stats.Quads(1);
            // raylib holds quads back until a flush, so this one must be drawn before blending
            // comes back on.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            Scissor(null);
        }
    }

    public void Dispose()
    {
        // Cleared only while it is still this cache, so a renderer made later keeps the one it
        // published.
        if (GpuTextures.Cache == Cache)
            GpuTextures.Cache = null;
        Cache.Dispose();
        _batcher.Dispose();
        Raylib.UnloadMesh(_skySphere);
        if (_frame.Id != 0)
            Raylib.UnloadRenderTexture(_frame);
        if (_spare.Id != 0)
            Raylib.UnloadRenderTexture(_spare);
        foreach (var lit in _litVariants)
            lit.Dispose();
        _sky.Dispose();
        _outline.Dispose();
        _outlineFront.Dispose();
        _night.Dispose();
        _thermal.Dispose();
        // The depth program is made when a shadow map is first wanted, so it may be null here.
        _depth?.Dispose();
        UnloadShadowTarget();
    }

    // A full-screen clear costs real time under software GL, so the image is only cleared up front
    // when the first camera would not clear it itself.
    private bool FirstWindowCameraClears()
    {
        // Only the first window camera in drawing order counts. With none, the answer is false and
        // Render clears the image itself.
        for (int i = 0; i < _cameras.Count; i++)
        {
            if (_cameras[i].TargetTexture is null)
                return _cameras[i].ClearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor;
        }

        return false;
    }

    /// <summary>
    /// Tells whether a thermal effect sits on the camera's own scene object, in which case its view
    /// must be drawn with heat in the alpha channel.
    /// </summary>
    private static bool HasThermal(RenderScene scene, Camera camera)
    {
        var effects = scene.ScreenEffects;
        for (int i = 0; i < effects.Count; i++)
        {
            if (effects[i] is ThermalEffect && effects[i].SceneObject == camera.SceneObject)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Gathers the effects on the camera's scene object in the scene's order, which is the order
    /// Render applies them in.
    /// </summary>
    private int CollectEffects(RenderScene scene, Camera camera)
    {
        _effects.Clear();
        var effects = scene.ScreenEffects;
        for (int i = 0; i < effects.Count; i++)
        {
            if (effects[i].SceneObject == camera.SceneObject)
                _effects.Add(effects[i]);
        }

        return _effects.Count;
    }

    private void EnsureFrameTargets(int width, int height)
    {
        // Testing _frame alone is enough: the pair is made together at one size, and swapping does
        // not change that.
        if (_frame.Id != 0 && _frame.Texture.Width == width && _frame.Texture.Height == height)
            return;
        if (_frame.Id != 0)
            Raylib.UnloadRenderTexture(_frame);
        if (_spare.Id != 0)
            Raylib.UnloadRenderTexture(_spare);
        _frame = Raylib.LoadRenderTexture(width, height);
        _spare = Raylib.LoadRenderTexture(width, height);
    }

    /// <summary>
    /// Draws one camera into whatever target is bound. The view fields come first, as culling,
    /// lamps, sky and shadows read them.
    /// </summary>
    private void DrawCamera(RenderScene scene, Camera camera, int width, int height, bool heat)
    {
        var settings = scene.Settings;
        float aspect = width / (float)Math.Max(1, height);
        _imageSize = new Vector2(width, height);
        // The visible disc counts only for window cameras; a target texture is drawn whole.
        var box = camera.TargetTexture is null && camera.VisibleDisc is { } disc ? GlMath.DiscBox(disc, width, height) : null;
        // Set before the clear, so that the clear too keeps to the box.
        Scissor(box);
        Clear(camera, settings);

        var view = camera.ViewMatrix;
        var projection = GlMath.Projection(camera, aspect);
        // System.Numerics multiplies row vectors, so the view comes first; raylib takes the
        // transposed layout, hence the Transpose on each matrix given to it.
        _viewProjection = view * projection;
        // What falls outside the visible disc's box is covered by the interface: culled with it.
        GlMath.ExtractFrustum(box is { } seen ? _viewProjection * GlMath.Crop(seen, width, height) : _viewProjection, _frustum);
        _viewPos = camera.Transform.Position;
        _viewRight = camera.Transform.Right;
        _viewUp = camera.Transform.Up;
        // The width one pixel covers per metre of distance. At a field of view of 60 degrees and
        // 1080 rows it is about 0.00107, or 11 cm at 100 m. Zero for an orthographic camera, whose
        // pixels do not grow with distance.
        _pixelAngle = camera.Orthographic ? 0f : 2f * MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad) / Math.Max(1, height);

        Raylib.BeginMode3D(s_dummyCamera);
        // The three flags form one pattern after the null test, so the disc is known to have a
        // value inside.
        if (box is not null && camera.ClearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor or CameraClearFlags.DepthOnly)
            HideBeyondDisc(camera.VisibleDisc!.Value, width, height);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));

        var sun = FindSun(scene);
        // The fallback direction must not be zero, as it is normalised later and would give NaN.
        var sunDir = sun?.Transform.Forward ?? -Vector3.UnitY;
        var sunColor = sun is null ? Vector3.Zero : GlMath.Rgb(sun.Color) * sun.Intensity;
        SetLitFrameUniforms(scene, settings, sunDir, sunColor, heat);
        // Must follow SetLitFrameUniforms, which picks the program this writes to.
        SetSunShadowUniforms(camera);
        DrawOpaque(scene, camera);
        // The sky goes after the solid objects, at the far end of the depth range, so it is only
        // shaded where nothing covers it.
        if (camera.ClearFlags == CameraClearFlags.Skybox && settings.SkyEnabled)
            DrawSky(settings, sunDir, sunColor);
        DrawContactShadows(scene, camera);
        DrawTransparent();
        DrawParticles(scene, camera, heat);
        DrawLines(scene, camera, heat);
        DrawOutlines(scene, camera, height);
        _lit.Set(_litLoc.HeatMode, 0f);
        Raylib.EndMode3D();
        // Puts back the state the passes may have changed, so that the next camera, filter or UI
        // starts from the defaults.
        Rlgl.SetCullFace(1);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Raylib.EndBlendMode();
        Scissor(null);
    }

    // Limits drawing to a box, or lifts the limit; pending quads are drawn first under the old one.
    private static void Scissor(PixelBox? box)
    {
        Rlgl.DrawRenderBatchActive();
        if (box is not { } b)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        Rlgl.EnableScissorTest();
        Rlgl.Scissor(b.X, b.Y, b.Width, b.Height);
    }

    // The box every window camera's visible disc leaves to draw, or null when one of them shows the whole image.
    private PixelBox? WindowBox(int width, int height)
    {
        PixelBox? union = null;
        for (int i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            if (camera.TargetTexture is not null)
                continue;
            // One camera that shows the whole image settles it: the filters must then cover
            // everything.
            if (camera.VisibleDisc is not { } disc || GlMath.DiscBox(disc, width, height) is not { } box)
                return null;
            union = union is { } u ? u.Union(box) : box;
        }

        return union;
    }

    private static void Clear(Camera camera, RenderSettings settings)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox:
                // Alpha is set to 1 because that channel holds coldness: the background starts
                // fully cold.
                Raylib.ClearBackground(GlMath.ToRaylib((settings.SkyEnabled ? settings.SkyHorizonColor : settings.FogColor).WithAlpha(1f)));
                break;
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(GlMath.ToRaylib(camera.BackgroundColor.WithAlpha(1f)));
                break;
            case CameraClearFlags.DepthOnly:
                // A clear honours the colour mask, so this clears depth alone.
                Rlgl.ColorMask(false, false, false, false);
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    /// <summary>
    /// Sorts what the camera sees into solid and see-through lists, and draws the solid ones.
    /// DrawTransparent uses the other list, so it must run after this for the same camera.
    /// </summary>
    private void DrawOpaque(RenderScene scene, Camera camera)
    {
        _transparent.Clear();
        _opaque.Clear();
        var renderers = scene.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is not { } mesh || (camera.CullingMask & (1 << renderer.SceneObject.Layer)) == 0)
                continue;
            var gpu = Cache.Mesh(mesh);
            var model = renderer.Transform.LocalToWorldMatrix;
            var centre = Vector3.Transform(gpu.Centre, model);
            // Scaling the radius by the largest axis keeps the sphere round the whole mesh even
            // when it is stretched unevenly.
            if (!GlMath.SphereVisible(_frustum, centre, gpu.Radius * GlMath.MaxScale(model)))
                continue;
            float distance = Vector3.DistanceSquared(centre, _viewPos);
            // A solid material still goes to the see-through list when its renderer's tint is
            // faded.
            if (renderer.SharedMaterial.IsTransparent || renderer.Tint.A < 0.999f)
                _transparent.Add((distance, renderer));
            else
                _opaque.Add((distance, renderer));
        }

        // See-through objects are counted later, as they are drawn.
        DrawnObjects += _opaque.Count;
        // Near to far, small props before large ground: hidden pixels then fail the depth test
        // before they are shaded, which is most of the cost under software GL.
        _opaque.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        // Solid surfaces overwrite; leaving blending off also keeps the heat in the alpha channel.
        Rlgl.DisableColorBlend();
        foreach (var (_, renderer) in _opaque)
        {
            if (MeshBatcher.CanBatch(renderer.Mesh!))
                _batcher.Add(renderer);
        }

        // The merged draw happens here, ahead of the meshes that cannot be merged, which follow
        // one by one.
        _batcher.Flush(_drawBatch);
        foreach (var (_, renderer) in _opaque)
        {
            if (!MeshBatcher.CanBatch(renderer.Mesh!))
                DrawLit(Cache.Mesh(renderer.Mesh!).Mesh, renderer.Transform.LocalToWorldMatrix, renderer.SharedMaterial, renderer.Tint);
        }

        Rlgl.EnableColorBlend();
    }

    private void DrawTransparent()
    {
        if (_transparent.Count == 0)
            return;
        // Far to near, since each surface blends over what is already there.
        _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        BlendAlphaKeepingHeat();
        // Depth is still tested, so solid things hide these, but they do not write it and cannot
        // cut each other out.
        Rlgl.DisableDepthMask();
        foreach (var (_, renderer) in _transparent)
        {
            DrawLit(Cache.Mesh(renderer.Mesh!).Mesh, renderer.Transform.LocalToWorldMatrix, renderer.SharedMaterial, renderer.Tint);
            DrawnObjects++;
        }

        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Called back by the batcher. The identity matrix means the merged vertices must already be in
    /// world space, and no renderer's tint is applied here.
    /// </summary>
    private void DrawMerged(Raylib_cs.Mesh mesh, Engine.Material material) => DrawLit(mesh, Matrix4x4.Identity, material, Color.White);

    private void DrawLit(Raylib_cs.Mesh mesh, in Matrix4x4 model, Engine.Material material, Color tint)
    {
        var texture = material.MainTexture;
        // With no texture, or one the cache cannot give, plain white stands in, so the material's
        // colour and tint show alone.
        var gpuTexture = texture is null ? Cache.White : Cache.TryGetTexture(texture, out var t, out _) ? t : Cache.White;
        _lit.Set(_litLoc.HasTexture, gpuTexture.Id == Cache.White.Id ? 0f : 1f);
        // Taken by reference, because the map is a struct and changes to a copy would be lost.
        ref var map = ref _lit.Material.Maps[(int)MaterialMapIndex.Albedo];
        map.Texture = gpuTexture;
        map.Color = GlMath.ToRaylib(material.Color * tint);
        var scale = material.MainTextureScale;
        var offset = material.MainTextureOffset;
        _lit.Set(_litLoc.TexTransform, new Vector4(scale.X, scale.Y, offset.X, offset.Y));
        _lit.Set(_litLoc.Surface, new Vector4(
            Math.Clamp(material.Smoothness, 0f, 1f),
            material.FlatShading ? 1f : 0f,
            material.Shading == MaterialShading.Unlit ? 1f : 0f,
            material.Heat));
        _lit.Set(_litLoc.Emission, GlMath.Rgb(material.EmissionColor));
        _lit.Set(_litLoc.GroundBias, material.LiesOnGround ? 1f : 0f);
        Raylib.DrawMesh(mesh, _lit.Material, Matrix4x4.Transpose(model));
        Stats.Mesh(mesh);
    }

    // The alpha channel holds coldness for the thermal filter: ordinary see-through things leave it
    // alone, hot ones lower it by their coverage.
    private static void BlendAlphaKeepingHeat(bool hot = false)
    {
        // The factors must be set before BeginBlendMode, which applies them. Colour blends as
        // usual, while the source adds nothing to alpha: over an alpha of 1, a hot thing with
        // coverage 0.25 leaves 0.75, an ordinary one leaves 1.
        Rlgl.SetBlendFactorsSeparate(BlendSrcAlpha, BlendOneMinusSrcAlpha, BlendZero, hot ? BlendOneMinusSrcAlpha : BlendOne, BlendAdd, BlendAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    private static void BlendAdditiveKeepingHeat(bool hot = false)
    {
        // Colour is added on top, weighted by its alpha: 0.5 at alpha 0.6 over 0.4 gives 0.7. The
        // alpha channel follows the same rule as in BlendAlphaKeepingHeat.
        Rlgl.SetBlendFactorsSeparate(BlendSrcAlpha, BlendOne, BlendZero, hot ? BlendOneMinusSrcAlpha : BlendOne, BlendAdd, BlendAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }
}
