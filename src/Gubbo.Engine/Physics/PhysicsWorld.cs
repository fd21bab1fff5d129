using System.Numerics;

namespace Gubbo.Engine.Physics;

/// <summary>The engine's physics: bodies, colliders, contact events and queries.</summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    internal void Add(Collider c) => _colliders.Add(c);
    internal void Remove(Collider c) => _colliders.Remove(c);

    /// <summary>One fixed step: integrate bodies, resolve solids, and deliver this step's contact events.</summary>
    internal void Step(float dt)
    {
    }

    internal void Clear() => _colliders.Clear();
}
