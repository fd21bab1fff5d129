/*
 * Files a loaded world through SceneFiling without a window, then checks that its chunks and loose
 * meshes are packed but not uploaded. The filing owns a batcher and a mesh cache, takes one scene
 * only, and throws on a second File call. The catalog has to be registered before the world is
 * loaded by name, and one frame runs before filing.
 */
using Gubbo.Desktop.Rendering;
using Gubbo.Engine;
using Gubbo.Engine.Rendering;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes;

namespace Gubbo.Desktop.Tests.Rendering;

[Collection(GameStaticsCollection.Name)]
public class SceneFilingTests
{
    [Fact]
    public void AWorldFiledAheadHasEveryMeshPackedAndNothingSent()
    {
        RunStatics.ResetStatics();
        var engine = new GameEngine(HeadlessServices.Create(seed: 2)) { RethrowErrors = true };
        SceneCatalog.RegisterAll(engine);
        engine.LoadNow("Mars");
        engine.Run(1);
        var filing = new SceneFiling();

        filing.File(engine.ActiveScene);

        Assert.Same(engine.ActiveScene, filing.Scene);
        var chunks = filing.Batcher.Chunks;
        Assert.NotEmpty(chunks);
        // Packed, and not uploaded: the filing ran without a window, as a worker does it while the window opens.
        Assert.All(chunks, c => Assert.False(c.Gpu is not { Uploaded: false }, $"chunk {c.Key} is not packed, or was sent"));
        // Renderers without a mesh have nothing to pack, and OfType drops their nulls.
        var loose = filing.Batcher.LooseCells.SelectMany(c => c.Members.ToArray()).Select(m => m.Renderer.Mesh).OfType<Mesh>().ToList();
        Assert.NotEmpty(loose);
        Assert.All(loose, mesh => Assert.True(mesh.GpuHandle is GpuMesh { Uploaded: false } gpu && gpu.Owner == filing.Meshes,
            $"'{mesh.Name}' is not packed in the filing's cache"));
        Assert.Throws<InvalidOperationException>(() => filing.File(engine.ActiveScene));
        filing.Batcher.Dispose();
        filing.Meshes.Dispose();
    }
}
