using System.Numerics;

namespace Gubbo.Engine.Physics;

/// <summary>Keeps the nearest ray hit; its distance so far bounds the grid walk.</summary>
internal struct NearestRayVisitor(Vector3 origin, Vector3 direction, float maxDistance, int layerMask) : ICellVisitor
{
    public RaycastHit Hit;
    public bool Found;

    public readonly float Best => Found ? Hit.Distance : maxDistance;

    public void Visit(Collider c)
    {
        if (!PhysicsWorld.InMask(c, layerMask)) return;
        c.Refresh();
        if (!RayTests.Cast(c.Shape, origin, direction, Best, out float t, out var n)) return;
        Hit = new RaycastHit(c, origin + direction * t, n, t);
        Found = true;
    }
}
