using System.Numerics;
using Raylib_cs;
using EngineColor = Gubbo.Engine.Rendering.Color;

namespace Gubbo.Desktop.Rendering;

/// <summary>A mesh uploaded to the GPU: positions, normals and colours, indexed when it fits 16-bit indices.</summary>
public sealed unsafe class GpuMesh : IDisposable
{
    private Mesh _mesh;

    private GpuMesh(Mesh mesh) => _mesh = mesh;

    public ref Mesh Raw => ref _mesh;
    public int Version { get; set; }

    /// <summary>The cache that uploaded it; a handle left by another renderer is not trusted.</summary>
    public object? Owner { get; set; }
    public int TriangleCount => _mesh.TriangleCount;

    /// <summary>True when drawn through its 16-bit indices, the triangles in the order they were packed.</summary>
    public bool Indexed => _mesh.Indices != null;

    /// <summary>True once the mesh's buffers are on the GPU; a packed mesh is only in memory until then.</summary>
    public bool Uploaded { get; private set; }

    /// <summary><see cref="Pack"/> and <see cref="Upload()"/> in one go.</summary>
    public static GpuMesh Upload(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<EngineColor> colors,
        ReadOnlySpan<int> indices, EngineColor tint)
    {
        var gpu = Pack(positions, normals, colors, indices, tint);
        gpu.Upload();
        return gpu;
    }

    /// <summary>
    /// Lays out triangles as <see cref="CompactMesh"/> and <see cref="ChunkGeometry"/> leave them (counter-clockwise
    /// about their face normal, the corner that carries it first) in raylib's vertex arrays, without a GL call, so
    /// any thread may pack; <see cref="Upload()"/> sends them on the GL thread. <paramref name="tint"/> is multiplied
    /// into the vertex colours.
    /// </summary>
    public static GpuMesh Pack(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<EngineColor> colors,
        ReadOnlySpan<int> indices, EngineColor tint)
    {
        bool indexed = positions.Length <= ushort.MaxValue;
        int vertexCount = indexed ? positions.Length : indices.Length;
        var mesh = new Mesh
        {
            VertexCount = vertexCount,
            TriangleCount = indices.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(vertexCount * 4)),
        };
        // Sent as (c, b, a): the view mirrors z (see ViewMath), which turns every triangle over on screen, and GL
        // lights a flat-shaded triangle by its last corner.
        if (indexed)
        {
            for (int i = 0; i < positions.Length; i++) Write(ref mesh, i, positions[i], normals[i], colors[i], tint);
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort)));
            for (int t = 0; t + 2 < indices.Length; t += 3)
            {
                mesh.Indices[t] = (ushort)indices[t + 2];
                mesh.Indices[t + 1] = (ushort)indices[t + 1];
                mesh.Indices[t + 2] = (ushort)indices[t];
            }
        }
        else
        {
            for (int t = 0; t + 2 < indices.Length; t += 3)
                for (int k = 0; k < 3; k++)
                {
                    int v = indices[t + 2 - k];
                    Write(ref mesh, t + k, positions[v], normals[v], colors[v], tint);
                }
        }
        return new GpuMesh(mesh);
    }

    /// <summary>Sends a packed mesh to the GPU (once; later calls do nothing). GL thread only.</summary>
    public void Upload()
    {
        if (Uploaded || _mesh.Vertices == null) return;
        Raylib.UploadMesh(ref _mesh, false);
        Uploaded = true;
    }

    private static void Write(ref Mesh mesh, int i, Vector3 p, Vector3 n, EngineColor c, EngineColor tint)
    {
        mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
        mesh.Normals[i * 3] = n.X; mesh.Normals[i * 3 + 1] = n.Y; mesh.Normals[i * 3 + 2] = n.Z;
        mesh.Colors[i * 4] = ToByte(c.R * tint.R);
        mesh.Colors[i * 4 + 1] = ToByte(c.G * tint.G);
        mesh.Colors[i * 4 + 2] = ToByte(c.B * tint.B);
        mesh.Colors[i * 4 + 3] = ToByte(c.A * tint.A);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    public void Dispose()
    {
        if (_mesh.VaoId == 0 && _mesh.Vertices == null) return;
        Raylib.UnloadMesh(_mesh);
        _mesh = default;
        Uploaded = false;
    }
}
