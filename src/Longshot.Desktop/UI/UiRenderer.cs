/*
 * Replays the draw list that the world's UI builds for the frame, in list order, as raylib and
 * rlgl calls. Draw hands each command to the method for its kind and handles clip commands itself.
 * Plain rectangles and textures go through raylib's own calls, while rotated panels and radial
 * fills become triangle fans in Fan, whose vertices Vertex emits. The fonts are shared state: the
 * first Draw loads them, the text measurer and the text drawing both use them, and Shutdown drops
 * them. Draw therefore needs an open window, and Shutdown has to run while that window still
 * exists.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Raylib_cs;
using EngineColor = Longshot.Engine.Color;
using RayColor = Raylib_cs.Color;
using UIRect = Longshot.Engine.UI.Rect;

namespace Longshot.Desktop.UI;

/// <summary>
/// Draws the engine's canvases over the 3D view: rounded panels with borders, textures, bar and radial
/// fills, text in the machine's fonts, and scissor clipping for masks and scroll views.
/// </summary>
public static class UiRenderer
{
    /// <summary>
    /// Steps per quarter circle, for raylib's rounded rectangles and for RoundedOutline alike, so a
    /// panel's corners keep the same smoothness when it turns.
    /// </summary>
    private const int CornerSegments = 10;

    private static UiFonts? s_fonts;

    /// <summary>The fonts in use once the first frame was drawn.</summary>
    public static UiFonts? Fonts => s_fonts;

    /// <summary>
    /// Draw calls the last frame's UI is likely to have cost: raylib batches the quads and breaks the
    /// batch where the texture or the clip changes, so that is what is counted.
    /// </summary>
    public static int DrawCalls { get; private set; }

    /// <summary>Called once per frame after the 3D pass and the screen effects.</summary>
    public static void Draw(World world, int windowWidth, int windowHeight)
    {
        // Loaded here and not in a static initialiser because UiFonts.Load needs the GL context;
        // after Shutdown the field is null again, so a later Draw would load anew.
        if (s_fonts is null)
            s_fonts = UiFonts.Load();
        if (world.UI.TextMeasurer is not RaylibTextMeasurer)
            world.UI.TextMeasurer = new RaylibTextMeasurer(s_fonts);
        // The screen size and the measurer are both set before BuildDrawList, so the list is built
        // from this frame's window and from the fonts it will be drawn with.
        world.UI.ScreenSize = new Vector2(windowWidth, windowHeight);

        var list = world.UI.BuildDrawList();
        // Fans wind either way on screen, depending on the sweep's direction and the transform, so
        // with culling on some of them would vanish.
        Rlgl.DisableBackfaceCulling();
        bool clipping = false;
        object? batchTexture = null;
        int draws = 0;
        foreach (var command in list.Commands)
        {
            // Stands for the texture a command binds. All faces count as one through the fonts
            // object, and plain rectangles and clips share null.
            object? texture = command.Kind switch
            {
                UIDrawKind.Text => s_fonts,
                UIDrawKind.Texture or UIDrawKind.Radial => command.Texture,
                _ => null,
            };
            // Rect, Clip, Rect, Text counts 1, 2, 2, 3: the clip adds one and leaves null as the
            // batch texture, so the rectangle after it adds nothing, while the text does.
            if (command.Kind == UIDrawKind.Clip || draws == 0 || !ReferenceEquals(texture, batchTexture))
                draws++;
            batchTexture = texture;
            switch (command.Kind)
            {
                case UIDrawKind.Rect:
                    DrawRect(command);
                    break;
                case UIDrawKind.Texture:
                    DrawTexture(command);
                    break;
                case UIDrawKind.Radial:
                    DrawRadial(command);
                    break;
                case UIDrawKind.Text:
                    DrawText(command, s_fonts);
                    break;
                case UIDrawKind.Clip:
                    // Clips do not nest here: each clip command ends the region before it, and one
                    // with ClipEnabled false only ends it.
                    if (clipping)
                        Raylib.EndScissorMode();
                    clipping = command.ClipEnabled;
                    if (clipping)
                    {
                        var r = command.Rect;
                        // Near edges round down and far edges up, so partly covered pixels stay
                        // visible: from 10.4 to 20.2 the region starts at 10 and is 11 wide.
                        int x0 = (int)MathF.Floor(r.X);
                        int y0 = (int)MathF.Floor(r.Y);
                        Raylib.BeginScissorMode(x0, y0, (int)MathF.Ceiling(r.Right) - x0, (int)MathF.Ceiling(r.Bottom) - y0);
                    }

                    break;
            }
        }

        // A list may end with its clip still on; left open, it would cut off whatever is drawn
        // next.
        if (clipping)
            Raylib.EndScissorMode();
        // Queued triangles are drawn under the GL state in force at the flush, so the flush comes
        // before culling is switched back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        DrawCalls = draws;
        // Comes after the flush because rebuilding the Chinese atlases unloads textures that
        // queued quads may still refer to. Characters first met in this frame are thus in the
        // atlas from the next one.
        s_fonts.Refresh();
    }

    /// <summary>Frees the fonts and UI textures before the window closes.</summary>
    public static void Shutdown()
    {
        s_fonts?.Unload();
        s_fonts = null;
        UiTextures.UnloadAll();
    }

    /// <summary>
    /// Rounds each channel from the 0 to 1 range to a byte and clamps what lies outside: 0.5 gives
    /// 128, and 1.2 gives 255 instead of wrapping round.
    /// </summary>
    internal static RayColor ToRay(EngineColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));

    private static void DrawRect(in UIDrawCommand command)
    {
        var rect = command.Rect;
        float scale = command.PixelScale;
        // At most half the shorter side, so opposite corners never overlap: a radius of 50 on a
        // 100 by 40 panel becomes 20.
        float radius = MathF.Min(command.CornerRadius, MathF.Min(rect.Width, rect.Height) * 0.5f);
        if (command.IsAxisAligned)
        {
            var s = command.ScreenRect;
            var pixels = new Rectangle(s.X, s.Y, s.Width, s.Height);
            float px = radius * scale;
            // Raylib takes roundness as a share of half the shorter side, not as a radius: 10
            // pixels on a 100 by 40 panel gives 2 * 10 / 40 = 0.5. Up to half a pixel counts as
            // square, and the inner maximum avoids dividing by zero on an empty panel.
            float roundness = px <= 0.5f ? 0f : MathF.Min(1f, 2f * px / MathF.Max(1f, MathF.Min(s.Width, s.Height)));
            if (command.Color.A > 0f)
            {
                if (roundness <= 0f)
                    Raylib.DrawRectangleRec(pixels, ToRay(command.Color));
                else
                    Raylib.DrawRectangleRounded(pixels, roundness, CornerSegments, ToRay(command.Color));
            }

            if (command.BorderWidth > 0f && command.BorderColor.A > 0f)
            {
                // At least one pixel, so a thin border does not disappear when the canvas is
                // scaled down.
                float thick = MathF.Max(1f, command.BorderWidth * scale);
                if (roundness <= 0f)
                    Raylib.DrawRectangleLinesEx(pixels, thick, ToRay(command.BorderColor));
                else
                {
                    // Raylib strokes rounded outlines outwards from the rectangle, so it is inset by the width.
                    var inner = Inset(pixels, thick);
                    // The inset rectangle needs a smaller radius for the stroke's outer edge to
                    // follow the fill. With a 10 pixel radius and a 2 pixel border on 100 by 40,
                    // the inner one is 96 by 36 and its roundness 2 * 8 / 36, about 0.44.
                    float innerRoundness = MathF.Min(1f, 2f * MathF.Max(0f, px - thick) / MathF.Max(1f, MathF.Min(inner.Width, inner.Height)));
                    Raylib.DrawRectangleRoundedLinesEx(inner, innerRoundness, CornerSegments, thick, ToRay(command.BorderColor));
                }
            }

            return;
        }

        // Rotated: a fan of the rounded outline through the full transform.
        var outline = RoundedOutline(rect, radius);
        if (command.Color.A > 0f)
            Fan(command.Transform, rect.Center, outline, ToRay(command.Color), null, default);
    }

    /// <summary>
    /// Sizes stop at zero, so a border thicker than half the panel cannot produce a negative width
    /// or height.
    /// </summary>
    private static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - 2 * by), MathF.Max(0f, r.Height - 2 * by));

    private static void DrawTexture(in UIDrawCommand command)
    {
        // Nothing is drawn when the command has no texture or UiTextures cannot resolve it.
        if (command.Texture is null || UiTextures.Resolve(command.Texture) is not { } resolved)
            return;
        var (gpu, flip) = resolved;
        var uv = command.Uv;
        // Raylib wants the source in texels, so the 0 to 1 coordinates are multiplied by the
        // texture's size.
        var source = new Rectangle(uv.X * gpu.Width, uv.Y * gpu.Height, uv.Width * gpu.Width, uv.Height * gpu.Height);
        // Camera images are stored bottom-up: take the mirrored rows and draw them flipped.
        if (flip)
            source = new Rectangle(source.X, gpu.Height - source.Y - source.Height, source.Width, -source.Height);
        var m = command.Transform;
        // The lengths of the matrix's first two rows are the scale along each local axis, whatever
        // the rotation, which is passed to raylib separately in degrees.
        float sx = new Vector2(m.M11, m.M12).Length();
        float sy = new Vector2(m.M21, m.M22).Length();
        var rect = command.Rect;
        var origin = Vector2.Transform(Vector2.Zero, m);
        var dest = new Rectangle(origin.X, origin.Y, rect.Width * sx, rect.Height * sy);
        // Raylib rotates about the given origin, so the local origin is placed on screen and the
        // rectangle offset from it. With rect.X at -50 and a scale of 2 the offset is 100, which
        // puts the left edge 100 pixels left of that point.
        Raylib.DrawTexturePro(gpu, source, dest, new Vector2(-rect.X * sx, -rect.Y * sy), command.RotationDegrees, ToRay(command.Color));
    }

    /// <summary>
    /// Builds the filled sector as points on the rectangle's edge, which Fan joins to the centre.
    /// </summary>
    private static void DrawRadial(in UIDrawCommand command)
    {
        var rect = command.Rect;
        var center = rect.Center;
        float half = MathF.Max(rect.Width, rect.Height);
        float sweep = command.FillAmount * 360f * (command.FillClockwise ? 1f : -1f);
        // One step for every 4 degrees or less, and at least two: a quarter fill sweeps 90 degrees
        // in 23 steps, giving 24 points.
        int steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweep) / 4f));
        var points = new List<Vector2>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            float degrees = command.FillStartDegrees + sweep * i / steps;
            float radians = degrees * MathF.PI / 180f;
            // 0 degrees is straight up; clockwise on screen is positive.
            var direction = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
            // The far point lies twice the longer side away, beyond even the corners, so
            // ClipToRect always has an edge to stop at.
            points.Add(ClipToRect(center, center + direction * half * 2f, rect));
        }

        (Raylib_cs.Texture2D, bool)? texture = command.Texture is null ? null : UiTextures.Resolve(command.Texture);
        // Below a full fill the fan stays open; closing it would add a triangle from the last
        // point back to the first, across the part meant to be empty.
        Fan(command.Transform, center, points, ToRay(command.Color), texture, command.Uv, rect, closed: command.FillAmount >= 1f);
    }

    /// <summary>Where the ray from the centre to a far point leaves the rectangle.</summary>
    private static Vector2 ClipToRect(Vector2 center, Vector2 far, UIRect rect)
    {
        var d = far - center;
        // Fractions of the way to the far point at which the ray meets the vertical and horizontal
        // edges; the smaller is met first. In a 100 by 40 rectangle, a ray 200 to the right gives
        // 50 / 200 = 0.25 and stops at the right edge. A zero component gives infinity, leaving
        // the choice to the other axis.
        float tx = d.X == 0f ? float.PositiveInfinity : (d.X > 0 ? rect.Right - center.X : rect.X - center.X) / d.X;
        float ty = d.Y == 0f ? float.PositiveInfinity : (d.Y > 0 ? rect.Bottom - center.Y : rect.Y - center.Y) / d.Y;
        return center + d * MathF.Min(1f, MathF.Min(tx, ty));
    }

    /// <summary>
    /// The centre and outline are in local units: the transform gives screen positions, while the
    /// untransformed points give texture coordinates. Bounds matter only with a texture.
    /// </summary>
    private static void Fan(Matrix3x2 transform, Vector2 center, List<Vector2> outline, RayColor color, (Raylib_cs.Texture2D Gpu, bool Flip)? texture, UIRect uv, UIRect bounds = default, bool closed = true)
    {
        if (outline.Count < 2)
            return;
        // Rlgl's default texture is a single white pixel, so an untextured fan shows its plain
        // colour.
        uint id = texture is { } t ? t.Gpu.Id : Rlgl.GetTextureIdDefault();
        // The texture is set after Begin: a change of draw mode resets it to the default one.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var c = Vector2.Transform(center, transform);
        int count = closed ? outline.Count : outline.Count - 1;
        for (int i = 0; i < count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            Vertex(c, center, texture, uv, bounds);
            Vertex(Vector2.Transform(a, transform), a, texture, uv, bounds);
            Vertex(Vector2.Transform(b, transform), b, texture, uv, bounds);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Maps the point's place within the bounds onto the uv rectangle, mirrored for bottom-up
    /// images. The coordinate is set before Vertex2f because rlgl stores the current one with each
    /// vertex.
    /// </summary>
    private static void Vertex(Vector2 screen, Vector2 local, (Raylib_cs.Texture2D Gpu, bool Flip)? texture, UIRect uv, UIRect bounds)
    {
        if (texture is { } t && bounds.Width > 0f && bounds.Height > 0f)
        {
            float u = uv.X + (local.X - bounds.X) / bounds.Width * uv.Width;
            float v = uv.Y + (local.Y - bounds.Y) / bounds.Height * uv.Height;
            Rlgl.TexCoord2f(u, t.Flip ? 1f - v : v);
        }
        else
        {
            Rlgl.TexCoord2f(0, 0);
        }

        Rlgl.Vertex2f(screen.X, screen.Y);
    }

    /// <summary>
    /// Lists the points clockwise on screen from the top right corner, 11 per corner and 44 in all;
    /// a radius near zero gives just the four corners.
    /// </summary>
    private static List<Vector2> RoundedOutline(UIRect rect, float radius)
    {
        var points = new List<Vector2>();
        if (radius <= 0.01f)
        {
            points.AddRange([rect.Min, new Vector2(rect.Right, rect.Y), rect.Max, new Vector2(rect.X, rect.Bottom)]);
            return points;
        }

        var corners = new[]
        {
            (new Vector2(rect.Right - radius, rect.Y + radius), -90f),
            (new Vector2(rect.Right - radius, rect.Bottom - radius), 0f),
            (new Vector2(rect.X + radius, rect.Bottom - radius), 90f),
            (new Vector2(rect.X + radius, rect.Y + radius), 180f),
        };
        foreach (var (center, start) in corners)
        {
            for (int i = 0; i <= CornerSegments; i++)
            {
                // With y pointing down, -90 degrees is straight up, so the top right arc runs from
                // the top edge to the right edge.
                float a = (start + 90f * i / CornerSegments) * MathF.PI / 180f;
                points.Add(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        }

        return points;
    }

    private static void DrawText(in UIDrawCommand command, UiFonts fonts)
    {
        if (string.IsNullOrEmpty(command.Text))
            return;
        float scale = command.PixelScale;
        // Font sizes are in canvas units: 20 at a scale of 1.5 is drawn at 30 pixels. Anything
        // under one pixel is skipped.
        float size = command.FontSize * scale;
        if (size < 1f)
            return;
        var position = Vector2.Transform(command.Rect.Min, command.Transform);
        fonts.Draw(command.Text, position, size, command.Bold, command.RotationDegrees, ToRay(command.Color), command.IsAxisAligned);
    }
}
