using Gubbo.Desktop.Adverts;
using Gubbo.Desktop.Bench;
using Gubbo.Desktop.Cli;
using Gubbo.Engine;
using Gubbo.Engine.Audio;
using Gubbo.Engine.Platform;
using Gubbo.Game.Art;
using Gubbo.Game.Autoplay;
using Gubbo.Game.Replays;
using Gubbo.Game.Scenes;

namespace Gubbo.Desktop.App;

/// <summary>The engine with the desktop's services, every scene registered and the first scene chosen.</summary>
public sealed class GameSession
{
    private double _sinceCommit;

    private GameSession(GameEngine engine, TrackedSettingsStore settings, SandboxSettingsStore sandbox, string firstScene)
    {
        Engine = engine;
        Settings = settings;
        FirstScene = firstScene;
        Attract = new AttractMode(sandbox);
    }

    public GameEngine Engine { get; }
    public TrackedSettingsStore Settings { get; }
    public string FirstScene { get; }

    /// <summary>Builds the session, or throws <see cref="CommandLineError"/> for a scene nobody registered.</summary>
    /// <param name="replay">A checked replay to play back: its start replaces the seed, scene, language, clock and stored settings.</param>
    public static GameSession Create(CommandLine line, IAudioOutput audio, ILog log, Replay? replay = null)
    {
        var start = replay?.Start;
        MemorySettingsStore stored = start != null ? Restored(start, log) : new JsonFileSettingsStore(log, line.DataDir);
        var settings = new TrackedSettingsStore(stored);
        var sandbox = new SandboxSettingsStore(settings);
        // A recorded run and its replay see no adverts: an advert's timing is not part of the recorded input.
        bool exact = replay != null || line.Record != null;
        var adverts = LocalAdverts.Create(line.NoAdverts || exact, settings, log);
        int? seed = start?.Seed ?? line.Seed ?? (line.Record != null ? System.Random.Shared.Next() : null);
        var clock = start?.Clock ?? StartOfThisSecond();
        var device = exact ? new SystemDevice(start?.Language ?? line.Language, () => clock) : new SystemDevice(line.Language);
        var engine = new GameEngine(new EngineServices
        {
            Random = new SeededRandomSource(seed),
            Settings = sandbox,
            Device = device,
            Log = log,
            Adverts = adverts,
            Audio = audio,
        });
        if (audio is DesktopAudio desktop) desktop.Attach(engine);
        if (line.World is { } world) GallerySettings.World = world;
        SceneCatalog.RegisterAll(engine);
        BenchScene.Register(engine);

        string first = start?.Scene ?? line.Scene ?? SceneCatalog.EntryScene;
        if (!engine.Scenes.Has(first))
        {
            if (line.Scene != null)
                throw new CommandLineError($"--scene: no scene named '{first}' (known: {string.Join(", ", engine.Scenes.Names.Order())})");
            log.Write($"The entry scene '{first}' is not built yet; opening '{BenchScene.Name}' instead");
            first = BenchScene.Name;
        }
        // What the settings file said while loading is not part of the run: a replay starts from a clean log.
        if (exact && log is MemoryLog memory) memory.Clear();
        return new GameSession(engine, settings, sandbox, first)
        {
            FixedStep = exact,
            Playback = replay != null ? new ReplayPlayback(replay) : null,
            Recording = line.Record != null ? new ReplayStart(seed!.Value, first, device.SystemLanguage, clock, stored.Snapshot()) : null,
        };
    }

    private static MemorySettingsStore Restored(ReplayStart start, ILog log)
    {
        var store = new MemorySettingsStore(log);
        foreach (var (key, value) in start.Settings)
        {
            switch (value)
            {
                case int i: store.SetInt(key, i); break;
                case float f: store.SetFloat(key, f); break;
                case string text: store.SetString(key, text); break;
            }
        }
        store.Commit();
        return store;
    }

    private static DateTime StartOfThisSecond()
    {
        var now = DateTime.Now;
        return new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second, DateTimeKind.Local);
    }

    /// <summary>Plays the game when the player does not: set by --autopilot.</summary>
    public Autopilot? Pilot { get; set; }

    /// <summary>Demo runs on an idle main menu; only a player at the window starts them.</summary>
    public AttractMode Attract { get; }

    /// <summary>A replay being played back: the devices are not read.</summary>
    public ReplayPlayback? Playback { get; private init; }

    /// <summary>How a recorded run starts, for the recorder's header; null when not recording.</summary>
    public ReplayStart? Recording { get; private init; }

    /// <summary>Records every frame's input once <see cref="Record"/> has opened the file.</summary>
    public ReplayRecorder? Recorder { get; private set; }

    /// <summary>Every frame is 1/60 s of game, whatever the window's real frame time: recorded and replayed runs.</summary>
    public bool FixedStep { get; private init; }

    /// <summary>The frames to run: all of a replay, else --frames, else until the game quits.</summary>
    public int? FrameLimit(int? frames) => Playback != null ? (int)Playback.Replay.FrameCount : frames;

    public void Record(Stream file) => Recorder = new ReplayRecorder(file, Recording ?? throw new InvalidOperationException("this session is not recording"));

    public void Start() => Engine.LoadNow(FirstScene);

    /// <summary>Whatever drives the game besides the devices stages its input for the coming frame.</summary>
    public void BeforeStep()
    {
        Playback?.BeforeStep(Engine);
        Pilot?.Drive(Engine);
    }

    public void AfterStep() => Recorder?.AfterStep(Engine);

    /// <summary>Clicks a button by name for a key or the window, as part of the recorded input.</summary>
    public bool Press(string buttonName)
    {
        bool clicked = Engine.Ui.TryClick(buttonName);
        if (clicked) Recorder?.Clicked(buttonName);
        return clicked;
    }

    /// <summary>Keeps the stored settings durable without writing every frame: at most once a second, and only after a change.</summary>
    public void AfterFrame(double realSeconds)
    {
        _sinceCommit += realSeconds;
        if (_sinceCommit < 1.0) return;
        _sinceCommit = 0;
        Settings.CommitIfDirty();
    }

    public void Shutdown()
    {
        if (!Engine.QuitRequested) Engine.Quit();
        Settings.CommitIfDirty();
    }
}
