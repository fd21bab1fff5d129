using System.Numerics;

namespace Gubbo.Engine.Physics;

/// <summary>
/// How shape A meets shape B: <see cref="Normal"/> points from B towards A, so moving A by Normal × Depth parts
/// them. Depth is positive when they overlap and negative (minus the gap) when they are apart.
/// </summary>
internal struct Contact
{
    public Vector3 Normal;
    public float Depth;
    public Vector3 Point;

    public Contact(Vector3 normal, float depth, Vector3 point)
    {
        Normal = normal;
        Depth = depth;
        Point = point;
    }

    public readonly Contact Flipped => new(-Normal, Depth, Point);
}
