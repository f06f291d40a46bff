using System.Numerics;
using Longshot.Engine;
using Raylib_cs;
using Camera = Longshot.Engine.Camera;

namespace Longshot.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    // Contact shadows: one soft dark patch per body or vehicle, flat on the ground under it, all in one
    // draw. They fade into the fog as the ground they lie on does, or they would float as dark blots
    // in the haze.
    private void DrawContactShadows(RenderScene scene, Camera camera)
    {
        var shadows = scene.ContactShadows;
        if (shadows.Count == 0)
            return;
        var settings = scene.Settings;
        BlendAlphaKeepingHeat();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Cache.Texture(_dot).Id);
        Rlgl.Begin(Quads);
        int drawn = 0;
        for (int i = 0; i < shadows.Count; i++)
        {
            var shadow = shadows[i];
            if ((camera.CullingMask & (1 << shadow.SceneObject.Layer)) == 0)
                continue;
            var centre = shadow.Centre + new Vector3(0f, 0.03f, 0f);
            float reach = MathF.Max(shadow.Length, shadow.Width);
            if (!GlMath.SphereVisible(_frustum, centre, reach))
                continue;
            float darkness = shadow.Darkness * FogVisibility(settings, Vector3.Distance(centre, _viewPos));
            if (darkness < 0.02f)
                continue;
            var forward = shadow.Transform.Forward with { Y = 0f };
            forward = forward.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(forward);
            var right = new Vector3(-forward.Z, 0f, forward.X);
            Quad(centre, right * shadow.Width, forward * shadow.Length, new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)(darkness * 255f)));
            drawn++;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Stats.Quads(drawn);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
    }

    // The lit shader's fog, worked out once per patch: 1 is clear, 0 is lost in the fog.
    private static float FogVisibility(RenderSettings settings, float distance)
    {
        if (!settings.Fog)
            return 1f;
        switch (settings.FogMode)
        {
            case FogMode.Linear:
                return Math.Clamp((settings.FogEndDistance - distance) / MathF.Max(settings.FogEndDistance - settings.FogStartDistance, 1e-4f), 0f, 1f);
            case FogMode.Exponential:
                return MathF.Exp(-settings.FogDensity * distance);
            default:
                float d = settings.FogDensity * distance;
                return MathF.Exp(-d * d);
        }
    }
}
