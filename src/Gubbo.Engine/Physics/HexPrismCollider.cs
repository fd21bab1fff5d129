using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Physics;

/// <summary>
/// An upright hexagonal prism, pointy-topped: corners lie on ±z at <see cref="Radius"/> from the centre, flat
/// sides face ±x. It stays upright and turns with the object about y only; the x and z scales stretch the
/// hexagon and the y scale its <see cref="Height"/>.
/// </summary>
public sealed class HexPrismCollider : Collider
{
    private Vector3 _center;
    private float _radius = 1f;
    private float _height = 1f;

    public HexPrismCollider() : base(polytope: true) { }

    public Vector3 Center { get => _center; set { _center = value; Changed(); } }
    /// <summary>Centre to corner; the floor tile's is 1 (corner to corner 2, flat to flat √3).</summary>
    public float Radius { get => _radius; set { _radius = value; Changed(); } }
    public float Height { get => _height; set { _height = value; Changed(); } }

    internal override void Build(WorldShape shape, Transform transform)
    {
        var s = Abs(transform.LossyScale);
        shape.SetPrism(transform.TransformPoint(_center), Yaw(transform), _radius * s.X, _radius * s.Z, _height * s.Y * 0.5f);
    }

    /// <summary>The turn about y, read from the object's x axis (or its z axis when x points straight up or down).</summary>
    private static float Yaw(Transform t)
    {
        var right = t.Right;
        if (right.X * right.X + right.Z * right.Z > 1e-6f) return MathF.Atan2(-right.Z, right.X);
        var forward = t.Forward;
        return MathF.Atan2(forward.X, forward.Z);
    }
}
