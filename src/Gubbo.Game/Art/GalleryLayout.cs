using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Art;

/// <summary>
/// Lays the gallery out on a hex field: slots three cells apart on every other row, the floor under each slot
/// matching what stands there (rock floor, formation pad, no floor under lava), the Gubbo in the middle and its
/// skins in a row in front, one in each of its states.
/// </summary>
public static class GalleryLayout
{
    public const int SlotsPerRow = 4;
    private const int SlotColumns = 3;
    private const int FirstColumn = -5;
    private const int MarginRows = 3;

    public static Vector3 CellPosition(int col, int row) =>
        new(col * CellLayout.CellWidth + ((row & 1) != 0 ? CellLayout.CellWidth / 2 : 0), 0, -row * CellLayout.RowStep);

    public static void Build(Scene scene, World world)
    {
        EnvironmentPresets.Apply(scene.Environment, world);
        var items = GalleryCatalog.Items(world);
        var floors = new Dictionary<(int, int), GalleryFootprint>();
        var field = scene.CreateObject("Gallery");

        // Slot rows start behind the skins' row; the hero's slot sits in the middle of them.
        int slotRows = (items.Count + 1 + SlotsPerRow - 1) / SlotsPerRow;
        int heroSlot = (slotRows / 2) * SlotsPerRow + SlotsPerRow / 2 - 1;
        int slot = 0;
        foreach (var item in items)
        {
            if (slot == heroSlot) slot++;
            var (col, row) = SlotCell(slot++);
            var holder = scene.CreateObject(item.Name, field.Transform);
            holder.Transform.LocalPosition = CellPosition(col, row);
            item.Dress(holder);
            Mark(floors, col, row, item);
        }

        var (heroCol, heroRow) = SlotCell(heroSlot);
        var hero = GubboModel.Build(scene, field.Transform, 0, "Gubbo");
        hero.Transform.LocalPosition = CellPosition(heroCol, heroRow) + new Vector3(CellLayout.CellWidth / 2, 0, 0);
        hero.Transform.LocalScale = new Vector3(1.6f);

        for (int i = 0; i < GubboStates.All.Count; i++)
        {
            var showcase = GubboModel.Build(scene, field.Transform, i % GubboModel.SkinCount, $"Skin{i}");
            showcase.Transform.LocalPosition = new Vector3(-5.2f + i * 1.5f, 0, 2.2f);
            showcase.AddComponent<PoseShowcase>().State = GubboStates.All[i];
        }

        int lastRow = 2 * slotRows + MarginRows;
        for (int row = -MarginRows; row <= lastRow; row++)
            for (int col = FirstColumn - 2; col <= FirstColumn + SlotColumns * SlotsPerRow + 1; col++)
                Floor(scene, field.Transform, world, col, row, floors.TryGetValue((col, row), out var f) ? f : GalleryFootprint.Prop);

        Frame(scene, lastRow);
    }

    private static (int col, int row) SlotCell(int slot) =>
        (FirstColumn + slot % SlotsPerRow * SlotColumns, 2 * (slot / SlotsPerRow));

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

    private static void Frame(Scene scene, int lastRow)
    {
        float centreX = (FirstColumn + SlotColumns * SlotsPerRow / 2f - 1f) * CellLayout.CellWidth;
        float farZ = -lastRow * CellLayout.RowStep;
        var target = new Vector3(centreX, 0, farZ * 0.42f);
        var eye = target + new Vector3(0, -farZ * 1.05f, -farZ * 0.62f);
        var cam = scene.CreateObject("Main Camera");
        cam.Transform.Position = eye;
        cam.Transform.LookAt(target);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClip = 400f;
    }
}
