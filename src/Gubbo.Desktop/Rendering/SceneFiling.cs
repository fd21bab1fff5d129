using Gubbo.Engine.SceneGraph;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// A scene filed for drawing without a GL call: its chunks baked, its loose meshes compacted, every mesh packed.
/// A worker files the first scene this way while the window is still opening; the renderer made once it is open
/// takes the filing over (<see cref="SceneRenderer(SceneFiling)"/>) and has only the uploads left.
/// </summary>
public sealed class SceneFiling
{
    public SceneFiling() => Batcher = new StaticBatcher(Meshes);

    public MeshCache Meshes { get; } = new();
    public StaticBatcher Batcher { get; }

    /// <summary>The scene filed here; null until <see cref="File(Scene)"/>.</summary>
    public Scene? Scene { get; private set; }

    public void File(Scene scene)
    {
        if (Scene != null) throw new InvalidOperationException($"scene '{Scene.Name}' is filed here already");
        Scene = scene;
        File(Batcher, Meshes, scene);
    }

    /// <summary>Bakes <paramref name="scene"/>'s chunks into <paramref name="batcher"/> and packs its loose meshes.</summary>
    public static void File(StaticBatcher batcher, MeshCache meshes, Scene scene)
    {
        batcher.Update(scene);
        foreach (var cell in batcher.LooseCells)
            foreach (var m in cell.Members)
                if (m.Renderer.Mesh is { } mesh) meshes.Prepare(mesh);
    }
}
