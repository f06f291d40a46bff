namespace Longshot.Engine.UI;

/// <summary>Shows a texture as it is, through a UV window: camera previews, generated pictures.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>Normalized window into the texture; widths above 1 repeat it where the backend supports that.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Paint(UIPaintContext context, Rect rect)
    {
        if (Texture is null)
            context.FillRect(rect, DrawColor);
        else
            context.DrawTexture(rect, Texture, UvRect, DrawColor);
    }
}
