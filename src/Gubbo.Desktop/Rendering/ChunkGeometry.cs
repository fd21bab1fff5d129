using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Game;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// Merges the members of a static chunk into one world-space triangle list, tinted by each member's material.
/// Walls between two floor tiles that stand side by side can never be seen, so they are left out: on a full
/// planet that is two of every five floor triangles. So are the undersides, which the camera never sees. A floor tile is a flat-topped hexagonal slab (corner to
/// corner 2, top at its origin), standing upright.
/// Corners are shared across members as <see cref="CompactMesh"/> shares them within one: a corner at one place
/// with one colour is sent once, and each triangle is led by a corner that carries its face normal. A triangle is
/// led by a corner that already leads its normal, else by the one nearest its member's middle, so the corners on
/// a member's rim (a tile's outer bevel, met by three tiles) stay free to be shared with the neighbours: a full
/// floor sends about a fifth fewer vertices, with the same triangles, colours and light.
/// Members may be added in parts (<see cref="BeginPart"/>): each part's triangles and vertices follow one
/// another, and no corner is shared between parts, so a part can be drawn alone.
/// </summary>
public sealed class ChunkGeometry
{
    private readonly HashSet<(int, int, int)> _floorCells = new();
    private readonly Dictionary<CornerKey, int> _anyAt = new();
    private readonly Dictionary<CornerKey, int> _freeAt = new();
    private readonly Dictionary<(CornerKey, (int, int, int)), int> _leadingAt = new();
    private readonly List<ChunkPart> _parts = new();
    private int _partIndex = -1, _partVertex;
    private Vector3 _partMin, _partMax;
    private IReadOnlySet<(int, int, int)>? _standing;
    private int[] _remap = new int[256];
    private Vector3[] _world = new Vector3[256];
    private Color[] _tinted = new Color[256];

    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Color> Colors { get; } = new();
    public List<int> Indices { get; } = new();
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }

    /// <summary>The parts that hold triangles, in order; empty when no part was begun.</summary>
    public IReadOnlyList<ChunkPart> Parts => _parts;

    /// <param name="standing">
    /// where floor tiles stand around the chunk too (as <see cref="FloorCell"/> gives them), so the walls between
    /// two chunks go as well; without it only the chunk's own tiles (<see cref="NoteFloor"/>) count
    /// </param>
    public void Begin(IReadOnlySet<(int, int, int)>? standing = null)
    {
        Positions.Clear(); Normals.Clear(); Colors.Clear(); Indices.Clear();
        _floorCells.Clear();
        _anyAt.Clear(); _freeAt.Clear(); _leadingAt.Clear();
        _parts.Clear();
        _partIndex = -1;
        _standing = standing;
        Min = new Vector3(float.MaxValue);
        Max = new Vector3(float.MinValue);
    }

    /// <summary>Starts a part: what is added from now on shares no corner with what came before.</summary>
    public void BeginPart()
    {
        EndPart();
        _anyAt.Clear(); _freeAt.Clear(); _leadingAt.Clear();
        _partIndex = Indices.Count;
        _partVertex = Positions.Count;
        _partMin = new Vector3(float.MaxValue);
        _partMax = new Vector3(float.MinValue);
    }

    /// <summary>Closes the part begun last (if any); a part without triangles is left out.</summary>
    public void EndPart()
    {
        if (_partIndex < 0) return;
        if (Indices.Count > _partIndex)
            _parts.Add(new ChunkPart(_partIndex, Indices.Count - _partIndex, _partVertex, Positions.Count - _partVertex, _partMin, _partMax));
        _partIndex = -1;
    }

    /// <summary>Marks where floor tiles stand; call for every member before <see cref="Add(CompactMesh, Mesh, Matrix4x4, Color)"/>.</summary>
    public void NoteFloor(Mesh mesh, Matrix4x4 world)
    {
        if (IsFloorTile(mesh, world)) _floorCells.Add(FloorCell(world.Translation));
    }

    public void Add(CompactMesh mesh, Mesh source, Matrix4x4 world, Color tint)
    {
        bool floor = IsFloorTile(source, world);
        var centre = world.Translation;
        int corners = mesh.Positions.Length;
        if (_remap.Length < corners)
        {
            _remap = new int[corners * 2];
            _world = new Vector3[corners * 2];
            _tinted = new Color[corners * 2];
        }
        Array.Fill(_remap, -1, 0, corners);
        for (int i = 0; i < corners; i++)
        {
            _world[i] = Vector3.Transform(mesh.Positions[i], world);
            var c = mesh.Colors[i];
            _tinted[i] = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
        }
        var idx = mesh.Indices;
        // A mirroring placement turns every triangle over; turn it back so fronts stay counter-clockwise.
        int second = world.GetDeterminant() < 0 ? 2 : 1, third = 3 - second;
        Span<int> tri = stackalloc int[3];
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            if (floor && (IsUnderside(mesh, world, idx[t], idx[t + 1], idx[t + 2]) || FacesNeighbour(mesh, world, idx[t], idx[t + 1], idx[t + 2], centre))) continue;
            tri[0] = idx[t];
            tri[1] = idx[t + second];
            tri[2] = idx[t + third];
            var normal = FaceNormal(mesh, world, idx[t]);
            int lead = Leader(tri, normal, centre, out int leader);
            // Turning the triangle round keeps its winding.
            Indices.Add(leader);
            Indices.Add(Shared(tri[(lead + 1) % 3]));
            Indices.Add(Shared(tri[(lead + 2) % 3]));
        }
    }

    /// <summary>Which corner leads the triangle, and the vertex that carries its normal there.</summary>
    private int Leader(ReadOnlySpan<int> tri, Vector3 normal, Vector3 centre, out int vertex)
    {
        var n = NormalKey(normal);
        for (int k = 0; k < 3; k++)
            if (_leadingAt.TryGetValue((Key(tri[k]), n), out vertex)) return k;
        // None leads this normal yet: a corner that needs no twin, nearest the member's middle.
        int best = 0;
        float bestScore = float.MaxValue;
        for (int k = 0; k < 3; k++)
        {
            var key = Key(tri[k]);
            bool twin = _anyAt.ContainsKey(key) && !_freeAt.ContainsKey(key);
            float score = Vector3.DistanceSquared(_world[tri[k]], centre) + (twin ? 1e6f : 0f);
            if (score < bestScore - 1e-4f) { best = k; bestScore = score; }
        }
        var at = Key(tri[best]);
        if (_freeAt.Remove(at, out vertex)) Normals[vertex] = normal;
        else
        {
            vertex = AddVertex(tri[best], normal);
            _anyAt.TryAdd(at, vertex);
        }
        _leadingAt.Add((at, n), vertex);
        return best;
    }

    /// <summary>A corner that does not lead: any vertex at its place with its colour will do.</summary>
    private int Shared(int i)
    {
        if (_remap[i] >= 0) return _remap[i];
        var key = Key(i);
        if (!_anyAt.TryGetValue(key, out int vertex))
        {
            vertex = AddVertex(i, Vector3.UnitY);
            _anyAt.Add(key, vertex);
            _freeAt.Add(key, vertex);
        }
        return _remap[i] = vertex;
    }

    private int AddVertex(int i, Vector3 normal)
    {
        var p = _world[i];
        Positions.Add(p);
        Normals.Add(normal);
        Colors.Add(_tinted[i]);
        Min = Vector3.Min(Min, p);
        Max = Vector3.Max(Max, p);
        _partMin = Vector3.Min(_partMin, p);
        _partMax = Vector3.Max(_partMax, p);
        return Positions.Count - 1;
    }

    private CornerKey Key(int i)
    {
        Vector3 p = _world[i];
        var c = _tinted[i];
        return new CornerKey(Q(p.X, 1e4f), Q(p.Y, 1e4f), Q(p.Z, 1e4f), Q(c.R, 255f) | Q(c.G, 255f) << 8 | Q(c.B, 255f) << 16 | Q(c.A, 255f) << 24);
    }

    // Normals that agree to a thousandth light a face alike.
    private static (int, int, int) NormalKey(Vector3 n) => (Q(n.X, 1e3f), Q(n.Y, 1e3f), Q(n.Z, 1e3f));

    private static int Q(float v, float scale) => (int)MathF.Round(v * scale);

    /// <summary>A corner's place to a tenth of a millimetre and its colour to a shade.</summary>
    private readonly record struct CornerKey(int X, int Y, int Z, int Rgba);

    // A wall (horizontal normal, below the top) that faces a flat of the hexagon with another floor tile beyond it.
    private bool FacesNeighbour(CompactMesh mesh, Matrix4x4 world, int a, int b, int c, Vector3 centre) =>
        IsWall(mesh, world, a, b, c, out var direction) && Stands(FloorCell(centre + direction * HexMetrics.CellWidth));

    private bool Stands((int, int, int) cell) => _floorCells.Contains(cell) || (_standing?.Contains(cell) ?? false);

    /// <summary>The centre of a floor tile's top, to 5 cm: the key under which tiles are found as neighbours.</summary>
    public static (int, int, int) FloorCell(Vector3 p) =>
        ((int)MathF.Round(p.X * 20f), (int)MathF.Round(p.Y * 20f), (int)MathF.Round(p.Z * 20f));

    /// <summary>A downward face under a floor tile: the camera never goes below the floor to see it.</summary>
    public static bool IsUnderside(CompactMesh mesh, Matrix4x4 world, int a, int b, int c)
    {
        var n = FaceNormal(mesh, world, a);
        if (n.Y > -0.9f) return false;
        var mid = Vector3.Transform((mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[c]) / 3f, world);
        return mid.Y < world.Translation.Y - 0.1f;
    }

    /// <summary>A triangle of a placed floor tile that belongs to one of its six walls, and which way that wall faces.</summary>
    public static bool IsWall(CompactMesh mesh, Matrix4x4 world, int a, int b, int c, out Vector3 direction)
    {
        direction = default;
        var n = FaceNormal(mesh, world, a);
        var flat = new Vector2(n.X, n.Z);
        float length = flat.Length();
        if (length < 1e-4f || MathF.Abs(n.Y) > 0.1f * length) return false;
        var mid = Vector3.Transform((mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[c]) / 3f, world);
        if (mid.Y > world.Translation.Y - 0.02f) return false;
        const float Sixty = MathF.PI / 3f, Thirty = MathF.PI / 6f;
        float angle = MathF.Atan2(flat.X, flat.Y);
        float snapped = MathF.Round((angle - Thirty) / Sixty) * Sixty + Thirty;
        direction = new Vector3(MathF.Sin(snapped), 0, MathF.Cos(snapped));
        return Vector2.Dot(flat / length, new Vector2(direction.X, direction.Z)) >= 0.99f;
    }

    // A triangle's first corner carries its face normal.
    private static Vector3 FaceNormal(CompactMesh mesh, Matrix4x4 world, int corner)
    {
        var n = Vector3.TransformNormal(mesh.Normals[corner], world);
        return n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    /// <summary>A hexagonal slab as the floor is made: 2 corner to corner along z, 1.73 across x, its top at its origin.</summary>
    public static bool IsFloorTile(Mesh mesh, Matrix4x4 world)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        Vector3 lo = mesh.BoundsMin, hi = mesh.BoundsMax;
        for (int i = 0; i < 8; i++)
        {
            var p = Vector3.Transform(new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z), world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var size = max - min;
        return size.X is > 1.68f and < 1.75f && size.Z is > 1.93f and < 2.02f && MathF.Abs(max.Y - world.Translation.Y) < 0.03f
            && MathF.Abs(min.X + max.X - 2 * world.Translation.X) < 0.02f && MathF.Abs(min.Z + max.Z - 2 * world.Translation.Z) < 0.02f;
    }


}
