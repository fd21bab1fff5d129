using System.Numerics;

namespace Gubbo.Engine.Physics;

/// <summary>
/// A collider's geometry in world space, rebuilt only when its transform or its own settings change. Two kinds:
/// rounded (a vertical segment swollen by <see cref="Radius"/>: spheres and capsules) and polytopes (boxes and
/// hexagonal prisms, kept as vertices, face directions, edge directions and bounding planes for the separating-axis
/// tests). A polytope whose y axis stays vertical also keeps its outline on the ground plane, which lets upright
/// pairs split into a 2D test and a height test. The geometry lives in fixed buffers inside the shape, so testing
/// the hero against dozens of tiles reads a few neighbouring cache lines per tile rather than seven arrays each.
/// </summary>
internal sealed class WorldShape
{
    public WorldShape(bool polytope) => IsRounded = !polytope;

    public readonly bool IsRounded;

    // Rounded: the core runs from (X, Bottom, Z) to (X, Top, Z).
    public Vector3 CoreBottom, CoreTop;
    public float Radius;

    // Polytope.
    public Vector3Buffer12 Vertices;
    public int VertexCount;
    public Vector3Buffer4 Axes;
    public int AxisCount;
    public Vector3Buffer4 Edges;
    public int EdgeCount;
    public Vector3Buffer8 PlaneNormals;
    public FloatBuffer8 PlaneOffsets;
    public int PlaneCount;

    /// <summary>True when the outline on the ground plane and the height range describe the polytope exactly.</summary>
    public bool Upright;
    public Vector2Buffer6 Outline;
    public Vector2Buffer6 OutlineNormals;
    public int OutlineCount;
    public float YMin, YMax;

    // Box frame, for the closest point of a tilted box.
    public Vector3 Center, AxisX, AxisY, AxisZ, Half;

    public Bounds Bounds;

    /// <summary>Half the thinnest extent: how far the shape may move in one go without skipping a thin wall.</summary>
    public float Thickness;

    public void SetRounded(Vector3 center, float halfSegment, float radius)
    {
        var h = new Vector3(0, halfSegment, 0);
        CoreBottom = center - h;
        CoreTop = center + h;
        Radius = radius;
        Center = center;
        Bounds = new Bounds(CoreBottom - new Vector3(radius), CoreTop + new Vector3(radius));
        Thickness = radius;
    }

    public void SetBox(Vector3 center, Quaternion rotation, Vector3 half)
    {
        Center = center;
        Half = half;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        var x = AxisX * half.X;
        var y = AxisY * half.Y;
        var z = AxisZ * half.Z;
        int v = 0;
        for (int i = 0; i < 8; i++)
            Vertices[v++] = center + ((i & 1) == 0 ? -x : x) + ((i & 2) == 0 ? -y : y) + ((i & 4) == 0 ? -z : z);
        VertexCount = 8;
        Axes[0] = Edges[0] = AxisX;
        Axes[1] = Edges[1] = AxisY;
        Axes[2] = Edges[2] = AxisZ;
        AxisCount = EdgeCount = 3;
        PlaneCount = 0;
        AddSlab(AxisX, center, half.X);
        AddSlab(AxisY, center, half.Y);
        AddSlab(AxisZ, center, half.Z);

        Upright = MathF.Abs(AxisY.Y) > 0.9999f;
        if (Upright)
        {
            var c = new Vector2(center.X, center.Z);
            var ax = new Vector2(x.X, x.Z);
            var az = new Vector2(z.X, z.Z);
            Outline[0] = c - ax - az;
            Outline[1] = c + ax - az;
            Outline[2] = c + ax + az;
            Outline[3] = c - ax + az;
            OutlineCount = 4;
            FinishOutline(c);
            YMin = center.Y - half.Y * MathF.Abs(AxisY.Y);
            YMax = center.Y + half.Y * MathF.Abs(AxisY.Y);
        }
        else OutlineCount = 0;
        Bounds = VertexBounds();
        Thickness = MathF.Min(half.X, MathF.Min(half.Y, half.Z));
    }

    /// <summary>An upright hexagon with corners at (0, ±zR) and flat sides at ±xR·√3/2, turned by <paramref name="yaw"/> radians.</summary>
    public void SetPrism(Vector3 center, float yaw, float xRadius, float zRadius, float halfHeight)
    {
        Center = center;
        float cos = MathF.Cos(yaw), sin = MathF.Sin(yaw);
        var c = new Vector2(center.X, center.Z);
        for (int k = 0; k < 6; k++)
        {
            float angle = k * MathF.PI / 3f;
            float lx = MathF.Sin(angle) * xRadius, lz = MathF.Cos(angle) * zRadius;
            // Positive yaw turns +z towards +x.
            Outline[k] = c + new Vector2(cos * lx + sin * lz, -sin * lx + cos * lz);
        }
        OutlineCount = 6;
        FinishOutline(c);
        Upright = true;
        YMin = center.Y - halfHeight;
        YMax = center.Y + halfHeight;

        for (int k = 0; k < 6; k++)
        {
            Vertices[k] = new Vector3(Outline[k].X, YMin, Outline[k].Y);
            Vertices[k + 6] = new Vector3(Outline[k].X, YMax, Outline[k].Y);
        }
        VertexCount = 12;
        for (int k = 0; k < 3; k++)
        {
            Axes[k] = new Vector3(OutlineNormals[k].X, 0, OutlineNormals[k].Y);
            var e = Vector2.Normalize(Outline[k + 1] - Outline[k]);
            Edges[k] = new Vector3(e.X, 0, e.Y);
        }
        Axes[3] = Edges[3] = Vector3.UnitY;
        AxisCount = EdgeCount = 4;
        PlaneCount = 0;
        for (int k = 0; k < 6; k++)
        {
            var n = new Vector3(OutlineNormals[k].X, 0, OutlineNormals[k].Y);
            PlaneNormals[PlaneCount] = n;
            PlaneOffsets[PlaneCount++] = Vector2.Dot(OutlineNormals[k], Outline[k]);
        }
        PlaneNormals[PlaneCount] = Vector3.UnitY;
        PlaneOffsets[PlaneCount++] = YMax;
        PlaneNormals[PlaneCount] = -Vector3.UnitY;
        PlaneOffsets[PlaneCount++] = -YMin;
        Bounds = VertexBounds();
        float apothem = float.MaxValue;
        for (int k = 0; k < 6; k++)
            apothem = MathF.Min(apothem, Vector2.Dot(OutlineNormals[k], Outline[k] - c));
        Thickness = MathF.Min(apothem, halfHeight);
    }

    /// <summary>Moves the whole shape rigidly; the resolver slides a body's shapes this way between substeps.</summary>
    public void Translate(Vector3 d)
    {
        Center += d;
        Bounds = Bounds.Translated(d);
        if (IsRounded)
        {
            CoreBottom += d;
            CoreTop += d;
            return;
        }
        for (int i = 0; i < VertexCount; i++) Vertices[i] += d;
        for (int i = 0; i < PlaneCount; i++) PlaneOffsets[i] += Vector3.Dot(PlaneNormals[i], d);
        var d2 = new Vector2(d.X, d.Z);
        for (int i = 0; i < OutlineCount; i++) Outline[i] += d2;
        YMin += d.Y;
        YMax += d.Y;
    }

    private void AddSlab(Vector3 axis, Vector3 center, float half)
    {
        float c = Vector3.Dot(axis, center);
        PlaneNormals[PlaneCount] = axis;
        PlaneOffsets[PlaneCount++] = c + half;
        PlaneNormals[PlaneCount] = -axis;
        PlaneOffsets[PlaneCount++] = -c + half;
    }

    private void FinishOutline(Vector2 center)
    {
        for (int k = 0; k < OutlineCount; k++)
        {
            var a = Outline[k];
            var e = Outline[(k + 1) % OutlineCount] - a;
            var n = new Vector2(e.Y, -e.X);
            float len = n.Length();
            n = len > 1e-12f ? n / len : Vector2.Zero;
            // Mirrored scales flip the winding; the normal must still face away from the centre.
            if (Vector2.Dot(n, a - center) < 0) n = -n;
            OutlineNormals[k] = n;
        }
    }

    private Bounds VertexBounds()
    {
        var min = Vertices[0];
        var max = Vertices[0];
        for (int i = 1; i < VertexCount; i++)
        {
            min = Vector3.Min(min, Vertices[i]);
            max = Vector3.Max(max, Vertices[i]);
        }
        return new Bounds(min, max);
    }
}
