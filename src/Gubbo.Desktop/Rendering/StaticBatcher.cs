using System.Numerics;
using System.Runtime.InteropServices;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// Bakes static scenery into one mesh per 8 x 8 cells of floor (and per emission), so a planet of thousands of
/// tiles costs a few dozen draw calls. A member that is destroyed, switched off, moved or recoloured leaves its
/// chunk, which is rebuilt once; a member that changed is drawn on its own from then on.
/// </summary>
public sealed class StaticBatcher : IDisposable
{
    public const float ChunkWidth = 8 * 1.732051f;
    public const float ChunkDepth = 8 * 1.5f;

    private readonly Dictionary<MeshRenderer, Member> _members = new();
    private readonly List<Member> _memberList = new();
    private readonly Dictionary<ChunkKey, Chunk> _chunks = new();
    private readonly List<Chunk> _chunkList = new();
    private readonly ChunkGeometry _geometry = new();
    private readonly MeshCache _meshes;
    private readonly List<Component> _snapshot = new();
    private int _frame;

    public StaticBatcher(MeshCache meshes) => _meshes = meshes;

    public IReadOnlyList<Chunk> Chunks => _chunkList;

    /// <summary>Renderers of this frame that no chunk holds; the caller draws them one by one or instanced.</summary>
    public List<MeshRenderer> Loose { get; } = new();

    public int RebuildsThisFrame { get; private set; }

    public void Update(IReadOnlyList<Component> liveRenderers)
    {
        _frame++;
        RebuildsThisFrame = 0;
        Loose.Clear();
        // The engine's registry is a list; walking its span spares an interface call per renderer on a scan
        // that visits every renderer of the scene each frame.
        var span = liveRenderers is List<Component> list ? CollectionsMarshal.AsSpan(list) : Snapshot(liveRenderers);
        for (int i = 0; i < span.Length; i++)
        {
            var r = (MeshRenderer)span[i];
            if (r.Mesh == null) continue;
            if (!IsStatic(r.Transform)) { Loose.Add(r); continue; }
            if (!_members.TryGetValue(r, out var m))
            {
                m = new Member(r);
                _members.Add(r, m);
                _memberList.Add(m);
                if (Bakeable(r)) Join(m);
                else m.Volatile = true;
            }
            else if (m.Chunk != null && m.Changed())
            {
                Leave(m);
                m.Volatile = true;
            }
            m.SeenFrame = _frame;
            if (m.Chunk == null) Loose.Add(r);
        }
        SweepVanished();
        for (int i = _chunkList.Count - 1; i >= 0; i--)
        {
            var c = _chunkList[i];
            if (c.Members.Count == 0) { DropChunk(i); continue; }
            if (c.Dirty) Rebuild(c);
        }
    }

    private Span<Component> Snapshot(IReadOnlyList<Component> renderers)
    {
        _snapshot.Clear();
        for (int i = 0; i < renderers.Count; i++) _snapshot.Add(renderers[i]);
        return CollectionsMarshal.AsSpan(_snapshot);
    }

    // Static scenery is marked on its root (a tile, a rock formation); the meshes hang on its children.
    private static bool IsStatic(Transform t)
    {
        for (var at = t; at != null; at = at.Parent)
            if (at.SceneObject.IsStatic) return true;
        return false;
    }

    private static bool Bakeable(MeshRenderer r)
    {
        var mat = r.SharedMaterial;
        return !mat.Transparent && mat.Color.A >= 0.999f && !mat.HasVector(SceneRenderer.ClipPlaneProperty) && r.Mesh!.Positions.Length > 0;
    }

    private void Join(Member m)
    {
        m.Record();
        var mat = m.Renderer.SharedMaterial;
        var p = m.Renderer.Transform.Position;
        var key = new ChunkKey((int)MathF.Floor(p.X / ChunkWidth), (int)MathF.Floor(p.Z / ChunkDepth),
            new Vector3(mat.Emission.R, mat.Emission.G, mat.Emission.B), mat.Unlit);
        if (!_chunks.TryGetValue(key, out var chunk))
        {
            chunk = new Chunk(key);
            _chunks.Add(key, chunk);
            _chunkList.Add(chunk);
        }
        chunk.Members.Add(m);
        chunk.Dirty = true;
        m.Chunk = chunk;
    }

    private static void Leave(Member m)
    {
        m.Chunk!.Members.Remove(m);
        m.Chunk.Dirty = true;
        m.Chunk = null;
    }

    private void SweepVanished()
    {
        for (int i = _memberList.Count - 1; i >= 0; i--)
        {
            var m = _memberList[i];
            if (m.SeenFrame == _frame) continue;
            if (m.Chunk != null) Leave(m);
            _members.Remove(m.Renderer);
            _memberList[i] = _memberList[^1];
            _memberList.RemoveAt(_memberList.Count - 1);
        }
    }

    private void DropChunk(int index)
    {
        var c = _chunkList[index];
        c.Gpu?.Dispose();
        _chunks.Remove(c.Key);
        _chunkList[index] = _chunkList[^1];
        _chunkList.RemoveAt(_chunkList.Count - 1);
    }

    private void Rebuild(Chunk c)
    {
        _geometry.Begin();
        foreach (var m in c.Members) _geometry.NoteFloor(m.Renderer.Mesh!, m.Renderer.Transform.WorldMatrix);
        foreach (var m in c.Members)
        {
            var mesh = m.Renderer.Mesh!;
            _geometry.Add(_meshes.Compact(mesh), mesh, m.Renderer.Transform.WorldMatrix, m.Renderer.SharedMaterial.Color);
        }
        c.Gpu?.Dispose();
        c.Gpu = _geometry.Indices.Count == 0 ? null : GpuMesh.Upload(
            CollectionsMarshal.AsSpan(_geometry.Positions), CollectionsMarshal.AsSpan(_geometry.Normals),
            CollectionsMarshal.AsSpan(_geometry.Colors), CollectionsMarshal.AsSpan(_geometry.Indices), Color.White);
        c.Min = _geometry.Min;
        c.Max = _geometry.Max;
        c.Dirty = false;
        RebuildsThisFrame++;
    }

    public void Dispose()
    {
        foreach (var c in _chunkList) c.Gpu?.Dispose();
        _chunkList.Clear();
        _chunks.Clear();
        _members.Clear();
        _memberList.Clear();
    }

    public readonly record struct ChunkKey(int X, int Z, Vector3 Emission, bool Unlit);

    public sealed class Chunk(ChunkKey key)
    {
        public ChunkKey Key { get; } = key;
        internal List<Member> Members { get; } = new();
        internal bool Dirty;
        public GpuMesh? Gpu { get; internal set; }
        public Vector3 Min { get; internal set; }
        public Vector3 Max { get; internal set; }
        public int MemberCount => Members.Count;
    }

    internal sealed class Member(MeshRenderer renderer)
    {
        public MeshRenderer Renderer { get; } = renderer;
        public Chunk? Chunk;
        public bool Volatile;
        public int SeenFrame;
        private int _transformVersion, _materialVersion, _meshVersion;
        private Material? _material;
        private Mesh? _mesh;

        public void Record()
        {
            _transformVersion = Renderer.Transform.Version;
            _material = Renderer.SharedMaterial;
            _materialVersion = _material.Version;
            _mesh = Renderer.Mesh;
            _meshVersion = _mesh?.Version ?? 0;
        }

        public bool Changed() =>
            Renderer.Transform.Version != _transformVersion || Renderer.SharedMaterial != _material ||
            _material.Version != _materialVersion || Renderer.Mesh != _mesh || _mesh!.Version != _meshVersion;
    }
}
