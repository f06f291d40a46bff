using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>Where content sits inside a box: three rows by three columns.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Normalized factors of an <see cref="Alignment"/>.</summary>
public static class AlignmentExtensions
{
    /// <summary>0, 0.5 or 1 along X (left to right) and Y (top to bottom).</summary>
    public static Vector2 Factors(this Alignment alignment)
    {
        int i = (int)alignment;
        return new Vector2(i % 3 * 0.5f, i / 3 * 0.5f);
    }
}
