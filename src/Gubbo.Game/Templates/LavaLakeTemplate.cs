using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Planet;

namespace Gubbo.Game.Templates;

/// <summary>
/// A lava lake over the seven cells the generator leaves without floor: a glowing surface a little below the
/// ground whose "Lava" trigger reaches up into the running height, and one cast point per cell from which the
/// lake clears whatever overlaps it when it starts.
/// </summary>
public static class LavaLakeTemplate
{
    public const float SurfaceHeight = -0.25f;

    public static Template Create() => new("LavaLake", root =>
    {
        var surface = Parts.Child(root, "LavaSurface", new Vector3(0, SurfaceHeight, 0));
        surface.Tag = Tags.Lava;
        foreach (var cell in CellOffsets.Of(HexShapes.Flower)) Parts.Hex(surface, 1f, -0.5f, 0.6f, trigger: true, offset: cell);
        Parts.Draw(surface, MeshCache.Get("lavalake", b =>
        {
            var p = StandInPalette.Mercury;
            int i = 0;
            foreach (var cell in CellOffsets.Of(HexShapes.Flower))
            {
                b.Prism(cell, 6, 1f, 1f, -0.1f, 0f, Color.Lerp(p.Glow, Color.FromHex("#FFD23D"), Parts.Jitter(i++, 4) * 0.5f));
                b.Prism(cell + new Vector3(0.3f, 0, -0.2f), 6, 0.25f, 0.1f, 0f, 0.06f, Color.FromHex("#FFE07A"), startDegrees: 30);
            }
        }), StandInMaterials.Lava);
        var castPoints = new List<SceneObject>();
        foreach (var cell in CellOffsets.Of(HexShapes.Flower)) castPoints.Add(Parts.Child(root, $"CastPosition{castPoints.Count}", cell));
        HazardParts.LavaLake(root, surface, castPoints.ToArray());
    });
}
