using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Physics;

/// <summary>Makes an object move under velocity and gravity and take part in contacts.</summary>
public sealed class Rigidbody : Component
{
    public Vector3 Velocity { get; set; }
    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only by its transform; it still reports triggers and contacts.</summary>
    public bool IsKinematic { get; set; }

    public void AddVelocity(Vector3 change) => Velocity += change;
}
