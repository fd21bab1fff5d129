using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Effects;
using Gubbo.Game.Planet;
using Gubbo.Game.Templates;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>
/// The walkthrough's ground: a plain field of collapsing hex tiles around the world's origin, wide enough for
/// the whole story to be run with room to steer, each tile with its trigger companion named by its cell as the
/// contact rules expect. A clipping plane under the field cuts off the tiles that have sunk through it.
/// </summary>
public static class TutorialGround
{
    public const string Name = "TutorialGround";
    public const string ClipName = "GroundLine";

    /// <summary>Columns reach from behind the spawn far along +x, the way the hero runs; rows span both sides.</summary>
    public const int FirstColumn = -8, LastColumn = 40, FirstRow = -13, LastRow = 13;

    /// <summary>A tile that has sunk this far is gone from sight.</summary>
    public const float ClipHeight = -1.2f;

    public static SceneObject Build(Scene scene, World look)
    {
        var ground = scene.CreateObject(Name);
        var looks = Enumerable.Range(0, FloorTemplates.Looks).Select(i => FloorTemplates.Hexagon(look, i)).ToArray();
        var companion = FloorTemplates.InvisibleFloor();
        // The field wears copies of the floor materials, so the plane cuts this scene's tiles and no world's.
        var own = new Dictionary<Material, Material>();
        for (int row = FirstRow; row <= LastRow; row++)
            for (int column = FirstColumn; column <= LastColumn; column++)
            {
                int x = column - FirstColumn, y = row - FirstRow;
                var tile = scene.Instantiate(looks[(x * 7 + y * 3) % looks.Length], CellPosition(column, row), ground.Transform);
                string cell = GridGenerator.CellName("Hexagon", x, y);
                tile.Name = cell + "N";
                scene.Instantiate(companion, tile.Transform).Name = cell;
                foreach (var r in tile.GetComponentsInChildren<MeshRenderer>())
                {
                    if (!own.TryGetValue(r.SharedMaterial, out var copy)) own[r.SharedMaterial] = copy = r.SharedMaterial.Clone();
                    r.SharedMaterial = copy;
                }
            }
        var clip = scene.CreateObject(ClipName);
        clip.Transform.Position = new Vector3(0, ClipHeight, 0);
        clip.AddComponent<ClipPlane>().material = own.Values.ToArray();
        return ground;
    }

    /// <summary>The centre of a cell: row 0 runs through the origin, odd rows are shifted half a cell along +x.</summary>
    public static Vector3 CellPosition(int column, int row) =>
        new(column * HexMetrics.CellWidth + ((row & 1) != 0 ? HexMetrics.CellWidth / 2 : 0), 0, -row * HexMetrics.RowStep);
}
