using System.Numerics;
using Gubbo.Engine.Physics;

namespace Gubbo.Game.Autoplay;

/// <summary>
/// A fine raster over the planet (a quarter unit a square) of where the hero's body would touch rock, a prop, lava
/// or fire, found with the physics queries once when the run starts. Finer than a cell, because rocks and props do
/// not keep to their cells and the hero is narrower than one.
/// </summary>
public sealed class ClearanceMap
{
    public const float Square = 0.25f;

    // Two spheres along the hero's capsule, a little fatter than it, so that a course that grazes a rock dies.
    private const float BodyRadius = 0.4f;

    // Within this of rock, fire or lava a course is alive but too close for comfort.
    private const float NearRadius = 0.8f;
    private static readonly float[] BodyHeights = [0.32f, 0.56f];

    private readonly float _left, _top;
    private readonly int _columns, _rows;
    private readonly CellDanger[] _squares;
    private readonly bool[] _near;

    /// <summary>Rasters every enabled collider of the scene that kills at running height over the given rectangle.</summary>
    public ClearanceMap(IEnumerable<Collider> colliders, float left, float top, float right, float bottom)
    {
        _left = left;
        _top = top;
        _columns = (int)MathF.Ceiling((right - left) / Square) + 1;
        _rows = (int)MathF.Ceiling((top - bottom) / Square) + 1;
        _squares = new CellDanger[_columns * _rows];
        _near = new bool[_columns * _rows];
        foreach (var c in colliders)
        {
            var danger = DangerOf(c);
            if (danger != CellDanger.None) Raster(c, danger);
        }
    }

    /// <summary>What the hero's body would meet standing at the point; off the raster counts as rock.</summary>
    public CellDanger At(Vector3 p)
    {
        int i = IndexOf(p);
        return i < 0 ? CellDanger.Solid : _squares[i];
    }

    /// <summary>True when rock, fire or lava is a little more than a body's width away, or closer.</summary>
    public bool IsNear(Vector3 p)
    {
        int i = IndexOf(p);
        return i < 0 || _near[i];
    }

    private int IndexOf(Vector3 p)
    {
        int c = (int)MathF.Round((p.X - _left) / Square);
        int r = (int)MathF.Round((_top - p.Z) / Square);
        return c < 0 || r < 0 || c >= _columns || r >= _rows ? -1 : r * _columns + c;
    }

    private static CellDanger DangerOf(Collider c)
    {
        if (!c.IsActiveAndEnabled) return CellDanger.None;
        return c.SceneObject.Tag switch
        {
            Tags.Formation or Tags.Obstacle when !c.IsTrigger => CellDanger.Solid,
            Tags.Lava or Tags.LavaFire => CellDanger.Deadly,
            _ => CellDanger.None,
        };
    }

    // Nearest-point distance rather than an overlap test, so that a point deep inside a rock counts as well.
    private void Raster(Collider collider, CellDanger danger)
    {
        var bounds = collider.Bounds.Expanded(NearRadius);
        if (bounds.Max.Y < BodyHeights[0] || bounds.Min.Y > BodyHeights[^1]) return;
        int c0 = Math.Max(0, (int)MathF.Floor((bounds.Min.X - _left) / Square));
        int c1 = Math.Min(_columns - 1, (int)MathF.Ceiling((bounds.Max.X - _left) / Square));
        int r0 = Math.Max(0, (int)MathF.Floor((_top - bounds.Max.Z) / Square));
        int r1 = Math.Min(_rows - 1, (int)MathF.Ceiling((_top - bounds.Min.Z) / Square));
        for (int r = r0; r <= r1; r++)
            for (int col = c0; col <= c1; col++)
            {
                int i = r * _columns + col;
                if (_squares[i] >= danger) continue;
                foreach (float h in BodyHeights)
                {
                    var q = new Vector3(_left + col * Square, h, _top - r * Square);
                    float d = Vector3.DistanceSquared(collider.ClosestPoint(q), q);
                    if (d <= NearRadius * NearRadius) _near[i] = true;
                    if (d > BodyRadius * BodyRadius) continue;
                    _squares[i] = danger;
                    break;
                }
            }
    }
}
