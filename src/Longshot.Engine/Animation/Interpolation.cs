namespace Longshot.Engine.Animation;

/// <summary>How a curve goes from one key to the next.</summary>
public enum Interpolation
{
    /// <summary>Straight line between keys.</summary>
    Linear,

    /// <summary>Cubic through the keys with slopes from the neighbouring keys; flat at the ends.</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key.</summary>
    Constant,
}
