using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>
/// A label: a string in a font size and colour, aligned nine ways in its rectangle, wrapped or not, with
/// an outline or a drop shadow for legibility over the 3D view. Labels are not pointer targets unless
/// <see cref="Graphic.RaycastTarget"/> is switched on.
/// </summary>
public sealed class Label : Graphic
{
    private static readonly Vector2[] s_outlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    private string _text = "";
    private LayoutCache _cache;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public bool Bold { get; set; }

    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;

    public bool Wrap { get; set; } = true;

    /// <summary>By default a text too long for its rectangle shrinks to fit, down to <see cref="MinFontSize"/>.</summary>
    public TextOverflow Overflow { get; set; } = TextOverflow.Shrink;

    /// <summary>Smallest size <see cref="TextOverflow.Shrink"/> goes down to: 18 canvas units stay readable in a 720-line window.</summary>
    public float MinFontSize { get; set; } = 18f;

    public float LineSpacing { get; set; } = 1f;

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color ShadowColor { get; set; } = Color.Clear;

    public Vector2 ShadowOffset { get; set; } = new(2, 3);

    public TextStyle Style => new(FontSize, Bold, Wrap, Alignment, Overflow, MinFontSize, LineSpacing);

    /// <summary>Size the text needs, wrapping at the current width when wrapping is on.</summary>
    public Vector2 PreferredSize => TextLayout.PreferredSize(_text, RectTransform.Rect.Width, Style, World.UI.TextMeasurer);

    /// <summary>The lines as laid out for the current rectangle (the same the drawing uses).</summary>
    public IReadOnlyList<TextLine> Lines => Layout(RectTransform.Rect, World.UI.TextMeasurer).Lines;

    /// <summary>The font size after shrinking to fit.</summary>
    public float AppliedFontSize => Layout(RectTransform.Rect, World.UI.TextMeasurer).FontSize;

    public override string ToString() => $"{base.ToString()} \"{_text}\"";

    protected internal override void Paint(UIPaintContext context, Rect rect)
    {
        if (_text.Length == 0)
            return;
        var (lines, size) = Layout(rect, context.Measurer);
        var color = DrawColor;
        if (ShadowColor.A > 0f)
            PaintLines(context, lines, size, ShadowOffset, ShadowColor with { A = ShadowColor.A * color.A });
        if (OutlineWidth > 0f && OutlineColor.A > 0f)
        {
            var outline = OutlineColor with { A = OutlineColor.A * color.A };
            foreach (var direction in s_outlineDirections)
                PaintLines(context, lines, size, direction * OutlineWidth, outline);
        }

        PaintLines(context, lines, size, Vector2.Zero, color);
    }

    private void PaintLines(UIPaintContext context, List<TextLine> lines, float size, Vector2 offset, Color color)
    {
        foreach (var line in lines)
        {
            var box = line.Box with { X = line.Box.X + offset.X, Y = line.Box.Y + offset.Y };
            context.DrawTextLine(line.Text, box, size, Bold, color);
        }
    }

    private (List<TextLine> Lines, float FontSize) Layout(Rect rect, ITextMeasurer measurer)
    {
        var key = new LayoutKey(_text, rect, Style, measurer);
        if (_cache.Key != key || _cache.Lines is null)
        {
            var (lines, size) = TextLayout.Layout(_text, rect, Style, measurer);
            _cache = new LayoutCache(key, lines, size);
        }

        return (_cache.Lines!, _cache.FontSize);
    }

    private readonly record struct LayoutKey(string Text, Rect Rect, TextStyle Style, ITextMeasurer Measurer);

    private record struct LayoutCache(LayoutKey Key, List<TextLine>? Lines, float FontSize);
}
