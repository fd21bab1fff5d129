using System.Numerics;

namespace Gubbo.Engine.Physics;

/// <summary>An upright capsule: total <see cref="Height"/> along the world's y axis, rounded ends of <see cref="Radius"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
}
