using Gubbo.Engine.Audio;
using Gubbo.Engine.Input;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Platform;
using Gubbo.Engine.Platform.Feedback;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.Time;
using Gubbo.Engine.UI;

namespace Gubbo.Engine;

/// <summary>
/// One running game: its clock, input, physics, scenes and platform services, and the frame loop that drives
/// them. There is no global engine; behaviours reach theirs through <see cref="Scene.Engine"/>.
/// </summary>
public sealed class GameEngine
{
    private const int MaxPhysicsStepsPerFrame = 8;
    private float _physicsDebt;
    // The most objects each scene has held, so that its next load sizes its tables at once instead of growing them.
    private readonly Dictionary<string, int> _sceneSizes = new(StringComparer.Ordinal);
    private SceneLoadOperation? _heldLoad;

    public GameEngine(EngineServices services)
    {
        Random = services.Random;
        Counters = new EngineCounters(services.Seed);
        Settings = services.Settings;
        Device = services.Device;
        Log = services.Log;
        Adverts = services.Adverts;
        Feedback = services.Feedback;
        AudioOutput = services.Audio;
        Audio = new AudioMixer(Clock, services.Audio);
        Physics = new PhysicsWorld();
        Ui = new UiSystem(this);
        Rendering = new RenderingSystem(this);
        ActiveScene = new Scene(this, "");
    }

    public GameClock Clock { get; } = new();
    public TouchInput Input { get; } = new();
    public TextInput Text { get; } = new();
    public NavigationInput Navigation { get; } = new();
    public PhysicsWorld Physics { get; }
    public UiSystem Ui { get; }
    public RenderingSystem Rendering { get; }
    public SceneDirector Scenes { get; } = new();
    public Scene ActiveScene { get; private set; }
    public string ActiveSceneName => ActiveScene.Name;

    public IRandomSource Random { get; }
    internal EngineCounters Counters { get; }
    public ISettingsStore Settings { get; }
    public IDevice Device { get; }
    public ILog Log { get; }
    public IAdvertService Adverts { get; }
    public IFeedbackService Feedback { get; }
    public IAudioOutput AudioOutput { get; }

    /// <summary>The voices that sources play, advanced and handed to <see cref="AudioOutput"/> at the end of each frame.</summary>
    public AudioMixer Audio { get; }

    /// <summary>Failures thrown by behaviours, in order; the frame loop logs each and goes on.</summary>
    public List<Exception> Errors { get; } = new();

    /// <summary>When set, a failure in a behaviour stops the frame and propagates (handy in engine tests).</summary>
    public bool RethrowErrors { get; set; }

    /// <summary>
    /// When set, a scene load that falls due at a frame's end is not carried out inside that frame: it waits, the old
    /// scene still active, until <see cref="ActivateHeldLoad"/>. The window sets it so that it can build the next
    /// scene on a worker while it keeps drawing. The load itself is the same, only later: the same builder, creation
    /// and start steps in the same order, the same draws from the random source.
    /// </summary>
    public bool HoldSceneLoads { get; set; }

    /// <summary>The name of the scene whose load fell due and is held, or null.</summary>
    public string? HeldLoad => _heldLoad?.SceneName;

    /// <summary>True once the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Loads a scene now, outside the frame loop: the front end's first scene, or a test's.</summary>
    public Scene LoadNow(string name)
    {
        var op = Scenes.Load(name);
        Scenes.TakeDueLoad();
        return Activate(op);
    }

    /// <summary>
    /// Loads a scene between two frames, from outside the frame loop (the end of the attract mode's demo): at once,
    /// or, with <see cref="HoldSceneLoads"/> set, held as a load that falls due at a frame's end is, so that the
    /// window builds it on its worker. No frame may be stepped while it is held.
    /// </summary>
    public void LoadBetweenFrames(string name)
    {
        if (_heldLoad != null) throw new InvalidOperationException($"the load of '{_heldLoad.SceneName}' is held already");
        var op = Scenes.Load(name);
        Scenes.TakeDueLoad();
        if (HoldSceneLoads) _heldLoad = op;
        else Activate(op);
    }

    /// <summary>
    /// Carries out the held load: the old scene goes and the next one is built, as it would have been at the end of
    /// the frame that asked for it. Nothing else may touch the engine meanwhile; the next <see cref="Step"/> is the
    /// new scene's first frame.
    /// </summary>
    public Scene ActivateHeldLoad()
    {
        var op = _heldLoad ?? throw new InvalidOperationException("no scene load is held");
        _heldLoad = null;
        return Activate(op);
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/> real time.</summary>
    public void Step(float realSeconds)
    {
        if (_heldLoad != null)
            throw new InvalidOperationException($"the load of '{_heldLoad.SceneName}' is held: activate it before the next frame");
        Clock.BeginFrame(realSeconds);
        ReadInput();
        StepPhysics();
        RunStarts();
        RunUpdates();
        RunRoutines();
        RunLateUpdates();
        RunRendering();
        EndFrame();
    }

    /// <summary>
    /// A frame in which the game waits underneath a full-screen advert: no step of the game runs and its clock
    /// stands still; only the advert service's time moves, clamped as a game frame's is.
    /// </summary>
    public void WaitOnAdvert(float realSeconds) => Adverts.Pump(Clock.Clamp(realSeconds));

    /// <summary>Runs <paramref name="frames"/> frames of a fixed duration.</summary>
    public void Run(int frames, float frameSeconds = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(frameSeconds);
    }

    /// <summary>The app is closing in an orderly way: quit steps, then the settings are made durable.</summary>
    public void Quit()
    {
        QuitRequested = true;
        ActiveScene.Lifecycle.RunQuit();
        Settings.Commit();
    }

    private void ReadInput()
    {
        Input.Latch();
        Text.Latch();
        Navigation.Latch();
        Ui.Step();
    }

    private void StepPhysics()
    {
        if (Clock.DeltaTime <= 0) return;
        _physicsDebt += Clock.DeltaTime;
        float step = Clock.FixedDeltaTime;
        int steps = 0;
        // A small tolerance keeps a 1/60 s frame at exactly one 1/60 s step despite float rounding.
        while (_physicsDebt >= step - 1e-6f && steps < MaxPhysicsStepsPerFrame)
        {
            ActiveScene.Lifecycle.RunFixedUpdates();
            Physics.Step(step);
            _physicsDebt -= step;
            steps++;
        }
        if (steps == MaxPhysicsStepsPerFrame) _physicsDebt = 0;
    }

    private void RunStarts() => ActiveScene.Lifecycle.RunStarts();

    private void RunUpdates() => ActiveScene.Lifecycle.RunUpdates();

    private void RunRoutines()
    {
        ActiveScene.Routines.RunDue();
        ActiveScene.QueueDueDestroys();
    }

    private void RunLateUpdates() => ActiveScene.Lifecycle.RunLateUpdates();

    private void RunRendering() => Rendering.Step(ActiveScene, Clock.DeltaTime);

    private void EndFrame()
    {
        ActiveScene.Routines.RunEndOfFrame();
        ActiveScene.FlushDestroys();
        Audio.EndFrame(Clock.UnscaledDeltaTime);
        // The advert service runs on the engine's clock alone (see WaitOnAdvert), on the same clamp as the game.
        Adverts.Pump(Clock.UnscaledDeltaTime);
        var load = Scenes.TakeDueLoad();
        if (load == null) return;
        if (HoldSceneLoads) _heldLoad = load;
        else Activate(load);
    }

    private Scene Activate(SceneLoadOperation op)
    {
        _sceneSizes[ActiveScene.Name] = Math.Max(_sceneSizes.GetValueOrDefault(ActiveScene.Name), ActiveScene.PeakObjects);
        var old = ActiveScene;
        // The physics world lets go of every collider at once before the scene goes: a planet's thousands, taken
        // out of the grid one by one as each is disabled, cost a quarter of the unload.
        Physics.Clear();
        old.Unload();
        _physicsDebt = 0;
        string name = Scenes.CanonicalName(op.SceneName);
        var scene = new Scene(this, name, _sceneSizes.GetValueOrDefault(name), old);
        ActiveScene = scene;
        scene.Build(Scenes.BuilderFor(op.SceneName));
        Scenes.Completed(op, scene);
        return scene;
    }

    internal void Guard<T>(T target, string step, Action<T> call) where T : Component
    {
        try { call(target); }
        catch (Exception e) when (!RethrowErrors) { Report(target, step, e); }
    }

    internal void Guard<TArg>(Component target, string step, TArg arg, Action<Component, TArg> call)
    {
        try { call(target, arg); }
        catch (Exception e) when (!RethrowErrors) { Report(target, step, e); }
    }

    internal void Report(Component target, string step, Exception e)
    {
        Errors.Add(e);
        Log.Warn($"{e.GetType().Name} in {step} of {target}: {e.Message}");
    }
}
