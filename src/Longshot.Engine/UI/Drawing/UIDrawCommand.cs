using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>
/// One thing to draw. Geometry is in the widget's own space (canvas units around its pivot) and
/// <see cref="Transform"/> maps it to window pixels, so the backend handles scale and rotation once.
/// </summary>
public struct UIDrawCommand
{
    public UIDrawKind Kind;

    /// <summary>Own space to window pixels.</summary>
    public Matrix3x2 Transform;

    /// <summary>The rectangle to fill, in own space (for <see cref="UIDrawKind.Clip"/>: window pixels).</summary>
    public Rect Rect;

    /// <summary>Final colour, alpha already multiplied by canvas groups.</summary>
    public Color Color;

    /// <summary>Corner radius in own-space units.</summary>
    public float CornerRadius;

    public float BorderWidth;

    public Color BorderColor;

    public Texture? Texture;

    /// <summary>Normalized texture window (0,0 top-left of the picture).</summary>
    public Rect Uv;

    /// <summary>For radial fills: the share of the full turn shown (0..1).</summary>
    public float FillAmount;

    /// <summary>For radial fills: the start angle in degrees, 0 at the top, clockwise positive.</summary>
    public float FillStartDegrees;

    public bool FillClockwise;

    public string? Text;

    /// <summary>Font size in own-space units.</summary>
    public float FontSize;

    public bool Bold;

    /// <summary>For <see cref="UIDrawKind.Clip"/>: false lifts clipping altogether.</summary>
    public bool ClipEnabled;

    /// <summary>Window pixels per own-space unit along X (the length of the transformed unit vector).</summary>
    public readonly float PixelScale => new Vector2(Transform.M11, Transform.M12).Length();

    /// <summary>Rotation of the own space on screen, in degrees clockwise.</summary>
    public readonly float RotationDegrees => MathF.Atan2(Transform.M12, Transform.M11) * (180f / MathF.PI);

    /// <summary>True when the transform only scales and moves, so the rectangle stays axis-aligned on screen.</summary>
    public readonly bool IsAxisAligned => MathF.Abs(Transform.M12) < 1e-4f && MathF.Abs(Transform.M21) < 1e-4f;

    /// <summary>The rectangle in window pixels (its bounds when rotated).</summary>
    public readonly Rect ScreenRect => Rect.Transformed(Transform);
}
