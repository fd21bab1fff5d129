using System.Numerics;

namespace Gubbo.Engine.Physics;

/// <summary>Closest points and distances between the cores of world shapes.</summary>
internal static class Geometry
{
    private const int SearchSteps = 40;

    /// <summary>The point of the outline's area nearest to <paramref name="q"/> (q itself when inside).</summary>
    public static Vector2 ClosestOnOutline(WorldShape p, Vector2 q)
    {
        bool inside = true;
        for (int k = 0; k < p.OutlineCount; k++)
            if (Vector2.Dot(p.OutlineNormals[k], q - p.Outline[k]) > 0) { inside = false; break; }
        if (inside) return q;
        var best = q;
        float bestSq = float.MaxValue;
        for (int k = 0; k < p.OutlineCount; k++)
        {
            var a = p.Outline[k];
            var e = p.Outline[(k + 1) % p.OutlineCount] - a;
            float len = e.LengthSquared();
            float t = len > 0 ? Math.Clamp(Vector2.Dot(q - a, e) / len, 0f, 1f) : 0f;
            var c = a + e * t;
            float sq = Vector2.DistanceSquared(c, q);
            if (sq < bestSq) { bestSq = sq; best = c; }
        }
        return best;
    }

    /// <summary>The point of a polytope's volume nearest to <paramref name="q"/>.</summary>
    public static Vector3 ClosestOnPolytope(WorldShape p, Vector3 q)
    {
        if (p.Upright)
        {
            var c = ClosestOnOutline(p, new Vector2(q.X, q.Z));
            return new Vector3(c.X, Math.Clamp(q.Y, p.YMin, p.YMax), c.Y);
        }
        var d = q - p.Center;
        return p.Center
            + p.AxisX * Math.Clamp(Vector3.Dot(d, p.AxisX), -p.Half.X, p.Half.X)
            + p.AxisY * Math.Clamp(Vector3.Dot(d, p.AxisY), -p.Half.Y, p.Half.Y)
            + p.AxisZ * Math.Clamp(Vector3.Dot(d, p.AxisZ), -p.Half.Z, p.Half.Z);
    }

    /// <summary>The point of any shape's volume nearest to <paramref name="q"/>.</summary>
    public static Vector3 ClosestPoint(WorldShape s, Vector3 q)
    {
        if (!s.IsRounded) return ClosestOnPolytope(s, q);
        var core = new Vector3(s.CoreBottom.X, Math.Clamp(q.Y, s.CoreBottom.Y, s.CoreTop.Y), s.CoreBottom.Z);
        var d = q - core;
        float len = d.Length();
        return len <= s.Radius ? q : core + d * (s.Radius / len);
    }

    /// <summary>Distance from a rounded shape's core to a polytope, with the two nearest points.</summary>
    public static float CoreToPolytope(WorldShape r, WorldShape p, out Vector3 onCore, out Vector3 onPolytope)
    {
        if (p.Upright)
        {
            var c = ClosestOnOutline(p, new Vector2(r.CoreBottom.X, r.CoreBottom.Z));
            SplitHeights(r.CoreBottom.Y, r.CoreTop.Y, p.YMin, p.YMax, out float ya, out float yb);
            onCore = new Vector3(r.CoreBottom.X, ya, r.CoreBottom.Z);
            onPolytope = new Vector3(c.X, yb, c.Y);
            return Vector3.Distance(onCore, onPolytope);
        }
        // A tilted box: the squared distance along the core is convex, so a ternary search finds its minimum.
        float lo = 0, hi = 1;
        var seg = r.CoreTop - r.CoreBottom;
        if (seg.LengthSquared() > 1e-12f)
        {
            for (int i = 0; i < SearchSteps; i++)
            {
                float m1 = lo + (hi - lo) / 3, m2 = hi - (hi - lo) / 3;
                if (SquaredGap(p, r.CoreBottom + seg * m1) < SquaredGap(p, r.CoreBottom + seg * m2)) hi = m2;
                else lo = m1;
            }
        }
        onCore = r.CoreBottom + seg * ((lo + hi) * 0.5f);
        onPolytope = ClosestOnPolytope(p, onCore);
        return Vector3.Distance(onCore, onPolytope);
    }

    /// <summary>Distance between two rounded shapes' cores (both vertical), with the two nearest points.</summary>
    public static float CoreToCore(WorldShape a, WorldShape b, out Vector3 onA, out Vector3 onB)
    {
        SplitHeights(a.CoreBottom.Y, a.CoreTop.Y, b.CoreBottom.Y, b.CoreTop.Y, out float ya, out float yb);
        onA = new Vector3(a.CoreBottom.X, ya, a.CoreBottom.Z);
        onB = new Vector3(b.CoreBottom.X, yb, b.CoreBottom.Z);
        return Vector3.Distance(onA, onB);
    }

    /// <summary>Nearest heights of two ranges: equal (mid-overlap) when they overlap.</summary>
    public static void SplitHeights(float a0, float a1, float b0, float b1, out float ya, out float yb)
    {
        if (a1 < b0) { ya = a1; yb = b0; }
        else if (a0 > b1) { ya = a0; yb = b1; }
        else ya = yb = (MathF.Max(a0, b0) + MathF.Min(a1, b1)) * 0.5f;
    }

    public static void Project(WorldShape p, Vector3 axis, out float min, out float max)
    {
        min = max = Vector3.Dot(p.Vertices[0], axis);
        for (int i = 1; i < p.VertexCount; i++)
        {
            float d = Vector3.Dot(p.Vertices[i], axis);
            if (d < min) min = d;
            else if (d > max) max = d;
        }
    }

    public static void ProjectOutline(WorldShape p, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(p.Outline[0], axis);
        for (int i = 1; i < p.OutlineCount; i++)
        {
            float d = Vector2.Dot(p.Outline[i], axis);
            if (d < min) min = d;
            else if (d > max) max = d;
        }
    }

    private static float SquaredGap(WorldShape p, Vector3 q) => Vector3.DistanceSquared(q, ClosestOnPolytope(p, q));
}
