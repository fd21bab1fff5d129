using Gubbo.Engine.Rendering;

namespace Gubbo.Desktop.Rendering;

/// <summary>Uploads each engine mesh once, again only when its data changes; the upload hangs on the mesh itself.</summary>
public sealed class MeshCache : IDisposable
{
    private readonly List<GpuMesh> _all = new();

    public GpuMesh Get(Mesh mesh)
    {
        if (mesh.GpuHandle is GpuMesh gpu && gpu.Owner == this)
        {
            if (gpu.Version == mesh.Version) return gpu;
            _all.Remove(gpu);
            gpu.Dispose();
        }
        var fresh = GpuMesh.Upload(mesh.Positions, mesh.Normals, mesh.Colors, mesh.Indices, Color.White);
        fresh.Version = mesh.Version;
        fresh.Owner = this;
        mesh.GpuHandle = fresh;
        _all.Add(fresh);
        return fresh;
    }

    public void Dispose()
    {
        foreach (var g in _all) g.Dispose();
        _all.Clear();
    }
}
