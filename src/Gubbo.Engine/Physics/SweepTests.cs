/*
 * Sweeps a box along a line and reports how far it travels before touching a target, with a normal
 * facing back from the target. Cast settles a starting overlap first, then solves polytopes
 * exactly by intersecting per-axis time intervals in Axis, and rounded targets numerically by
 * sampling Gap. That search moves the caller's box itself, so the box must not be shared while a
 * sweep runs. Distances are in lengths of the direction.
 */
using System.Numerics;

namespace Gubbo.Engine.Physics;

/// <summary>A box (a polytope shape) moved along a straight line against one world shape: the first moment they touch.</summary>
internal static class SweepTests
{
    private const int SearchSteps = 40;

    /// <param name="box">The moving box at its start; a rounded target moves it while searching and puts it back.</param>
    public static bool Cast(WorldShape box, Vector3 direction, float maxDistance, WorldShape target, out float distance, out Vector3 normal)
    {
        // A touching start counts as a hit at distance 0; both searches below may then assume a
        // gap at the start.
        if (Contacts.Test(box, target, 0, out var start) && start.Depth >= 0)
        {
            distance = 0;
            normal = start.Normal;
            return true;
        }
        return target.IsRounded
            ? AgainstRounded(box, direction, maxDistance, target, out distance, out normal)
            : AgainstPolytope(box, direction, maxDistance, target, out distance, out normal);
    }

    /// <summary>Separating axes over time: along each axis the projections overlap during one interval of the sweep.</summary>
    private static bool AgainstPolytope(WorldShape a, Vector3 dir, float maxDistance, WorldShape b, out float distance, out Vector3 normal)
    {
        // The shapes touch while all axis intervals overlap; first and last hold what is left of
        // that common interval.
        float first = 0, last = maxDistance;
        normal = -dir;
        distance = 0;
        for (int i = 0; i < a.AxisCount; i++)
            if (!Axis(a, b, a.Axes[i], dir, ref first, ref last, ref normal)) return false;
        for (int i = 0; i < b.AxisCount; i++)
            if (!Axis(a, b, b.Axes[i], dir, ref first, ref last, ref normal)) return false;
        for (int i = 0; i < a.EdgeCount; i++)
        {
            for (int j = 0; j < b.EdgeCount; j++)
            {
                var axis = Vector3.Cross(a.Edges[i], b.Edges[j]);
                float len = axis.Length();
                // Near-parallel edges give no usable cross product, and the face axes already
                // cover that case.
                if (len > 1e-4f && !Axis(a, b, axis / len, dir, ref first, ref last, ref normal)) return false;
            }
        }
        distance = first;
        return true;
    }

    private static bool Axis(WorldShape a, WorldShape b, Vector3 axis, Vector3 dir, ref float first, ref float last, ref Vector3 normal)
    {
        Geometry.Project(a, axis, out float amin, out float amax);
        Geometry.Project(b, axis, out float bmin, out float bmax);
        float speed = Vector3.Dot(axis, dir);
        if (MathF.Abs(speed) < 1e-9f) return amax >= bmin && amin <= bmax;
        // With the box ending at 1, the target starting at 3 and speed 0.5, they meet at (3 - 1) /
        // 0.5 = 4.
        float enter = (bmin - amax) / speed, leave = (bmax - amin) / speed;
        if (enter > leave) (enter, leave) = (leave, enter);
        if (enter > first)
        {
            // The axis whose overlap begins last decides the contact, so its normal wins.
            first = enter;
            normal = speed > 0 ? -axis : axis;
        }
        if (leave < last) last = leave;
        return first <= last;
    }

    /// <summary>The gap to a rounded shape is convex along the sweep: find its lowest point, then where it first closes.</summary>
    private static bool AgainstRounded(WorldShape box, Vector3 dir, float maxDistance, WorldShape target, out float distance, out Vector3 normal)
    {
        var origin = box.Center;
        float lo = 0, hi = maxDistance;
        for (int i = 0; i < SearchSteps; i++)
        {
            float m1 = lo + (hi - lo) / 3, m2 = hi - (hi - lo) / 3;
            // Convexity means the third beyond the higher sample cannot hold the lowest point;
            // each step keeps two thirds of the range.
            if (Gap(box, origin, dir, m1, target, out _) < Gap(box, origin, dir, m2, target, out _)) hi = m2;
            else lo = m1;
        }
        float lowest = (lo + hi) * 0.5f;
        distance = 0;
        normal = -dir;
        if (Gap(box, origin, dir, lowest, target, out _) > 0)
        {
            MoveTo(box, origin);
            return false;
        }
        // The gap only falls from the start to its lowest point, so halving between an open and a
        // closed distance finds the first touch.
        float closed = lowest, open = 0;
        for (int i = 0; i < SearchSteps; i++)
        {
            float mid = (open + closed) * 0.5f;
            if (Gap(box, origin, dir, mid, target, out _) > 0) open = mid;
            else closed = mid;
        }
        Gap(box, origin, dir, closed, target, out normal);
        distance = closed;
        MoveTo(box, origin);
        return true;
    }

    private static float Gap(WorldShape box, Vector3 origin, Vector3 dir, float t, WorldShape target, out Vector3 normal)
    {
        MoveTo(box, origin + dir * t);
        // The distance is measured to the target's core segment, so its radius comes off at the
        // end.
        float d = Geometry.CoreToPolytope(target, box, out var onCore, out var onBox);
        normal = d > 1e-6f ? (onBox - onCore) / d : -dir;
        return d - target.Radius;
    }

    private static void MoveTo(WorldShape box, Vector3 center) => box.Translate(center - box.Center);
}
