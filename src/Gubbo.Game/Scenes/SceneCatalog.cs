using Gubbo.Engine;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Scenes;

/// <summary>Every scene of the game by name, and the one the game opens with.</summary>
public static class SceneCatalog
{
    /// <summary>The scene a plain launch opens.</summary>
    public const string EntryScene = SceneNames.Mars;

    /// <summary>
    /// Registers every scene. Each one is checked as it is built: a wired reference its rigs left empty fails the
    /// load there, naming the object, instead of a silent no-op later. <paramref name="galleryWorld"/> is the world
    /// the gallery shows.
    /// </summary>
    public static void RegisterAll(GameEngine engine, World galleryWorld = World.Mars)
    {
        // One line per scene builder; each builder lives in its own file in this folder.
        Register(engine, MarsScene.Build, MarsScene.Name);
        Register(engine, JupiterScene.Build, JupiterScene.Name);
        Register(engine, MoonScene.Build, MoonScene.Name);
        Register(engine, MercuryScene.Build, MercuryScene.Name);
        Register(engine, Level0Scene.Build, Level0Scene.Name);
        Register(engine, MarsClassicScene.Build, MarsClassicScene.Name);
        Register(engine, scene => GalleryScene.Build(scene, galleryWorld), GalleryScene.Name);
    }

    private static void Register(GameEngine engine, Action<Scene> build, string name) =>
        engine.Scenes.Register(scene =>
        {
            build(scene);
            SceneWiring.Check(scene);
        }, name);
}
