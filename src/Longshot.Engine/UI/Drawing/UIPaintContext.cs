using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>What a graphic paints with: the map to window pixels, the inherited alpha and the command list.</summary>
public sealed class UIPaintContext
{
    internal UIPaintContext(UIDrawList list, ITextMeasurer measurer)
    {
        List = list;
        Measurer = measurer;
    }

    /// <summary>The painting graphic's own space to window pixels.</summary>
    public Matrix3x2 Transform { get; internal set; }

    /// <summary>Product of the canvas groups' alphas above the graphic.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>The clip in window pixels, or null when nothing clips.</summary>
    public Rect? Clip { get; internal set; }

    public ITextMeasurer Measurer { get; }

    internal UIDrawList List { get; }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0f, float borderWidth = 0f, Color borderColor = default)
    {
        if (color.A * Alpha <= 0f && (borderWidth <= 0f || borderColor.A * Alpha <= 0f))
            return;
        Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Rect,
            Rect = rect,
            Color = Faded(color),
            CornerRadius = cornerRadius,
            BorderWidth = borderWidth,
            BorderColor = Faded(borderColor),
        });
    }

    public void DrawTexture(Rect rect, Texture texture, Rect uv, Color color)
    {
        if (color.A * Alpha <= 0f)
            return;
        Add(new UIDrawCommand { Kind = UIDrawKind.Texture, Rect = rect, Texture = texture, Uv = uv, Color = Faded(color) });
    }

    /// <summary>A pie sector: <paramref name="amount"/> of a full turn from <paramref name="startDegrees"/> (0 = top).</summary>
    public void FillRadial(Rect rect, Color color, float amount, float startDegrees, bool clockwise, Texture? texture = null, Rect uv = default)
    {
        if (color.A * Alpha <= 0f || amount <= 0f)
            return;
        Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Radial,
            Rect = rect,
            Color = Faded(color),
            FillAmount = Math.Clamp(amount, 0f, 1f),
            FillStartDegrees = startDegrees,
            FillClockwise = clockwise,
            Texture = texture,
            Uv = texture is null ? default : uv,
        });
    }

    /// <summary>One line of text whose glyph box is <paramref name="box"/>.</summary>
    public void DrawTextLine(string text, Rect box, float fontSize, bool bold, Color color)
    {
        if (color.A * Alpha <= 0f || text.Length == 0)
            return;
        Add(new UIDrawCommand { Kind = UIDrawKind.Text, Rect = box, Text = text, FontSize = fontSize, Bold = bold, Color = Faded(color) });
    }

    private Color Faded(Color color) => color with { A = color.A * Alpha };

    private void Add(UIDrawCommand command)
    {
        command.Transform = Transform;
        if (Clip is { } clip && clip.Intersect(command.ScreenRect) is { Width: <= 0f } or { Height: <= 0f })
            return;
        List.Add(command);
    }
}
