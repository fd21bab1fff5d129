using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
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
        Parts.Draw(root, MeshCache.Get($"rock/{world}/{shape}/{look}", b =>
        {
            var p = StandInPalette.For(world);
            int i = 0;
            foreach (var cell in CellOffsets.Of(shape))
            {
                float height = 1.4f + 1.6f * Parts.Jitter(look, i);
                float twist = 360f * Parts.Jitter(look, i + 17);
                int sides = 5 + (int)(Parts.Jitter(look, i + 5) * 3);
                var shade = Color.Lerp(p.Rock, p.RockDark, Parts.Jitter(look, i + 9) * 0.6f);
                b.Prism(cell, sides, 0.98f, 0.45f + 0.2f * Parts.Jitter(look, i + 3), 0f, height, shade, Color.Lerp(shade, Color.White, 0.1f), twist);
                i++;
            }
        }));
    });

    public static Template Structure(World world, string kind, int shape, int look) => new($"{kind}{"ABC"[look]}", root =>
    {
        root.Tag = Tags.Formation;
        foreach (var cell in CellOffsets.Of(shape)) Parts.Hex(root, 0.9f, 0f, 2.4f, offset: cell);
        Parts.Draw(root, MeshCache.Get($"structure/{world}/{kind}/{look}", b => StructureMesh(b, world, kind, shape, look)));
    });

    private static void StructureMesh(PlainMeshBuilder b, World world, string kind, int shape, int look)
    {
        var p = StandInPalette.For(world);
        var metal = look switch { 0 => p.Metal, 1 => Color.Lerp(p.Metal, p.Accent, 0.45f), _ => Color.Lerp(p.Metal, p.RockDark, 0.5f) };
        var trim = look == 2 ? p.Accent : Color.Lerp(p.Accent, Color.White, 0.3f);
        foreach (var cell in CellOffsets.Of(shape)) b.Prism(cell, 6, 0.9f, 0.9f, 0f, 0.2f, Color.Lerp(metal, Color.Black, 0.35f));
        var c = CellOffsets.Centre(shape);
        switch (kind)
        {
            case "Radar":
                b.Prism(c, 8, 0.25f, 0.2f, 0.2f, 1.6f, metal);
                b.Prism(c + new Vector3(0, 1.6f, 0), 10, 0.15f, 0.9f, 0f, 0.5f, trim);
                break;
            case "Tank":
                b.Prism(c, 10, 0.75f, 0.75f, 0.2f, 1.6f, metal);
                b.Prism(c + new Vector3(0, 1.6f, 0), 10, 0.75f, 0.2f, 0f, 0.4f, trim);
                break;
            case "Robot1":
                b.Box(c + new Vector3(0, 0.2f, 0), new Vector3(0.9f, 1.1f, 0.7f), metal);
                b.Box(c + new Vector3(0, 1.3f, 0), new Vector3(0.6f, 0.5f, 0.5f), trim);
                break;
            case "Observatory":
                b.Prism(c, 10, 1.3f, 1.3f, 0.2f, 1.2f, metal);
                b.Ball(c + new Vector3(0, 1.2f, 0), new Vector3(1.3f, 1.0f, 1.3f), trim, bands: 6, segments: 10);
                break;
            case "Robot2":
                b.Box(c + new Vector3(0, 0.2f, 0), new Vector3(2.4f, 1.0f, 0.9f), metal);
                b.Box(c + new Vector3(0, 1.2f, 0), new Vector3(1.2f, 1.0f, 0.8f), trim);
                break;
            case "Basecamp":
                foreach (var cell in CellOffsets.Of(shape)) b.Box(cell + new Vector3(0, 0.2f, 0), new Vector3(1.3f, 1.1f, 1.2f), metal, trim);
                break;
            case "Spaceship1":
                b.Prism(c, 8, 1.1f, 0.2f, 0.2f, 3.2f, metal);
                foreach (var cell in CellOffsets.Of(shape)) b.Prism(Vector3.Lerp(c, cell, 0.7f), 4, 0.25f, 0.1f, 0f, 1.0f, trim);
                break;
            default:
                b.Prism(c, 10, 2.0f, 1.3f, 0.4f, 1.3f, metal, trim);
                b.Ball(c + new Vector3(0, 1.3f, 0), new Vector3(0.9f, 0.6f, 0.9f), trim);
                break;
        }
    }
}
