using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// A mesh as the renderer sends it, with as few corners as flat shading allows. Flat-shaded art comes with three
/// corners per triangle; here corners at one place with one colour are shared between faces, and each triangle is
/// lit by its first corner alone (the shader's flat interpolation), which carries the face's normal. A corner can
/// lead only the faces of its own normal, so a few are doubled; a faceted ball still needs about a third of its
/// corners. Software GL shades every vertex on one thread, so fewer vertices is the cheapest speed-up there is.
/// Every triangle is turned so its front, (b − a) × (c − a), faces the way its normals did. Built once per mesh
/// version and reused by the uploads and the chunk builder.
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

    /// <summary>A corner's normal; only the first corner of a triangle lights it, and it carries that face's normal.</summary>
    public Vector3[] Normals { get; }

    public Color[] Colors { get; }

    /// <summary>Triangles, counter-clockwise about their face normal, the corner that leads them first.</summary>
    public int[] Indices { get; }

    public int Version { get; }

    public static CompactMesh From(Mesh mesh) => new Builder(mesh).Build();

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

    private sealed class Builder(Mesh mesh)
    {
        // Two normals lead alike when they agree to a hundredth of a degree or so.
        private const float SameNormal = 0.99999f;

        private readonly Dictionary<(int, int, int, int), int> _first = new(mesh.Positions.Length);
        private readonly List<Vector3> _positions = new(mesh.Positions.Length);
        private readonly List<Vector3> _normals = new(mesh.Positions.Length);
        private readonly List<Color> _colors = new(mesh.Positions.Length);
        private readonly List<bool> _leads = new(mesh.Positions.Length);

        // Further corners at the same place and colour, doubled to lead faces of other normals.
        private readonly List<int> _nextTwin = new(mesh.Positions.Length);
        private readonly List<int> _indices = new(mesh.Indices.Length);

        public CompactMesh Build()
        {
            var corner = new int[mesh.Positions.Length];
            for (int i = 0; i < corner.Length; i++) corner[i] = Shared(mesh.Positions[i], mesh.Colors[i]);
            var src = mesh.Indices;
            Span<int> tri = stackalloc int[3];
            for (int t = 0; t + 2 < src.Length; t += 3)
            {
                int a = src[t], b = src[t + 1], c = src[t + 2];
                // A sliver whose corners merged has no face left to draw.
                if (corner[a] == corner[b] || corner[b] == corner[c] || corner[a] == corner[c]) continue;
                var n = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
                if (Vector3.Dot(Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]), n) < 0) (b, c) = (c, b);
                n = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
                tri[0] = corner[a];
                tri[1] = corner[b];
                tri[2] = corner[c];
                int lead = Leader(tri, n, out int twin);
                // Turning the triangle round keeps its winding.
                _indices.Add(twin);
                _indices.Add(tri[(lead + 1) % 3]);
                _indices.Add(tri[(lead + 2) % 3]);
            }
            for (int i = 0; i < _normals.Count; i++) if (!_leads[i]) _normals[i] = Vector3.UnitY;
            return new CompactMesh(_positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _indices.ToArray(), mesh.Version);
        }

        private int Shared(Vector3 p, Color c)
        {
            var key = Place(p, c);
            if (_first.TryGetValue(key, out int index)) return index;
            index = Add(p, c);
            _first.Add(key, index);
            return index;
        }

        private int Add(Vector3 p, Color c)
        {
            _positions.Add(p);
            _normals.Add(Vector3.Zero);
            _colors.Add(c);
            _leads.Add(false);
            _nextTwin.Add(-1);
            return _positions.Count - 1;
        }

        /// <summary>Which of the three corners leads the face, and the twin of it that carries <paramref name="n"/>.</summary>
        private int Leader(ReadOnlySpan<int> tri, Vector3 n, out int twin)
        {
            // A corner that already leads faces of this normal, else one that leads nothing yet, else a new twin.
            for (int k = 0; k < 3; k++)
                for (int v = tri[k]; v >= 0; v = _nextTwin[v])
                    if (_leads[v] && Vector3.Dot(_normals[v], n) >= SameNormal) { twin = v; return k; }
            for (int k = 0; k < 3; k++)
                for (int v = tri[k]; v >= 0; v = _nextTwin[v])
                    if (!_leads[v]) { twin = Lead(v, n); return k; }
            int last = tri[0];
            while (_nextTwin[last] >= 0) last = _nextTwin[last];
            int fresh = Add(_positions[tri[0]], _colors[tri[0]]);
            _nextTwin[last] = fresh;
            twin = Lead(fresh, n);
            return 0;
        }

        private int Lead(int v, Vector3 n)
        {
            _leads[v] = true;
            _normals[v] = n;
            return v;
        }
    }

    /// <summary>A corner's place to a tenth of a millimetre and its colour to a shade, as corners are matched.</summary>
    private static (int, int, int, int) Place(Vector3 p, Color c) =>
        (Q(p.X, 1e4f), Q(p.Y, 1e4f), Q(p.Z, 1e4f), Q(c.R, 255f) | Q(c.G, 255f) << 8 | Q(c.B, 255f) << 16 | Q(c.A, 255f) << 24);

    private static int Q(float v, float scale) => (int)MathF.Round(v * scale);
}
