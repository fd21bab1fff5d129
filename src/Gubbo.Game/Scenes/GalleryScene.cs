using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;

namespace Gubbo.Game.Scenes;

/// <summary>"Gallery": every look of one world on a hex field, the Gubbo running in the middle.</summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public static void Build(Scene scene, World world) => GalleryLayout.Build(scene, world);
}
