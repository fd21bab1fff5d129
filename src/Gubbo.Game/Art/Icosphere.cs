/*
 * Builds unit spheres out of triangles, as points plus triples of indices into them. Base makes
 * the icosahedron, and Subdivide splits each face in four, giving 20, 80 and 320 faces. Each level
 * is made on first request and kept, and callers get the kept arrays themselves, so they must not
 * change them.
 */
using System.Numerics;

namespace Gubbo.Game.Art;

/// <summary>The unit icosahedron and its once-subdivided sphere, computed once and shared by every ball.</summary>
internal static class Icosphere
{
    private static (Vector3[], (int, int, int)[])? _coarse;
    private static (Vector3[], (int, int, int)[])? _fine;
    private static (Vector3[], (int, int, int)[])? _finest;

    public static (Vector3[] verts, (int, int, int)[] faces) Get(bool fine) =>
        fine ? _fine ??= Subdivide(Base()) : _coarse ??= Base();

    /// <summary>Subdivided twice (320 faces): for the hero, who is looked at more than anything else.</summary>
    public static (Vector3[] verts, (int, int, int)[] faces) Finest() => _finest ??= Subdivide(Get(true));

    private static (Vector3[], (int, int, int)[]) Base()
    {
        // The golden ratio makes all edges of the icosahedron equally long.
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var v = new[]
        {
            new Vector3(-1, t, 0), new Vector3(1, t, 0), new Vector3(-1, -t, 0), new Vector3(1, -t, 0),
            new Vector3(0, -1, t), new Vector3(0, 1, t), new Vector3(0, -1, -t), new Vector3(0, 1, -t),
            new Vector3(t, 0, -1), new Vector3(t, 0, 1), new Vector3(-t, 0, -1), new Vector3(-t, 0, 1),
        };
        for (int i = 0; i < v.Length; i++) v[i] = Vector3.Normalize(v[i]);
        // The order of corners sets which way a face looks: (0, 11, 5) runs counter-clockwise seen
        // from outside.
        var f = new (int, int, int)[]
        {
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11), (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6),
            (7, 1, 8), (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9), (4, 9, 5), (2, 4, 11), (6, 2, 10),
            (8, 6, 7), (9, 8, 1),
        };
        return (v, f);
    }

    private static (Vector3[], (int, int, int)[]) Subdivide((Vector3[] v, (int, int, int)[] f) mesh)
    {
        var verts = new List<Vector3>(mesh.v);
        var mids = new Dictionary<(int, int), int>();
        int Mid(int a, int b)
        {
            // Neighbouring faces may name a shared edge in opposite directions; sorting the ends
            // lets both find the same midpoint. The 30 edges of the icosahedron thus add 30 points
            // to its 12, not 60.
            var key = a < b ? (a, b) : (b, a);
            if (mids.TryGetValue(key, out int i)) return i;
            // Normalizing pushes the midpoint out from the flat edge onto the sphere.
            verts.Add(Vector3.Normalize((verts[a] + verts[b]) * 0.5f));
            return mids[key] = verts.Count - 1;
        }
        var faces = new List<(int, int, int)>();
        foreach (var (a, b, c) in mesh.f)
        {
            int ab = Mid(a, b), bc = Mid(b, c), ca = Mid(c, a);
            // All four triangles keep the corner order of their parent, so they face the same way.
            faces.Add((a, ab, ca)); faces.Add((b, bc, ab)); faces.Add((c, ca, bc)); faces.Add((ab, bc, ca));
        }
        return (verts.ToArray(), faces.ToArray());
    }
}
