using Gubbo.Engine;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Scenes;

/// <summary>Every scene of the game by name, and the one the game opens with.</summary>
public static class SceneCatalog
{
    /// <summary>The scene a plain launch opens.</summary>
    public const string EntryScene = SceneNames.Entry;

    /// <summary>
    /// Registers every scene. Each one is checked as it is built: a wired reference its rigs left empty fails the
    /// load there, naming the object, instead of a silent no-op later. <paramref name="galleryWorld"/> is the world
    /// the gallery shows.
    /// </summary>
    public static void RegisterAll(GameEngine engine, World galleryWorld = World.Mars)
    {
        // One line per scene builder; each builder lives in its own file in this folder.
        Register(engine, GateScene.Build, GateScene.Name);
        Register(engine, MarsScene.Build, MarsScene.Name);
        Register(engine, JupiterScene.Build, JupiterScene.Name);
        Register(engine, MoonScene.Build, MoonScene.Name);
        Register(engine, MercuryScene.Build, MercuryScene.Name);
        Register(engine, Level0Scene.Build, Level0Scene.Name);
        Register(engine, TutorialScene.Build, TutorialScene.Name);
        Register(engine, MarsClassicScene.Build, MarsClassicScene.Name);
        Register(engine, scene => GalleryScene.Build(scene, galleryWorld), GalleryScene.Name);
        Register(engine, ShopScene.Build, ShopScene.Name, ShopScene.AliasName);
    }

    private static void Register(GameEngine engine, Action<Scene> build, params string[] names) =>
        engine.Scenes.Register(scene =>
        {
            build(scene);
            SceneWiring.Check(scene);
        }, names);
}
