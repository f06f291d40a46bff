/*
 * Turns a string into positioned lines using widths supplied by an ITextMeasurer. Layout first
 * breaks the text, then handles overflow by shrinking the font or by cutting lines, and finally
 * aligns what is left inside the area. PreferredSize uses the same line breaking but ignores
 * overflow, so it reports the size wanted at the full font size. No state is kept between calls.
 */
using System.Text;

namespace Longshot.Engine.UI;

/// <summary>Breaks text into lines that fit a width and places them by alignment.</summary>
public static class TextLayout
{
    private const string Ellipsis = "…";

    /// <summary>Lays text out in <paramref name="area"/>; returns the lines and the font size used.</summary>
    public static (List<TextLine> Lines, float FontSize) Layout(
        string text, Rect area, TextStyle style, ITextMeasurer measurer)
    {
        float size = style.FontSize;
        var lines = Break(text, area.Width, size, style, measurer);
        if (style.Overflow == TextOverflow.Shrink)
        {
            // Each step takes off 6% or at least 1 unit, so 32 goes to 30.08 and then about 28.28.
            // Lines are broken again each time because smaller text fits more words per line. The
            // clamp to MinFontSize ends the loop, and text may still overflow at that size.
            while (size > style.MinFontSize && !Fits(lines, area, size, style, measurer))
            {
                size = MathF.Max(style.MinFontSize, size - MathF.Max(1f, size * 0.06f));
                lines = Break(text, area.Width, size, style, measurer);
            }
        }

        float lineHeight = measurer.LineHeight(size) * style.LineSpacing;
        if (style.Overflow is TextOverflow.Truncate or TextOverflow.Ellipsis)
        {
            // At least one line is kept however low the area is. A height of 100 with 38.4 unit
            // lines keeps 2; the 0.01 stops rounding from dropping a line that fits exactly.
            int fit = Math.Max(1, (int)MathF.Floor((area.Height + 0.01f) / lineHeight));
            if (lines.Count > fit)
            {
                lines.RemoveRange(fit, lines.Count - fit);
                if (style.Overflow == TextOverflow.Ellipsis)
                    lines[^1] = Shorten(lines[^1] + Ellipsis, area.Width, size, style.Bold, measurer);
            }

            // Unwrapped lines can be too wide even when none were removed, so each is checked. A
            // last line shortened above normally passes this test.
            if (!style.Wrap && style.Overflow == TextOverflow.Ellipsis)
            {
                for (int i = 0; i < lines.Count; i++)
                {
                    if (measurer.Measure(lines[i], size, style.Bold).X > area.Width)
                        lines[i] = Shorten(lines[i] + Ellipsis, area.Width, size, style.Bold, measurer);
                }
            }
        }

        var factors = style.Alignment.Factors();
        float total = lines.Count * lineHeight;
        // The factor shares out the spare height: 40 spare units at 0.5 start the text 20 down.
        // Text taller than the area makes the spare negative, so it then begins above the area.
        float top = area.Y + (area.Height - total) * factors.Y;
        var placed = new List<TextLine>(lines.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            float width = measurer.Measure(lines[i], size, style.Bold).X;
            float left = area.X + (area.Width - width) * factors.X;
            // The glyph box is one font size tall; the extra line spacing is split above and below.
            float y = top + i * lineHeight + (lineHeight - size) * 0.5f;
            placed.Add(new TextLine(lines[i], new Rect(left, y, width, size)));
        }

        return (placed, size);
    }

    /// <summary>Width and height the text needs at its font size, wrapping at <paramref name="maxWidth"/>.</summary>
    public static System.Numerics.Vector2 PreferredSize(string text, float maxWidth, TextStyle style, ITextMeasurer measurer)
    {
        // An infinite width makes Break split only at newlines, so unwrapped text reports its
        // longest paragraph.
        var lines = Break(text, style.Wrap ? maxWidth : float.PositiveInfinity, style.FontSize, style, measurer);
        float width = 0f;
        foreach (string line in lines)
            width = MathF.Max(width, measurer.Measure(line, style.FontSize, style.Bold).X);
        return new System.Numerics.Vector2(width, lines.Count * measurer.LineHeight(style.FontSize) * style.LineSpacing);
    }

    private static bool Fits(List<string> lines, Rect area, float size, TextStyle style, ITextMeasurer measurer)
    {
        if (lines.Count * measurer.LineHeight(size) * style.LineSpacing > area.Height + 0.01f)
            return false;
        foreach (string line in lines)
        {
            if (measurer.Measure(line, size, style.Bold).X > area.Width + 0.01f)
                return false;
        }

        return true;
    }

    private static List<string> Break(string text, float width, float size, TextStyle style, ITextMeasurer measurer)
    {
        var result = new List<string>();
        // Empty text still yields one empty line, and blank lines are kept. Removing carriage
        // returns makes "\r\n" count as a single break.
        foreach (string paragraph in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            if (!style.Wrap || float.IsInfinity(width))
            {
                result.Add(paragraph);
                continue;
            }

            var line = new StringBuilder();
            foreach (string piece in Pieces(paragraph))
            {
                string candidate = line.ToString() + piece;
                // The trailing space is left out of the measurement so it cannot force a wrap. A
                // piece wider than the whole width stays intact on its own line, since an empty
                // line accepts anything.
                if (line.Length > 0 && measurer.Measure(candidate.TrimEnd(), size, style.Bold).X > width)
                {
                    result.Add(line.ToString().TrimEnd());
                    line.Clear();
                    line.Append(piece.TrimStart());
                }
                else
                {
                    line.Append(piece);
                }
            }

            result.Add(line.ToString().TrimEnd());
        }

        return result;
    }

    // Words keep their trailing space; each wide (CJK) character may break on its own.
    private static IEnumerable<string> Pieces(string paragraph)
    {
        // "ab 漢字" gives "ab ", "漢" and "字"; joined together, the pieces always restore the
        // paragraph.
        var word = new StringBuilder();
        foreach (char c in paragraph)
        {
            if (c >= '\u2E80')
            {
                if (word.Length > 0)
                    yield return word.ToString();
                word.Clear();
                yield return c.ToString();
                continue;
            }

            word.Append(c);
            if (c == ' ')
            {
                yield return word.ToString();
                word.Clear();
            }
        }

        if (word.Length > 0)
            yield return word.ToString();
    }

    private static string Shorten(string line, float width, float size, bool bold, ITextMeasurer measurer)
    {
        // Expects the line to end with the ellipsis already. Characters are dropped from the end
        // until the rest fits with the ellipsis, which is returned alone if nothing else fits,
        // even when it is too wide itself.
        string body = line[..^Ellipsis.Length];
        while (body.Length > 0 && measurer.Measure(body.TrimEnd() + Ellipsis, size, bold).X > width)
            body = body[..^1];
        return body.TrimEnd() + Ellipsis;
    }
}
