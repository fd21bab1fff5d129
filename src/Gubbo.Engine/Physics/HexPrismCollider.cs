using System.Numerics;

namespace Gubbo.Engine.Physics;

/// <summary>
/// An upright hexagonal prism, pointy-topped: corners lie on ±z at <see cref="Radius"/> from the centre, flat
/// sides face ±x. Turned with the object about y only; scaled by the object's scale.
/// </summary>
public sealed class HexPrismCollider : Collider
{
    public Vector3 Center { get; set; }
    /// <summary>Centre to corner; the floor tile's is 1 (corner to corner 2, flat to flat √3).</summary>
    public float Radius { get; set; } = 1f;
    public float Height { get; set; } = 1f;
}
