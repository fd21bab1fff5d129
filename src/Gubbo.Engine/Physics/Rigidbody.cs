using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Physics;

/// <summary>
/// Makes an object move under velocity and gravity and take part in contacts. Every collider on the object or
/// below it (up to a nearer body) moves with it. Each fixed step a dynamic body gains gravity, moves by its
/// velocity, and is pushed out of solids with the part of its velocity that points into them removed; moves made
/// through its transform between steps are swept the same way, so a body translated by the game does not pass
/// through thin walls.
/// </summary>
public sealed class Rigidbody : Component
{
    internal readonly List<Collider> Colliders = new();
    internal int Slot = -1;
    internal Vector3 LastPosition;
    internal Vector3 StepVelocity;   // after gravity, before contacts: what a collision reports

    public Vector3 Velocity { get; set; }
    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only by its transform; it still reports triggers and contacts.</summary>
    public bool IsKinematic { get; set; }

    public void AddVelocity(Vector3 change) => Velocity += change;

    protected internal override void OnEnable() => Engine.Physics.AddBody(this);
    protected internal override void OnDisable() => Engine.Physics.RemoveBody(this);
}
