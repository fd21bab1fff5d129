using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Physics;

/// <summary>A sphere around <see cref="Center"/>; the radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public SphereCollider() : base(polytope: false) { }

    public Vector3 Center { get => _center; set { _center = value; Changed(); } }
    public float Radius { get => _radius; set { _radius = value; Changed(); } }

    internal override void Build(WorldShape shape, Transform transform)
    {
        var s = Abs(transform.LossyScale);
        shape.SetRounded(transform.TransformPoint(_center), 0, _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
