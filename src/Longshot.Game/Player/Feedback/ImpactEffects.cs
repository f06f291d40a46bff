/*
 * Turns a raycast hit into a short burst of particles suited to what was struck. Spawn asks
 * SurfaceOf for a surface kind and colour, places a new object just off the hit point, lets Shape
 * fill in its particle system, then plays it and schedules its removal. Nothing is kept between
 * hits, so each call builds its own effect. A new kind of surface needs both a test in SurfaceOf
 * and a case in Shape.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Game.Scenery;

namespace Longshot.Game.Player.Feedback;

/// <summary>
/// The puff where a round strikes scenery that has no effect of its own: dust in the colour of what was
/// struck, sparks off metal, a snow puff, a splash on water. Made in code, so every surface has one.
/// </summary>
public static class ImpactEffects
{
    /// <summary>Seconds an impact effect lives before it is removed.</summary>
    public const float LifeSeconds = 2.5f;

    /// <summary>
    /// Matched anywhere in the material's name, ignoring case, so a word added here also matches
    /// inside longer names.
    /// </summary>
    private static readonly string[] s_metalWords = ["Metal", "Steel", "Tin", "Wire", "Rust", "Container", "Vehicle", "Crane", "Rim", "Hazard", "Glass", "Tyre"];

    /// <summary>The surface of a struck object, from its material's name and colour.</summary>
    public static (ImpactSurface Surface, Color Colour) SurfaceOf(SceneObject struck)
    {
        // Falls back to a renderer further up the hierarchy. With no material found, the default
        // sand colour has a brightness of about 0.64, under the snow limit, and so gives dust.
        var renderer = struck.GetComponent<MeshRenderer>() ?? struck.GetComponentInParent<MeshRenderer>();
        var material = renderer?.SharedMaterial;
        string name = material?.Name ?? "";
        var colour = material?.Color ?? new Color(0.72f, 0.64f, 0.48f);
        // A terrain's collision sits under its patch, which holds the ground's colour.
        if (struck.GetComponentInParent<TerrainPatch>() is { } ground)
            colour = Color.Lerp(ground.LowColor, ground.HighColor, 0.6f);

        // The order of the tests decides: a water name wins whatever its colour, and a colour
        // brighter than 0.82 counts as snow before the metal words are tried.
        if (name.Contains("Water", StringComparison.OrdinalIgnoreCase))
            return (ImpactSurface.Water, new Color(0.85f, 0.93f, 1f, 0.9f));
        if (name.Contains("Snow", StringComparison.OrdinalIgnoreCase) || Brightness(colour) > 0.82f)
            return (ImpactSurface.Snow, new Color(0.95f, 0.97f, 1f, 0.95f));
        foreach (var word in s_metalWords)
        {
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase))
                return (ImpactSurface.Metal, new Color(1f, 0.82f, 0.4f));
        }

        return (ImpactSurface.Dust, colour);
    }

    /// <summary>Throws up the struck surface's effect at a hit, facing out of the surface.</summary>
    public static SceneObject Spawn(World world, RaycastHit hit)
    {
        var (surface, colour) = SurfaceOf(hit.Collider.SceneObject);
        // Normalizing a zero-length normal would give NaN, so a hit without a usable one faces
        // straight up.
        var normal = hit.Normal.LengthSquared() > 1e-6f ? Vector3.Normalize(hit.Normal) : Vector3.UnitY;
        var effect = world.Spawn("Impact " + surface);
        effect.Transform.Position = hit.Point + normal * 0.02f;
        // The up hint must not run parallel to the normal. Within about 18 degrees of vertical, as
        // on flat ground, Z replaces Y.
        effect.Transform.Rotation = MathUtil.LookRotation(normal, MathF.Abs(normal.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY);
        var particles = effect.AddComponent<ParticleSystem>();
        Shape(particles, surface, colour);
        particles.Play();
        // Must outlast the longest particle, 1.6 seconds for snow, or the puff would vanish before
        // it has faded.
        world.Destroy(effect, LifeSeconds);
        return effect;
    }

    /// <summary>
    /// Expects a newly added particle system: metal and water never set EndSizeMultiplier or Drag,
    /// so they keep the component's defaults.
    /// </summary>
    private static void Shape(ParticleSystem particles, ImpactSurface surface, Color colour)
    {
        particles.Duration = 0.2f;
        particles.Shape = ParticleShape.Cone;
        particles.ShapeRadius = 0.05f;
        switch (surface)
        {
            case ImpactSurface.Metal:
                particles.StartColor = colour;
                particles.EndColor = new Color(1f, 0.35f, 0.1f, 0f);
                particles.StartLifetime = new FloatRange(0.15f, 0.45f);
                particles.StartSpeed = new FloatRange(4f, 9f);
                particles.StartSize = new FloatRange(0.03f, 0.07f);
                particles.GravityModifier = 1f;
                particles.ShapeAngle = 55f;
                particles.Blend = ParticleBlend.Additive;
                particles.IsHot = true;
                Burst(particles, 22);
                break;
            case ImpactSurface.Snow:
                particles.StartColor = colour;
                particles.EndColor = colour with { A = 0f };
                particles.StartLifetime = new FloatRange(0.8f, 1.6f);
                particles.StartSpeed = new FloatRange(0.6f, 2f);
                particles.StartSize = new FloatRange(0.15f, 0.35f);
                particles.EndSizeMultiplier = 3f;
                particles.GravityModifier = 0.05f;
                particles.Drag = 2f;
                particles.ShapeAngle = 50f;
                Burst(particles, 20);
                break;
            case ImpactSurface.Water:
                particles.StartColor = colour;
                particles.EndColor = colour with { A = 0f };
                particles.StartLifetime = new FloatRange(0.5f, 0.9f);
                particles.StartSpeed = new FloatRange(3f, 6f);
                particles.StartSize = new FloatRange(0.06f, 0.16f);
                particles.GravityModifier = 1.2f;
                particles.ShapeAngle = 15f;
                Burst(particles, 26);
                break;
            // Takes dust and also any surface without a case of its own.
            default:
                // Darker than the surface, so a puff on sand still stands out against it.
                particles.StartColor = Darker(colour, 0.7f);
                particles.EndColor = Darker(colour, 0.55f) with { A = 0f };
                particles.StartLifetime = new FloatRange(0.6f, 1.3f);
                particles.StartSpeed = new FloatRange(1f, 3f);
                particles.StartSize = new FloatRange(0.15f, 0.4f);
                particles.EndSizeMultiplier = 3f;
                particles.GravityModifier = 0.15f;
                particles.Drag = 1.5f;
                particles.ShapeAngle = 40f;
                Burst(particles, 24);
                break;
        }
    }

    private static void Burst(ParticleSystem particles, int count)
    {
        // Everything is emitted at time zero; the cap sits four above the burst, so 22 sparks get
        // a limit of 26.
        particles.Bursts.Add(new ParticleBurst(0f, count));
        particles.MaxParticles = count + 4;
    }

    /// <summary>
    /// The weights add up to 1, so white gives 1 and the result compares directly with the snow
    /// limit.
    /// </summary>
    private static float Brightness(Color c) => 0.3f * c.R + 0.55f * c.G + 0.15f * c.B;

    /// <summary>
    /// Scales the colour only and keeps alpha, so a fade has to set A separately.
    /// </summary>
    private static Color Darker(Color c, float by) => new(c.R * by, c.G * by, c.B * by, c.A);
}
