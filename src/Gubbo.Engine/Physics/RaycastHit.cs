using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Physics;

/// <summary>Where a ray or a box sweep met a collider. <see cref="Normal"/> faces back against the query.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.Body;
}
