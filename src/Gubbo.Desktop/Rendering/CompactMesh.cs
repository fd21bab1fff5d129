using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// A mesh with its repeated corners merged. Flat-shaded art comes with three corners per triangle, but the
/// triangles of one face share them; software GL shades every vertex on one thread, so fewer vertices is the
/// cheapest speed-up there is. Built once per mesh version and reused by the uploads and the chunk builder.
/// </summary>
public sealed class CompactMesh
{
    private CompactMesh(Vector3[] positions, Vector3[] normals, Color[] colors, int[] indices, int version)
    {
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        Version = version;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Color[] Colors { get; }
    public int[] Indices { get; }
    public int Version { get; }

    public static CompactMesh From(Mesh mesh)
    {
        // Corners match when they agree to a tenth of a millimetre, their normals to a thousandth and their colours
        // to a shade: normals computed per triangle differ in their last bits even on one flat face.
        var map = new Dictionary<(int, int, int, int, int, int, int), int>(mesh.Positions.Length);
        var positions = new List<Vector3>(mesh.Positions.Length);
        var normals = new List<Vector3>(mesh.Positions.Length);
        var colors = new List<Color>(mesh.Positions.Length);
        var remap = new int[mesh.Positions.Length];
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            Vector3 p = mesh.Positions[i], n = mesh.Normals[i];
            var c = mesh.Colors[i];
            var (px, py, pz, shade) = Place(p, c);
            var key = (px, py, pz, Q(n.X, 1e3f), Q(n.Y, 1e3f), Q(n.Z, 1e3f), shade);
            if (!map.TryGetValue(key, out int index))
            {
                index = positions.Count;
                map.Add(key, index);
                positions.Add(p);
                normals.Add(n);
                colors.Add(c);
            }
            remap[i] = index;
        }
        var indices = new int[mesh.Indices.Length];
        for (int i = 0; i < indices.Length; i++) indices[i] = remap[mesh.Indices[i]];
        return new CompactMesh(positions.ToArray(), normals.ToArray(), colors.ToArray(), indices, mesh.Version);
    }

    /// <summary>
    /// The triangles that <paramref name="keep"/> picks (by their three corner indices), with only the corners
    /// they use: software GL shades every vertex in a draw's index range, used or not.
    /// </summary>
    public CompactMesh Subset(Func<int, int, int, bool> keep)
    {
        var remap = new int[Positions.Length];
        Array.Fill(remap, -1);
        var positions = new List<Vector3>(Positions.Length);
        var normals = new List<Vector3>(Positions.Length);
        var colors = new List<Color>(Positions.Length);
        var indices = new List<int>(Indices.Length);
        for (int t = 0; t + 2 < Indices.Length; t += 3)
        {
            if (!keep(Indices[t], Indices[t + 1], Indices[t + 2])) continue;
            for (int k = 0; k < 3; k++)
            {
                int v = Indices[t + k];
                if (remap[v] < 0)
                {
                    remap[v] = positions.Count;
                    positions.Add(Positions[v]);
                    normals.Add(Normals[v]);
                    colors.Add(Colors[v]);
                }
                indices.Add(remap[v]);
            }
        }
        return new CompactMesh(positions.ToArray(), normals.ToArray(), colors.ToArray(), indices.ToArray(), Version);
    }

    /// <summary>
    /// Corners at one place with one colour whose normals differ by less than <paramref name="maxDegrees"/> become
    /// one corner with their mean normal: soft edges instead of facets, for things too far away to tell the
    /// difference, at fewer vertices.
    /// </summary>
    public CompactMesh Smoothed(float maxDegrees)
    {
        float minCos = MathF.Cos(maxDegrees * MathF.PI / 180f);
        var groups = new Dictionary<(int, int, int, int), List<int>>();
        var remap = new int[Positions.Length];
        var positions = new List<Vector3>(Positions.Length);
        var sums = new List<Vector3>(Positions.Length);
        var colors = new List<Color>(Positions.Length);
        for (int i = 0; i < Positions.Length; i++)
        {
            Vector3 p = Positions[i];
            var c = Colors[i];
            var key = Place(p, c);
            if (!groups.TryGetValue(key, out var merged)) groups.Add(key, merged = new List<int>());
            int found = -1;
            foreach (int j in merged)
                if (Vector3.Dot(Vector3.Normalize(sums[j]), Normals[i]) >= minCos) { found = j; break; }
            if (found < 0)
            {
                found = positions.Count;
                merged.Add(found);
                positions.Add(p);
                sums.Add(Vector3.Zero);
                colors.Add(c);
            }
            sums[found] += Normals[i];
            remap[i] = found;
        }
        var normals = sums.Select(n => n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY).ToArray();
        var indices = Indices.Select(i => remap[i]).ToArray();
        return new CompactMesh(positions.ToArray(), normals, colors.ToArray(), indices, Version);
    }

    /// <summary>A corner's place to a tenth of a millimetre and its colour to a shade, as corners are matched.</summary>
    private static (int, int, int, int) Place(Vector3 p, Color c) =>
        (Q(p.X, 1e4f), Q(p.Y, 1e4f), Q(p.Z, 1e4f), Q(c.R, 255f) | Q(c.G, 255f) << 8 | Q(c.B, 255f) << 16 | Q(c.A, 255f) << 24);

    private static int Q(float v, float scale) => (int)MathF.Round(v * scale);
}
