using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Templates;

/// <summary>
/// Flat-shaded low-poly shapes for the templates' stand-in looks: prisms, boxes, cones and balls, each with its
/// own colour, optionally placed through a transform (so a model can be built upright and stored lying down).
/// </summary>
public sealed class PlainMeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();

    /// <summary>Applied to every point added from now on.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        a = Vector3.Transform(a, Placement);
        b = Vector3.Transform(b, Placement);
        c = Vector3.Transform(c, Placement);
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        int i = _positions.Count;
        _positions.Add(a); _positions.Add(b); _positions.Add(c);
        _normals.Add(n); _normals.Add(n); _normals.Add(n);
        _colors.Add(color); _colors.Add(color); _colors.Add(color);
        _indices.Add(i); _indices.Add(i + 1); _indices.Add(i + 2);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>
    /// An upright prism or frustum around <paramref name="center"/>'s axis, from y0 to y1. The first corner lies at
    /// <paramref name="startDegrees"/> from +z towards +x, so 0 with six sides gives a pointy-topped hexagon.
    /// </summary>
    public void Prism(Vector3 center, int sides, float bottomRadius, float topRadius, float y0, float y1,
        Color side, Color? top = null, float startDegrees = 0f)
    {
        for (int i = 0; i < sides; i++)
        {
            var c0 = Corner(i, sides, startDegrees);
            var c1 = Corner(i + 1, sides, startDegrees);
            var b0 = center + c0 * bottomRadius + new Vector3(0, y0, 0);
            var b1 = center + c1 * bottomRadius + new Vector3(0, y0, 0);
            var t0 = center + c0 * topRadius + new Vector3(0, y1, 0);
            var t1 = center + c1 * topRadius + new Vector3(0, y1, 0);
            var topCenter = center + new Vector3(0, y1, 0);
            var bottomCenter = center + new Vector3(0, y0, 0);
            if (topRadius > 0) Triangle(topCenter, t0, t1, top ?? side);
            if (bottomRadius > 0) Triangle(bottomCenter, b1, b0, side);
            if (topRadius > 0) Quad(b0, b1, t1, t0, side);
            else Triangle(b0, b1, topCenter, side);
        }
    }

    public void Box(Vector3 baseCenter, Vector3 size, Color side, Color? top = null)
    {
        var h = size / 2;
        float x0 = baseCenter.X - h.X, x1 = baseCenter.X + h.X, z0 = baseCenter.Z - h.Z, z1 = baseCenter.Z + h.Z;
        float y0 = baseCenter.Y, y1 = baseCenter.Y + size.Y;
        Vector3 P(float x, float y, float z) => new(x, y, z);
        Quad(P(x0, y1, z0), P(x0, y1, z1), P(x1, y1, z1), P(x1, y1, z0), top ?? side);
        Quad(P(x0, y0, z0), P(x1, y0, z0), P(x1, y0, z1), P(x0, y0, z1), side);
        Quad(P(x0, y0, z1), P(x1, y0, z1), P(x1, y1, z1), P(x0, y1, z1), side);
        Quad(P(x1, y0, z0), P(x0, y0, z0), P(x0, y1, z0), P(x1, y1, z0), side);
        Quad(P(x1, y0, z1), P(x1, y0, z0), P(x1, y1, z0), P(x1, y1, z1), side);
        Quad(P(x0, y0, z0), P(x0, y0, z1), P(x0, y1, z1), P(x0, y1, z0), side);
    }

    /// <summary>A faceted ball (latitude and longitude bands) stretched by <paramref name="radii"/>.</summary>
    public void Ball(Vector3 center, Vector3 radii, Color color, int bands = 5, int segments = 8)
    {
        for (int i = 0; i < bands; i++)
        {
            float a0 = MathF.PI * i / bands, a1 = MathF.PI * (i + 1) / bands;
            for (int j = 0; j < segments; j++)
            {
                float b0 = 2 * MathF.PI * j / segments, b1 = 2 * MathF.PI * (j + 1) / segments;
                Vector3 S(float a, float b) => center + new Vector3(MathF.Sin(a) * MathF.Sin(b), MathF.Cos(a), MathF.Sin(a) * MathF.Cos(b)) * radii;
                if (i == 0) Triangle(S(a0, b0), S(a1, b0), S(a1, b1), color);
                else if (i == bands - 1) Triangle(S(a0, b0), S(a1, b1), S(a0, b1), color);
                else Quad(S(a0, b0), S(a1, b0), S(a1, b1), S(a0, b1), color);
            }
        }
    }

    public Mesh Build(string name) =>
        new(name, _positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _indices.ToArray());

    public static Vector3 Corner(int i, int sides, float startDegrees)
    {
        float a = (startDegrees + 360f * i / sides) * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
    }
}
