using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Effects;

namespace Gubbo.Game.Art;

/// <summary>
/// Lays the gallery out on a hex field: looks packed along every other row with a free cell between them, the
/// floor under each matching what stands there (rock floor, formation pad, no floor under lava), the Gubbo in
/// the middle with its skins either side, one in each of its states, and a camera looking on as in a run.
/// </summary>
public static class GalleryLayout
{
    public const string TestFallName = "TestFall";
    private const int HeroRow = 2;
    private const int LastColumn = 6;
    private const int Margin = 12;

    public static Vector3 CellPosition(int col, int row) =>
        new(col * HexMetrics.CellWidth + ((row & 1) != 0 ? HexMetrics.CellWidth / 2 : 0), 0, -row * HexMetrics.RowStep);

    public static void Build(Scene scene, World world)
    {
        EnvironmentPresets.Apply(scene.Environment, world);
        // The gallery is seen from farther away than a run, so its haze starts farther out.
        scene.Environment.FogStart += 12f;
        scene.Environment.FogEnd += 40f;
        // The gallery camera looks along −z: its sun comes from behind it, over the right shoulder.
        var sun = scene.Environment.SunDirection;
        scene.Environment.SunDirection = Vector3.Normalize(new Vector3(-0.45f, sun.Y, -0.55f));
        var items = GalleryCatalog.Items(world);
        var floors = new Dictionary<(int, int), GalleryFootprint>();
        var field = scene.CreateObject("Gallery");
        // The world's origin, where the test fall lands, is the bare tile two rows behind the hero.
        field.Transform.Position = -CellPosition(0, HeroRow + 2);

        int row = HeroRow + 3;
        int col = -HalfWidth(row);
        foreach (var item in items)
        {
            int width = Width(item);
            while (col + width - 1 > HalfWidth(row)) { row += 2; col = -HalfWidth(row); }
            int anchor = item.Footprint == GalleryFootprint.Lake ? col + 2 : col;
            var holder = scene.CreateObject(item.Name, field.Transform);
            holder.Transform.LocalPosition = CellPosition(anchor, row);
            item.Dress(holder);
            Mark(floors, anchor, row, item);
            col += width + 1;
        }
        int lastRow = row + 1;

        var hero = GubboModel.Build(scene, field.Transform, 0, "Gubbo");
        hero.Transform.LocalPosition = CellPosition(0, HeroRow);
        hero.Transform.LocalScale = new Vector3(1.7f);
        for (int i = 0; i < GubboStates.All.Count; i++)
        {
            var showcase = GubboModel.Build(scene, field.Transform, (i + 1) % GubboModel.SkinCount, $"Skin{i}");
            // Two rows of four flank the hero: in front and behind, so none hides another.
            int line = i < 4 ? -1 : 1;
            int slot = i % 4;
            showcase.Transform.LocalPosition = CellPosition(slot < 2 ? slot - 2 : slot - 1, HeroRow + line);
            showcase.AddComponent<PoseShowcase>().State = GubboStates.All[i];
        }

        if (world == World.Moon)
        {
            var basePiece = scene.CreateObject("LunarBase", field.Transform);
            lastRow += 16;
            basePiece.Transform.LocalPosition = CellPosition(0, lastRow);
            ArtKit.Attach(basePiece, ArtKit.Prop(PropKind.LunarBase, world));
            lastRow += 12;
        }

        // The floor spreads like the view does, so no tile is laid where the camera cannot see it.
        for (int r = -2; r <= lastRow + Margin; r++)
        {
            int half = Math.Min(LastColumn + Margin, (int)(0.22f * (6f + HexMetrics.RowStep * r)) + 3);
            for (int c = -half; c <= half; c++)
                Floor(scene, field.Transform, world, c, r, floors.TryGetValue((c, r), out var f) ? f : GalleryFootprint.Prop);
        }

        TestFall(scene, field.Transform, world);
        Frame(scene, field.Transform.Position + CellPosition(0, HeroRow));
    }

    /// <summary>A portal piece that drops from 8 units onto the world's origin as the gallery opens, and stays there.</summary>
    private static void TestFall(Scene scene, Transform field, World world)
    {
        var drop = scene.CreateObject(TestFallName, field);
        var fall = drop.AddComponent<TestMovementBounce>();
        fall.speed = TestMovementBounce.Height / TestMovementBounce.Duration;
        fall.Transform.Position = new Vector3(0, TestMovementBounce.Height, 0);
        GalleryCatalog.Banded(ArtKit.Attach(drop, ArtKit.Prop(PropKind.PortalPiece1, world)));
    }

    /// <summary>
    /// How many columns either side of the middle the camera sees at a row: few near the hero, more farther
    /// back, so the rows fill the portrait view like a fan.
    /// </summary>
    private static int HalfWidth(int row) => Math.Clamp((int)(0.19f * (row * HexMetrics.RowStep + 4f) - 0.2f), 1, LastColumn);

    private static int Width(GalleryItem item) => item.Footprint switch
    {
        GalleryFootprint.Lake => 5,
        GalleryFootprint.Prop => 1,
        _ => item.Shape switch { RockShape.Single => 1, RockShape.Rhombus => 3, _ => 2 },
    };
    private static void Mark(Dictionary<(int, int), GalleryFootprint> floors, int col, int row, GalleryItem item)
    {
        if (item.Footprint == GalleryFootprint.Prop) return;
        if (item.Footprint == GalleryFootprint.Lake)
        {
            int shift = (row & 1) != 0 ? 1 : 0;
            (int, int)[] flower = [(0, 0), (-1, 0), (1, 0), (-1 + shift, -1), (shift, -1), (-1 + shift, 1), (shift, 1)];
            foreach (var (dc, dr) in flower) floors[(col + dc, row + dr)] = GalleryFootprint.Lake;
            return;
        }
        int odd = (row & 1) != 0 ? 1 : 0;
        (int, int)[] cells = item.Shape switch
        {
            RockShape.Pair => [(0, 0), (1, 0)],
            RockShape.Triangle => [(0, 0), (1, 0), (odd, 1)],
            RockShape.Rhombus => [(0, 0), (1, 0), (odd, 1), (odd + 1, 1)],
            _ => [(0, 0)],
        };
        foreach (var (dc, dr) in cells) floors[(col + dc, row + dr)] = item.Footprint;
    }

    private static void Floor(Scene scene, Transform parent, World world, int col, int row, GalleryFootprint under)
    {
        if (under == GalleryFootprint.Lake) return;
        int hash = (col * 73856093) ^ (row * 19349663);
        var piece = under switch
        {
            GalleryFootprint.Rock => ArtKit.RockFloor(world),
            GalleryFootprint.Structure => ArtKit.FormationFloor(world),
            _ when (hash & 31) == 7 => ArtKit.MeteorFloor(world),
            _ => ArtKit.FloorTile(world, (int)((uint)hash % ArtKit.FloorLooks)),
        };
        var tile = scene.CreateObject($"Hexagon{row}|{col}N", parent);
        tile.IsStatic = true;
        tile.Transform.LocalPosition = CellPosition(col, row);
        var r = tile.AddComponent<MeshRenderer>();
        r.Mesh = piece.Mesh;
        r.SharedMaterial = piece.Material;
    }

    private static void Frame(Scene scene, Vector3 hero)
    {
        // Low behind the front row and pitched 25 degrees down, as a run is seen: the hero near the bottom,
        // the looks receding into the haze and a band of sky on top.
        var cam = scene.CreateObject("Main Camera");
        cam.Transform.Position = hero + new Vector3(0, 4.6f, 5.2f);
        cam.Transform.Rotation = Rotations.Euler(22f, 180f, 0f);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 400f;
    }
}
