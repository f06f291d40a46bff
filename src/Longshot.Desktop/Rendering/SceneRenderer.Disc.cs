using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    // Steps round the disc's edge: a multiple of eight, so the box's corners fall on steps.
    private const int DiscSteps = 64;

    // The corners of the disc's box lie under the interface too: they are filled at the very front of
    // the depth range, colour off, so whatever is drawn there after fails the depth test before it is
    // shaded. The edge is the polygon inside the circle, less than half a pixel in from it.
    private static void HideBeyondDisc(Vector3 disc, int width, int height)
    {
        var centre = new Vector2(2f * disc.X - 1f, 1f - 2f * disc.Y);
        var radius = new Vector2(2f * disc.Z * height / width, 2f * disc.Z);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < DiscSteps; i++)
        {
            var (inner0, outer0) = EdgeAndBox(i);
            var (inner1, outer1) = EdgeAndBox(i + 1);
            Rlgl.CheckRenderBatchLimit(6);
            Corner(inner0);
            Corner(outer0);
            Corner(outer1);
            Corner(inner0);
            Corner(outer1);
            Corner(inner1);
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableBackfaceCulling();

        // A point on the circle and where the same ray from the centre meets the box.
        (Vector2 Inner, Vector2 Outer) EdgeAndBox(int step)
        {
            float angle = step * MathF.Tau / DiscSteps;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float reach = 1f / MathF.Max(MathF.Abs(along.X), MathF.Abs(along.Y));
            return (centre + along * radius, centre + along * reach * radius);
        }

        static void Corner(Vector2 p) => Rlgl.Vertex3f(p.X, p.Y, -1f);
    }
}
