/*
 * Checks that a line mixing Chinese text and digits is measured and drawn as the sum of its parts.
 * The test compares measured widths first, then draws the mixed line in the upper half of the
 * window and its digits alone in the lower half. Draw returns the second frame's pixels and Ink
 * finds the bounds of what is lit, so the two runs of digits can be compared in height and
 * position.
 */
using System.Numerics;
using Longshot.Desktop.Tests.Rendering;
using Longshot.Desktop.UI;
using Raylib_cs;

namespace Longshot.Desktop.Tests.UI;

/// <summary>Chinese lines with numbers in them, drawn in the window's fonts.</summary>
[Collection(WindowCollection.Name)]
public sealed unsafe class MixedTextTests(WindowFixture window)
{
    private const float Size = 40f;

    // The digits and signs of a Chinese line are laid out in the Latin face: the line is as wide as
    // its pieces measured alone, and the digits' ink stands as tall as the same digits on a Latin line.
    [DisplayTheory]
    [InlineData("第 12 关", "第", " 12 ", "关")]
    [InlineData("+1,200 金币", "+1,200 ", "金币", "")]
    public void ADigitRunOfAChineseLineIsDrawnAndMeasuredAsOnALatinLine(string line, string first, string second, string third)
    {
        // Fonts are loaded as textures, which need the open window's graphics context.
        window.EnsureOpen();
        var fonts = UiFonts.Load();
        try
        {
            // Without a Chinese face the test fails here, as the comparisons below would not mix
            // two fonts.
            Assert.True(fonts.CjkPath is not null, "no CJK face on this machine to mix with");
            float whole = fonts.Measure(line, Size, bold: true).X;
            float pieces = new[] { first, second, third }.Where(p => p.Length > 0).Sum(p => fonts.Measure(p, Size, bold: true).X);
            // Both widths are rounded to one decimal before they are compared.
            Assert.Equal(pieces, whole, 1);

            // The second line holds "1,200", where the comma parts the 1 from the 2, so it does
            // not contain "12".
            string digits = line.Contains("12") ? "12" : "1,200";
            // The width of the text before the digits tells at which column they start.
            float before = fonts.Measure(line[..line.IndexOf(digits, StringComparison.Ordinal)], Size, bold: true).X;
            float digitsWidth = fonts.Measure(digits, Size, bold: true).X;
            var origin = new Vector2(20f, 20f);
            var pixels = Draw(() =>
            {
                fonts.Draw(line, origin, Size, bold: true, 0f, Color.White, snap: true);
                // The same digits 90 pixels lower, half the window's height, so each drawing has
                // its own band of rows.
                fonts.Draw(digits, origin + new Vector2(0f, 90f), Size, bold: true, 0f, Color.White, snap: true);
            });

            var mixed = Ink(pixels, 0, 90);
            Assert.True(mixed.Left >= origin.X - 1 && mixed.Right <= origin.X + whole + 2, $"ink {mixed.Left}..{mixed.Right} outside the measured {origin.X}..{origin.X + whole}");
            // Two pixels are trimmed from each side of the digits' span to keep the neighbouring
            // characters' ink out of the bounds.
            var inLine = Ink(pixels, 0, 90, (int)(origin.X + before + 2), (int)(origin.X + before + digitsWidth - 2));
            var alone = Ink(pixels, 90, WindowFixture.Height);
            Assert.InRange(inLine.Bottom - inLine.Top, alone.Bottom - alone.Top - 1, alone.Bottom - alone.Top + 1);
            // Taking off the 90-pixel shift shows that the digits also stand at the same height in
            // both lines, not only that they are equally tall.
            Assert.InRange(inLine.Bottom, alone.Bottom - 90 - 1, alone.Bottom - 90 + 1);
        }
        finally
        {
            fonts.Unload();
        }
    }

    private static Color[] Draw(Action draw)
    {
        var pixels = new Color[WindowFixture.Width * WindowFixture.Height];
        for (int frame = 0; frame < 2; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            draw();
            Rlgl.DrawRenderBatchActive();
            if (frame == 1)
            {
                var image = Raylib.LoadImageFromScreen();
                var colors = Raylib.LoadImageColors(image);
                new Span<Color>(colors, pixels.Length).CopyTo(pixels);
                Raylib.UnloadImageColors(colors);
                Raylib.UnloadImage(image);
            }

            Raylib.EndDrawing();
        }

        return pixels;
    }

    /// <summary>The lit pixels' bounds between two rows (and, when given, two columns).</summary>
    private static (int Left, int Right, int Top, int Bottom) Ink(Color[] pixels, int fromRow, int toRow, int fromColumn = 0, int toColumn = WindowFixture.Width)
    {
        // These starting values give way to the first lit pixel; right stays -1 when there is
        // none, which the assertion below reports. The end row and column are exclusive, the
        // returned bounds inclusive.
        int left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
        for (int y = fromRow; y < toRow; y++)
        {
            for (int x = Math.Max(0, fromColumn); x < Math.Min(WindowFixture.Width, toColumn); x++)
            {
                // White text on black has grey edges, and only pixels at least half lit count as
                // ink.
                if (pixels[y * WindowFixture.Width + x].R < 128)
                    continue;
                (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
            }
        }

        Assert.True(right >= 0, $"no ink between rows {fromRow} and {toRow}");
        return (left, right, top, bottom);
    }
}
