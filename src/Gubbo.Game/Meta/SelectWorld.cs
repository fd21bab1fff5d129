using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Meta;

/// <summary>A world button on its own: loads the scene it names, as the world selector's cards do.</summary>
public sealed class SelectWorld : Behaviour
{
    public void World(string world) => Engine.Scenes.Load(world);
}
