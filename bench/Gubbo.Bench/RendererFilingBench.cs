using BenchmarkDotNet.Attributes;
using Gubbo.Desktop.Rendering;
using Gubbo.Engine;
using Gubbo.Game;

namespace Gubbo.Bench;

/// <summary>
/// What keeping the draw lists up to date costs per frame on a running world: <see cref="StepAndFile"/> is a game
/// frame followed by the batcher's update (no GPU behind it), <see cref="StepOnly"/> the frame alone in a copy of
/// the world that nothing watches.
/// <see cref="FileEverything"/> files the whole world from scratch, as for a new scene, chunk meshes included.
/// </summary>
[MemoryDiagnoser]
public class RendererFilingBench
{
    private GameEngine _engine = null!;
    private GameEngine _unwatched = null!;
    private StaticBatcher _batcher = null!;

    [Params(SceneNames.Jupiter, SceneNames.Mercury)]
    public string Scene { get; set; } = SceneNames.Jupiter;

    [GlobalSetup]
    public void Setup()
    {
        _engine = RunningWorld.Start(Scene);
        _unwatched = RunningWorld.Start(Scene);
        _batcher = new StaticBatcher(new MeshCache(), _ => null);
        _batcher.Update(_engine.ActiveScene);
    }

    /// <summary>The same world where nothing watches for changes, so none are recorded.</summary>
    [Benchmark(Baseline = true)]
    public long StepOnly()
    {
        _unwatched.Step(1 / 60f);
        return _unwatched.Clock.FrameCount;
    }

    [Benchmark]
    public int StepAndFile()
    {
        _engine.Step(1 / 60f);
        _batcher.Update(_engine.ActiveScene);
        return _batcher.VisitedThisFrame;
    }

    [Benchmark]
    public int FileEverything()
    {
        _batcher.Dispose();
        _batcher.Update(_engine.ActiveScene);
        return _batcher.VisitedThisFrame;
    }
}
