using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop.UI;

public sealed partial class UiFonts
{
    /// <summary>
    /// Draws one line with its top-left at <paramref name="position"/> (pixels), each run in its face,
    /// where <see cref="Measure"/> put it; <paramref name="snap"/> puts every run on whole pixels.
    /// </summary>
    public void Draw(string text, Vector2 position, float size, bool bold, float rotationDegrees, Color color, bool snap)
    {
        // Most lines are one Latin run: drawn as they stand, with no cutting or measuring each frame.
        if (!IsCjk(text))
        {
            var start = snap ? new Vector2(MathF.Round(position.X), MathF.Round(position.Y)) : position;
            Raylib.DrawTextPro(Latin(size, bold), text, start, Vector2.Zero, rotationDegrees, size, Spacing, color);
            return;
        }

        float radians = rotationDegrees * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var down = new Vector2(-along.Y, along.X);
        foreach (var run in Runs(text, size, bold, takeInNewCharacters: false))
        {
            string piece = text.Substring(run.Start, run.Length);
            var font = run.Cjk ? Cjk(run.Size) : Latin(size, bold);
            var at = position + along * run.X + down * run.Drop;
            if (snap)
                at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            Raylib.DrawTextPro(font, piece, at, Vector2.Zero, rotationDegrees, run.Size, Spacing, color);
            // The CJK face has no bold: a second pass a stroke's width along the line thickens it.
            float offset = FauxBoldOffset(run.Size, bold, run.Cjk);
            if (offset > 0f)
                Raylib.DrawTextPro(font, piece, at + along * offset, Vector2.Zero, rotationDegrees, run.Size, Spacing, color);
        }
    }

    private Font Latin(float pixelSize, bool bold) => bold
        ? (pixelSize <= SmallAtlas + 4 ? _boldSmall : _boldLarge)
        : (pixelSize <= SmallAtlas + 4 ? _regularSmall : _regularLarge);

    private static bool NeedsCjkFace(char c) => c >= '\u2E80';

    /// <summary>
    /// The line cut where it changes between Chinese and the rest, each piece laid out in its face: its
    /// start along the line, its width (measured in the large atlas, as every size is) and how far its
    /// top drops below the line's top so that ideographs and capitals share a middle.
    /// </summary>
    private List<Run> Runs(string text, float size, bool bold, bool takeInNewCharacters = true)
    {
        var runs = new List<Run>();
        if (text.Length == 0)
            return runs;
        bool mixed = IsCjk(text);
        // Characters the atlas lacks would measure as the fallback glyph, and the label would keep
        // that layout; the atlas takes them in before the line is measured.
        if (mixed && takeInNewCharacters && _cjkDirty)
            ReloadCjk();
        float cjkSize = size * CjkScale;
        float cjkDrop = (_latinMiddle ?? 0.5f) * size - (_cjkMiddle ?? 0.5f) * cjkSize;
        float x = 0f;
        for (int start = 0; start < text.Length;)
        {
            bool cjk = mixed && NeedsCjkFace(text[start]);
            int end = start + 1;
            while (end < text.Length && (mixed && NeedsCjkFace(text[end])) == cjk)
                end++;
            float runSize = cjk ? cjkSize : size;
            var font = cjk ? _cjk : Latin(LargeAtlas, bold);
            float width = Raylib.MeasureTextEx(font, text[start..end], runSize, Spacing).X + FauxBoldOffset(runSize, bold, cjk);
            runs.Add(new Run(start, end - start, cjk, x, width, runSize, cjk ? cjkDrop : 0f));
            x += width;
            start = end;
        }

        return runs;
    }

    /// <summary>Where a glyph's ink is middled, as a share of the face's size down from the line's top; null when the face lacks it.</summary>
    private static float? GlyphMiddle(Font font, char c)
    {
        if (font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id || font.BaseSize <= 0
            || (Raylib.GetGlyphIndex(font, c) == Raylib.GetGlyphIndex(font, '?') && c != '?'))
            return null;
        var info = Raylib.GetGlyphInfo(font, c);
        var rec = Raylib.GetGlyphAtlasRec(font, c);
        return (info.OffsetY + rec.Height * 0.5f) / font.BaseSize;
    }

    private readonly record struct Run(int Start, int Length, bool Cjk, float X, float Width, float Size, float Drop);
}
