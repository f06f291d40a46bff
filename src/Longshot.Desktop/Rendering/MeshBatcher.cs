using System.Numerics;
using Longshot.Engine;
using Raylib_cs;
using EngineMaterial = Longshot.Engine.Material;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// Merges small solid meshes that share a material into a few large draws. Each draw call costs far
/// more than its triangles under software GL, so a field of props drawn one by one is slow; merged on
/// the CPU (vertices moved into world space, the tint folded into the vertex colour) it is quick.
/// </summary>
internal sealed unsafe class MeshBatcher : IDisposable
{
    /// <summary>Meshes up to this many vertices are merged; larger ones are drawn on their own.</summary>
    public const int MaxBatchedVertices = 2048;

    private const int Capacity = 65535;
    private const int IndexCapacity = Capacity * 3;
    private const int PositionBuffer = 0;
    private const int TexCoordBuffer = 1;
    private const int NormalBuffer = 2;
    private const int ColorBuffer = 3;
    private const int IndexBuffer = 6;

    private readonly Dictionary<EngineMaterial, List<MeshRenderer>> _groups = [];
    /// <summary>Buffers are made at a power of two of vertices from this up, so a few sizes serve every batch.</summary>
    private const int SmallestBuffer = 1024;

    // Kept smallest first, so a batch takes the smallest free buffer it fits in.
    private readonly List<BatchBuffer> _gpuMeshes = [];
    private readonly Vector3[] _positions = new Vector3[Capacity];
    private readonly Vector3[] _normals = new Vector3[Capacity];
    private readonly Vector2[] _uvs = new Vector2[Capacity];
    private readonly uint[] _colors = new uint[Capacity];
    private readonly ushort[] _indices = new ushort[IndexCapacity];
    private int _vertexCount;
    private int _indexCount;
    private int _frame;

    public static bool CanBatch(Engine.Mesh mesh) => mesh.VertexCount <= MaxBatchedVertices;

    /// <summary>Bytes the merge buffers hold on the GPU.</summary>
    public long BufferBytes => _gpuMeshes.Sum(static b => b.Vertices * 36L + b.Indices * 2L);

    public void Add(MeshRenderer renderer)
    {
        var material = renderer.SharedMaterial;
        if (!_groups.TryGetValue(material, out var list))
        {
            list = [];
            _groups[material] = list;
        }

        list.Add(renderer);
    }

    /// <summary>Draws every group through <paramref name="draw"/> (which sets the material's uniforms) and empties them.</summary>
    public void Flush(DrawBatch draw)
    {
        _frame++;
        foreach (var (material, renderers) in _groups)
        {
            if (renderers.Count == 0)
                continue;
            _vertexCount = 0;
            _indexCount = 0;
            for (int i = 0; i < renderers.Count; i++)
            {
                var renderer = renderers[i];
                var mesh = renderer.Mesh!;
                if (_vertexCount + mesh.VertexCount > Capacity || _indexCount + mesh.Indices.Length > IndexCapacity)
                    Submit(material, draw);
                Append(mesh, renderer.Transform.LocalToWorldMatrix, renderer.Tint);
            }

            Submit(material, draw);
            renderers.Clear();
        }

        // Materials made and dropped by the game (per-object copies) would otherwise pile up here.
        if (_groups.Count > 512)
        {
            foreach (var (material, renderers) in _groups)
            {
                if (renderers.Count == 0)
                    _groups.Remove(material);
            }
        }
    }

    public void Dispose()
    {
        foreach (var buffer in _gpuMeshes)
            Raylib.UnloadMesh(buffer.Mesh);
        _gpuMeshes.Clear();
    }

    private void Append(Engine.Mesh mesh, in Matrix4x4 model, Engine.Color tint)
    {
        int start = _vertexCount;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        bool hasUvs = uvs.Length == vertices.Length;
        bool hasColors = colors.Length == vertices.Length;
        bool hasNormals = normals.Length == vertices.Length;
        // Normals follow the inverse transpose, so squashed props still shade correctly.
        var normalMatrix = Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : model;
        uint packedTint = Pack(tint);
        for (int v = 0; v < vertices.Length; v++)
        {
            int at = start + v;
            _positions[at] = Vector3.Transform(vertices[v], model);
            _normals[at] = Vector3.Normalize(Vector3.TransformNormal(hasNormals ? normals[v] : Vector3.UnitY, normalMatrix));
            _uvs[at] = hasUvs ? uvs[v] : default;
            _colors[at] = hasColors ? Pack(colors[v] * tint) : packedTint;
        }

        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i++)
            _indices[_indexCount + i] = (ushort)(indices[i] + start);
        _vertexCount += vertices.Length;
        _indexCount += indices.Length;
    }

    private void Submit(EngineMaterial material, DrawBatch draw)
    {
        if (_indexCount == 0)
            return;
        var gpu = NextGpuMesh(_vertexCount, _indexCount);
        fixed (Vector3* p = _positions)
            Raylib.UpdateMeshBuffer(gpu, PositionBuffer, p, _vertexCount * sizeof(Vector3), 0);
        fixed (Vector2* p = _uvs)
            Raylib.UpdateMeshBuffer(gpu, TexCoordBuffer, p, _vertexCount * sizeof(Vector2), 0);
        fixed (Vector3* p = _normals)
            Raylib.UpdateMeshBuffer(gpu, NormalBuffer, p, _vertexCount * sizeof(Vector3), 0);
        fixed (uint* p = _colors)
            Raylib.UpdateMeshBuffer(gpu, ColorBuffer, p, _vertexCount * sizeof(uint), 0);
        fixed (ushort* p = _indices)
            Raylib.UpdateMeshBuffer(gpu, IndexBuffer, p, _indexCount * sizeof(ushort), 0);
        gpu.TriangleCount = _indexCount / 3;
        draw(gpu, material);
        _vertexCount = 0;
        _indexCount = 0;
    }

    // One GPU buffer per submission in a frame: rewriting a buffer the GPU is still reading stalls it.
    // Each is sized to the batches it serves, not to the largest possible one: under software GL a
    // buffer lives in the process's memory, and forty full-size buffers held over 200 MB.
    private Raylib_cs.Mesh NextGpuMesh(int vertices, int indices)
    {
        foreach (var buffer in _gpuMeshes)
        {
            if (buffer.UsedInFrame == _frame || buffer.Vertices < vertices || buffer.Indices < indices)
                continue;
            buffer.UsedInFrame = _frame;
            return buffer.Mesh;
        }

        var made = new BatchBuffer(BufferSize(vertices, Capacity), BufferSize(indices, IndexCapacity)) { UsedInFrame = _frame };
        int at = _gpuMeshes.FindIndex(b => b.Vertices > made.Vertices || (b.Vertices == made.Vertices && b.Indices > made.Indices));
        _gpuMeshes.Insert(at < 0 ? _gpuMeshes.Count : at, made);
        return made.Mesh;
    }

    private static int BufferSize(int needed, int most) =>
        Math.Min(most, (int)Math.Max(SmallestBuffer, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)needed)));

    private sealed class BatchBuffer
    {
        public BatchBuffer(int vertices, int indices)
        {
            Vertices = vertices;
            Indices = indices;
            var mesh = new Raylib_cs.Mesh
            {
                VertexCount = vertices,
                TriangleCount = indices / 3,
                Vertices = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
                TexCoords = (float*)Raylib.MemAlloc((uint)(vertices * 2 * sizeof(float))),
                Normals = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
                Colors = (byte*)Raylib.MemAlloc((uint)(vertices * 4)),
                Indices = (ushort*)Raylib.MemAlloc((uint)(indices * sizeof(ushort))),
            };
            Raylib.UploadMesh(ref mesh, true);
            // The batch writes its buffers from its own arrays; raylib's copies would only sit there.
            GpuCache.ReleaseCpuCopy(ref mesh);
            Mesh = mesh;
        }

        public Raylib_cs.Mesh Mesh { get; }

        public int Vertices { get; }

        public int Indices { get; }

        public int UsedInFrame { get; set; }
    }

    private static uint Pack(Engine.Color c)
    {
        var b = GlMath.ToRaylib(c);
        return (uint)(b.R | (b.G << 8) | (b.B << 16) | (b.A << 24));
    }
}

/// <summary>Draws one merged mesh with a material.</summary>
internal delegate void DrawBatch(Raylib_cs.Mesh mesh, Engine.Material material);
