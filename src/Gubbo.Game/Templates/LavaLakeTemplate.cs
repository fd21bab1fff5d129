using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;
using Gubbo.Game.Planet;

namespace Gubbo.Game.Templates;

/// <summary>
/// A lava lake over the seven cells the generator leaves without floor: a low rim around a glowing surface a
/// little below the ground, whose "Lava" trigger reaches up into the running height, and one cast point per
/// cell from which the lake clears whatever overlaps it when it starts.
/// </summary>
public static class LavaLakeTemplate
{
    public static Template Create()
    {
        var rim = ArtKit.Prop(PropKind.LavaLake, World.Mercury);
        var lava = ArtKit.Prop(PropKind.LavaSurface, World.Mercury);
        return new("LavaLake", root => Build(root, rim, lava));
    }

    private static void Build(SceneObject root, ArtPiece rim, ArtPiece lava)
    {
        Parts.Draw(root, rim.Mesh, rim.Material);
        var surface = Parts.Child(root, "LavaSurface");
        surface.Tag = Tags.Lava;
        foreach (var cell in CellOffsets.Of(HexShapes.Flower)) Parts.Hex(surface, 1f, -0.6f, 0.45f, trigger: true, offset: cell);
        Parts.Draw(surface, lava.Mesh, lava.Material);
        var castPoints = new List<SceneObject>();
        foreach (var cell in CellOffsets.Of(HexShapes.Flower)) castPoints.Add(Parts.Child(root, $"CastPosition{castPoints.Count}", cell));
        HazardParts.LavaLake(root, surface, castPoints.ToArray());
    }
}
