using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;
using Gubbo.Game.Planet;

namespace Gubbo.Game.Templates;

/// <summary>
/// Rocks and structures, each shaped to cover the cells its formation marks when placed on the anchor cell, and
/// tagged "Formation" so that running into one ends the run.
/// </summary>
public static class FormationTemplates
{
    public static RockFormations Rocks(World world) => new()
    {
        simpleRock = Rock(world, HexShapes.Single, 0), simpleRock2 = Rock(world, HexShapes.Single, 1),
        simpleRock3 = Rock(world, HexShapes.Single, 2), simpleRock4 = Rock(world, HexShapes.Single, 3),
        dualRock = Rock(world, HexShapes.Pair, 0), dualRock2 = Rock(world, HexShapes.Pair, 1), dualRock3 = Rock(world, HexShapes.Pair, 2),
        tripleRock = Rock(world, HexShapes.Triangle, 0), tripleRock2 = Rock(world, HexShapes.Triangle, 1), tripleRock3 = Rock(world, HexShapes.Triangle, 2),
        cuadRock = Rock(world, HexShapes.Rhombus, 0), cuadRock2 = Rock(world, HexShapes.Rhombus, 1), cuadRock3 = Rock(world, HexShapes.Rhombus, 2),
    };

    public static StructureFormations Structures(World world)
    {
        var rocks = Rocks(world);
        return new StructureFormations
        {
            simpleRock = rocks.simpleRock, simpleRock2 = rocks.simpleRock2, simpleRock3 = rocks.simpleRock3, simpleRock4 = rocks.simpleRock4,
            dualRock = rocks.dualRock, dualRock2 = rocks.dualRock2, dualRock3 = rocks.dualRock3,
            tripleRock = rocks.tripleRock, tripleRock2 = rocks.tripleRock2, tripleRock3 = rocks.tripleRock3,
            cuadRock = rocks.cuadRock, cuadRock2 = rocks.cuadRock2, cuadRock3 = rocks.cuadRock3,
            Radar = Structure(world, "Radar", HexShapes.Single, 0), RadarA = Structure(world, "Radar", HexShapes.Single, 1), RadarB = Structure(world, "Radar", HexShapes.Single, 2),
            Tank = Structure(world, "Tank", HexShapes.Single, 0), TankA = Structure(world, "Tank", HexShapes.Single, 1), TankB = Structure(world, "Tank", HexShapes.Single, 2),
            Robot1 = Structure(world, "Robot1", HexShapes.Single, 0), Robot1A = Structure(world, "Robot1", HexShapes.Single, 1), Robot1B = Structure(world, "Robot1", HexShapes.Single, 2),
            Observatory = Structure(world, "Observatory", HexShapes.Pair, 0), ObservatoryA = Structure(world, "Observatory", HexShapes.Pair, 1), ObservatoryB = Structure(world, "Observatory", HexShapes.Pair, 2),
            Robot2 = Structure(world, "Robot2", HexShapes.Pair, 0), Robot2A = Structure(world, "Robot2", HexShapes.Pair, 1), Robot2B = Structure(world, "Robot2", HexShapes.Pair, 2),
            basecamp = Structure(world, "Basecamp", HexShapes.Triangle, 0), basecampA = Structure(world, "Basecamp", HexShapes.Triangle, 1), basecampB = Structure(world, "Basecamp", HexShapes.Triangle, 2),
            spaceship1 = Structure(world, "Spaceship1", HexShapes.Triangle, 0), spaceship1A = Structure(world, "Spaceship1", HexShapes.Triangle, 1), spaceship1B = Structure(world, "Spaceship1", HexShapes.Triangle, 2),
            spaceship2 = Structure(world, "Spaceship2", HexShapes.Rhombus, 0), spaceship2A = Structure(world, "Spaceship2", HexShapes.Rhombus, 1), spaceship2B = Structure(world, "Spaceship2", HexShapes.Rhombus, 2),
        };
    }

    public static Template Rock(World world, int shape, int look) => new($"Rock{shape}-{look}", root =>
    {
        root.Tag = Tags.Formation;
        foreach (var cell in CellOffsets.Of(shape)) Parts.Hex(root, 0.95f, 0f, 2.2f, offset: cell);
        var art = ArtKit.Rock((RockShape)(shape - 1), look, world);
        Parts.Draw(root, art.Mesh, art.Material);
    });

    public static Template Structure(World world, string kind, int shape, int look) => new($"{kind}{"ABC"[look]}", root =>
    {
        root.Tag = Tags.Formation;
        foreach (var cell in CellOffsets.Of(shape)) Parts.Hex(root, 0.9f, 0f, 2.4f, offset: cell);
        var art = ArtKit.Structure(Enum.Parse<StructureKind>(kind), look);
        Parts.Draw(root, art.Mesh, art.Material);
    });
}
