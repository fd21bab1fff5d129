using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Art;

/// <summary>
/// The game's looks, built in code on first use and shared from then on: every call with the same arguments
/// returns the same mesh and material, so a planet of 1,600 tiles holds one tile mesh per look.
/// </summary>
public static class ArtKit
{
    /// <summary>How many ordinary floor looks each world has (the floor list picks among them).</summary>
    public const int FloorLooks = 3;

    /// <summary>Every structure comes plain (0), A (1) and B (2).</summary>
    public const int StructureLooks = 3;

    private static readonly Dictionary<(string, int, int, int), ArtPiece> Cache = new();
    private static readonly Dictionary<Mesh, Mesh> ZUpMeshes = new();

    public static ArtPiece FloorTile(World world, int look = 0)
    {
        if ((uint)look >= FloorLooks) throw new ArgumentOutOfRangeException(nameof(look), look, $"there are {FloorLooks} floor looks");
        return Get("Floor", (int)world, look, 0, () => new ArtPiece(FloorModels.Tile(Palette.For(world), look), ArtMaterials.Solid));
    }

    /// <summary>The floor under a rock.</summary>
    public static ArtPiece RockFloor(World world) =>
        Get("RockFloor", (int)world, 0, 0, () => new ArtPiece(FloorModels.RockFloor(Palette.For(world)), ArtMaterials.Solid));

    /// <summary>The floor under a structure: a concrete pad with a yellow edge.</summary>
    public static ArtPiece FormationFloor(World world) =>
        Get("FormationFloor", (int)world, 0, 0, () => new ArtPiece(FloorModels.FormationFloor(Palette.For(world)), ArtMaterials.Solid));

    /// <summary>A meteor landing tile: an ordinary tile with a darkened centre, a hint for the watchful.</summary>
    public static ArtPiece MeteorFloor(World world) =>
        Get("MeteorFloor", (int)world, 0, 0, () => new ArtPiece(FloorModels.MeteorFloor(Palette.For(world)), ArtMaterials.Solid));

    /// <summary>Single rocks have four looks, the larger shapes three.</summary>
    public static int RockLooks(RockShape shape) => RockModels.Looks(shape);

    /// <summary>A rock whose origin is the anchor cell; it covers the cells of <see cref="CellLayout.Cells"/>.</summary>
    public static ArtPiece Rock(RockShape shape, int look, World world) =>
        Get("Rock", (int)world, look, (int)shape, () => new ArtPiece(RockModels.Rock(shape, look, Palette.For(world)), ArtMaterials.Solid));

    /// <summary>The cells a structure covers, from its anchor cell.</summary>
    public static RockShape ShapeOf(StructureKind kind) => StructureModels.Shape(kind);

    public static ArtPiece Structure(StructureKind kind, int look)
    {
        if ((uint)look >= StructureLooks) throw new ArgumentOutOfRangeException(nameof(look), look, "structures have three looks");
        return Get("Structure", 0, look, (int)kind, () => new ArtPiece(StructureModels.Build(kind, look), ArtMaterials.Solid));
    }

    public static ArtPiece Prop(PropKind kind, World world) =>
        Get("Prop", (int)world, 0, (int)kind, () => new ArtPiece(PropModels.Build(kind, Palette.For(world)), PropModels.MaterialOf(kind)));

    /// <summary>
    /// Hangs a look on <paramref name="parent"/> as a child object with a renderer and returns that child. With
    /// <paramref name="zUp"/> the child is turned so that its own z axis points up while the look still stands
    /// upright: a turn of that child about its z axis then spins the look about the vertical.
    /// </summary>
    public static SceneObject Attach(SceneObject parent, ArtPiece piece, string name = "Model", bool zUp = false)
    {
        var child = parent.Scene.CreateObject(name, parent.Transform);
        var renderer = child.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = piece.Material;
        if (zUp)
        {
            child.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
            renderer.Mesh = ZUp(piece.Mesh);
        }
        else
        {
            renderer.Mesh = piece.Mesh;
        }
        return child;
    }

    private static Mesh ZUp(Mesh mesh)
    {
        lock (ZUpMeshes)
        {
            if (ZUpMeshes.TryGetValue(mesh, out var turned)) return turned;
            // The inverse of the child's turn, baked into the vertices, so the two cancel out on screen.
            var undo = Rotations.Euler(90f, 0f, 0f);
            var positions = Array.ConvertAll(mesh.Positions, p => Vector3.Transform(p, undo));
            var normals = Array.ConvertAll(mesh.Normals, n => Vector3.Normalize(Vector3.Transform(n, undo)));
            turned = new Mesh(mesh.Name + " z-up", positions, normals, (Color[])mesh.Colors.Clone(), (int[])mesh.Indices.Clone());
            ZUpMeshes[mesh] = turned;
            return turned;
        }
    }

    private static ArtPiece Get(string family, int world, int look, int kind, Func<ArtPiece> build)
    {
        lock (Cache)
        {
            var key = (family, world, look, kind);
            if (!Cache.TryGetValue(key, out var piece)) Cache[key] = piece = build();
            return piece;
        }
    }
}
