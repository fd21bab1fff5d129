using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Tests.Physics;

/// <summary>Small builders for physics scenes: floor tiles, bodies, walls.</summary>
internal static class PhysicsScene
{
    public const float Frame = 1f / 60f;

    /// <summary>A floor tile of radius 1 whose top face is at y = 0.</summary>
    public static SceneObject Tile(Scene scene, string name, Vector3 position)
    {
        var tile = scene.CreateObject(name);
        tile.Transform.Position = position;
        var prism = tile.AddComponent<HexPrismCollider>();
        prism.Center = new Vector3(0, -0.5f, 0);
        return tile;
    }

    /// <summary>A row of touching tiles along +x (flat sides face ±x, so neighbours sit √3 apart).</summary>
    public static void TileRow(Scene scene, int count)
    {
        for (int i = 0; i < count; i++) Tile(scene, $"Tile{i}", new Vector3(i * MathF.Sqrt(3), 0, 0));
    }

    /// <summary>The hero's build: a capsule of radius 0.3 and height 1 on a body with gravity.</summary>
    public static SceneObject Hero(Scene scene, Vector3 position)
    {
        var hero = scene.CreateObject("Hero");
        hero.Transform.Position = position;
        hero.AddComponent<Rigidbody>();
        var capsule = hero.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1f;
        return hero;
    }

    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        obj.Layer = layer;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    public static float VerticalSpeed(GameEngine engine, string name) =>
        engine.ActiveScene.Require(name).GetComponent<Rigidbody>()!.Velocity.Y;
}
