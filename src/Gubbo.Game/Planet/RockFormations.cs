/*
 * Places one rock formation anchored at a given cell. GenerateFormation's draw picks the size, and
 * the chosen method marks that shape's cells as rock through JaggMe, then spends a second draw on
 * the look and creates one object at the anchor. The only state here is the templates; the grid
 * and the draws belong to the generator passed in.
 */
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Planet;

/// <summary>Formations of Jupiter, the Moon and Mercury: rocks only, marked as rock and nothing else.</summary>
public sealed class RockFormations
{
    public Template? simpleRock, simpleRock2, simpleRock3, simpleRock4;
    public Template? dualRock, dualRock2, dualRock3;
    public Template? tripleRock, tripleRock2, tripleRock3;
    public Template? cuadRock, cuadRock2, cuadRock3;

    public void GenerateFormation(GridGenerator g, int x, int y)
    {
        float r = g.Draw();
        // The limits are cumulative, so the bands are 0.33, 0.32, 0.25 and 0.10 wide: a draw of
        // 0.7 fails the first two tests and gives a triangle.
        if (r <= 0.33f) Formation1(g, x, y);
        else if (r <= 0.65f) Formation2(g, x, y);
        else if (r <= 0.9f) Formation3(g, x, y);
        else Formation4(g, x, y);
    }

    public void Formation1(GridGenerator g, int x, int y)
    {
        g.JaggMe(HexShapes.Single, x, y);
        float r = g.Draw();
        if (r <= 0.43f) g.CreateAtCell("SimpleRock1-", simpleRock, x, y);
        else if (r <= 0.62f) g.CreateAtCell("SimpleRock2-", simpleRock2, x, y);
        else if (r <= 0.81f) g.CreateAtCell("SimpleRock3-", simpleRock3, x, y);
        else g.CreateAtCell("SimpleRock4-", simpleRock4, x, y);
    }

    public void Formation2(GridGenerator g, int x, int y) =>
        Pick(g, HexShapes.Pair, x, y, ("DualRock1-", dualRock), ("DualRock2-", dualRock2), ("DualRock3-", dualRock3));

    public void Formation3(GridGenerator g, int x, int y) =>
        Pick(g, HexShapes.Triangle, x, y, ("TripleRock1-", tripleRock), ("TripleRock2-", tripleRock2), ("TripleRock3-", tripleRock3));

    public void Formation4(GridGenerator g, int x, int y) =>
        Pick(g, HexShapes.Rhombus, x, y, ("CuadRock1-", cuadRock), ("QuadRock2-", cuadRock2), ("QuadRock3-", cuadRock3));

    private static void Pick(GridGenerator g, int shape, int x, int y,
        (string kind, Template? t) first, (string kind, Template? t) second, (string kind, Template? t) third)
    {
        g.JaggMe(shape, x, y);
        float r = g.Draw();
        // A draw of 0.5 is past 0.33 but within 0.66 and takes the second look.
        var (kind, template) = r <= 0.33f ? first : r <= 0.66f ? second : third;
        g.CreateAtCell(kind, template, x, y);
    }
}
