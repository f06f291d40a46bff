namespace Longshot.Engine;

/// <summary>The shape of a light.</summary>
public enum LightType
{
    /// <summary>Parallel rays along the object's forward, like the sun.</summary>
    Directional,

    /// <summary>From the object's position in every direction, fading to nothing at its range.</summary>
    Point,

    /// <summary>A cone along the object's forward, fading with range and towards the cone's edge.</summary>
    Spot,
}
