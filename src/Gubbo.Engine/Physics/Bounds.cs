/*
 * Immutable box arithmetic for the physics code: each operation returns a new box and none checks
 * that Min lies below Max.
 */
using System.Numerics;

namespace Gubbo.Engine.Physics;

/// <summary>An axis-aligned box in world space, from <see cref="Min"/> to <see cref="Max"/>.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;

    /// <summary>
    /// Inclusive on all axes: boxes that only share a face, such as 0..1 and 1..2, intersect.
    /// </summary>
    public bool Intersects(in Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>
    /// The margin goes on both sides, so 0..2 expanded by 0.5 becomes -0.5..2.5.
    /// </summary>
    public Bounds Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Bounds Translated(Vector3 delta) => new(Min + delta, Max + delta);

    /// <summary>
    /// Start from a real box, as BodySolver.Move does: a default one is a point at the origin and
    /// would stretch the result to there.
    /// </summary>
    public Bounds Union(in Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
}
