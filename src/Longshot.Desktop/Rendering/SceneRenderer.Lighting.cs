/*
 * Works out the light a camera's view is drawn in: the sun, the sky dome, the night exposure and
 * the nearby lamps. DrawCamera takes the sun from FindSun and hands its direction and colour to
 * SetLitFrameUniforms, which asks PickLocalLights for the lamps, picks the lit shader variant with
 * room for them and uploads the lighting and fog values. That choice lands in _lit and _litLoc,
 * which the later mesh draws use, so it has to come before them. The lamp choice reads _frustum
 * and _viewPos, so both must already belong to the current camera.
 */
using System.Numerics;
using Longshot.Engine;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

public sealed unsafe partial class SceneRenderer
{
    /// <summary>
    /// A sun set in the scene's settings wins while it is active and enabled; otherwise the first
    /// directional light in the list serves. Null means no sun, which DrawCamera turns into black
    /// light shining straight down.
    /// </summary>
    private static Light? FindSun(RenderScene scene)
    {
        if (scene.Settings.Sun is { IsActiveAndEnabled: true } chosen)
            return chosen;
        var lights = scene.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            if (lights[i].Type == LightType.Directional)
                return lights[i];
        }

        return null;
    }

    private void DrawSky(RenderSettings settings, Vector3 sunDir, Vector3 sunColor)
    {
        var sky = settings.SkyTexture;
        _sky.Set(_sky.Location("skyTop"), GlMath.Rgb(settings.SkyTopColor));
        _sky.Set(_sky.Location("skyHorizon"), GlMath.Rgb(settings.SkyHorizonColor));
        _sky.Set(_sky.Location("skyBottom"), GlMath.Rgb(settings.SkyBottomColor));
        _sky.Set(_sky.Location("skyTint"), GlMath.Rgb(settings.SkyTint));
        _sky.Set(_sky.Location("sunDir"), Vector3.Normalize(sunDir));
        _sky.Set(_sky.Location("sunColor"), sunColor);
        _sky.Set(_sky.Location("hasClouds"), sky is null ? 0f : 1f);
        _sky.Set(_sky.Location("stars"), settings.SkyStars);
        _sky.Set(_sky.Location("cloudTransform"), new Vector4(settings.SkyTextureScale, settings.SkyTextureOffset.X, settings.SkyTextureOffset.Y));
        _sky.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = sky is null ? Cache.White : Cache.Texture(sky);
        // The eye sits inside the sphere, so culling is lifted while it is drawn. Depth writes are
        // off so the dome cannot hide what is drawn after it.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.DisableColorBlend();
        // The unit sphere is scaled to a radius of 10, then moved to the eye, so the camera never
        // gets nearer to any side of it.
        Raylib.DrawMesh(_skySphere, _sky.Material, Matrix4x4.Transpose(Matrix4x4.CreateScale(10f) * Matrix4x4.CreateTranslation(_viewPos)));
        Stats.Mesh(_skySphere);
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    // The eye adapts to the dark: under a night's faint moon and sky light the lit world is raised
    // towards what a dusk would give, up to MaxNightExposure times, so a figure at 150 m still reads
    // through a day scope. The sky, the fog and lamps keep their own values, so night still looks like night.
    private const float AdaptedLight = 0.72f;
    /// <summary>
    /// The cap takes hold once the light falls below about 0.42 (0.72 / 1.7).
    /// </summary>
    private const float MaxNightExposure = 1.7f;

    private static float NightExposure(Vector3 ambient, Vector3 sunColor, Vector3 sunDir)
    {
        static float Luma(Vector3 c) => c.X * 0.299f + c.Y * 0.587f + c.Z * 0.114f;
        // sunDir points the way the light travels, so a sun overhead gives a height of 1, and one
        // at or below the horizon gives 0.
        float height = MathF.Max(0f, -Vector3.Normalize(sunDir).Y);
        float light = Luma(ambient) + Luma(sunColor) * (0.3f + 0.7f * height);
        // Light of 0.5 is raised 1.44 times; light of 0.3 would need 2.4 and gets 1.7. A world
        // with next to no light keeps a factor of 1, which also avoids dividing by zero.
        return light >= AdaptedLight || light <= 1e-3f ? 1f : MathF.Min(AdaptedLight / light, MaxNightExposure);
    }

    private void SetLitFrameUniforms(RenderScene scene, RenderSettings settings, Vector3 sunDir, Vector3 sunColor, bool heat)
    {
        int count = PickLocalLights(scene);
        int variant = 0;
        // Stops at the first variant with enough slots, so LightVariants must run upwards for that
        // to be the smallest. The loop has no end test: the list must hold an entry of at least
        // MaxLights, the most PickLocalLights returns.
        while (Shaders.LightVariants[variant] < count)
            variant++;
        // Program and locations change together, as a uniform's location belongs to the program it
        // was looked up in.
        _lit = _litVariants[variant];
        _litLoc = _litLocations[variant];
        int slots = Shaders.LightVariants[variant];

        var ambient = GlMath.Rgb(settings.AmbientColor);
        float exposure = NightExposure(ambient, sunColor, sunDir);
        ambient *= exposure;
        sunColor *= exposure;
        _lit.Set(_litLoc.ViewPos, _viewPos);
        _lit.Set(_litLoc.SunDir, Vector3.Normalize(sunDir));
        _lit.Set(_litLoc.SunColor, sunColor);
        _lit.Set(_litLoc.AmbientSky, ambient);
        // Light from below is 55% of the raised ambient plus a little of the sky's bottom colour,
        // which the exposure leaves alone.
        _lit.Set(_litLoc.AmbientGround, ambient * 0.55f + GlMath.Rgb(settings.SkyBottomColor) * 0.08f);
        // These numbers are the shader's fog modes; FogVisibility works out the same fog for the
        // contact shadows, so the two must change together.
        float mode = !settings.Fog ? 0f : settings.FogMode switch
        {
            FogMode.Linear => 1f,
            FogMode.Exponential => 2f,
            _ => 3f,
        };
        _lit.Set(_litLoc.FogParams, new Vector4(mode, settings.FogDensity, settings.FogStartDistance, settings.FogEndDistance));
        _lit.Set(_litLoc.FogColor, GlMath.Rgb(settings.FogColor));
        _lit.Set(_litLoc.HeatMode, heat ? 1f : 0f);

        for (int i = 0; i < count; i++)
        {
            var light = _nearest[i]!;
            // The fourth components carry the rest of the lamp: its range here, held above zero,
            // then 1 for point or 2 for spot, then the cosine of half the spot angle (60 degrees
            // gives cos 30, about 0.87).
            _lightPos[i] = new Vector4(light.Transform.Position, MathF.Max(0.01f, light.Range));
            _lightColor[i] = new Vector4(GlMath.Rgb(light.Color) * light.Intensity, light.Type == LightType.Spot ? 2f : 1f);
            _lightDir[i] = new Vector4(light.Transform.Forward, MathF.Cos(light.SpotAngle * 0.5f * MathUtil.Deg2Rad));
        }

        // Slots the variant has beyond the lights in view stay black.
        for (int i = count; i < slots; i++)
        {
            // The arrays are shared by all cameras, so lamps left from an earlier view must be
            // overwritten here.
            _lightPos[i] = new Vector4(0f, -1e6f, 0f, 1f);
            _lightColor[i] = Vector4.Zero;
            _lightDir[i] = new Vector4(0f, -1f, 0f, 0f);
        }

        if (slots > 0)
        {
            _lit.Set(_litLoc.LightPos, _lightPos.AsSpan(0, slots));
            _lit.Set(_litLoc.LightColor, _lightColor.AsSpan(0, slots));
            _lit.Set(_litLoc.LightDir, _lightDir.AsSpan(0, slots));
        }
    }

    // The nearest point and spot lights to the camera whose reach could touch what it sees.
    private int PickLocalLights(RenderScene scene)
    {
        int count = 0;
        var lights = scene.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Type == LightType.Directional || light.Intensity <= 0f)
                continue;
            var position = light.Transform.Position;
            if (!GlMath.SphereVisible(_frustum, position, light.Range))
                continue;
            float distance = Vector3.Distance(position, _viewPos);
            // Free slots fill first. Once full, a lamp replaces the farthest one held if it is
            // nearer: with two slots holding 5 and 9, a lamp at 7 takes the place of 9, and one at
            // 8 is then passed over.
            int slot = count < _nearest.Length ? count++ : -1;
            if (slot < 0)
            {
                int worst = 0;
                for (int j = 1; j < count; j++)
                {
                    if (_nearestDistance[j] > _nearestDistance[worst])
                        worst = j;
                }

                if (_nearestDistance[worst] <= distance)
                    continue;
                slot = worst;
            }

            // The slots are in no order of distance, and those past the returned count may still
            // hold lamps from an earlier call.
            _nearest[slot] = light;
            _nearestDistance[slot] = distance;
        }

        return count;
    }

    /// <summary>
    /// Looks the uniforms up once per program, so that drawing needs no search by name; each lit
    /// variant has its own set.
    /// </summary>
    private sealed class LitLocations(ShaderProgram p)
    {
        public readonly int ViewPos = p.Location("viewPos");
        public readonly int SunDir = p.Location("sunDir");
        public readonly int SunColor = p.Location("sunColor");
        public readonly int AmbientSky = p.Location("ambientSky");
        public readonly int AmbientGround = p.Location("ambientGround");
        public readonly int FogParams = p.Location("fogParams");
        public readonly int FogColor = p.Location("fogColor");
        public readonly int Surface = p.Location("surface");
        public readonly int GroundBias = p.Location("groundBias");
        public readonly int Emission = p.Location("emission");
        public readonly int HeatMode = p.Location("heatMode");
        public readonly int HasTexture = p.Location("hasTexture");
        public readonly int TexTransform = p.Location("texTransform");
        public readonly int LightPos = p.Location("lightPos");
        public readonly int LightColor = p.Location("lightColor");
        public readonly int LightDir = p.Location("lightDir");
        public readonly int SunShadow = p.Location("sunShadow");
        public readonly int ShadowMap = p.Location("shadowMap");
        public readonly int ShadowViewProjection = p.Location("shadowVP");
    }
}
