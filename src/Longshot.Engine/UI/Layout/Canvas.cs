using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>
/// The root of a UI tree drawn over the 3D view. Layout happens in canvas units of a reference
/// resolution; the canvas scales them to the window, blending between matching the window's width and
/// its height (0 = width, 1 = height, in log space so a twice-wider window is as far from the reference
/// as a half-wider one). Higher <see cref="SortOrder"/> draws on top and is hit first.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortOrder { get; set; }

    /// <summary>
    /// The fewest window pixels per canvas unit. A window smaller than this allows gets more canvas
    /// units instead of a smaller picture, so the smallest text (<see cref="Label.MinFontSize"/>) still
    /// draws at 11 pixels in a 1024x600 window; layouts must then hold in the wider room.
    /// </summary>
    public float MinScaleFactor { get; set; } = 0.62f;

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = ScreenSize;
            if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || screen.X <= 0 || screen.Y <= 0)
                return 1f;
            float logW = MathF.Log2(screen.X / ReferenceResolution.X);
            float logH = MathF.Log2(screen.Y / ReferenceResolution.Y);
            float t = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Max(MathF.Pow(2f, logW + (logH - logW) * t), MinScaleFactor);
        }
    }

    /// <summary>The window in this canvas's units.</summary>
    public Rect CanvasRect
    {
        get
        {
            var screen = ScreenSize;
            float scale = ScaleFactor;
            return new Rect(0, 0, screen.X / scale, screen.Y / scale);
        }
    }

    /// <summary>A canvas with no canvas above it; nested canvases lay out as plain panels of their parent.</summary>
    public bool IsRoot => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>(includeInactive: true) is null;

    public RectTransform RectTransform { get; private set; } = null!; // set in Awake

    private Vector2 ScreenSize => World.UI.ScreenSize;

    protected internal override void Awake()
    {
        RectTransform = SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        SceneObject.Layer = RectTransform.UILayer;
    }

    protected internal override void OnEnable() => World.UI.Register(this);

    protected internal override void OnDisable() => World.UI.Unregister(this);
}
