/*
 * Finds where a ray first enters a world shape, giving the distance along it and the surface
 * normal there. Cast picks the plane clipping of Polytope or the Rounded path, where Sphere and
 * Side each lower a shared best distance and set its normal. Distances count in lengths of the
 * direction, which must be a unit vector because Sphere's quadratic leaves out its squared length.
 * The out values mean a hit only when the result is true.
 */
using System.Numerics;

namespace Gubbo.Engine.Physics;

/// <summary>Ray against one world shape. A ray that starts inside a shape does not hit it.</summary>
internal static class RayTests
{
    public static bool Cast(WorldShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        s.IsRounded
            ? Rounded(s, origin, direction, maxDistance, out distance, out normal)
            : Polytope(s, origin, direction, maxDistance, out distance, out normal);

    /// <summary>Clips the ray against every bounding plane; the last plane it enters gives the hit.</summary>
    private static bool Polytope(WorldShape s, Vector3 o, Vector3 d, float maxDistance, out float distance, out Vector3 normal)
    {
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        normal = Vector3.Zero;
        distance = 0;
        for (int i = 0; i < s.PlaneCount; i++)
        {
            var n = s.PlaneNormals[i];
            float denom = Vector3.Dot(n, d);
            float gap = s.PlaneOffsets[i] - Vector3.Dot(n, o);
            if (MathF.Abs(denom) < 1e-9f)
            {
                // Parallel to this plane, the ray can never cross it, so an origin outside it
                // rules out the whole shape.
                if (gap < 0) return false;
                continue;
            }
            float t = gap / denom;
            if (denom < 0)
            {
                if (t > enter) { enter = t; normal = n; }
            }
            else if (t < leave) leave = t;
            if (enter > leave) return false;
        }
        // An origin inside leaves every entering plane behind it, so enter is negative.
        if (enter < 0 || enter > maxDistance) return false;
        distance = enter;
        return true;
    }

    /// <summary>A capsule is a vertical cylinder with a sphere at each end; the first of their hits is the capsule's.</summary>
    private static bool Rounded(WorldShape s, Vector3 o, Vector3 d, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = float.MaxValue;
        normal = Vector3.Zero;
        var nearest = new Vector3(s.CoreBottom.X, Math.Clamp(o.Y, s.CoreBottom.Y, s.CoreTop.Y), s.CoreBottom.Z);
        // Without this test, a ray going up from inside the bottom sphere would hit the top one
        // from within: radius 1, core from 0 to 4, origin at height 0 gives t = 3.
        if (Vector3.DistanceSquared(o, nearest) < s.Radius * s.Radius) return false;

        Sphere(s.CoreBottom, s.Radius, o, d, ref distance, ref normal);
        if (s.CoreTop.Y > s.CoreBottom.Y)
        {
            Sphere(s.CoreTop, s.Radius, o, d, ref distance, ref normal);
            Side(s, o, d, ref distance, ref normal);
        }
        return distance != float.MaxValue && distance <= maxDistance;
    }

    private static void Sphere(Vector3 c, float r, Vector3 o, Vector3 d, ref float best, ref Vector3 normal)
    {
        var f = o - c;
        float b = Vector3.Dot(f, d);
        float disc = b * b - (f.LengthSquared() - r * r);
        if (disc < 0) return;
        float t = -b - MathF.Sqrt(disc);
        if (t < 0 || t >= best) return;
        best = t;
        normal = Vector3.Normalize(o + d * t - c);
    }

    private static void Side(WorldShape s, Vector3 o, Vector3 d, ref float best, ref Vector3 normal)
    {
        var f = new Vector2(o.X - s.CoreBottom.X, o.Z - s.CoreBottom.Z);
        var dd = new Vector2(d.X, d.Z);
        float a = dd.LengthSquared();
        // A vertical ray can meet only the end spheres, and dividing by a would blow up.
        if (a < 1e-12f) return;
        float b = Vector2.Dot(f, dd);
        float disc = b * b - a * (f.LengthSquared() - s.Radius * s.Radius);
        if (disc < 0) return;
        float t = (-b - MathF.Sqrt(disc)) / a;
        if (t < 0 || t >= best) return;
        float y = o.Y + d.Y * t;
        // Beyond the core's height the surface belongs to the end spheres.
        if (y < s.CoreBottom.Y || y > s.CoreTop.Y) return;
        best = t;
        var side = f + dd * t;
        normal = Vector3.Normalize(new Vector3(side.X, 0, side.Y));
    }
}
