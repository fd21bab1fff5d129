using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Desktop.Bench;

/// <summary>Collects triangles with a face normal each; the renderer fixes the winding from the normals.</summary>
public sealed class FlatMeshBuilder
{
    private readonly List<Vector3> _p = new();
    private readonly List<Vector3> _n = new();
    private readonly List<Color> _c = new();
    private readonly List<int> _i = new();

    /// <summary>A triangle whose normal points away from the solid's centre line (the y axis).</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return;
        n = Vector3.Normalize(n);
        var centre = (a + b + c) / 3f;
        var outward = centre - new Vector3(0, centre.Y, 0);
        if (MathF.Abs(n.Y) > 0.9f) outward = new Vector3(0, centre.Y > -0.05f ? 1 : -1, 0);
        if (Vector3.Dot(n, outward) < 0) n = -n;
        int start = _p.Count;
        _p.Add(a); _p.Add(b); _p.Add(c);
        _n.Add(n); _n.Add(n); _n.Add(n);
        _c.Add(color); _c.Add(color); _c.Add(color);
        _i.Add(start); _i.Add(start + 1); _i.Add(start + 2);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    public Mesh Build(string name) => new(name, _p.ToArray(), _n.ToArray(), _c.ToArray(), _i.ToArray());
}
