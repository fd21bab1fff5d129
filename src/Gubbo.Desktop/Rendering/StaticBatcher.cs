using System.Numerics;
using System.Runtime.InteropServices;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// Keeps a scene's renderers sorted for drawing. Static scenery is baked into one mesh per 4 x 4 cells of floor
/// (and per emission), so a planet of thousands of tiles costs a few dozen draw calls. Everything else is "loose":
/// filed by the same cells with its placement and bounds, so culling tests a cell before its members. A member
/// that is destroyed, switched off, moved or recoloured leaves its chunk, which is rebuilt once; a member that
/// changed is loose from then on. Only what the scene lists as changed is looked at each frame, so an unchanged
/// planet costs next to nothing.
/// </summary>
public sealed class StaticBatcher : IDisposable
{
    public const float ChunkWidth = 4 * HexMetrics.CellWidth;
    public const float ChunkDepth = 4 * HexMetrics.RowStep;

    // From this many chunks to rebuild at once (a new scene) their geometry is merged on all cores.
    private const int ManyChunks = 8;

    private readonly Dictionary<MeshRenderer, Member> _members = new();
    private readonly Dictionary<ChunkKey, Chunk> _chunks = new();
    private readonly List<Chunk> _chunkList = new();
    private readonly Dictionary<(int, int), LooseCell> _cells = new();
    private readonly List<LooseCell> _cellList = new();
    private readonly Dictionary<Material, BakedUsers> _baked = new();
    private readonly List<Material> _changedMaterials = new();
    private readonly Dictionary<Mesh, int> _meshes = new();
    private readonly List<MeshRenderer> _changed = new();
    private readonly List<Member> _scratch = new();
    private readonly List<Chunk> _dirty = new();
    private readonly HashSet<(int, int, int)> _standingFloor = new();
    private readonly ChunkGeometry _geometry = new();
    private readonly MeshCache _cache;
    private readonly Func<ChunkGeometry, GpuMesh?> _pack;
    private readonly int _parallelFrom;
    private Scene? _scene;

    public StaticBatcher(MeshCache cache) : this(cache, Pack) { }

    /// <param name="pack">
    /// turns a rebuilt chunk into its mesh, packed but not sent: the drawing side uploads it, so filing needs no GL
    /// and may run on a worker (tests pass one that packs nothing)
    /// </param>
    /// <param name="parallelFrom">how many chunks to rebuild at once make it worth merging them on all cores</param>
    public StaticBatcher(MeshCache cache, Func<ChunkGeometry, GpuMesh?> pack, int parallelFrom = ManyChunks)
    {
        _cache = cache;
        _pack = pack;
        _parallelFrom = parallelFrom;
    }

    public IReadOnlyList<Chunk> Chunks => _chunkList;

    /// <summary>The loose renderers, by cell; a cell's bounds hold all its members'.</summary>
    public IReadOnlyList<LooseCell> LooseCells => _cellList;

    public int RebuildsThisFrame { get; private set; }

    /// <summary>How many renderers were looked at this frame: all of them for a new scene, else the changed ones.</summary>
    public int VisitedThisFrame { get; private set; }

    public void Update(Scene scene)
    {
        RebuildsThisFrame = 0;
        _changed.Clear();
        if (scene != _scene)
        {
            Reset();
            _scene = scene;
            // Watch first: whatever changes after this look at everything is listed for the next frame.
            scene.RendererChanges.Watch();
            scene.RendererChanges.Drain(_changed);
            _changed.Clear();
            var live = scene.Live<MeshRenderer>();
            for (int i = 0; i < live.Count; i++) _changed.Add((MeshRenderer)live[i]);
        }
        else scene.RendererChanges.Drain(_changed);
        VisitedThisFrame = _changed.Count;
        for (int i = 0; i < _changed.Count; i++) Refresh(_changed[i]);
        CheckSources();
        _dirty.Clear();
        for (int i = _chunkList.Count - 1; i >= 0; i--)
        {
            var c = _chunkList[i];
            if (c.Members.Count == 0) { DropChunk(i); continue; }
            if (c.Dirty) _dirty.Add(c);
        }
        if (_dirty.Count >= _parallelFrom) RebuildInParallel();
        else foreach (var c in _dirty) Rebuild(c);
        for (int i = _cellList.Count - 1; i >= 0; i--)
        {
            var cell = _cellList[i];
            if (cell.Count == 0)
            {
                _cells.Remove(cell.Key);
                _cellList[i] = _cellList[^1];
                _cellList.RemoveAt(_cellList.Count - 1);
            }
            else if (cell.Dirty) cell.Refit();
        }
    }

    private void Refresh(MeshRenderer r)
    {
        _members.TryGetValue(r, out var m);
        if (!r.IsActiveAndEnabled || r.Mesh == null)
        {
            if (m != null) Forget(m);
            return;
        }
        if (m == null)
        {
            m = new Member(r);
            _members.Add(r, m);
            if (Bakes(r)) { Join(m); return; }
        }
        else if (m.Chunk != null)
        {
            // A baked member that moved, changed its look or lost its static mark is drawn on its own from now on.
            Leave(m);
            m.Volatile = true;
        }
        else if (!m.Volatile && Bakes(r))
        {
            m.Cell?.Remove(m);
            Join(m);
            return;
        }
        Place(m);
    }

    private void Forget(Member m)
    {
        if (m.Chunk != null) Leave(m);
        m.Cell?.Remove(m);
        _members.Remove(m.Renderer);
    }

    /// <summary>
    /// Static scenery, and floor tiles as long as they stand: a tile that starts to fall moves, leaves its chunk
    /// and is drawn loose from then on, like any baked member that changes.
    /// </summary>
    private static bool Bakes(MeshRenderer r) =>
        Bakeable(r) && (IsStatic(r.Transform) || ChunkGeometry.IsFloorTile(r.Mesh!, r.Transform.WorldMatrix));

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
        return !mat.Transparent && mat.Color.A >= 0.999f && !mat.HasVector(SceneRenderer.ClipPlaneProperty) && mat.Texture == null
            && r.Mesh!.Positions.Length > 0;
    }

    /// <summary>Files a loose member under the cell of its bounds' centre, with its placement as it is now.</summary>
    private void Place(Member m)
    {
        var r = m.Renderer;
        m.World = r.Transform.WorldMatrix;
        (m.Min, m.Max) = r.WorldBounds();
        m.Mesh = r.Mesh!;
        _meshes.TryAdd(m.Mesh, m.Mesh.Version);
        var key = CellOf((m.Min + m.Max) * 0.5f);
        if (m.Cell != null && m.Cell.Key == key)
        {
            m.Cell.Dirty = true;
            return;
        }
        m.Cell?.Remove(m);
        if (!_cells.TryGetValue(key, out var cell))
        {
            cell = new LooseCell(key);
            _cells.Add(key, cell);
            _cellList.Add(cell);
        }
        cell.Add(m);
    }

    private static (int X, int Z) CellOf(Vector3 p) => ((int)MathF.Floor(p.X / ChunkWidth), (int)MathF.Floor(p.Z / ChunkDepth));

    private void Join(Member m)
    {
        var r = m.Renderer;
        var mat = r.SharedMaterial;
        m.Mesh = r.Mesh!;
        m.BakedMaterial = mat;
        m.BakedTransformVersion = r.Transform.Version;
        m.BakedMeshVersion = m.Mesh.Version;
        if (!_baked.TryGetValue(mat, out var users)) _baked.Add(mat, users = new BakedUsers(mat.Version));
        users.Members.Add(m);
        _meshes.TryAdd(m.Mesh, m.Mesh.Version);
        var (x, z) = CellOf(r.Transform.Position);
        var key = new ChunkKey(x, z, new Vector3(mat.Emission.R, mat.Emission.G, mat.Emission.B), mat.Unlit);
        if (!_chunks.TryGetValue(key, out var chunk))
        {
            chunk = new Chunk(key);
            _chunks.Add(key, chunk);
            _chunkList.Add(chunk);
        }
        chunk.Members.Add(m);
        chunk.Dirty = true;
        m.Chunk = chunk;
        if (ChunkGeometry.IsFloorTile(m.Mesh, r.Transform.WorldMatrix))
        {
            m.FloorCell = ChunkGeometry.FloorCell(r.Transform.Position);
            _standingFloor.Add(m.FloorCell.Value);
        }
    }

    private void Leave(Member m)
    {
        m.Chunk!.Members.Remove(m);
        m.Chunk.Dirty = true;
        m.Chunk = null;
        if (m.FloorCell is { } cell)
        {
            // Its neighbours in other chunks left out their walls towards it: they show now.
            _standingFloor.Remove(cell);
            m.FloorCell = null;
            TouchChunksAround(m.Renderer.Transform.Position);
        }
        var users = _baked[m.BakedMaterial!];
        users.Members.Remove(m);
        if (users.Members.Count == 0) _baked.Remove(m.BakedMaterial!);
        m.BakedMaterial = null;
    }

    /// <summary>
    /// Meshes and materials that changed inside (their version) are not listed by the scene; the few in use are
    /// compared here. A changed material sends its baked users out of their chunks; a changed mesh, which the game
    /// never does while running, has every user filed again.
    /// </summary>
    private void CheckSources()
    {
        _changedMaterials.Clear();
        foreach (var (mat, users) in _baked)
            if (mat.Version != users.Version) _changedMaterials.Add(mat);
        foreach (var mat in _changedMaterials)
        {
            _scratch.Clear();
            _scratch.AddRange(_baked[mat].Members);
            foreach (var m in _scratch)
            {
                Leave(m);
                m.Volatile = true;
                Place(m);
            }
        }

        Mesh? changedMesh = null;
        foreach (var (mesh, version) in _meshes)
            if (mesh.Version != version) { changedMesh = mesh; break; }
        if (changedMesh == null) return;
        _scratch.Clear();
        foreach (var m in _members.Values)
            if (m.Mesh != null && m.Mesh.Version != (m.Chunk != null ? m.BakedMeshVersion : _meshes[m.Mesh])) _scratch.Add(m);
        _meshes.Clear();
        foreach (var m in _members.Values) if (m.Mesh != null) _meshes.TryAdd(m.Mesh, m.Mesh.Version);
        foreach (var m in _scratch)
        {
            if (m.Chunk != null)
            {
                Leave(m);
                m.Volatile = true;
            }
            Place(m);
        }
    }

    /// <summary>Marks for rebuilding the chunks that hold the six cells around a floor tile.</summary>
    private void TouchChunksAround(Vector3 centre)
    {
        Span<(int X, int Z)> around = stackalloc (int, int)[6];
        for (int k = 0; k < 6; k++)
        {
            float angle = MathF.PI / 6f + k * MathF.PI / 3f;
            around[k] = CellOf(centre + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * HexMetrics.CellWidth);
        }
        foreach (var c in _chunkList)
            foreach (var (x, z) in around)
                if (c.Key.X == x && c.Key.Z == z) { c.Dirty = true; break; }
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
        Merge(c, _geometry);
        Finish(c, _geometry);
    }

    private void Finish(Chunk c, ChunkGeometry geometry)
    {
        c.Gpu?.Dispose();
        c.Gpu = geometry.Indices.Count == 0 ? null : _pack(geometry);
        c.Min = geometry.Min;
        c.Max = geometry.Max;
        c.Parts = geometry.Parts.Count > 1 ? [.. geometry.Parts] : [];
        c.Dirty = false;
        RebuildsThisFrame++;
    }

    private void Merge(Chunk c, ChunkGeometry geometry)
    {
        geometry.Begin(_standingFloor);
        foreach (var m in c.Members) geometry.NoteFloor(m.Renderer.Mesh!, m.Renderer.Transform.WorldMatrix);
        // In quarters, so the renderer can leave out the quarters that lie outside the view or in the fog.
        for (int quarter = 0; quarter < 4; quarter++)
        {
            geometry.BeginPart();
            foreach (var m in c.Members)
            {
                if (QuarterOf(c.Key, m.Renderer.Transform.Position) != quarter) continue;
                var mesh = m.Renderer.Mesh!;
                geometry.Add(_cache.Compact(mesh), mesh, m.Renderer.Transform.WorldMatrix, m.Renderer.SharedMaterial.Color);
            }
            geometry.EndPart();
        }
    }

    /// <summary>Which 2 x 2 cells of its chunk a member stands in: 0 to 3, x first.</summary>
    public static int QuarterOf(ChunkKey chunk, Vector3 position)
    {
        int x = Math.Clamp((int)MathF.Floor(position.X / (ChunkWidth / 2)) - 2 * chunk.X, 0, 1);
        int z = Math.Clamp((int)MathF.Floor(position.Z / (ChunkDepth / 2)) - 2 * chunk.Z, 0, 1);
        return z * 2 + x;
    }

    /// <summary>
    /// A whole planet's chunks at once: merged on the thread pool, packed here. What the
    /// merges read is made ready first (the compacted meshes, the members' world matrices), so the workers only
    /// read. Each worker's geometry is its own; this allocates, but only when a scene is new.
    /// </summary>
    private void RebuildInParallel()
    {
        foreach (var c in _dirty)
            foreach (var m in c.Members)
            {
                _cache.Compact(m.Renderer.Mesh!);
                _ = m.Renderer.Transform.WorldMatrix;
            }
        var merged = new ChunkGeometry[_dirty.Count];
        Parallel.For(0, _dirty.Count, i => Merge(_dirty[i], merged[i] = new ChunkGeometry()));
        for (int i = 0; i < _dirty.Count; i++) Finish(_dirty[i], merged[i]);
    }

    private static GpuMesh Pack(ChunkGeometry g) => GpuMesh.Pack(
        CollectionsMarshal.AsSpan(g.Positions), CollectionsMarshal.AsSpan(g.Normals), CollectionsMarshal.AsSpan(g.Colors), CollectionsMarshal.AsSpan(g.Indices), Color.White);

    private void Reset()
    {
        _scene?.RendererChanges.StopWatching();
        _scene = null;
        foreach (var c in _chunkList) c.Gpu?.Dispose();
        _chunkList.Clear();
        _chunks.Clear();
        _cellList.Clear();
        _cells.Clear();
        _members.Clear();
        _baked.Clear();
        _standingFloor.Clear();
        _meshes.Clear();
    }

    public void Dispose() => Reset();

    /// <summary>The baked members that share a material, and its version when they were baked.</summary>
    private sealed class BakedUsers(int version)
    {
        public int Version { get; } = version;
        public HashSet<Member> Members { get; } = new();
    }

    public readonly record struct ChunkKey(int X, int Z, Vector3 Emission, bool Unlit);

    public sealed class Chunk(ChunkKey key)
    {
        public ChunkKey Key { get; } = key;
        internal List<Member> Members { get; } = new();
        internal bool Dirty;
        public GpuMesh? Gpu { get; internal set; }

        /// <summary>Its quarters, each drawable alone (<see cref="ChunkPart"/>); empty when it has only one.</summary>
        public ChunkPart[] Parts { get; internal set; } = [];
        public Vector3 Min { get; internal set; }
        public Vector3 Max { get; internal set; }
        public int MemberCount => Members.Count;
    }

    /// <summary>The loose renderers whose bounds are centred in one cell of the chunk grid.</summary>
    public sealed class LooseCell((int, int) key)
    {
        private Member[] _members = new Member[16];

        public (int X, int Z) Key { get; } = key;
        public int Count { get; private set; }
        public Vector3 Min { get; private set; }
        public Vector3 Max { get; private set; }
        internal bool Dirty;

        public ReadOnlySpan<Member> Members => _members.AsSpan(0, Count);

        internal void Add(Member m)
        {
            if (Count == _members.Length) Array.Resize(ref _members, Count * 2);
            m.Cell = this;
            m.CellIndex = Count;
            _members[Count++] = m;
            Dirty = true;
        }

        internal void Remove(Member m)
        {
            var last = _members[--Count];
            _members[m.CellIndex] = last;
            last.CellIndex = m.CellIndex;
            _members[Count] = null!;
            m.Cell = null;
            Dirty = true;
        }

        internal void Refit()
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int i = 0; i < Count; i++)
            {
                min = Vector3.Min(min, _members[i].Min);
                max = Vector3.Max(max, _members[i].Max);
            }
            Min = min;
            Max = max;
            Dirty = false;
        }
    }

    public sealed class Member(MeshRenderer renderer)
    {
        public MeshRenderer Renderer { get; } = renderer;

        /// <summary>Where a loose member was last filed: its world matrix (row-vector layout) and bounds.</summary>
        public Matrix4x4 World;
        public Vector3 Min, Max;

        internal Chunk? Chunk;
        internal LooseCell? Cell;
        internal int CellIndex;
        internal bool Volatile;
        internal Mesh? Mesh;
        internal Material? BakedMaterial;
        internal int BakedMeshVersion, BakedTransformVersion;

        /// <summary>Where a baked floor tile stands (<see cref="ChunkGeometry.FloorCell"/>); null for anything else.</summary>
        internal (int, int, int)? FloorCell;
    }
}
