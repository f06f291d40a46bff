using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// A soft dark patch on the ground under an object, where the sun's light is blocked: it keeps a body
/// or a vehicle from floating over the ground at a fraction of a shadow map's cost. The patch lies flat
/// at the object's own height (its feet or wheels) under <see cref="Follow"/> (or the object itself), so
/// it stays under a body as it moves; it thins out as <see cref="Follow"/> rises above the ground.
/// </summary>
public sealed class ContactShadow : Component
{
    /// <summary>Half the patch's length along the object's forward, in metres.</summary>
    public float Length { get; set; } = 0.5f;

    /// <summary>Half the patch's width across the object, in metres.</summary>
    public float Width { get; set; } = 0.5f;

    /// <summary>How dark the middle of the patch is, 0 to 1.</summary>
    public float Strength { get; set; } = 0.55f;

    /// <summary>The part whose place on the ground the patch follows (a body's hips); null follows the object.</summary>
    public Transform? Follow { get; set; }

    /// <summary>Height of <see cref="Follow"/> above the object's own at which the patch has faded out.</summary>
    public float FadeHeight { get; set; } = 3f;

    /// <summary>Where the patch's middle lies, on the ground plane at the object's height.</summary>
    public Vector3 Centre
    {
        get
        {
            var at = (Follow ?? Transform).Position;
            return new Vector3(at.X, Transform.Position.Y, at.Z);
        }
    }

    /// <summary>The patch's darkness now: full with the followed part on the ground, none at <see cref="FadeHeight"/>.</summary>
    public float Darkness
    {
        get
        {
            if (Follow is null || FadeHeight <= 0f)
                return Strength;
            float rise = Follow.Position.Y - Transform.Position.Y;
            return Strength * Math.Clamp(1f - rise / FadeHeight, 0f, 1f);
        }
    }

    protected internal override void OnEnable() => RenderScene.Of(World).Add(this);

    protected internal override void OnDisable() => RenderScene.Of(World).Remove(this);
}
