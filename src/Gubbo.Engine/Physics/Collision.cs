using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Physics;

/// <summary>
/// A solid contact as seen from one side: the other collider, where and how hard. The engine reuses the instance
/// it hands to a callback; keep the values, not the object.
/// </summary>
public sealed class Collision(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
{
    internal Collision() : this(null!, default, default, default) { }

    public Collider Collider { get; private set; } = other;
    public SceneObject SceneObject => Collider.SceneObject;
    public string Tag => Collider.SceneObject.Tag;
    public Vector3 Point { get; private set; } = point;
    /// <summary>Points from the other collider towards this object.</summary>
    public Vector3 Normal { get; private set; } = normal;
    /// <summary>This side's velocity minus the other side's, as they met.</summary>
    public Vector3 RelativeVelocity { get; private set; } = relativeVelocity;

    internal Collision Set(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        return this;
    }
}
