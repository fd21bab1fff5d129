using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Desktop.Rendering;

/// <summary>Uploads each engine mesh once, again only when its data changes; the upload hangs on the mesh itself.</summary>
public sealed class MeshCache : IDisposable
{
    private readonly List<GpuMesh> _all = new();
    private readonly Dictionary<Mesh, CompactMesh> _compact = new();
    private readonly Dictionary<Mesh, GpuMesh> _wallless = new();

    /// <summary>The mesh with its shared corners merged, rebuilt when the mesh changes.</summary>
    public CompactMesh Compact(Mesh mesh)
    {
        if (_compact.TryGetValue(mesh, out var c) && c.Version == mesh.Version) return c;
        c = CompactMesh.From(mesh);
        _compact[mesh] = c;
        return c;
    }

    /// <summary>A floor tile without its walls, for tiles so far away that only their tops can be told apart.</summary>
    public GpuMesh GetWallless(Mesh mesh, Matrix4x4 placement)
    {
        if (_wallless.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version && gpu.Owner == this) return gpu;
        var c = Compact(mesh);
        var top = c.Subset((a, b, d) =>
            !ChunkGeometry.IsWall(c, placement, a, b, d, out _) && !ChunkGeometry.IsUnderside(c, placement, a, b, d));
        gpu = GpuMesh.Upload(top.Positions, top.Normals, top.Colors, top.Indices, Color.White);
        gpu.Version = mesh.Version;
        gpu.Owner = this;
        _all.Add(gpu);
        _wallless[mesh] = gpu;
        return gpu;
    }

    /// <summary>Forgets meshes no longer drawn, e.g. after a scene change.</summary>
    public void Forget(Mesh mesh) => _compact.Remove(mesh);

    public GpuMesh Get(Mesh mesh)
    {
        if (mesh.GpuHandle is GpuMesh gpu && gpu.Owner == this)
        {
            if (gpu.Version == mesh.Version) return gpu;
            _all.Remove(gpu);
            gpu.Dispose();
        }
        var c = Compact(mesh);
        var fresh = GpuMesh.Upload(c.Positions, c.Normals, c.Colors, c.Indices, Color.White);
        fresh.Version = mesh.Version;
        fresh.Owner = this;
        mesh.GpuHandle = fresh;
        _all.Add(fresh);
        return fresh;
    }

    /// <summary>Drops every upload, e.g. when a new scene loads; what is still drawn uploads again on first use.</summary>
    public void Clear()
    {
        foreach (var g in _all) { g.Owner = null; g.Dispose(); }
        _all.Clear();
        _compact.Clear();
        _wallless.Clear();
    }

    public void Dispose()
    {
        foreach (var g in _all) g.Dispose();
        _all.Clear();
        _compact.Clear();
    }
}
