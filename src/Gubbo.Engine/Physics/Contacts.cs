/*
 * Decides whether two world shapes meet and, if so, which way and how far the first must move to
 * clear the second. Test is the entry: it compares bounds, then picks a routine by shape kind,
 * putting a rounded shape first and flipping the contact when that swapped the sides. In the
 * resulting contacts the normal points from B towards A, and a negative depth is a gap still
 * within the margin. The axis helpers share a running best depth and normal by reference, which
 * the caller seeds with float.MaxValue before the first axis. Nothing is kept between calls.
 */
using System.Numerics;

namespace Gubbo.Engine.Physics;

/// <summary>
/// Overlap and least-penetration tests between two world shapes. Rounded shapes use the distance between their
/// cores while the cores are apart, and separating axes once a core touches the other shape; polytopes use
/// separating axes, split into a ground-plane test and a height test when both stand upright.
/// </summary>
internal static class Contacts
{
    /// <summary>
    /// At or below this distance the line between the nearest points is too short to give a
    /// direction, so the normal must come from elsewhere.
    /// </summary>
    private const float CoreTouch = 1e-6f;

    /// <summary>False when A and B are more than <paramref name="margin"/> apart; otherwise how they meet.</summary>
    public static bool Test(WorldShape a, WorldShape b, float margin, out Contact contact)
    {
        // Only one side is expanded, so the margin counts once.
        if (!a.Bounds.Expanded(margin).Intersects(b.Bounds)) { contact = default; return false; }
        if (a.IsRounded && b.IsRounded) return RoundedRounded(a, b, margin, out contact);
        if (a.IsRounded) return RoundedPolytope(a, b, margin, out contact);
        if (b.IsRounded)
        {
            bool hit = RoundedPolytope(b, a, margin, out var flipped);
            contact = flipped.Flipped;
            return hit;
        }
        return a.Upright && b.Upright ? UprightPolytopes(a, b, margin, out contact) : Polytopes(a, b, margin, out contact);
    }

    /// <summary>
    /// Works on the distance between cores and subtracts both radii. With radii 0.5 and 0.5 and
    /// cores 0.9 apart, the depth is 0.1; at 1.005 apart with margin 0.01 it is a contact of depth
    /// -0.005.
    /// </summary>
    private static bool RoundedRounded(WorldShape a, WorldShape b, float margin, out Contact contact)
    {
        float d = Geometry.CoreToCore(a, b, out var pa, out var pb);
        float sum = a.Radius + b.Radius;
        contact = default;
        if (d > sum + margin) return false;
        if (d > CoreTouch)
        {
            var n = (pa - pb) / d;
            contact = new Contact(n, sum - d, pb + n * b.Radius);
            return true;
        }
        // Cores cross: one stands inside the other's axis. Leave sideways or over the top, whichever is shorter.
        float up = b.CoreTop.Y - a.CoreBottom.Y + sum, down = a.CoreTop.Y - b.CoreBottom.Y + sum;
        // Crossing cores have no direction between them, so x stands in for sideways, and a tie
        // goes to it. Two spheres of radius 0.5 on one centre have sum, up and down all 1 and part
        // along +x by 1.
        if (sum <= MathF.Min(up, down)) contact = new Contact(Vector3.UnitX, sum, pa);
        else contact = up <= down ? new Contact(Vector3.UnitY, up, pa) : new Contact(-Vector3.UnitY, down, pa);
        return true;
    }

    private static bool RoundedPolytope(WorldShape r, WorldShape p, float margin, out Contact contact)
    {
        float d = Geometry.CoreToPolytope(r, p, out var onCore, out var onPolytope);
        contact = default;
        if (d > r.Radius + margin) return false;
        if (d > CoreTouch)
        {
            contact = new Contact((onCore - onPolytope) / d, r.Radius - d, onPolytope);
            return true;
        }
        if (p.Upright)
        {
            contact = UprightCoreInside(r, p, onCore);
            return true;
        }
        // The core touches a tilted polytope, so overlap is certain and no axis can reject the
        // pair; the loops only look for the shortest way out.
        float best = float.MaxValue;
        var normal = Vector3.UnitY;
        for (int i = 0; i < p.AxisCount; i++) CoreAxis(r, p, p.Axes[i], ref best, ref normal);
        // A sphere's core has no length and so no edge direction to cross with the polytope's
        // edges.
        if (r.CoreTop.Y - r.CoreBottom.Y > CoreTouch)
        {
            for (int i = 0; i < p.EdgeCount; i++)
            {
                var axis = Vector3.Cross(Vector3.UnitY, p.Edges[i]);
                float len = axis.Length();
                // Near-parallel edges give a cross product too short to normalise. The others are
                // divided by their length so that depths along different axes compare as
                // distances.
                if (len > 1e-4f) CoreAxis(r, p, axis / len, ref best, ref normal);
            }
        }
        contact = new Contact(normal, best, onCore);
        return true;
    }

    /// <summary>
    /// A vertical core inside an upright polytope leaves through the nearest side, the top or the bottom: the
    /// separating axes of the pair are just the outline's normals and the vertical.
    /// </summary>
    private static Contact UprightCoreInside(WorldShape r, WorldShape p, Vector3 onCore)
    {
        var q = new Vector2(r.CoreBottom.X, r.CoreBottom.Z);
        float best = p.YMax - r.CoreBottom.Y;
        var normal = Vector3.UnitY;
        float down = r.CoreTop.Y - p.YMin;
        if (down < best) { best = down; normal = -Vector3.UnitY; }
        for (int k = 0; k < p.OutlineCount; k++)
        {
            var n = p.OutlineNormals[k];
            // Distance from the core to this side's line, since the normals point outwards. The
            // radius is left out of every candidate and added once at the end, as it lengthens
            // each way out equally.
            float side = Vector2.Dot(n, p.Outline[k] - q);
            if (side < best) { best = side; normal = new Vector3(n.X, 0, n.Y); }
        }
        return new Contact(normal, best + r.Radius, onCore);
    }

    private static void CoreAxis(WorldShape r, WorldShape p, Vector3 axis, ref float best, ref Vector3 normal)
    {
        float a0 = Vector3.Dot(r.CoreBottom, axis), a1 = Vector3.Dot(r.CoreTop, axis);
        float amin = MathF.Min(a0, a1) - r.Radius, amax = MathF.Max(a0, a1) + r.Radius;
        Geometry.Project(p, axis, out float bmin, out float bmax);
        Keep(bmax - amin, amax - bmin, axis, ref best, ref normal);
    }

    /// <summary>
    /// Needs both shapes upright: only then do the outline normals and the vertical cover every
    /// separating axis.
    /// </summary>
    private static bool UprightPolytopes(WorldShape a, WorldShape b, float margin, out Contact contact)
    {
        contact = default;
        float up = b.YMax - a.YMin, down = a.YMax - b.YMin;
        float height = MathF.Min(up, down);
        if (height < -margin) return false;
        float best = float.MaxValue;
        var flat = Vector2.UnitX;
        for (int i = 0; i < a.OutlineCount; i++)
            if (!OutlineAxis(a, b, a.OutlineNormals[i], margin, ref best, ref flat)) return false;
        for (int i = 0; i < b.OutlineCount; i++)
            if (!OutlineAxis(a, b, b.OutlineNormals[i], margin, ref best, ref flat)) return false;
        var vertical = up <= down ? Vector3.UnitY : -Vector3.UnitY;
        var sideways = new Vector3(flat.X, 0, flat.Y);
        var point = Geometry.ClosestOnPolytope(b, a.Center);
        if (best >= 0 && height >= 0)
        {
            contact = best <= height ? new Contact(sideways, best, point) : new Contact(vertical, height, point);
            return true;
        }
        // Reached only when the shapes are apart sideways, in height or both. The two gaps combine
        // as a right triangle: 0.008 each way gives about 0.0113, which fails a margin of 0.01
        // although each gap alone passes.
        float gapFlat = MathF.Max(0, -best), gapHeight = MathF.Max(0, -height);
        float gap = MathF.Sqrt(gapFlat * gapFlat + gapHeight * gapHeight);
        contact = new Contact(gapFlat >= gapHeight ? sideways : vertical, -gap, point);
        return gap <= margin;
    }

    private static bool OutlineAxis(WorldShape a, WorldShape b, Vector2 axis, float margin, ref float best, ref Vector2 normal)
    {
        Geometry.ProjectOutline(a, axis, out float amin, out float amax);
        Geometry.ProjectOutline(b, axis, out float bmin, out float bmax);
        float up = bmax - amin, down = amax - bmin;
        // A gap wider than the margin on one axis settles the whole test. Smaller gaps stay in as
        // negative values, so the widest gap ends up as best.
        if (MathF.Min(up, down) < -margin) return false;
        if (up < down) { if (up < best) { best = up; normal = axis; } }
        else if (down < best) { best = down; normal = -axis; }
        return true;
    }

    private static bool Polytopes(WorldShape a, WorldShape b, float margin, out Contact contact)
    {
        float best = float.MaxValue;
        var normal = Vector3.UnitY;
        contact = default;
        for (int i = 0; i < a.AxisCount; i++)
            if (!PolytopeAxis(a, b, a.Axes[i], margin, ref best, ref normal)) return false;
        for (int i = 0; i < b.AxisCount; i++)
            if (!PolytopeAxis(a, b, b.Axes[i], margin, ref best, ref normal)) return false;
        for (int i = 0; i < a.EdgeCount; i++)
        {
            for (int j = 0; j < b.EdgeCount; j++)
            {
                // Two tilted shapes can be apart only along a direction square to an edge of each,
                // which the face axes miss.
                var axis = Vector3.Cross(a.Edges[i], b.Edges[j]);
                float len = axis.Length();
                if (len > 1e-4f && !PolytopeAxis(a, b, axis / len, margin, ref best, ref normal)) return false;
            }
        }
        contact = new Contact(normal, best, Geometry.ClosestOnPolytope(b, a.Center));
        return true;
    }

    private static bool PolytopeAxis(WorldShape a, WorldShape b, Vector3 axis, float margin, ref float best, ref Vector3 normal)
    {
        Geometry.Project(a, axis, out float amin, out float amax);
        Geometry.Project(b, axis, out float bmin, out float bmax);
        float up = bmax - amin, down = amax - bmin;
        if (MathF.Min(up, down) < -margin) return false;
        Keep(up, down, axis, ref best, ref normal);
        return true;
    }

    /// <summary>Keeps the shorter way out along this axis if it beats the best so far.</summary>
    private static void Keep(float up, float down, Vector3 axis, ref float best, ref Vector3 normal)
    {
        // Going up moves A along the axis past B's far end, going down the opposite way. With A
        // spanning 0 to 2 and B 1 to 4, up is 4 and down is 1, so the normal is -axis with depth
        // 1. Strict comparison with best lets the earlier axis win a tie.
        if (up < down) { if (up < best) { best = up; normal = axis; } }
        else if (down < best) { best = down; normal = -axis; }
    }
}
