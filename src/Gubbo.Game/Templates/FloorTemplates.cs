using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;
using Gubbo.Game.Hazards;

namespace Gubbo.Game.Templates;

/// <summary>
/// Floor tiles. The tile object carries the solid top the hero runs on; its first child is the visible floor
/// piece, stood on its local z so that the collapse, which moves it along local −z, sinks it. Ordinary, rock and
/// formation floors get an invisible companion with the "Hexagone" trigger from the generator.
/// </summary>
public static class FloorTemplates
{
    /// <summary>How many ordinary tile looks each world has.</summary>
    public const int Looks = ArtKit.FloorLooks;
    public const float Thickness = 0.45f;

    public static Template Hexagon(World world, int look) => Tile($"Hexagon{look}", ArtKit.FloorTile(world, look));

    public static Template RockFloor(World world) => Tile("RockFloor", ArtKit.RockFloor(world));

    public static Template FormationFloor(World world) => Tile("FormationFloor", ArtKit.FormationFloor(world));

    /// <summary>A landing tile for a meteor: a darkened tile with an explosion waiting, inactive, on it.</summary>
    public static Template MeteorFloor(World world)
    {
        var look = ArtKit.MeteorFloor(world);
        var lying = MeshCache.LyingDown(look.Mesh);
        return new("MeteorFloor", root => BuildMeteorTile(root, lying, look.Material));
    }

    private static void BuildMeteorTile(SceneObject root, Mesh lying, Material material)
    {
        BuildTile(root, lying, material);
        root.Tag = Tags.MeteorFloor;
        MeteorFloorParts.Add(root);
    }

    /// <summary>The trigger over a tile that tells the hero's contact rules which tile it is on.</summary>
    public static Template InvisibleFloor() => new("InvisibleFloor", root =>
    {
        root.Tag = Tags.Hexagone;
        root.Layer = Layers.IgnoreProbes;
        Parts.Hex(root, 0.9f, 0f, 0.6f, trigger: true);
    });

    /// <summary>The trigger over a landing tile that the meteor detector around the hero touches.</summary>
    public static Template InvisibleMeteor() => new("InvisibleMeteor", root =>
    {
        root.Tag = Tags.InvisibleMeteor;
        root.Layer = Layers.IgnoreProbes;
        Parts.Hex(root, 1f, 0f, 1f, trigger: true);
    });

    private static Template Tile(string name, ArtPiece look)
    {
        var lying = MeshCache.LyingDown(look.Mesh);
        return new(name, root =>
        {
            BuildTile(root, lying, look.Material);
            // The hero's contact rules start this collapse when it runs over the tile's companion trigger.
            root.AddComponent<HexagonAnimation>();
        });
    }

    private static void BuildTile(SceneObject root, Mesh lying, Material material)
    {
        Parts.Hex(root, 1f, -Thickness, 0f);
        Parts.StandingOnZ(root, "Floor", lying, material);
    }
}
