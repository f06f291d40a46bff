using System.Numerics;
using Longshot.Engine;
using Raylib_cs;
using Camera = Longshot.Engine.Camera;

namespace Longshot.Desktop.Rendering;

public sealed unsafe partial class SceneRenderer
{
    // The sun's shadow map: the solid things in a square round what the wide view looks at, drawn from
    // the sun into a depth texture once a frame, which the lit shader reads to keep the sun off what
    // lies behind them. The scope's narrow views look hundreds of metres off, where a map this size
    // would be too coarse to show anything, so they keep the contact shadows alone and pay nothing.
    private const int ShadowSize = 1024;
    private const float ShadowReach = 20f;
    private const float WideView = 30f;

    private ShaderProgram? _depth;
    private uint _shadowFbo;
    private uint _shadowTexture;
    private Camera? _shadowed;
    private Matrix4x4 _sunViewProjection;
    private readonly Vector4[] _sunFrustum = new Vector4[6];
    private readonly DrawBatch _drawDepth;

    /// <summary>Whether wide views cast the sun's shadows (the scope's narrow views never do).</summary>
    public bool SunShadows { get; set; } = true;

    private const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    // Draws the shadow map for the wide window camera drawn last (on top), before any camera draws, and
    // picks it as the one the lit pass shades with it.
    private void DrawSunShadow(RenderScene scene)
    {
        _shadowed = null;
        if (!SunShadows || FindSun(scene) is not { } sun || sun.Intensity <= 0f)
            return;
        for (int i = 0; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            if (c.TargetTexture is not null || c.Orthographic)
                continue;
            // The scope is up: what shows is its narrow view, whatever wide one draws beneath it.
            if (c.FieldOfView < WideView)
            {
                _shadowed = null;
                return;
            }

            // The last drawn is the one on top, which the player sees.
            _shadowed = c;
        }

        if (_shadowed is not { } camera || !EnsureShadowTarget())
        {
            _shadowed = null;
            return;
        }

        // A square that follows the view a little ahead of the eye, stepped in whole texels so its
        // edges do not crawl as the camera moves.
        var sunDir = Vector3.Normalize(sun.Transform.Forward);
        var look = camera.Transform.Forward with { Y = 0f };
        look = look.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(look);
        var centre = camera.Transform.Position + look * (ShadowReach * 0.6f);
        var up = MathF.Abs(sunDir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, sunDir, up);
        float texel = 2f * ShadowReach / ShadowSize;
        var onMap = Vector3.Transform(centre, view);
        onMap = new Vector3(MathF.Round(onMap.X / texel) * texel, MathF.Round(onMap.Y / texel) * texel, onMap.Z);
        // Orthographic, the near end `depth` metres towards the sun from the square's middle and the far
        // end as far beyond it (clip depth -1 to 1, as GL's).
        const float depth = 150f;
        var projection = new Matrix4x4(
            1f / ShadowReach, 0, 0, 0,
            0, 1f / ShadowReach, 0, 0,
            0, 0, -1f / depth, 0,
            -onMap.X / ShadowReach, -onMap.Y / ShadowReach, onMap.Z / depth, 1);
        _sunViewProjection = view * projection;
        GlMath.ExtractFrustum(_sunViewProjection, _sunFrustum);

        Rlgl.DrawRenderBatchActive();
        // The frame's matrices go back as they were: the 3D pass pushes this projection and the UI
        // after it draws with what the 3D pass pops.
        var frameProjection = Rlgl.GetMatrixProjection();
        var frameModelView = Rlgl.GetMatrixModelview();
        Rlgl.EnableFramebuffer(_shadowFbo);
        Rlgl.Viewport(0, 0, ShadowSize, ShadowSize);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(_sunViewProjection));
        Rlgl.ColorMask(false, false, false, false);
        // Back faces only: a lit face is never shaded by its own depth.
        Rlgl.SetCullFace(0);
        Rlgl.DisableColorBlend();
        var renderers = scene.Renderers;
        int casters = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is not { } mesh || renderer.SharedMaterial.IsTransparent || renderer.SharedMaterial.LiesOnGround
                || (camera.CullingMask & (1 << renderer.SceneObject.Layer)) == 0)
                continue;
            var gpu = Cache.Mesh(mesh);
            var model = renderer.Transform.LocalToWorldMatrix;
            if (!GlMath.SphereVisible(_sunFrustum, Vector3.Transform(gpu.Centre, model), gpu.Radius * GlMath.MaxScale(model)))
                continue;
            casters++;
            if (MeshBatcher.CanBatch(mesh))
                _batcher.Add(renderer);
            else
                DrawDepth(gpu.Mesh, model);
        }

        _batcher.Flush(_drawDepth);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.SetCullFace(1);
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableDepthTest();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.SetMatrixProjection(frameProjection);
        Rlgl.SetMatrixModelView(frameModelView);
        if (casters == 0)
            _shadowed = null;
    }

    private void DrawDepthMerged(Raylib_cs.Mesh mesh, Engine.Material material) => DrawDepth(mesh, Matrix4x4.Identity);

    private void DrawDepth(Raylib_cs.Mesh mesh, in Matrix4x4 model)
    {
        Raylib.DrawMesh(mesh, _depth!.Material, Matrix4x4.Transpose(model));
        Stats.Mesh(mesh);
    }

    private bool EnsureShadowTarget()
    {
        if (_shadowFbo != 0)
            return true;
        _depth ??= new ShaderProgram(_log, "shadow depth", DepthVertex, DepthFragment);
        if (!_depth.IsValid)
            return false;
        _shadowFbo = Rlgl.LoadFramebuffer();
        _shadowTexture = Rlgl.LoadTextureDepth(ShadowSize, ShadowSize, false);
        Rlgl.FramebufferAttach(_shadowFbo, _shadowTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (Rlgl.FramebufferComplete(_shadowFbo))
            return true;
        _log.Warning("[Renderer]: the sun's shadow map could not be made; contact shadows only");
        SunShadows = false;
        UnloadShadowTarget();
        return false;
    }

    // Tells the lit pass whether this camera is the shadowed one, and binds the map where it is.
    private void SetSunShadowUniforms(Camera camera)
    {
        bool on = _shadowed == camera && _shadowFbo != 0;
        _lit.Set(_litLoc.SunShadow, on ? 1f : 0f);
        ref var map = ref _lit.Material.Maps[(int)MaterialMapIndex.Metalness];
        map.Texture = on ? new Raylib_cs.Texture2D { Id = _shadowTexture, Width = ShadowSize, Height = ShadowSize, Mipmaps = 1, Format = PixelFormat.UncompressedR32 } : default;
        if (!on)
            return;
        _lit.Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = _litLoc.ShadowMap;
        Raylib.SetShaderValueMatrix(_lit.Shader, _litLoc.ShadowViewProjection, Matrix4x4.Transpose(_sunViewProjection));
    }

    private void UnloadShadowTarget()
    {
        if (_shadowFbo != 0)
            Rlgl.UnloadFramebuffer(_shadowFbo);
        if (_shadowTexture != 0)
            Rlgl.UnloadTexture(_shadowTexture);
        _shadowFbo = 0;
        _shadowTexture = 0;
    }
}
