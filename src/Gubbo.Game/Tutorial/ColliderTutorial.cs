using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Tutorial;

/// <summary>Marks a panel trigger zone of the panel tutorial with the panel it shows; the hero's contact rules read it.</summary>
public sealed class ColliderTutorial : Component
{
    public CanvasBehaviourTutorial.CanvasTutorial tutorial;
}
