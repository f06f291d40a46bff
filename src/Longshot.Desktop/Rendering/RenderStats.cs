namespace Longshot.Desktop.Rendering;

/// <summary>
/// The draw calls and triangles the renderer issued since the last <see cref="Reset"/>: one per mesh
/// drawn, one per batch of quads flushed, so a frame's cost can be read beside its time.
/// </summary>
public sealed class RenderStats
{
    public int DrawCalls { get; private set; }

    public long Triangles { get; private set; }

    public void Reset()
    {
        DrawCalls = 0;
        Triangles = 0;
    }

    public void Mesh(in Raylib_cs.Mesh mesh)
    {
        DrawCalls++;
        Triangles += mesh.TriangleCount;
    }

    /// <summary>A flushed batch of <paramref name="quads"/> quads (particles, ribbons, full-screen passes).</summary>
    public void Quads(int quads)
    {
        DrawCalls++;
        Triangles += 2L * quads;
    }
}
