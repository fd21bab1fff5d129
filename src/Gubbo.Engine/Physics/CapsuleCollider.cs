using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Physics;

/// <summary>
/// An upright capsule: total <see cref="Height"/> along the world's y axis, rounded ends of <see cref="Radius"/>. It
/// stays upright whatever the object's rotation; the radius follows the larger of the x and z scales, the height
/// the y scale.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;

    public CapsuleCollider() : base(polytope: false) { }

    public Vector3 Center { get => _center; set { _center = value; Changed(); } }
    public float Radius { get => _radius; set { _radius = value; Changed(); } }
    public float Height { get => _height; set { _height = value; Changed(); } }

    internal override void Build(WorldShape shape, Transform transform)
    {
        var s = Abs(transform.LossyScale);
        float radius = _radius * MathF.Max(s.X, s.Z);
        float half = MathF.Max(0, _height * s.Y * 0.5f - radius);
        shape.SetRounded(transform.TransformPoint(_center), half, radius);
    }
}
