/*
 * Builds the sets of rock and structure templates, where a shape number decides which cells a
 * template covers. Rocks and Structures fill the sets through Rock and Structure, and both of
 * those end in Formation. The art is fetched while a template is being made; the tag, colliders
 * and renderer are added later, when the template's callback runs on a root object.
 */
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
        // One call supplies the whole rock half of the set. These are new templates, not the ones
        // an earlier Rocks call returned, and they are the only part of the set that depends on
        // the world.
        var rocks = Rocks(world);
        return new StructureFormations
        {
            simpleRock = rocks.simpleRock, simpleRock2 = rocks.simpleRock2, simpleRock3 = rocks.simpleRock3, simpleRock4 = rocks.simpleRock4,
            dualRock = rocks.dualRock, dualRock2 = rocks.dualRock2, dualRock3 = rocks.dualRock3,
            tripleRock = rocks.tripleRock, tripleRock2 = rocks.tripleRock2, tripleRock3 = rocks.tripleRock3,
            cuadRock = rocks.cuadRock, cuadRock2 = rocks.cuadRock2, cuadRock3 = rocks.cuadRock3,
            Radar = Structure("Radar", HexShapes.Single, 0), RadarA = Structure("Radar", HexShapes.Single, 1), RadarB = Structure("Radar", HexShapes.Single, 2),
            Tank = Structure("Tank", HexShapes.Single, 0), TankA = Structure("Tank", HexShapes.Single, 1), TankB = Structure("Tank", HexShapes.Single, 2),
            Robot1 = Structure("Robot1", HexShapes.Single, 0), Robot1A = Structure("Robot1", HexShapes.Single, 1), Robot1B = Structure("Robot1", HexShapes.Single, 2),
            Observatory = Structure("Observatory", HexShapes.Pair, 0), ObservatoryA = Structure("Observatory", HexShapes.Pair, 1), ObservatoryB = Structure("Observatory", HexShapes.Pair, 2),
            Robot2 = Structure("Robot2", HexShapes.Pair, 0), Robot2A = Structure("Robot2", HexShapes.Pair, 1), Robot2B = Structure("Robot2", HexShapes.Pair, 2),
            basecamp = Structure("Basecamp", HexShapes.Triangle, 0), basecampA = Structure("Basecamp", HexShapes.Triangle, 1), basecampB = Structure("Basecamp", HexShapes.Triangle, 2),
            spaceship1 = Structure("Spaceship1", HexShapes.Triangle, 0), spaceship1A = Structure("Spaceship1", HexShapes.Triangle, 1), spaceship1B = Structure("Spaceship1", HexShapes.Triangle, 2),
            spaceship2 = Structure("Spaceship2", HexShapes.Rhombus, 0), spaceship2A = Structure("Spaceship2", HexShapes.Rhombus, 1), spaceship2B = Structure("Spaceship2", HexShapes.Rhombus, 2),
        };
    }

    /// <summary>
    /// CellOffsets takes the shape number as it is, while the RockShape value is one lower: shape 2
    /// with look 1 is named "Rock2-1" and uses RockShape value 1. The two numberings must stay in
    /// step.
    /// </summary>
    public static Template Rock(World world, int shape, int look) =>
        Formation($"Rock{shape}-{look}", shape, 0.95f, 2.2f, ArtKit.Rock((RockShape)(shape - 1), look, world));

    /// <summary>
    /// The look picks the letter in the name, so Radar's look 0 is "RadarA" and its look 1, held in
    /// the RadarA field, is "RadarB". A look outside 0 to 2 throws, as does a kind that matches no
    /// StructureKind name, case included.
    /// </summary>
    public static Template Structure(string kind, int shape, int look) =>
        Formation($"{kind}{"ABC"[look]}", shape, 0.9f, 2.4f, ArtKit.Structure(Enum.Parse<StructureKind>(kind), look));

    /// <summary>One solid hex prism per covered cell under the look, all on the object the hero runs into.</summary>
    private static Template Formation(string name, int shape, float radius, float height, ArtPiece art) => new(name, root =>
    {
        root.Tag = Tags.Formation;
        // The prisms start at the root's own level, so a rock 2.2 high gets colliders centred at
        // 1.1.
        foreach (var cell in CellOffsets.Of(shape)) Parts.Hex(root, radius, 0f, height, offset: cell);
        Parts.Draw(root, art.Mesh, art.Material);
    });
}
