using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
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
    public const int Looks = 3;
    public const float Thickness = 0.4f;

    public static Template Hexagon(World world, int look) =>
        Tile($"Hexagon{look}", TileMesh(world, look), tag: null);

    public static Template RockFloor(World world) =>
        Tile("RockFloor", MeshCache.Get($"rockfloor/{world}", b => Slab(b, StandInPalette.For(world).RockDark, StandInPalette.For(world).GroundSide), zUp: true), tag: null);

    public static Template FormationFloor(World world) =>
        Tile("FormationFloor", MeshCache.Get($"formationfloor/{world}", b =>
        {
            var p = StandInPalette.For(world);
            Slab(b, Color.Lerp(p.Ground, p.Metal, 0.35f), p.GroundSide);
        }, zUp: true), tag: null);

    /// <summary>A landing tile for a meteor: a cracked tile with an explosion waiting, inactive, under it.</summary>
    public static Template MeteorFloor(World world) => new("MeteorFloor", root =>
    {
        var p = StandInPalette.For(world);
        BuildTile(root, MeshCache.Get($"meteorfloor/{world}", b =>
        {
            Slab(b, Color.Lerp(p.Ground, p.RockDark, 0.45f), p.GroundSide);
            b.Prism(Vector3.Zero, 6, 0.35f, 0.35f, 0.001f, 0.02f, p.Glow, startDegrees: 30);
        }, zUp: true));
        root.Tag = Tags.MeteorFloor;
        MeteorFloorParts.Add(root);
    });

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

    private static Template Tile(string name, Mesh mesh, string? tag) => new(name, root =>
    {
        BuildTile(root, mesh);
        // The hero's contact rules start this collapse when it runs over the tile's companion trigger.
        root.AddComponent<HexagonAnimation>();
        if (tag != null) root.Tag = tag;
    });

    private static void BuildTile(SceneObject root, Mesh mesh)
    {
        Parts.Hex(root, 1f, -Thickness, 0f);
        var floor = Parts.Child(root, "Floor");
        floor.Transform.LocalRotation = MeshCache.ZUp;
        Parts.Draw(floor, mesh);
    }

    private static Mesh TileMesh(World world, int look) => MeshCache.Get($"tile/{world}/{look}", b =>
    {
        var p = StandInPalette.For(world);
        var top = Color.Lerp(p.Ground, p.GroundAlt, look / (float)(Looks - 1));
        Slab(b, top, p.GroundSide);
        // A slightly raised inner hexagon gives each tile a bevelled rim that reads as a grid from afar.
        b.Prism(Vector3.Zero, 6, 0.8f, 0.78f, 0f, 0.015f, Color.Lerp(top, Color.White, 0.08f));
    }, zUp: true);

    private static void Slab(PlainMeshBuilder b, Color top, Color side) =>
        b.Prism(Vector3.Zero, 6, 0.97f, 0.99f, -Thickness, 0f, side, top);
}
