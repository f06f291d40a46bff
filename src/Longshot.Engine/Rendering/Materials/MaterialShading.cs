namespace Longshot.Engine;

/// <summary>How the backend shades a material.</summary>
public enum MaterialShading
{
    /// <summary>Sun, ambient, point and spot lights, highlight and fog.</summary>
    Lit,

    /// <summary>Its colour and texture as they are, still fogged (glowing signs, muzzle cores).</summary>
    Unlit,

    /// <summary>Lit and blended by alpha, drawn after the solid objects.</summary>
    Transparent,
}
