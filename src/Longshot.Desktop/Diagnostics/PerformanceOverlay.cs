using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop.Diagnostics;

/// <summary>
/// The developer's frame graph (F3): the last few seconds of frame times against the 60 and 30 Hz
/// lines, with the frame rate, the draw calls and the triangles of the last frame.
/// </summary>
public sealed class PerformanceOverlay
{
    private const int GraphWidth = 240;
    private const int GraphHeight = 80;
    private const float GraphMaxMs = 50f;
    private const int Margin = 8;

    public bool Visible { get; set; }

    /// <summary>Toggles with F3; call once a frame before drawing.</summary>
    public void Poll()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F3))
            Visible = !Visible;
    }

    /// <summary>Draws over everything else; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(FrameRing frames, int drawCalls, long triangles, int screenHeight)
    {
        if (!Visible)
            return;
        int x = Margin, y = screenHeight - GraphHeight - 3 * 18 - Margin * 2;
        Raylib.DrawRectangle(x - 4, y - 4, GraphWidth + 8, GraphHeight + 3 * 18 + 12, new Color(0, 0, 0, 170));
        DrawLevel(x, y, 1000f / 60f, new Color(90, 200, 90, 200));
        DrawLevel(x, y, 1000f / 30f, new Color(220, 160, 60, 200));
        float last = 0f;
        for (int i = 0; i < frames.Count; i++)
        {
            float ms = frames[i];
            float h = MathF.Min(ms, GraphMaxMs) / GraphMaxMs * GraphHeight;
            var colour = ms > 1000f / 30f ? new Color(235, 80, 70, 255) : ms > 17.5f ? new Color(235, 200, 70, 255) : new Color(120, 220, 255, 255);
            int bar = x + GraphWidth - frames.Count + i;
            Raylib.DrawLine(bar, y + GraphHeight, bar, y + GraphHeight - (int)h, colour);
            last = ms;
        }

        int textY = y + GraphHeight + 6;
        float fps = last > 0 ? 1000f / last : 0f;
        Text($"{last,6:0.0} ms  {fps,5:0} fps", x, textY);
        Text($"{drawCalls} draw calls", x, textY + 18);
        Text($"{triangles:N0} triangles", x, textY + 36);
    }

    private static void DrawLevel(int x, int y, float ms, Color colour)
    {
        int ly = y + GraphHeight - (int)(ms / GraphMaxMs * GraphHeight);
        Raylib.DrawLineV(new Vector2(x, ly), new Vector2(x + GraphWidth, ly), colour);
    }

    private static void Text(string text, int x, int y) => Raylib.DrawText(text, x, y, 16, Color.RayWhite);
}
