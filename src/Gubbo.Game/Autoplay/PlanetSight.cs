using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Hazards;
using Gubbo.Game.Planet;

namespace Gubbo.Game.Autoplay;

/// <summary>
/// What the autopilot sees of a planet, cell by cell: where the floor is and whether it is collapsing, what stands
/// on each cell (rock, prop, lava, fire, a launch pad, a meteor's landing tile), and where the walkers are now.
/// Looked at once through the grid and the physics queries when the run starts; the tiles and walkers are read
/// again every frame, as a player would watch them.
/// </summary>
public sealed class PlanetSight
{
    // Probe at running height, a little inside the cell so that a neighbour's rock does not count here.
    private const float ProbeHeight = 0.45f;
    private const float ProbeRadius = 0.6f;
    private const float FlowerReach = 1.9f;


    private readonly HexGrid _grid;
    private readonly CellDanger[] _danger;
    private readonly HexagonAnimation?[] _tiles;
    private readonly bool[] _floor;

    private readonly SceneObject?[] _coins;
    private readonly List<RaycastHit> _hits = new();
    private readonly List<Transform> _walkers = new();
    private readonly Vector3[] _walkerAt;
    private readonly Vector3[] _walkerVelocity;
    private readonly List<Collider> _probe = new();
    private ClearanceMap? _body;

    private PlanetSight(HexGrid grid, int walkers)
    {
        _grid = grid;
        Width = grid.gridWidth;
        Height = grid.gridHeight;
        int cells = Width * Height;
        _danger = new CellDanger[cells];
        _tiles = new HexagonAnimation?[cells];
        _floor = new bool[cells];

        _coins = new SceneObject?[cells];
        _walkerAt = new Vector3[walkers];
        _walkerVelocity = new Vector3[walkers];
    }

    public int Width { get; }
    public int Height { get; }
    public int CellCount => Width * Height;
    public int WalkerCount => _walkers.Count;

    /// <summary>Looks the planet of the scene over; null when the scene has no planet generator.</summary>
    public static PlanetSight? Look(Scene scene)
    {
        var generator = scene.FindComponent<GridGenerator>();
        if (generator == null) return null;
        var walkers = scene.FindComponents<AlienWalk>();
        var sight = new PlanetSight(generator.grid, walkers.Count);
        foreach (var w in walkers) sight._walkers.Add(w.Transform);
        sight.Survey(scene);
        return sight;
    }

    public int Index(int x, int y) => x * Height + y;
    public int X(int cell) => cell / Height;
    public int Y(int cell) => cell % Height;
    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;
    public Vector3 Centre(int cell) => _grid.CalcWorldPos(X(cell), Y(cell));

    public CellDanger Danger(int cell) => _danger[cell];

    /// <summary>What the hero's body would touch standing at the point: rock or props, lava or fire, or nothing.</summary>
    public CellDanger Body(Vector3 p) => _body!.At(p);

    /// <summary>True when the hero at the point would run close by rock, fire or lava.</summary>
    public bool Close(Vector3 p) => _body!.IsNear(p);

    /// <summary>No floor at all, or a tile that has started to collapse: nothing to stand on a moment from now.</summary>
    public bool IsHole(int cell)
    {
        if (!_floor[cell]) return true;
        var tile = _tiles[cell];
        return tile != null && (tile.IsDestroyed || tile.hasHexagonFallen);
    }

    /// <summary>A cell the hero can run over: floor that holds and nothing on it that kills or throws.</summary>
    public bool IsRunnable(int cell) => _danger[cell] == CellDanger.None && !IsHole(cell);

    public bool HasCoin(int cell) => _coins[cell] is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>The cell whose centre is nearest the point, or -1 off the grid.</summary>
    public int CellAt(Vector3 p)
    {
        var start = _grid.startPos;
        int row = (int)MathF.Round((start.Z - p.Z) / HexMetrics.RowStep);
        int best = -1;
        float bestDistance = float.MaxValue;
        // In each of the three nearest rows the nearest centre is the rounded column; the nearest of those wins.
        for (int y = row - 1; y <= row + 1; y++)
        {
            if (y < 0 || y >= Height) continue;
            float shift = y % 2 != 0 ? HexMetrics.CellWidth / 2 : 0;
            int x = (int)MathF.Round((p.X - start.X - shift) / HexMetrics.CellWidth);
            if (x < 0 || x >= Width) continue;
            float dx = start.X + x * HexMetrics.CellWidth + shift - p.X;
            float dz = start.Z - y * HexMetrics.RowStep - p.Z;
            float d = dx * dx + dz * dz;
            if (d < bestDistance)
            {
                bestDistance = d;
                best = Index(x, y);
            }
        }
        return best;
    }

    /// <summary>The six neighbours of a cell that lie on the grid, written into <paramref name="into"/>; returns how many.</summary>
    public int Neighbours(int cell, Span<int> into)
    {
        int x = X(cell), y = Y(cell), n = 0;
        foreach (var (dx, dy) in HexShapes.Neighbours(y))
            if (Inside(x + dx, y + dy)) into[n++] = Index(x + dx, y + dy);
        return n;
    }

    /// <summary>True when a walker, going on as it goes now, is within <paramref name="reach"/> of the point at <paramref name="seconds"/> from now.</summary>
    public bool WalkerNear(Vector3 p, float seconds, float reach)
    {
        for (int i = 0; i < _walkers.Count; i++)
        {
            var at = _walkerAt[i] + _walkerVelocity[i] * seconds;
            float dx = at.X - p.X, dz = at.Z - p.Z;
            if (dx * dx + dz * dz < reach * reach) return true;
        }
        return false;
    }

    /// <summary>Watches the walkers move; called once a frame with the frame's time.</summary>
    public void Watch(float deltaTime)
    {
        for (int i = 0; i < _walkers.Count; i++)
        {
            var t = _walkers[i];
            if (t.SceneObject.IsDestroyed || !t.SceneObject.ActiveInHierarchy)
            {
                _walkerAt[i] = new Vector3(float.MaxValue / 4, 0, 0);
                _walkerVelocity[i] = Vector3.Zero;
                continue;
            }
            var at = t.Position;
            if (deltaTime > 0 && _walkerAt[i] != default) _walkerVelocity[i] = (at - _walkerAt[i]) / deltaTime;
            _walkerAt[i] = at;
        }
    }

    private void Survey(Scene scene)
    {
        var physics = scene.Engine.Physics;
        var corner = _grid.CalcWorldPos(0, 0);
        var far = _grid.CalcWorldPos(Width - 1, Height - 1);
        _body = new ClearanceMap(scene.FindComponents<Collider>(), corner.X - 1, corner.Z + 1, far.X + 1.5f, far.Z - 1);
        for (int cell = 0; cell < CellCount; cell++)
        {
            var centre = Centre(cell);
            _hits.Clear();
            physics.RaycastAll(centre + new Vector3(0, 0.3f, 0), -Vector3.UnitY, 0.8f, PhysicsWorld.AllLayers, _hits);
            foreach (var hit in _hits) _floor[cell] |= !hit.Collider.IsTrigger && hit.SceneObject.Tag != Tags.Player;
            _probe.Clear();
            physics.OverlapSphere(centre + new Vector3(0, ProbeHeight, 0), ProbeRadius, PhysicsWorld.AllLayers, _probe);
            foreach (var c in _probe) Worsen(cell, DangerOf(c.SceneObject.Tag, c.IsTrigger));
            Worsen(cell, _body.At(centre));
        }
        foreach (var tile in scene.FindComponents<HexagonAnimation>())
        {
            int cell = CellAt(tile.Transform.Position);
            if (cell >= 0) _tiles[cell] = tile;
        }
        foreach (var geyser in scene.FindComponents<GeiserActivation>(includeInactive: true)) MarkAround(geyser.Transform.Position, 0.9f, CellDanger.Deadly);
        foreach (var flower in scene.FindComponents<FlowerAnimation>(includeInactive: true))
        {
            MarkAround(flower.Transform.Position, FlowerReach, CellDanger.Deadly);
            if (flower.flowerColl != null) MarkAround(flower.flowerColl.Transform.Position, 1.2f, CellDanger.Deadly);
        }
        foreach (var coin in scene.FindAllWithTag(Tags.Coin)) MarkCoin(coin);
        foreach (var coin in scene.FindAllWithTag(Tags.Coinx10)) MarkCoin(coin);
        Watch(0);
    }

    private void MarkCoin(SceneObject coin)
    {
        int cell = CellAt(coin.Transform.Position);
        if (cell >= 0) _coins[cell] = coin;
    }

    private void MarkAround(Vector3 p, float reach, CellDanger danger)
    {
        for (int cell = 0; cell < CellCount; cell++)
        {
            var c = Centre(cell);
            float dx = c.X - p.X, dz = c.Z - p.Z;
            if (dx * dx + dz * dz <= reach * reach) Worsen(cell, danger);
        }
        int at = CellAt(p);
        if (at >= 0) Worsen(at, danger);
    }

    private void Worsen(int cell, CellDanger danger)
    {
        if (danger > _danger[cell]) _danger[cell] = danger;
    }

    private static CellDanger DangerOf(string tag, bool trigger) => tag switch
    {
        Tags.Formation or Tags.Obstacle => trigger ? CellDanger.None : CellDanger.Solid,
        Tags.Lava or Tags.LavaFire => CellDanger.Deadly,
        Tags.Teleport or Tags.MeteorFloor or Tags.InvisibleMeteor => CellDanger.Underfoot,
        _ => CellDanger.None,
    };
}
