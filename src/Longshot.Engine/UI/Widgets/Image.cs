namespace Longshot.Engine.UI;

/// <summary>
/// A coloured or textured rectangle: panels with rounded corners and a border, icons, bars that fill
/// horizontally or vertically, radial countdowns.
/// </summary>
public sealed class Image : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>Normalized window into the texture (a sprite of an atlas); the whole picture by default.</summary>
    public Rect Uv { get; set; } = new(0, 0, 1, 1);

    /// <summary>Corner radius in canvas units; a radius of half the height gives a pill.</summary>
    public float CornerRadius { get; set; }

    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; } = Color.Clear;

    /// <summary>A soft copy drawn below and offset, so panels lift off what is behind them.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    public System.Numerics.Vector2 ShadowOffset { get; set; } = new(0, 6);

    /// <summary>Keeps the texture's proportions inside the rectangle, centred.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; }

    public float FillAmount { get; set; } = 1f;

    /// <summary>Horizontal fills start at the right, vertical fills at the top.</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>Radial fills start here: degrees clockwise from the top.</summary>
    public float FillStartDegrees { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Sizes the rectangle to the texture's pixels (of its UV window) in canvas units.</summary>
    public void SetNativeSize()
    {
        if (Texture is null)
            return;
        RectTransform.SizeDelta = new System.Numerics.Vector2(Texture.Width * Uv.Width, Texture.Height * Uv.Height);
    }

    protected internal override void Paint(UIPaintContext context, Rect rect)
    {
        if (PreserveAspect && Texture is not null)
            rect = FitAspect(rect, Texture.Width * Uv.Width / MathF.Max(1e-6f, Texture.Height * Uv.Height));

        var color = DrawColor;
        float amount = Math.Clamp(FillAmount, 0f, 1f);
        if (FillMethod == FillMethod.Radial)
        {
            context.FillRadial(rect, color, amount, FillStartDegrees, FillClockwise, Texture, Uv);
            return;
        }

        var uv = Uv;
        if (FillMethod != FillMethod.None)
        {
            if (amount <= 0f)
                return;
            (rect, uv) = Cut(rect, uv, amount);
        }

        if (ShadowColor.A > 0f)
        {
            // A textured image casts the shape of its picture; a plain one its rounded rectangle.
            var shadow = rect with { X = rect.X + ShadowOffset.X, Y = rect.Y + ShadowOffset.Y };
            var shade = ShadowColor with { A = ShadowColor.A * color.A };
            if (Texture is null)
                context.FillRect(shadow, shade, CornerRadius);
            else
                context.DrawTexture(shadow, Texture, uv, shade);
        }

        if (Texture is null)
            context.FillRect(rect, color, CornerRadius, BorderWidth, BorderColor);
        else
        {
            context.DrawTexture(rect, Texture, uv, color);
            if (BorderWidth > 0f)
                context.FillRect(rect, Color.Clear, CornerRadius, BorderWidth, BorderColor);
        }
    }

    private (Rect, Rect) Cut(Rect rect, Rect uv, float amount)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = rect.Width * amount;
            float u = uv.Width * amount;
            return FillFromEnd
                ? (rect with { X = rect.Right - w, Width = w }, uv with { X = uv.Right - u, Width = u })
                : (rect with { Width = w }, uv with { Width = u });
        }

        float h = rect.Height * amount;
        float v = uv.Height * amount;
        return FillFromEnd
            ? (rect with { Height = h }, uv with { Height = v })
            : (rect with { Y = rect.Bottom - h, Height = h }, uv with { Y = uv.Bottom - v, Height = v });
    }

    internal static Rect FitAspect(Rect rect, float aspect)
    {
        if (aspect <= 0f || rect.Height <= 0f)
            return rect;
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - w) * 0.5f, Width = w };
        }

        float h = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - h) * 0.5f, Height = h };
    }
}
