using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineMesh = Longshot.Engine.Mesh;
using EngineRenderTexture = Longshot.Engine.RenderTexture;
using EngineTexture = Longshot.Engine.Texture;
using EngineTexture2D = Longshot.Engine.Texture2D;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// The GPU copies of engine meshes, textures and render targets, made on first use, uploaded again
/// when the engine object's version changes and released when unused for a while.
/// </summary>
public sealed unsafe class GpuCache : IDisposable
{
    /// <summary>
    /// Counted in frames, not seconds. As sweeps come every 120 frames, an idle entry goes between
    /// 601 and 720 frames after its last use.
    /// </summary>
    private const long EvictAfterFrames = 600;
    private readonly Dictionary<EngineMesh, GpuMesh> _meshes = [];
    private readonly Dictionary<EngineTexture2D, GpuTexture> _textures = [];
    private readonly Dictionary<EngineRenderTexture, GpuTarget> _targets = [];
    /// <summary>
    /// Scratch lists for NextFrame, kept to avoid allocating in each sweep and empty between
    /// sweeps.
    /// </summary>
    private readonly List<EngineMesh> _staleMeshes = [];
    private readonly List<EngineTexture2D> _staleTextures = [];
    private long _frame;

    /// <summary>The 1×1 white texture that stands in when a material has none.</summary>
    public Texture2D White { get; } = new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>The GPU texture for an engine texture; render targets come back bottom-up.</summary>
    public bool TryGetTexture(EngineTexture texture, out Texture2D gpu, out bool bottomUp)
    {
        // Callers must flip the vertical texture coordinate when this comes back true, as OpenGL
        // stores a rendered image from its bottom row up.
        bottomUp = false;
        switch (texture)
        {
            case EngineTexture2D pixels:
                gpu = Texture(pixels);
                return true;
            case EngineRenderTexture target:
                gpu = Target(target).Texture;
                bottomUp = true;
                return true;
            default:
                // The texture is usable even when the result is false.
                gpu = White;
                return false;
        }
    }

    /// <summary>Bytes the cached textures hold on the GPU (a third more for the mipmapped ones).</summary>
    public long TextureBytes => _textures.Values.Sum(static t => BytesOf(t.Texture));

    /// <summary>What an RGBA texture takes on the GPU, a third more with its mipmaps.</summary>
    internal static long BytesOf(in Texture2D texture) => (long)texture.Width * texture.Height * 4 * (texture.Mipmaps > 1 ? 4 : 3) / 3;

    /// <summary>Bytes of the cached meshes' vertex and index buffers, outline hulls included.</summary>
    public long MeshBytes => _meshes.Values.Sum(static m => BufferBytes(m.Mesh) + (m.HasHull ? BufferBytes(m.Hull) : 0));

    /// <summary>Bytes of the cameras' render targets, colour and depth.</summary>
    public long TargetBytes => _targets.Values.Sum(static t => (long)t.Target.Texture.Width * t.Target.Texture.Height * 8);

    /// <summary>What a mesh's buffers take: positions, normals, texture coordinates, colours and 16-bit indices.</summary>
    internal static long BufferBytes(in Raylib_cs.Mesh mesh) => mesh.VertexCount * 36L + mesh.TriangleCount * 6L;

    /// <summary>Meshes and textures sent to the GPU since the frame began.</summary>
    public int UploadsThisFrame { get; private set; }

    /// <summary>Called once per frame; drops what has not been used for ten seconds or so.</summary>
    public void NextFrame()
    {
        _frame++;
        UploadsThisFrame = 0;
        if (_frame % 120 != 0)
            return;
        foreach (var (mesh, gpu) in _meshes)
        {
            if (_frame - gpu.LastUsedFrame > EvictAfterFrames)
                _staleMeshes.Add(mesh);
        }

        foreach (var mesh in _staleMeshes)
        {
            Unload(_meshes[mesh]);
            _meshes.Remove(mesh);
        }

        _staleMeshes.Clear();
        foreach (var (texture, gpu) in _textures)
        {
            if (_frame - gpu.LastUsedFrame > EvictAfterFrames)
                _staleTextures.Add(texture);
        }

        foreach (var texture in _staleTextures)
        {
            Raylib.UnloadTexture(_textures[texture].Texture);
            _textures.Remove(texture);
        }

        _staleTextures.Clear();
    }

    internal GpuMesh Mesh(EngineMesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh { Version = -1 };
            _meshes[mesh] = gpu;
        }

        if (gpu.Version != mesh.Version)
        {
            Unload(gpu);
            UploadsThisFrame++;
            gpu.Mesh = Upload(mesh, mesh.Normals);
            gpu.Version = mesh.Version;
            gpu.Centre = mesh.Bounds.Center;
            float r2 = 0f;
            foreach (var v in mesh.Vertices)
                r2 = MathF.Max(r2, Vector3.DistanceSquared(v, gpu.Centre));
            gpu.Radius = MathF.Sqrt(r2);
        }

        gpu.LastUsedFrame = _frame;
        return gpu;
    }

    /// <summary>The mesh with normals averaged over vertices that share a position, so a pushed-out hull has no cracks.</summary>
    internal Raylib_cs.Mesh Hull(EngineMesh mesh)
    {
        // Must come first: it refreshes a changed mesh, which clears HasHull, and it stamps the
        // entry as used.
        var gpu = Mesh(mesh);
        if (!gpu.HasHull)
        {
            gpu.Hull = Upload(mesh, SmoothNormals(mesh));
            gpu.HasHull = true;
        }

        return gpu.Hull;
    }

    internal Texture2D Texture(EngineTexture2D texture)
    {
        if (!_textures.TryGetValue(texture, out var gpu))
        {
            gpu = new GpuTexture { Version = int.MinValue };
            _textures[texture] = gpu;
        }

        if (gpu.Version != texture.Version)
        {
            if (gpu.Texture.Id != 0)
                Raylib.UnloadTexture(gpu.Texture);
            UploadsThisFrame++;
            fixed (byte* pixels = texture.Pixels)
            {
                var image = new Image
                {
                    Data = pixels,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                gpu.Texture = Raylib.LoadTextureFromImage(image);
            }

            if (texture.Smooth)
            {
                Raylib.GenTextureMipmaps(ref gpu.Texture);
                Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Trilinear);
            }
            else
            {
                Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Point);
            }

            gpu.Version = texture.Version;
        }

        gpu.LastUsedFrame = _frame;
        return gpu.Texture;
    }

    internal RenderTexture2D Target(EngineRenderTexture target)
    {
        if (!_targets.TryGetValue(target, out var gpu))
        {
            gpu = new GpuTarget { Version = int.MinValue };
            _targets[target] = gpu;
        }

        if (gpu.Version != target.Version)
        {
            if (gpu.Target.Id != 0)
                Raylib.UnloadRenderTexture(gpu.Target);
            // A new version gives a fresh target: what was drawn into the old one is lost, and
            // handles a caller kept from before are no longer valid.
            gpu.Target = Raylib.LoadRenderTexture(target.Width, target.Height);
            Raylib.SetTextureFilter(gpu.Target.Texture, TextureFilter.Bilinear);
            gpu.Version = target.Version;
        }

        return gpu.Target;
    }

    public void Dispose()
    {
        // White is left alone because it belongs to rlgl.
        foreach (var gpu in _meshes.Values)
            Unload(gpu);
        foreach (var gpu in _textures.Values)
            Raylib.UnloadTexture(gpu.Texture);
        foreach (var gpu in _targets.Values)
            Raylib.UnloadRenderTexture(gpu.Target);
        _meshes.Clear();
        _textures.Clear();
        _targets.Clear();
    }

    // The outline's smooth normals live here, not in the game's outline component: grouped by exact
    // position, summed and normalised, once per mesh, on the hull copy the outline pass draws.
    private static Vector3[] SmoothNormals(EngineMesh mesh)
    {
        // Works on a copy, so the engine mesh keeps its hard-edged normals for normal drawing.
        var normals = (Vector3[])mesh.Normals.Clone();
        var groups = new Dictionary<Vector3, Vector3>();
        // Only exactly equal positions share a group. At a cube's corner the three face normals
        // add up to (1, 1, 1), and each of its vertices gets about 0.577 on every axis.
        for (int i = 0; i < mesh.Vertices.Length; i++)
            groups[mesh.Vertices[i]] = groups.GetValueOrDefault(mesh.Vertices[i]) + normals[i];
        for (int i = 0; i < normals.Length; i++)
        {
            var sum = groups[mesh.Vertices[i]];
            // Opposite normals can cancel to zero, which has no direction to normalize; the vertex
            // then keeps its own normal.
            normals[i] = sum.LengthSquared() > 0f ? Vector3.Normalize(sum) : normals[i];
        }

        return normals;
    }

    // raylib frees these arrays itself when the mesh is unloaded, so they come from its allocator.
    private static Raylib_cs.Mesh Upload(EngineMesh source, Vector3[] normals)
    {
        int count = source.VertexCount;
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = count,
            TriangleCount = source.TriangleCount,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(Math.Max(1, source.Indices.Length) * sizeof(ushort))),
        };
        MemoryMarshal.Cast<Vector3, float>(source.Vertices).CopyTo(new Span<float>(mesh.Vertices, count * 3));
        MemoryMarshal.Cast<Vector3, float>(normals).CopyTo(new Span<float>(mesh.Normals, count * 3));
        var uvs = new Span<float>(mesh.TexCoords, count * 2);
        if (source.Uvs.Length == count)
            MemoryMarshal.Cast<Vector2, float>(source.Uvs).CopyTo(uvs);
        else
            uvs.Clear();
        var indices = new Span<ushort>(mesh.Indices, source.Indices.Length);
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (ushort)source.Indices[i];
        if (source.Colors.Length == count)
        {
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
            for (int i = 0; i < count; i++)
            {
                var c = GlMath.ToRaylib(source.Colors[i]);
                mesh.Colors[i * 4] = c.R;
                mesh.Colors[i * 4 + 1] = c.G;
                mesh.Colors[i * 4 + 2] = c.B;
                mesh.Colors[i * 4 + 3] = c.A;
            }
        }

        Raylib.UploadMesh(ref mesh, false);
        ReleaseCpuCopy(ref mesh);
        return mesh;
    }

    /// <summary>
    /// Frees the CPU side of an uploaded mesh: drawing reads only the GPU buffers, and under software GL
    /// those already sit in the process's memory. raylib draws a mesh as indexed only while its index
    /// pointer is set, so that one stays, shrunk to a single entry.
    /// </summary>
    internal static void ReleaseCpuCopy(ref Raylib_cs.Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.TexCoords = null;
        mesh.Normals = null;
        mesh.Colors = null;
        if (mesh.Indices is not null)
        {
            Raylib.MemFree(mesh.Indices);
            mesh.Indices = (ushort*)Raylib.MemAlloc(sizeof(ushort));
        }
    }

    private static void Unload(GpuMesh gpu)
    {
        if (gpu.Mesh.VaoId != 0)
            Raylib.UnloadMesh(gpu.Mesh);
        if (gpu.HasHull)
            Raylib.UnloadMesh(gpu.Hull);
        // Clearing the handles makes a second Unload do nothing, instead of freeing the same
        // buffers twice.
        gpu.Mesh = default;
        gpu.Hull = default;
        gpu.HasHull = false;
    }

    private sealed class GpuTexture
    {
        /// <summary>
        /// Has to be a field, as GenTextureMipmaps updates it by ref.
        /// </summary>
        public Texture2D Texture;
        public int Version;
        public long LastUsedFrame;
    }

    private sealed class GpuTarget
    {
        public RenderTexture2D Target;
        public int Version;
    }
}
