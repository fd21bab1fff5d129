using System.Diagnostics;
using Gubbo.Desktop.Rendering;
using Gubbo.Engine;

namespace Gubbo.Desktop.App;

/// <summary>
/// A scene load in the window, without a long frame. The engine holds a load that falls due at a frame's end
/// (<see cref="GameEngine.HoldSceneLoads"/>); from the next frame on a worker carries it out (the old scene goes,
/// the next is built and its first frame stepped, every creation and start step in the order a load at once has)
/// and files the new scene for the renderer, packing its meshes. Meanwhile the window draws the curtain over the
/// old scene's last frame and touches nothing of the engine. Once the worker is done the packed meshes go up a few
/// milliseconds a frame, and the game steps again under the opening curtain.
/// </summary>
public sealed class SceneChange : IDisposable
{
    // GL time a curtain frame may spend on the new scene's uploads.
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(4);

    private readonly GameEngine _engine;
    private readonly SceneRenderer _renderer;
    private readonly Action _beforeStep, _afterStep;
    private readonly SceneCurtain _curtain = new();
    private readonly CurtainTimeline _timeline = new();
    private Task? _build;
    private bool _uploaded;
    private int _chainedFrames;

    /// <param name="beforeStep">what stages a frame's input besides the devices (a replay, the autopilot)</param>
    /// <param name="afterStep">what follows a stepped frame (the recorder)</param>
    public SceneChange(GameEngine engine, SceneRenderer renderer, Action beforeStep, Action afterStep)
    {
        _engine = engine;
        _renderer = renderer;
        _beforeStep = beforeStep;
        _afterStep = afterStep;
        engine.HoldSceneLoads = true;
    }

    /// <summary>
    /// From the frame after a load was held until the new scene is built and uploaded: the engine is the worker's
    /// or the new scene is not on the GPU yet, so the window neither steps nor draws the game, and reads nothing of it.
    /// </summary>
    public bool Busy => _build != null;

    /// <summary>How much black lies over the game while the new scene comes up (0 once it has).</summary>
    public float Darkness => _timeline.Darkness;

    /// <summary>Called while a frame is drawn, before it is presented: a held load keeps that frame for the curtain.</summary>
    public void CaptureIfHeld()
    {
        if (_engine.HeldLoad != null) _curtain.Capture();
    }

    /// <summary>
    /// After a frame was presented: a held load goes to the worker, which also runs the new scene's first frame when
    /// <paramref name="firstFrame"/> (the run goes on for another frame). That frame gets no input from the devices
    /// (nobody has seen the new scene yet); a replay's or the autopilot's it gets as any frame. True when the worker
    /// runs that frame, which then counts as one of the game's.
    /// </summary>
    public bool BeginIfHeld(bool firstFrame)
    {
        if (_engine.HeldLoad == null || _build != null) return false;
        // The old scene's uploads go now, on this thread; the worker's filing makes no GL call.
        _renderer.Release();
        _uploaded = false;
        _timeline.Close();
        _build = Task.Run(() =>
        {
            _chainedFrames += HeldLoadChain.Run(_engine, firstFrame, _beforeStep, _afterStep);
            _renderer.Prepare(_engine.ActiveScene);
        });
        return firstFrame;
    }

    /// <summary>
    /// The first frames the last worker stepped beyond the one <see cref="BeginIfHeld"/> counted (scenes that went
    /// on in their first frame), read once the change is done; they are frames of the game too.
    /// </summary>
    public int TakeChainedFrames()
    {
        if (Busy) return 0;
        int n = _chainedFrames;
        _chainedFrames = 0;
        return n;
    }

    /// <summary>
    /// One curtain frame while <see cref="Busy"/>: uploads once the worker is done, then the curtain drawn. Returns
    /// what the frame did, for the stats: "curtain building" (the worker is at work), "curtain uploading", or
    /// "curtain waiting" (all up, the curtain not yet shut for its full time).
    /// </summary>
    public string Frame(float realSeconds, int width, int height)
    {
        var build = _build!;
        string what = "curtain building";
        if (build.IsCompleted)
        {
            // A builder's failure surfaces here, as it would have from the frame that loaded the scene.
            build.GetAwaiter().GetResult();
            what = _uploaded ? "curtain waiting" : "curtain uploading";
            if (!_uploaded) _uploaded = _renderer.UploadSome(Stopwatch.GetTimestamp() + (long)(UploadBudget.TotalSeconds * Stopwatch.Frequency));
        }
        _timeline.Advance(realSeconds, build.IsCompleted && _uploaded);
        _curtain.DrawLastFrame(_timeline.Darkness, width, height);
        if (_timeline.Stage != CurtainStage.Closing)
        {
            _build = null;
            _curtain.Forget();
        }
        return what;
    }

    /// <summary>After a frame of the game: the opening curtain moves on.</summary>
    public void AfterGameFrame(float realSeconds)
    {
        if (_timeline.Stage == CurtainStage.Opening) _timeline.Advance(realSeconds, nextReady: true);
    }

    /// <summary>Waits for a worker still building, so the engine is whole before the game shuts down; its failure is thrown here.</summary>
    public void Finish() => _build?.GetAwaiter().GetResult();

    public void Dispose()
    {
        // Never release GL objects under a worker that may still be filing them.
        ((IAsyncResult?)_build)?.AsyncWaitHandle.WaitOne();
        _curtain.Dispose();
    }
}
