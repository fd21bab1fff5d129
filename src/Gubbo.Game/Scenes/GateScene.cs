using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Tutorial;

namespace Gubbo.Game.Scenes;

/// <summary>The scene a plain launch opens: its one object sends the player on to the tutorial or to Mars.</summary>
public static class GateScene
{
    public const string Name = SceneNames.Entry;

    public static void Build(Scene scene) =>
        scene.CreateObject("TutorialGate").AddComponent<ComprobateTutorial>().comprobate = true;
}
