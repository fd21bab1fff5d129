/*
 * Tests each collider it is handed against one ray and appends hits to the caller's list in
 * visiting order, unsorted.
 */
using System.Numerics;

namespace Gubbo.Engine.Physics;

/// <summary>Collects every ray hit up to the ray's length.</summary>
internal readonly struct AllRayVisitor(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results) : ICellVisitor
{
    public float Best => maxDistance;

    public void Visit(Collider c)
    {
        // Masked-out colliders skip the refresh; the others need it, since the cast reads a world
        // shape that may lag behind the transform.
        if (!PhysicsWorld.InMask(c, layerMask)) return;
        c.Refresh();
        if (RayTests.Cast(c.Shape, origin, direction, maxDistance, out float t, out var n))
            results.Add(new RaycastHit(c, origin + direction * t, n, t));
    }
}
