using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Game;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// Merges the members of a static chunk into one world-space triangle list, tinted by each member's material.
/// Walls between two floor tiles that stand side by side can never be seen, so they are left out: on a full
/// planet that is two of every five floor triangles. So are the undersides, which the camera never sees. A floor tile is a flat-topped hexagonal slab (corner to
/// corner 2, top at its origin), standing upright.
/// </summary>
public sealed class ChunkGeometry
{
    private readonly HashSet<(int, int, int)> _floorCells = new();
    private int[] _remap = new int[256];

    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Color> Colors { get; } = new();
    public List<int> Indices { get; } = new();
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }

    public void Begin()
    {
        Positions.Clear(); Normals.Clear(); Colors.Clear(); Indices.Clear();
        _floorCells.Clear();
        Min = new Vector3(float.MaxValue);
        Max = new Vector3(float.MinValue);
    }

    /// <summary>Marks where floor tiles stand; call for every member before <see cref="Add"/>.</summary>
    public void NoteFloor(Mesh mesh, Matrix4x4 world)
    {
        if (IsFloorTile(mesh, world)) _floorCells.Add(Cell(world.Translation));
    }

    public void Add(CompactMesh mesh, Mesh source, Matrix4x4 world, Color tint)
    {
        bool floor = IsFloorTile(source, world);
        var centre = world.Translation;
        if (_remap.Length < mesh.Positions.Length) _remap = new int[mesh.Positions.Length * 2];
        Array.Fill(_remap, -1, 0, mesh.Positions.Length);
        var idx = mesh.Indices;
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            if (floor && (IsUnderside(mesh, world, idx[t], idx[t + 1], idx[t + 2]) || FacesNeighbour(mesh, world, idx[t], idx[t + 1], idx[t + 2], centre))) continue;
            Indices.Add(Vertex(mesh, idx[t], world, tint));
            Indices.Add(Vertex(mesh, idx[t + 1], world, tint));
            Indices.Add(Vertex(mesh, idx[t + 2], world, tint));
        }
    }

    private int Vertex(CompactMesh mesh, int i, Matrix4x4 world, Color tint)
    {
        if (_remap[i] >= 0) return _remap[i];
        var p = Vector3.Transform(mesh.Positions[i], world);
        Positions.Add(p);
        Normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], world)));
        var c = mesh.Colors[i];
        Colors.Add(new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A));
        Min = Vector3.Min(Min, p);
        Max = Vector3.Max(Max, p);
        return _remap[i] = Positions.Count - 1;
    }

    // A wall (horizontal normal, below the top) that faces a flat of the hexagon with another floor tile beyond it.
    private bool FacesNeighbour(CompactMesh mesh, Matrix4x4 world, int a, int b, int c, Vector3 centre) =>
        IsWall(mesh, world, a, b, c, out var direction) && _floorCells.Contains(Cell(centre + direction * HexMetrics.CellWidth));

    /// <summary>A downward face under a floor tile: the camera never goes below the floor to see it.</summary>
    public static bool IsUnderside(CompactMesh mesh, Matrix4x4 world, int a, int b, int c)
    {
        var n = Vector3.TransformNormal(mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c], world);
        if (n.Y > -0.9f * n.Length()) return false;
        var mid = Vector3.Transform((mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[c]) / 3f, world);
        return mid.Y < world.Translation.Y - 0.1f;
    }

    /// <summary>A triangle of a placed floor tile that belongs to one of its six walls, and which way that wall faces.</summary>
    public static bool IsWall(CompactMesh mesh, Matrix4x4 world, int a, int b, int c, out Vector3 direction)
    {
        direction = default;
        var n = Vector3.TransformNormal(mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c], world);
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

    private static (int, int, int) Cell(Vector3 p) =>
        ((int)MathF.Round(p.X * 20f), (int)MathF.Round(p.Y * 20f), (int)MathF.Round(p.Z * 20f));
}
