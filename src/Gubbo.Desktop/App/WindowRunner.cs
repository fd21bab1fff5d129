using System.Diagnostics;
using Gubbo.Desktop.Adverts;
using Gubbo.Desktop.Cli;
using Gubbo.Desktop.Input;
using Gubbo.Desktop.Rendering;
using Gubbo.Desktop.Ui;
using Gubbo.Engine.Input;
using Gubbo.Engine.Platform;
using Canvas = Gubbo.Engine.UI.Canvas;
using Gubbo.Game;
using Gubbo.Game.Meta;
using Raylib_cs;

namespace Gubbo.Desktop.App;

/// <summary>
/// The windowed game loop: read devices, step the engine, draw the scene and the widgets into the letterboxed
/// canvas, then wait out the rest of the frame so the game runs at the device's target rate.
/// </summary>
public sealed class WindowRunner : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private readonly GameSession _session;
    private readonly CommandLine _line;
    private readonly DesktopAudio? _audio;
    private readonly SceneRenderer _renderer;
    private readonly SceneChange _change;
    private readonly WidgetPainter _widgets;
    private readonly AdvertOverlay _adverts;
    private readonly QueuedPresses _presses = new();
    private readonly RaylibInputReader _reader;
    private readonly DeviceState _device = new();
    private readonly TouchMapper _mapper = new((int)Canvas.ReferenceWidth, (int)Canvas.ReferenceHeight);
    private readonly List<Touch> _touches = new();
    private readonly NavigationReader _navigation;
    private readonly List<NavigationCommand> _commands = new();
    private readonly FramePhaseTracker _phases = new();
    private readonly StepAhead _ahead;
    private int _curtainFrames;
    private bool _vsync;
    private readonly ScreenKeepAwake _awake = new();
    private readonly NoticeOverlay? _notice;

    private readonly ILog _log;
    private System.Numerics.Vector2 _lastPointer;

    /// <param name="startup">the work begun on workers before the window opens</param>
    /// <param name="log">Where the window's own messages go (fonts, screenshots): not the game's log, so a run's report is the same headless.</param>
    public WindowRunner(GameSession session, CommandLine line, DesktopAudio? audio, WindowStartup startup, ILog log)
    {
        _log = log;
        _session = session;
        _line = line;
        _ahead = new StepAhead(line.StepAhead);
        _audio = audio;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        // Stats measure the work of a frame; waiting for the display's refresh would hide it.
        _vsync = !line.Stats && session.Engine.Device.VSyncCount > 0;
        if (_vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var (width, height) = line.Window ?? (DefaultWidth, DefaultHeight);
        StartupMarks.Mark("window_opening");
        Raylib.InitWindow(width, height, GameInfo.Title);
        StartupMarks.Mark("window");
        WindowIcon.Apply(startup.Icon.GetAwaiter().GetResult());
        Raylib.SetWindowMinSize(DefaultWidth / 3, DefaultHeight / 3);
        Raylib.SetExitKey(KeyboardKey.Null);
        MouseButtonQueue.Install();
        _reader = new RaylibInputReader(_presses);
        _navigation = new NavigationReader(_presses);
        _widgets = new WidgetPainter(log, startup.Fonts.GetAwaiter().GetResult());
        _adverts = new AdvertOverlay(session.Adverts, session.Engine.Clock, () => LenguageUpdate.currentLenguage, _widgets.BoldFont);
        if (session.SaveNoticeText is { } notice) _notice = new NoticeOverlay(notice, _widgets.BoldFont);
        StartupMarks.Mark("fonts");
        SceneFiling filing;
        try
        {
            filing = startup.FirstScene.GetAwaiter().GetResult();
        }
        catch
        {
            // The first scene could not be built: nothing to draw, and the failure is the caller's to report.
            _widgets.Dispose();
            Raylib.CloseWindow();
            throw;
        }
        StartupMarks.Mark("scene_waited");
        // The first scene was built, stepped and filed on its worker while the window opened: the renderer takes
        // the filing over, and only the uploads are left for the first frame.
        _renderer = new SceneRenderer(filing);
        _change = new SceneChange(session.Engine, _renderer, session.BeforeStep, session.AfterStep);
        StartupMarks.Mark("shaders");
    }

    public int DrawCalls => _renderer.DrawCalls;

    /// <summary>True when --screenshot was asked for and the file could not be written.</summary>
    public bool ScreenshotFailed { get; private set; }

    public void Run(FrameStats stats)
    {
        var engine = _session.Engine;
        _renderer.UploadSome(long.MaxValue);
        StartupMarks.Mark("scene_ready");
        double frameSeconds = 1.0 / 60;
        long last = Stopwatch.GetTimestamp(), lastStep = 0;
        int? frames = _session.FrameLimit(_line.Frames);
        // Curtain frames are not frames of the game: --frames and a replay count only the frames the game runs.
        for (int frame = 0; (frames == null || frame < frames) && !engine.QuitRequested; )
        {
            if (Raylib.WindowShouldClose()) break;
            long start = Stopwatch.GetTimestamp();
            float dt = frame == 0 || _session.FixedStep ? 1f / 60f : (float)Stopwatch.GetElapsedTime(last, start).TotalSeconds;
            last = start;
            if (_change.Busy)
            {
                DrainPresses();
                CurtainFrame(stats, dt);
                // The game's first step after the curtain sees one frame's time, as every step does.
                lastStep = start;
                WaitUntil(start, frameSeconds);
                continue;
            }
            frame += _change.TakeChainedFrames();
            var box = CanvasFit.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), (int)Canvas.ReferenceWidth, (int)Canvas.ReferenceHeight);
            double topMs = 0;
            if (_ahead.StepAtTop()) topMs = StepGame(box, frame == 0, ref lastStep);
            double updateMs = topMs;
            if (frame == 0) StartupMarks.Mark("first_update");
            var phase = _phases.Classify(engine);

            bool last_ = frames is int n && frame == n - 1;
            long t1 = Stopwatch.GetTimestamp();
            DrawFrame(box, last_ ? _line.Screenshot : null);
            // With --step-ahead the drawn frame is handed to software GL, whose workers fill it while this thread
            // steps the next frame; the swap then waits for what is left of the fill. The step counts as update, and the draw is
            // the frame's time between BeginDrawing and the swap's end without it: update + draw stays the time
            // the frame kept this thread.
            double aheadMs = 0;
            if (_ahead.StepNow(last_, engine.HeldLoad != null, engine.QuitRequested))
            {
                GlFlush.Now();
                long a0 = Stopwatch.GetTimestamp();
                updateMs = topMs + StepGame(box, false, ref lastStep);
                aheadMs = Stopwatch.GetElapsedTime(a0).TotalMilliseconds;
            }
            Raylib.EndDrawing();
            long t2 = Stopwatch.GetTimestamp();
            if (frame == 0)
            {
                StartupMarks.Mark("first_frame");
                StartupMarks.CountCollections();
                stats.FirstFrameMs = StartupMarks.SinceProcessStart();
            }
            _session.AfterFrame(dt);
            _change.AfterGameFrame(dt);
            ApplyQuality(engine.Device, dt);
            int target = engine.Device.TargetFrameRate;
            frameSeconds = target > 0 ? 1.0 / target : 0;

            // Last of all: from here a held load's worker owns the engine, and runs the new scene's first frame if
            // the run goes on. Letting go of the old scene's uploads is GL work of this frame: it counts with its draw.
            frame++;
            long h0 = Stopwatch.GetTimestamp();
            if (_change.BeginIfHeld(firstFrame: frames == null || frame < frames)) frame++;
            double drawMs = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds - aheadMs + Stopwatch.GetElapsedTime(h0).TotalMilliseconds;
            stats.Record(phase, updateMs, drawMs, _renderer.Vertices, _phases.ChangeStage, _phases.ChangeFrame);
            WaitUntil(start, frameSeconds);
        }
        _change.Finish();
    }

    /// <summary>
    /// One step of the game: the devices' input read once, then the engine stepped by the time since the last step
    /// (a frame's nominal length on the first frame and with fixed steps). Makes no GL call, so it may run while
    /// software GL fills the frame before. Returns the step's milliseconds, the input's reading left out.
    /// </summary>
    private double StepGame(CanvasFit box, bool first, ref long lastStep)
    {
        var engine = _session.Engine;
        long now = Stopwatch.GetTimestamp();
        float dt = first || lastStep == 0 || _session.FixedStep ? 1f / 60f : (float)Stopwatch.GetElapsedTime(lastStep, now).TotalSeconds;
        lastStep = now;
        DrainPresses();
        long t0 = Stopwatch.GetTimestamp();
        // While an advert plays the game waits underneath and the advert takes the input.
        _audio?.HoldForAdvert(_adverts.HoldsTheGame);
        if (_adverts.HoldsTheGame)
        {
            _adverts.Update(box, _presses);
            engine.WaitOnAdvert(dt);
        }
        else
        {
            if (_session.Playback == null)
            {
                bool active = FeedInput(box, dt);
                // A demo would put its own touches into a recording; an autopilot needs none.
                if (_session.Pilot == null && _session.Recorder == null) _session.Attract.BeforeFrame(engine, active, dt);
            }
            // The demo's end loads the menu between frames: nothing is stepped while that load is held.
            if (engine.HeldLoad == null)
            {
                _session.BeforeStep();
                t0 = Stopwatch.GetTimestamp();
                engine.Step(dt);
                _session.AfterStep();
            }
        }
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    // The keys pressed since the last read; F11 is the window's own, whatever the game is doing.
    private void DrainPresses()
    {
        _presses.Drain();
        if (_presses.Any(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
    }

    // While the next scene is made the engine is the worker's: only the curtain is drawn, nothing of the game is read.
    private void CurtainFrame(FrameStats stats, float dt)
    {
        long t0 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        string what = _change.Frame(dt, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.EndDrawing();
        _curtainFrames = _change.Busy ? _curtainFrames + 1 : 0;
        stats.Record(FramePhase.WorldChange, 0, Stopwatch.GetElapsedTime(t0).TotalMilliseconds, what: what, index: _curtainFrames);
    }

    // The quality preset may change vertical sync and shadows at any moment; the frame cap is read just after.
    private void ApplyQuality(Engine.Platform.IDevice device, float dt)
    {
        _renderer.Shadows = BlobShadowSettings.From(device);
        _awake.Tick(dt, keepAwake: device.SleepTimeout == NeverSleep);
        bool vsync = !_line.Stats && device.VSyncCount > 0;
        if (vsync == _vsync) return;
        _vsync = vsync;
        if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    private const int NeverSleep = -1;

    /// <summary>Stages the devices' input for the coming frame; true when the player did anything at all.</summary>
    private bool FeedInput(CanvasFit box, float dt)
    {
        var engine = _session.Engine;
        _reader.Read(_device, box, dt);
        bool typing = engine.Ui.Focused != null;
        if (typing) RaylibTextReader.Read(engine.Text, _presses);
        // With a control in focus (a menu is up) the keys and the pad work the menu; with none (a run is on) they
        // steer, jump and pause.
        _navigation.Read(typing, _commands);
        if (typing || engine.Ui.Selected != null)
        {
            foreach (var command in _commands)
            {
                // A replay plays back touches and clicks by name, so a press by key is written down as its click.
                if (_session.Recorder != null && KeyClicks.Target(engine, command) is { } pressed) _session.Recorder.Clicked(pressed.Name);
                engine.Navigation.Stage(command);
            }
            _device.Steer = 0;
            _device.Jump = _device.Pause = false;
        }
        var actions = _mapper.Map(_device, _touches);
        foreach (var t in _touches) engine.Input.Stage(t);
        engine.Input.StagePointer(_reader.PointerCanvas);
        if (!typing && engine.Ui.Selected == null && _commands.Contains(NavigationCommand.Submit)) KeyTap.Stage(engine);
        if (actions.Pause) _session.Press(GameControls.PauseButtonName);
        bool moved = _reader.PointerCanvas != _lastPointer;
        _lastPointer = _reader.PointerCanvas;
        return _touches.Count > 0 || actions.Pause || _commands.Count > 0 || moved || _device.AnyKey;
    }

    private void DrawFrame(CanvasFit box, string? screenshot)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        _renderer.Draw(_session.Engine.ActiveScene, box, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _widgets.Draw(_session.Engine, box);
        _adverts.Draw(box);
        _notice?.Draw(box);
        _change.CaptureIfHeld();
        SceneCurtain.DrawDarkness(_change.Darkness, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (screenshot != null && !Screenshot.Save(screenshot, _log)) ScreenshotFailed = true;
        if (_session.Reports.FrameWanted) _session.Reports.OfferFrame(Screenshot.CapturePng());
    }

    private static void WaitUntil(long start, double seconds)
    {
        while (true)
        {
            double left = seconds - Stopwatch.GetElapsedTime(start).TotalSeconds;
            if (left <= 0) return;
            if (left > 0.002) Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
            else Thread.SpinWait(200);
        }
    }

    public void Dispose()
    {
        _change.Dispose();
        _awake.Dispose();
        _widgets.Dispose();
        PaintedTextures.Unload();
        _renderer.Dispose();
        _audio?.Close();
        Raylib.CloseWindow();
    }
}
