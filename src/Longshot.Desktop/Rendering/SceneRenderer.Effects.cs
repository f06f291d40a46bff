using System.Numerics;
using Longshot.Engine;
using Raylib_cs;
using Camera = Longshot.Engine.Camera;
using Color = Longshot.Engine.Color;

namespace Longshot.Desktop.Rendering;

public sealed unsafe partial class SceneRenderer
{
    private const int Quads = 0x0007;

    // Outlines are sized for a 720-pixel-high image and scale with it.
    private const float ReferenceHeight = 720f;

    // Hot particles and lines mark the alpha channel as warm only under a thermal view. Elsewhere the
    // alpha is left at 1: a fireball that lowered it turned dark wherever the frame was later laid
    // over the screen with blending.
    //
    // Particles that blend over what is behind them are drawn back to front across every system at
    // once. Drawn system by system, whichever system came later covered the others wherever they
    // overlapped, nearer or not: a blast's smoke and dust, at the heart of its fireball, covered the
    // fire in front of them and gave the fireball a dark core. Additive particles only add light, so
    // their order does not matter; they go last, system by system.
    private void DrawParticles(RenderScene scene, Camera camera, bool heat)
    {
        var systems = scene.ParticleSystems;
        if (systems.Count == 0)
            return;
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var forward = camera.Transform.Forward;
        _blended.Clear();
        for (int s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (system.Blend != ParticleBlend.Alpha || !Shows(system, camera))
                continue;
            var particles = system.Particles;
            for (int i = 0; i < particles.Length; i++)
                _blended.Add((Vector3.Dot(particles[i].Position - _viewPos, forward), s, i));
        }

        _blended.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        uint texture = uint.MaxValue;
        bool hot = false;
        int quads = 0;
        for (int k = 0; k < _blended.Count; k++)
        {
            var (_, s, i) = _blended[k];
            var system = systems[s];
            uint id = ParticleTexture(system);
            bool warm = heat && system.IsHot;
            if (id != texture || warm != hot || k == 0)
            {
                if (k > 0)
                    EndParticleBatch(quads);
                quads = 0;
                BlendAlphaKeepingHeat(warm);
                Rlgl.SetTexture(id);
                Rlgl.Begin(Quads);
                texture = id;
                hot = warm;
            }

            DrawParticle(system, system.Particles[i]);
            quads++;
        }

        if (_blended.Count > 0)
            EndParticleBatch(quads);

        for (int s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (system.Blend != ParticleBlend.Additive || !Shows(system, camera))
                continue;
            BlendAdditiveKeepingHeat(heat && system.IsHot);
            Rlgl.SetTexture(ParticleTexture(system));
            Rlgl.Begin(Quads);
            foreach (ref readonly var particle in system.Particles)
                DrawParticle(system, particle);
            EndParticleBatch(system.ParticleCount);
        }

        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static bool Shows(ParticleSystem system, Camera camera) =>
        system.ParticleCount > 0 && (camera.CullingMask & (1 << system.SceneObject.Layer)) != 0;

    private uint ParticleTexture(ParticleSystem system) =>
        system.Texture is { } own && Cache.TryGetTexture(own, out var gpu, out _) ? gpu.Id : Cache.Texture(_dot).Id;

    private void DrawParticle(ParticleSystem system, in Particle particle)
    {
        float half = system.SizeOf(particle) * 0.5f;
        if (half > 0f)
            Quad(particle.Position, _viewRight * half, _viewUp * half, GlMath.ToRaylib(system.ColorOf(particle)));
    }

    private void EndParticleBatch(int quads)
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Stats.Quads(quads);
    }

    /// <summary>
    /// Emits corners top left, bottom left, bottom right, top right, with v running downwards.
    /// right and up are half extents, so a particle of size 0.4 arrives with vectors 0.2 long.
    /// </summary>
    private static void Quad(Vector3 centre, Vector3 right, Vector3 up, Raylib_cs.Color color)
    {
        // Flushes the batch first if four more vertices would not fit, so a quad is not split
        // between batches.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0f, 0f);
        Vertex(centre - right + up);
        Rlgl.TexCoord2f(0f, 1f);
        Vertex(centre - right - up);
        Rlgl.TexCoord2f(1f, 1f);
        Vertex(centre + right - up);
        Rlgl.TexCoord2f(1f, 0f);
        Vertex(centre + right + up);
    }

    private static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);

    // A line thinner than a pixel (a power line at 200 m) is drawn a pixel wide and as much fainter,
    // so it stays a continuous thread; drawn at its true width it fell between the pixels and broke up
    // into dashes. Returns the half-width to draw.
    private float AtLeastAPixel(float width, Vector3 at, ref Color color)
    {
        float pixel = Vector3.Distance(at, _viewPos) * _pixelAngle;
        if (width >= pixel || pixel <= 0f)
            return width * 0.5f;
        color = color.WithAlpha(color.A * width / pixel);
        return pixel * 0.5f;
    }

    // Lines are drawn unlit; ones that cover what is behind them fade into the fog as the lit world does.
    private Color Fogged(RenderSettings settings, Color color, Vector3 at)
    {
        float clear = FogVisibility(settings, Vector3.Distance(at, _viewPos));
        var fog = settings.FogColor;
        return new Color(fog.R + (color.R - fog.R) * clear, fog.G + (color.G - fog.G) * clear, fog.B + (color.B - fog.B) * clear, color.A);
    }

    private void DrawLines(RenderScene scene, Camera camera, bool heat)
    {
        var lines = scene.Lines;
        if (lines.Count == 0)
            return;
        var settings = scene.Settings;
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            int count = line.PositionCount;
            if (count < 2 || (camera.CullingMask & (1 << line.SceneObject.Layer)) == 0)
                continue;
            if (line.Additive)
                BlendAdditiveKeepingHeat(heat && line.IsHot);
            else
                BlendAlphaKeepingHeat(heat && line.IsHot);
            Rlgl.SetTexture(Cache.White.Id);
            Rlgl.Begin(Quads);
            var previous = line.GetWorldPosition(0);
            for (int i = 1; i < count; i++)
            {
                var next = line.GetWorldPosition(i);
                float t0 = (i - 1) / (float)(count - 1), t1 = i / (float)(count - 1);
                var along = next - previous;
                var toEye = _viewPos - (previous + next) * 0.5f;
                var side = Vector3.Cross(along, toEye);
                if (side.LengthSquared() > 1e-12f)
                {
                    side = Vector3.Normalize(side);
                    var c0 = Color.Lerp(line.StartColor, line.EndColor, t0);
                    var c1 = Color.Lerp(line.StartColor, line.EndColor, t1);
                    var s0 = side * AtLeastAPixel(MathUtil.Lerp(line.StartWidth, line.EndWidth, t0), previous, ref c0);
                    var s1 = side * AtLeastAPixel(MathUtil.Lerp(line.StartWidth, line.EndWidth, t1), next, ref c1);
                    if (!line.Additive)
                    {
                        c0 = Fogged(settings, c0, previous);
                        c1 = Fogged(settings, c1, next);
                    }
                    Rlgl.CheckRenderBatchLimit(4);
                    var r0 = GlMath.ToRaylib(c0);
                    var r1 = GlMath.ToRaylib(c1);
                    Rlgl.Color4ub(r0.R, r0.G, r0.B, r0.A);
                    Rlgl.TexCoord2f(0f, 0f);
                    Vertex(previous + s0);
                    Rlgl.TexCoord2f(0f, 1f);
                    Vertex(previous - s0);
                    Rlgl.Color4ub(r1.R, r1.G, r1.B, r1.A);
                    Rlgl.TexCoord2f(1f, 1f);
                    Vertex(next - s1);
                    Rlgl.TexCoord2f(1f, 0f);
                    Vertex(next + s1);
                }

                previous = next;
            }

            Rlgl.End();
            Rlgl.SetTexture(0);
            Rlgl.DrawRenderBatchActive();
            Stats.Quads(count - 1);
        }

        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    // Outlines are hulls: each mesh pushed out along its smoothed normals in screen space and drawn
    // with its front faces culled, so only the rim beyond the object shows. Outlines that show through
    // walls first write the object's silhouette at the very front of the depth range (colour masked
    // off), then draw the hull just behind that, so the hull is kept off the object itself.
    private void DrawOutlines(RenderScene scene, Camera camera, int height)
    {
        var outlines = scene.Outlines;
        if (outlines.Count == 0)
            return;
        // An outline of width 2 becomes 3 in an image 1080 pixels high.
        float scale = height / ReferenceHeight;
        // Clip space spans 2 units across the image, so this is the size of one pixel there.
        var pixel = new Vector2(2f / _imageSize.X, 2f / _imageSize.Y);
        Rlgl.DisableColorBlend();
        for (int o = 0; o < outlines.Count; o++)
        {
            var outline = outlines[o];
            if (outline.Width <= 0f || (camera.CullingMask & (1 << outline.SceneObject.Layer)) == 0)
                continue;
            var parts = outline.Renderers;
            var color = GlMath.ToRaylib(outline.Color.WithAlpha(1f));
            var width = new Vector3(outline.Width * scale, pixel.X, pixel.Y);
            if (outline.Mode == OutlineMode.Always)
            {
                var front = _outlineFront;
                // Zero width leaves the hull unexpanded, which gives the object's own silhouette.
                // Its nearDepth lies closer to the front than the hull's 0.9999 below, so the
                // depth test rejects the hull wherever it overlaps the object.
                front.Set(front.Location("outlineParams"), new Vector3(0f, pixel.X, pixel.Y));
                front.Set(front.Location("nearDepth"), 0.99999f);
                Rlgl.ColorMask(false, false, false, false);
                DrawHulls(parts, front, color);
                Rlgl.ColorMask(true, true, true, true);
                front.Set(front.Location("outlineParams"), width);
                front.Set(front.Location("nearDepth"), 0.9999f);
                // Cull face 0 is the front and 1 the back. DrawMesh draws at once, so the switch
                // affects just the hulls between the two calls.
                Rlgl.SetCullFace(0);
                DrawHulls(parts, front, color);
                Rlgl.SetCullFace(1);
            }
            else
            {
                _outline.Set(_outline.Location("outlineParams"), width);
                Rlgl.SetCullFace(0);
                DrawHulls(parts, _outline, color);
                Rlgl.SetCullFace(1);
            }
        }

        Rlgl.EnableColorBlend();
    }

    private void DrawHulls(IReadOnlyList<MeshRenderer> parts, ShaderProgram program, Raylib_cs.Color color)
    {
        program.Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (!part.IsVisible)
                continue;
            var hull = Cache.Hull(part.Mesh!);
            Raylib.DrawMesh(hull, program.Material, Matrix4x4.Transpose(part.Transform.LocalToWorldMatrix));
            Stats.Mesh(hull);
        }
    }

    private void Filter(ScreenEffect effect, RenderTexture2D source, RenderTexture2D target, int width, int height, bool toScreen)
    {
        var program = effect switch
        {
            NightVisionEffect night => SetUp(night),
            ThermalEffect thermal => SetUp(thermal),
            _ => null,
        };
        if (!toScreen)
            Raylib.BeginTextureMode(target);
        if (program is not null)
        {
            program.Set(program.Location("resolution"), new Vector2(width, height));
            program.Set(program.Location("time"), _time);
            Raylib.BeginShaderMode(program.Shader);
        }

        Scissor(_windowBox);
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(source.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Stats.Quads(1);
        Rlgl.EnableColorBlend();
        Scissor(null);
        if (program is not null)
            Raylib.EndShaderMode();
        if (!toScreen)
            Raylib.EndTextureMode();
    }

    private ShaderProgram SetUp(NightVisionEffect night)
    {
        _night.Set(_night.Location("nightParams"), new Vector4(night.Noise, night.Power, night.Flicker, night.Vignette));
        _night.Set(_night.Location("tint"), GlMath.Rgb(night.Tint));
        // The tube's brightness jumps 24 times a second; one value serves the whole image.
        uint step = (uint)(_time * 24f) * 2654435761u;
        // Bits 8 to 23 of the product give a value from 0 to 1, shifted to -0.5 to 0.5. With
        // Flicker 0.2 the brightness stays between 0.9 and 1.1; step 0 gives 0.9.
        float jitter = ((step >> 8) & 0xFFFF) / 65535f - 0.5f;
        _night.Set(_night.Location("flicker"), 1f + night.Flicker * jitter);
        _night.Set(_night.Location("scanlines"), night.Scanlines);
        return _night;
    }

    private ShaderProgram SetUp(ThermalEffect thermal)
    {
        // A palette shorter than the array is padded with its last colour: with three entries,
        // index 3 and up repeat entry 2. It needs at least one entry.
        for (int i = 0; i < _palette.Length; i++)
            _palette[i] = GlMath.Rgb(thermal.Palette[Math.Min(i, thermal.Palette.Length - 1)]);
        _thermal.Set(_thermal.Location("palette"), _palette);
        _thermal.Set(_thermal.Location("thermalParams"), new Vector2(thermal.BackgroundHeat, thermal.Noise));
        return _thermal;
    }
}
