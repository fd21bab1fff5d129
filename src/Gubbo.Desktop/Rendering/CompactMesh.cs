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
        var map = new Dictionary<(Vector3, Vector3, Color), int>(mesh.Positions.Length);
        var positions = new List<Vector3>(mesh.Positions.Length);
        var normals = new List<Vector3>(mesh.Positions.Length);
        var colors = new List<Color>(mesh.Positions.Length);
        var remap = new int[mesh.Positions.Length];
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            var key = (mesh.Positions[i], mesh.Normals[i], mesh.Colors[i]);
            if (!map.TryGetValue(key, out int index))
            {
                index = positions.Count;
                map.Add(key, index);
                positions.Add(key.Item1);
                normals.Add(key.Item2);
                colors.Add(key.Item3);
            }
            remap[i] = index;
        }
        var indices = new int[mesh.Indices.Length];
        for (int i = 0; i < indices.Length; i++) indices[i] = remap[mesh.Indices[i]];
        return new CompactMesh(positions.ToArray(), normals.ToArray(), colors.ToArray(), indices, mesh.Version);
    }
}
