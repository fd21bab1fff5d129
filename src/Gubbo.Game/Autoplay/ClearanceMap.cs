using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Game.Templates;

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
    private static readonly float[] BodyHeights = [0.32f, 0.56f];

    private readonly float _left, _top;
    private readonly int _columns, _rows;
    private readonly CellDanger[] _squares;
    private readonly List<Collider> _probe = new();

    public ClearanceMap(PhysicsWorld physics, float left, float top, float right, float bottom)
    {
        _left = left;
        _top = top;
        _columns = (int)MathF.Ceiling((right - left) / Square) + 1;
        _rows = (int)MathF.Ceiling((top - bottom) / Square) + 1;
        _squares = new CellDanger[_columns * _rows];
        for (int r = 0; r < _rows; r++)
            for (int c = 0; c < _columns; c++)
                _squares[r * _columns + c] = Probe(physics, new Vector3(left + c * Square, 0, top - r * Square));
    }

    /// <summary>What the hero's body would meet standing at the point; off the raster counts as rock.</summary>
    public CellDanger At(Vector3 p)
    {
        int c = (int)MathF.Round((p.X - _left) / Square);
        int r = (int)MathF.Round((_top - p.Z) / Square);
        if (c < 0 || r < 0 || c >= _columns || r >= _rows) return CellDanger.Solid;
        return _squares[r * _columns + c];
    }

    private CellDanger Probe(PhysicsWorld physics, Vector3 at)
    {
        var worst = CellDanger.None;
        foreach (float h in BodyHeights)
        {
            _probe.Clear();
            physics.OverlapSphere(at + new Vector3(0, h, 0), BodyRadius, PhysicsWorld.AllLayers, _probe);
            foreach (var c in _probe)
            {
                var danger = c.SceneObject.Tag switch
                {
                    Tags.Formation or Tags.Obstacle when !c.IsTrigger => CellDanger.Solid,
                    Tags.Lava or Tags.LavaFire => CellDanger.Deadly,
                    _ => CellDanger.None,
                };
                if (danger > worst) worst = danger;
            }
        }
        return worst;
    }
}
