using System.Numerics;

namespace Longshot.Desktop.Rendering;

/// <summary>An engine mesh uploaded to the GPU, with its bounding sphere and, once asked for, its outline hull.</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh Mesh;
    public Raylib_cs.Mesh Hull;
    public bool HasHull;
    public int Version;
    public Vector3 Centre;
    public float Radius;
    public long LastUsedFrame;
}
