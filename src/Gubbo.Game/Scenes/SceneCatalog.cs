using Gubbo.Engine;

namespace Gubbo.Game.Scenes;

/// <summary>Every scene of the game by name, and the one the game opens with.</summary>
public static class SceneCatalog
{
    /// <summary>The scene a plain launch opens.</summary>
    public static string EntryScene { get; set; } = SceneNames.Mars;

    public static void RegisterAll(GameEngine engine)
    {
        // One line per scene builder; each builder lives in its own file in this folder.
        engine.Scenes.Register(MarsScene.Build, MarsScene.Name);
        engine.Scenes.Register(JupiterScene.Build, JupiterScene.Name);
        engine.Scenes.Register(MoonScene.Build, MoonScene.Name);
        engine.Scenes.Register(MercuryScene.Build, MercuryScene.Name);
        engine.Scenes.Register(Level0Scene.Build, Level0Scene.Name);
        engine.Scenes.Register(TutorialScene.Build, TutorialScene.Name);
        engine.Scenes.Register(MarsClassicScene.Build, MarsClassicScene.Name);
        engine.Scenes.Register(GalleryScene.Build, GalleryScene.Name);
    }
}
