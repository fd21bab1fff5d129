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
/// contact rules expect. The ground line under the field is a clipping plane for the hero's own materials: a
/// Gubbo that drops through a hole is swallowed by the dark instead of being seen dangling under the floor.
/// </summary>
public static class TutorialGround
{
    public const string Name = "TutorialGround";
    public const string ClipName = "GroundLine";

    /// <summary>Columns reach from behind the spawn far along +x, the way the hero runs; rows span both sides.</summary>
    public const int FirstColumn = -8, LastColumn = 40, FirstRow = -13, LastRow = 13;

    /// <summary>The underside of the tiles.</summary>
    public const float ClipHeight = -FloorTemplates.Thickness;

    public static SceneObject Build(Scene scene, World look)
    {
        var ground = scene.CreateObject(Name);
        var looks = Enumerable.Range(0, FloorTemplates.Looks).Select(i => FloorTemplates.Hexagon(look, i)).ToArray();
        var companion = FloorTemplates.InvisibleFloor();
        for (int row = FirstRow; row <= LastRow; row++)
            for (int column = FirstColumn; column <= LastColumn; column++)
            {
                int x = column - FirstColumn, y = row - FirstRow;
                var tile = scene.Instantiate(looks[(x * 7 + y * 3) % looks.Length], CellPosition(column, row), ground.Transform);
                string cell = GridGenerator.CellName("Hexagon", x, y);
                tile.Name = cell + "N";
                scene.Instantiate(companion, tile.Transform).Name = cell;
            }
        return ground;
    }

    /// <summary>The plane at the tiles' underside, cutting the hero's model, which gets copies of its materials for it.</summary>
    public static ClipPlane GroundLine(Scene scene, SceneObject heroModel)
    {
        var line = scene.CreateObject(ClipName);
        line.Transform.Position = new Vector3(0, ClipHeight, 0);
        var clip = line.AddComponent<ClipPlane>();
        clip.material = heroModel.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.Material).Distinct().ToArray();
        return clip;
    }

    /// <summary>The centre of a cell: row 0 runs through the origin, odd rows are shifted half a cell along +x.</summary>
    public static Vector3 CellPosition(int column, int row) =>
        new(column * HexMetrics.CellWidth + ((row & 1) != 0 ? HexMetrics.CellWidth / 2 : 0), 0, -row * HexMetrics.RowStep);
}
