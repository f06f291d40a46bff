using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>
/// Places a UI object inside its parent's rectangle. Coordinates are canvas units with X rightwards and
/// Y downwards: an anchor or pivot of (0, 0) is the top-left corner, (1, 1) the bottom-right.
/// The anchored position is the object's <see cref="Transform.LocalPosition"/> (X, Y): the offset of the
/// pivot from the anchor point, so moving or tweening the transform moves the widget. Local scale and
/// the rotation about Z apply around the pivot; with Y downwards a positive angle turns clockwise. Rectangles are worked out from the parent on demand, so
/// they follow window-size changes without a rebuild.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>The layer UI objects live on.</summary>
    public const int UILayer = 5;

    private Vector2 _sizeDelta = new(100, 100);

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size beyond the stretch of the anchors: the full size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => _sizeDelta = value;
    }

    /// <summary>Offset of the pivot from the anchor point, in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>Offset of the top-left corner from the top-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SetOffsets(value, max);
        }
    }

    /// <summary>Offset of the bottom-right corner from the bottom-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SetOffsets(min, value);
        }
    }

    /// <summary>This object's rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect => Compute().Rect;

    /// <summary>Maps this object's own space to window pixels.</summary>
    public Matrix3x2 LocalToScreen => Compute().ToScreen;

    /// <summary>The window-pixel bounds of this rectangle (exact when nothing is rotated).</summary>
    public Rect ScreenRect
    {
        get
        {
            var info = Compute();
            return info.Rect.Transformed(info.ToScreen);
        }
    }

    /// <summary>The nearest canvas above (or on) this object.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>Pixels per canvas unit of the canvas this object is on.</summary>
    public float ScaleFactor => Canvas?.ScaleFactor ?? 1f;

    /// <summary>True when a window point falls inside this rectangle (rotation and scale included).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        var info = Compute();
        if (!Matrix3x2.Invert(info.ToScreen, out var inverse))
            return false;
        return info.Rect.Contains(Vector2.Transform(screenPoint, inverse));
    }

    /// <summary>Converts a window point to this object's own space (pivot at the origin).</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        var info = Compute();
        return Matrix3x2.Invert(info.ToScreen, out var inverse) ? Vector2.Transform(screenPoint, inverse) : Vector2.Zero;
    }

    /// <summary>Where the pivot is in the window, in pixels.</summary>
    public Vector2 PivotScreenPosition => Vector2.Transform(Vector2.Zero, Compute().ToScreen);

    /// <summary>Moves the object (through its anchored position) so its pivot lands on a window point.</summary>
    public void MoveToScreenPoint(Vector2 screenPoint)
    {
        var parent = ParentRect(Transform.Parent);
        if (parent is null)
            return;
        var (parentRect, parentToScreen) = parent.Value;
        if (!Matrix3x2.Invert(parentToScreen, out var inverse))
            return;
        var local = Vector2.Transform(screenPoint, inverse);
        var anchorPoint = parentRect.Min + Vector2.Lerp(AnchorMin, AnchorMax, Pivot) * parentRect.Size;
        AnchoredPosition = local - anchorPoint;
    }

    /// <summary>Stretches over the parent with margins (left, top, right, bottom) in canvas units.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SetOffsets(new Vector2(left, top), new Vector2(-right, -bottom));
        return this;
    }

    /// <summary>Anchors at one point of the parent (0..1 each way), with the pivot there too, at a size and offset.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    public void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        var size = offsetMax - offsetMin;
        SizeDelta = size;
        AnchoredPosition = offsetMin + size * Pivot;
    }

    /// <summary>Size of the rectangle given the size of the parent's rectangle.</summary>
    public Vector2 SizeIn(Vector2 parentSize) => (AnchorMax - AnchorMin) * parentSize + SizeDelta;

    /// <summary>Own-space rectangle and the map from the parent's own space, given the parent's rectangle.</summary>
    public (Rect Rect, Matrix3x2 ToParent) Resolve(Rect parentRect)
    {
        var size = SizeIn(parentRect.Size);
        var rect = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var anchorPoint = parentRect.Min + Vector2.Lerp(AnchorMin, AnchorMax, Pivot) * parentRect.Size;
        var origin = anchorPoint + AnchoredPosition;
        return (rect, LocalMatrix(Transform) * Matrix3x2.CreateTranslation(origin));
    }

    /// <summary>Scale and rotation of a transform about its own origin, for the 2D UI.</summary>
    public static Matrix3x2 LocalMatrix(Transform transform)
    {
        var scale = transform.LocalScale;
        var q = transform.LocalRotation;
        float angle = 2f * MathF.Atan2(q.Z, q.W);
        var m = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (MathF.Abs(angle) > 1e-6f)
            m *= Matrix3x2.CreateRotation(angle);
        return m;
    }

    protected internal override void Awake() => SceneObject.Layer = UILayer;

    internal (Rect Rect, Matrix3x2 ToScreen) Compute()
    {
        var canvas = SceneObject.GetComponent<Canvas>();
        if (canvas is not null && canvas.IsRoot)
            return (canvas.CanvasRect, Matrix3x2.CreateScale(canvas.ScaleFactor));

        var parent = ParentRect(Transform.Parent);
        if (parent is null)
            return (new Rect(0, 0, SizeDelta.X, SizeDelta.Y), Matrix3x2.Identity);
        var (parentRect, parentToScreen) = parent.Value;
        var (rect, toParent) = Resolve(parentRect);
        return (rect, toParent * parentToScreen);
    }

    private static (Rect, Matrix3x2)? ParentRect(Transform? parent)
    {
        // Plain objects between UI objects pass their parent's rectangle through unchanged.
        for (var t = parent; t is not null; t = t.Parent)
        {
            var rt = t.SceneObject.GetComponent<RectTransform>();
            if (rt is not null)
                return rt.Compute();
        }

        return null;
    }
}
