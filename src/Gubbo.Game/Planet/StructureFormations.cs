/*
 * Places one rock or structure formation anchored at a given cell. GenerateFormation draws the
 * size, then the chosen method marks the shape as rock, draws again for the kind, and either
 * creates a rock directly or hands over to Structure. That helper falls back to a rock when the
 * anchor is not inner; otherwise it marks the cells as occupied too and spends a third draw on the
 * look. Marks and draws go through the generator passed in, so an added or dropped draw shifts
 * what later placements get.
 */
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Planet;

/// <summary>
/// Formations of the Mars-type worlds: mostly rocks, sometimes a structure (radar, tank, robot, observatory,
/// base camp, spaceship) in one of three looks. Structures stand only on inner cells and also claim their cells
/// (code 1), so those cells get formation floors; the border is always plain rock.
/// </summary>
public sealed class StructureFormations
{
    public Template? simpleRock, simpleRock2, simpleRock3, simpleRock4;
    /// <summary>
    /// Each structure has three looks, the bare name and the A and B ones, which Structure chooses
    /// between in near-equal thirds.
    /// </summary>
    public Template? Radar, RadarA, RadarB, Tank, TankA, TankB, Robot1, Robot1A, Robot1B;
    public Template? dualRock, dualRock2, dualRock3;
    public Template? Observatory, ObservatoryA, ObservatoryB, Robot2, Robot2A, Robot2B;
    public Template? tripleRock, tripleRock2, tripleRock3;
    public Template? basecamp, basecampA, basecampB, spaceship1, spaceship1A, spaceship1B;
    public Template? cuadRock, cuadRock2, cuadRock3;
    public Template? spaceship2, spaceship2A, spaceship2B;

    /// <summary>A third of the formations are single cells, a third pairs, a quarter triangles, the rest rhombi.</summary>
    public void GenerateFormation(GridGenerator g, int x, int y)
    {
        float r = g.Draw();
        // With even draws from 0 to 1, about 15% of inner formations are structures: 0.33 × 0.24 +
        // 0.32 × 0.10 + 0.25 × 0.13 + 0.10 × 0.10 = 0.154.
        if (r <= 0.33f) Formation1(g, x, y);
        else if (r <= 0.65f) Formation2(g, x, y);
        else if (r <= 0.9f) Formation3(g, x, y);
        else Formation4(g, x, y);
    }

    public void Formation1(GridGenerator g, int x, int y)
    {
        g.JaggMe(HexShapes.Single, x, y);
        float r = g.Draw();
        bool inner = IsInnerAnchor(g, x, y);
        // Three structures take 0.08 each and the four rocks 0.19 each. When the anchor is not
        // inner, a structure's band goes to its border rock, so SimpleRock1 rises from 0.19 to
        // 0.27 while SimpleRock4 stays at 0.19.
        if (r <= 0.08f) Structure(g, HexShapes.Single, x, y, inner, ("Radar-", Radar), ("RadarA-", RadarA), ("RadarB-", RadarB), ("SimpleRock1-", simpleRock));
        else if (r <= 0.16f) Structure(g, HexShapes.Single, x, y, inner, ("Tank-", Tank), ("TankA-", TankA), ("TankB-", TankB), ("SimpleRock2-", simpleRock2));
        else if (r <= 0.24f) Structure(g, HexShapes.Single, x, y, inner, ("Robot1-", Robot1), ("Robot1A-", Robot1A), ("Robot1B-", Robot1B), ("SimpleRock3-", simpleRock3));
        else if (r <= 0.43f) g.CreateAtCell("SimpleRock1-", simpleRock, x, y);
        else if (r <= 0.62f) g.CreateAtCell("SimpleRock2-", simpleRock2, x, y);
        else if (r <= 0.81f) g.CreateAtCell("SimpleRock3-", simpleRock3, x, y);
        else g.CreateAtCell("SimpleRock4-", simpleRock4, x, y);
    }

    public void Formation2(GridGenerator g, int x, int y)
    {
        g.JaggMe(HexShapes.Pair, x, y);
        float r = g.Draw();
        bool inner = IsInnerAnchor(g, x, y);
        if (r <= 0.3f) g.CreateAtCell("DualRock1-", dualRock, x, y);
        else if (r <= 0.6f) g.CreateAtCell("DualRock2-", dualRock2, x, y);
        else if (r <= 0.9f) g.CreateAtCell("DualRock3-", dualRock3, x, y);
        else if (r <= 0.95f) Structure(g, HexShapes.Pair, x, y, inner, ("Observatory-", Observatory), ("ObservatoryA-", ObservatoryA), ("ObservatoryB-", ObservatoryB), ("DualRock1-", dualRock));
        else Structure(g, HexShapes.Pair, x, y, inner, ("Robot2-", Robot2), ("Robot2A-", Robot2A), ("Robot2B-", Robot2B), ("DualRock2-", dualRock2));
    }

    public void Formation3(GridGenerator g, int x, int y)
    {
        g.JaggMe(HexShapes.Triangle, x, y);
        float r = g.Draw();
        bool inner = IsInnerAnchor(g, x, y);
        // Rocks take 0.29 each, leaving 0.06 for the base camp and 0.07 for the spaceship.
        if (r <= 0.29f) g.CreateAtCell("TripleRock1-", tripleRock, x, y);
        else if (r <= 0.58f) g.CreateAtCell("TripleRock2-", tripleRock2, x, y);
        else if (r <= 0.87f) g.CreateAtCell("TripleRock3-", tripleRock3, x, y);
        else if (r <= 0.93f) Structure(g, HexShapes.Triangle, x, y, inner, ("Basecamp-", basecamp), ("BasecampA-", basecampA), ("BasecampB-", basecampB), ("TripleRock1-", tripleRock));
        else Structure(g, HexShapes.Triangle, x, y, inner, ("Spaceship1-", spaceship1), ("Spaceship1-A", spaceship1A), ("Spaceship1-B", spaceship1B), ("TripleRock3-", tripleRock3));
    }

    public void Formation4(GridGenerator g, int x, int y)
    {
        g.JaggMe(HexShapes.Rhombus, x, y);
        float r = g.Draw();
        bool inner = IsInnerAnchor(g, x, y);
        // The single structure here has the last 0.1; when the anchor is not inner that share
        // falls to CuadRock1, making it 0.4.
        if (r <= 0.3f) g.CreateAtCell("CuadRock1-", cuadRock, x, y);
        else if (r <= 0.6f) g.CreateAtCell("QuadRock2-", cuadRock2, x, y);
        else if (r <= 0.9f) g.CreateAtCell("QuadRock3-", cuadRock3, x, y);
        else Structure(g, HexShapes.Rhombus, x, y, inner, ("Spaceship2-", spaceship2), ("Spaceship2A-", spaceship2A), ("Spaceship2B-", spaceship2B), ("CuadRock1-", cuadRock));
    }

    /// <summary>Structures never stand on the grid's edge: rows and columns 0 and the last ones get rock.</summary>
    public static bool IsInnerAnchor(GridGenerator g, int x, int y) =>
        0 < x && x < g.gridHeight - 1 && 0 < y && y < g.gridWidth - 1;

    private static void Structure(GridGenerator g, int shape, int x, int y, bool inner,
        (string kind, Template? t) plain, (string kind, Template? t) lookA, (string kind, Template? t) lookB,
        (string kind, Template? t) borderRock)
    {
        // Leaves before the occupancy mark and the look draw, so these cells stay rock only and
        // the formation uses two draws instead of three.
        if (!inner)
        {
            g.CreateAtCell(borderRock.kind, borderRock.t, x, y);
            return;
        }
        // Adds to the rock mark the caller made with the same shape, so a structure's cells are
        // marked both ways.
        g.ObstacleMe(shape, x, y);
        float r2 = g.Draw();
        var (kind, template) = r2 <= 0.33f ? plain : r2 <= 0.66f ? lookA : lookB;
        g.CreateAtCell(kind, template, x, y);
    }
}
