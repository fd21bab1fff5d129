using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Physics;

/// <summary>A solid contact as seen from one side: the other collider, where and how hard.</summary>
public sealed class Collision(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
{
    public Collider Collider { get; } = other;
    public SceneObject SceneObject => Collider.SceneObject;
    public string Tag => Collider.SceneObject.Tag;
    public Vector3 Point { get; } = point;
    /// <summary>Points from the other collider towards this object.</summary>
    public Vector3 Normal { get; } = normal;
    public Vector3 RelativeVelocity { get; } = relativeVelocity;
}
