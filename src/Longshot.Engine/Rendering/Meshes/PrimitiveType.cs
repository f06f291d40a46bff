namespace Longshot.Engine;

/// <summary>The built-in shapes, all centred on the origin at unit size (the plane is 10 by 10).</summary>
public enum PrimitiveType
{
    /// <summary>1 × 1 × 1.</summary>
    Cube,

    /// <summary>Diameter 1.</summary>
    Sphere,

    /// <summary>Height 2 along Y, diameter 1.</summary>
    Capsule,

    /// <summary>Height 2 along Y, diameter 1.</summary>
    Cylinder,

    /// <summary>10 × 10 in XZ, facing +Y.</summary>
    Plane,

    /// <summary>Height 1 along Y (base at -0.5, tip at +0.5), base diameter 1.</summary>
    Cone,
}
