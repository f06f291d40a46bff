using Longshot.Game.UI.Framework;

namespace Longshot.Game.Tests.UI.Screens;

/// <summary>What is wrong with a dumped interface: buttons a click reaches that overlap, leave the screen or sit in the banner's strip, and clipped or unreadable text.</summary>
internal static class LayoutCheck
{
    /// <summary>Text smaller than this many pixels is not readable on a desktop screen.</summary>
    public const float ReadablePixels = 11f;

    public static List<string> Problems(UiDump dump)
    {
        var problems = new List<string>();
        var reachable = dump.Elements.Where(e => e.Visible && e.Reachable).ToList();
        float bannerTop = dump.Banner[1];
        foreach (var e in reachable)
        {
            var (x, y, w, h) = (e.Rect[0], e.Rect[1], e.Rect[2], e.Rect[3]);
            if (x < -1f || y < -1f || x + w > dump.Width + 1f || y + h > dump.Height + 1f)
                problems.Add($"{e.Path} leaves the screen at {Show(e.Rect)}");
            // A full-screen advert is the host's, drawn over everything with no banner beside it.
            else if (y + h > bannerTop + 1f && !e.Path.StartsWith("HouseAdCanvas/HouseAdFullScreen", StringComparison.Ordinal))
                problems.Add($"{e.Path} sits in the banner's strip at {Show(e.Rect)}");
        }

        // Buttons of one layer overlap even when the one on top hides the other from the click test.
        var controls = dump.Elements.Where(e => e.Visible && e.Interactable).ToList();
        for (int i = 0; i < controls.Count; i++)
        {
            for (int j = i + 1; j < controls.Count; j++)
            {
                var (a, b) = (controls[i], controls[j]);
                if (!(a.Reachable && b.Reachable) && a.Popup != b.Popup)
                    continue;
                if (Nested(a, b))
                    continue;
                if (Overlap(a.Rect, b.Rect) > 4f)
                    problems.Add($"{a.Path} overlaps {b.Path}");
            }
        }

        // Text is judged where the player looks: on the popup on top, or on the play when none is up.
        string? top = dump.Popups.Count > 0 ? dump.Popups[^1] : null;
        foreach (var e in dump.Elements.Where(e => e.Visible && e.Text is { Length: > 0 } && e.Popup == top && e.FontPixels > 0f))
        {
            if (e.Clipped)
                problems.Add($"{e.Path} clips \"{e.Text}\"");
            if (e.FontPixels < ReadablePixels)
                problems.Add($"{e.Path} writes \"{e.Text}\" at {e.FontPixels:0.#} px");
        }

        var texts = dump.Elements.Where(e => e.Visible && !e.Covered && e.TextRect is not null).ToList();
        for (int i = 0; i < texts.Count; i++)
        {
            for (int j = i + 1; j < texts.Count; j++)
            {
                var (a, b) = (texts[i], texts[j]);
                if (TextOver(a.TextRect!, b.TextRect!))
                    problems.Add($"{a.Path} \"{a.Text}\" is drawn over {b.Path} \"{b.Text}\"");
            }
        }

        return problems;
    }

    private static bool Nested(UiDump.Element a, UiDump.Element b) =>
        a.Path.StartsWith(b.Path + "/", StringComparison.Ordinal) || b.Path.StartsWith(a.Path + "/", StringComparison.Ordinal);

    // More than a sliver: glyph boxes are a font size tall, so descenders and accents of two
    // neighbouring lines may touch; a quarter of the smaller text's height is real overlap.
    private static bool TextOver(float[] a, float[] b)
    {
        float w = MathF.Min(a[0] + a[2], b[0] + b[2]) - MathF.Max(a[0], b[0]);
        float h = MathF.Min(a[1] + a[3], b[1] + b[3]) - MathF.Max(a[1], b[1]);
        return w > 2f && h > 0.25f * MathF.Min(a[3], b[3]);
    }

    private static float Overlap(float[] a, float[] b)
    {
        float w = MathF.Min(a[0] + a[2], b[0] + b[2]) - MathF.Max(a[0], b[0]);
        float h = MathF.Min(a[1] + a[3], b[1] + b[3]) - MathF.Max(a[1], b[1]);
        return w <= 0f || h <= 0f ? 0f : w * h;
    }

    private static string Show(float[] r) => $"({r[0]:0},{r[1]:0} {r[2]:0}x{r[3]:0})";
}
