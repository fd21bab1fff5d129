using System.Numerics;

namespace Gubbo.Game.Planet;

/// <summary>
/// The region rule can leave a planet short of the pieces its portal needs (a rocky region gets none), and such a
/// planet cannot be finished. After the pass, the missing pieces go on free floor the hero can walk to from the
/// spawn, away from rock, first into regions that got none, each as far as possible from the pieces already
/// there. A planet that already has enough is left exactly as it was: no draw, no mark.
/// </summary>
public static class PortalTopUp
{
    public static void Fill(GridGenerator g)
    {
        if (g.piecesCount >= GridGenerator.PiecesNeeded) return;
        var candidates = Candidates(g);
        while (g.piecesCount < GridGenerator.PiecesNeeded && candidates.Count > 0)
        {
            int best = Best(g, candidates);
            var (x, y) = candidates[best];
            g.SelectPortalPiece(x, y);
            // The piece's flower claims its neighbours, which keeps the next pieces off them.
            candidates.RemoveAll(c => g.grid.isObstacled(c.x, c.y));
        }
    }

    /// <summary>Free cells, in visiting order, reachable from the spawn over floor.</summary>
    public static List<(int x, int y)> Candidates(GridGenerator g)
    {
        var grid = g.grid;
        var reachable = Reachable(grid);
        var cells = new List<(int x, int y)>();
        for (int x = 1; x < grid.gridWidth - 1; x++)
            for (int y = 1; y < grid.gridHeight - 1; y++)
                if (reachable[x, y] && grid.CheckJaggedEdge(x, y) && !grid.isObstacled(x, y) && !grid.InSpawnArea(x, y))
                    cells.Add((x, y));
        return cells;
    }

    /// <summary>Cells connected to the spawn cell through neighbours that are neither rock nor floorless.</summary>
    public static bool[,] Reachable(HexGrid grid)
    {
        int w = grid.gridWidth, h = grid.gridHeight;
        var seen = new bool[w, h];
        var queue = new Queue<(int x, int y)>();
        var start = grid.SpawnCell;
        seen[start.x, start.y] = true;
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            foreach (var (dx, dy) in HexShapes.Neighbours(y))
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= w || ny >= h || seen[nx, ny]) continue;
                if (grid.isJagged(nx, ny) || grid.Code(nx, ny) == OccupancyCodes.Lava) continue;
                seen[nx, ny] = true;
                queue.Enqueue((nx, ny));
            }
        }
        return seen;
    }

    private static int Best(GridGenerator g, List<(int x, int y)> candidates)
    {
        int best = 0;
        bool bestFresh = false;
        float bestDistance = -1;
        for (int i = 0; i < candidates.Count; i++)
        {
            var (x, y) = candidates[i];
            int region = g.grid.DivideGrid(x, y);
            bool fresh = region != 0 && !g.piecePositions.Any(p => g.grid.DivideGrid(p.x, p.y) == region);
            float distance = NearestPiece(g, x, y);
            if ((fresh && !bestFresh) || (fresh == bestFresh && distance > bestDistance))
            {
                best = i;
                bestFresh = fresh;
                bestDistance = distance;
            }
        }
        return best;
    }

    private static float NearestPiece(GridGenerator g, int x, int y)
    {
        var here = g.CalcWorldPos(x, y);
        float nearest = float.MaxValue;
        foreach (var (px, py) in g.piecePositions)
            nearest = MathF.Min(nearest, Vector3.DistanceSquared(here, g.CalcWorldPos(px, py)));
        return nearest;
    }
}
