using Gubbo.Desktop.Adverts;
using Gubbo.Desktop.Bench;
using Gubbo.Desktop.Cli;
using Gubbo.Engine;
using Gubbo.Engine.Audio;
using System.Runtime.InteropServices;
using Gubbo.Engine.Platform;
using Gubbo.Engine.Platform.Feedback;
using Gubbo.Game;
using Gubbo.Game.Autoplay;
using Gubbo.Game.Planet;
using Gubbo.Game.Replays;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes;

namespace Gubbo.Desktop.App;

/// <summary>The engine with the desktop's services, every scene registered and the first scene chosen.</summary>
public sealed class GameSession
{
    private readonly SettingsAutosave _autosave;

    private GameSession(GameEngine engine, JsonFileSettingsStore settings, SandboxSettingsStore sandbox, LocalAdvertService adverts,
        OutboxFeedbackService reports, string firstScene, bool cannotSave)
    {
        Engine = engine;
        Settings = settings;
        Adverts = adverts;
        Reports = reports;
        FirstScene = firstScene;
        CannotSave = cannotSave;
        Attract = new AttractMode(sandbox);
        _autosave = new SettingsAutosave(settings);
    }

    public GameEngine Engine { get; }

    /// <summary>The engine's advert service as the window shows it.</summary>
    public LocalAdvertService Adverts { get; }
    public JsonFileSettingsStore Settings { get; }
    public OutboxFeedbackService Reports { get; }
    public string FirstScene { get; }

    /// <summary>The default data folder cannot be used: the game runs, but nothing it stores outlives it.</summary>
    public bool CannotSave { get; }

    /// <summary>What the window tells the player about the saves, or null when there is nothing to say.</summary>
    public string? SaveNoticeText => SaveNotice.Text(Settings.Recovery, CannotSave, Settings.GetInt(SettingsKeys.SetLenguageChange));

    /// <summary>Where the player's settings, reports and log live: <c>--data-dir</c>, or the game's own user data folder.</summary>
    public static string DataFolder(CommandLine line) => line.DataDir ?? UserDataFolder.Resolve(GameInfo.DataFolderName);

    /// <summary>
    /// Builds the session, or throws <see cref="CommandLineError"/> for a scene nobody registered or a --data-dir
    /// that cannot hold the settings. Without a sound card (<paramref name="audio"/> null) the game plays into silence.
    /// </summary>
    /// <param name="logTail">the last lines of the game's log, for reports that attach it</param>
    /// <param name="defaultFolder">The folder used without --data-dir; the user data folder unless a test says otherwise.</param>
    /// <param name="replay">A checked replay to play back: its start replaces the seed, scene, language, clock and stored
    /// settings, which live in a throwaway folder so that nothing of the replay reaches the player's own.</param>
    public static GameSession Create(CommandLine line, DesktopAudio? audio, ILog log, Func<int, IReadOnlyList<string>> logTail,
        string? defaultFolder = null, Replay? replay = null)
    {
        var start = replay?.Start;
        string folder = start != null ? Directory.CreateTempSubdirectory("gubbo-replay-").FullName
            : line.DataDir ?? defaultFolder ?? UserDataFolder.Resolve(GameInfo.DataFolderName);
        string? problem = DataFolderCheck.Problem(folder);
        if (problem != null && line.DataDir != null) throw new CommandLineError($"--data-dir: {problem}");
        if (problem != null) log.Warn($"Settings: {problem}; the game runs, but progress cannot be saved");
        var settings = new JsonFileSettingsStore(log, folder);
        if (start != null) Restore(settings, start);
        var sandbox = new SandboxSettingsStore(settings);
        // A recorded run and its replay see no adverts: an advert's timing is not part of the recorded input.
        bool exact = replay != null || line.Record != null;
        var adverts = LocalAdverts.Create(line.NoAdverts || exact, settings, log);
        var reports = OpenReports(settings.Directory, settings, log, logTail);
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
            Audio = audio ?? (IAudioOutput)new SilentAudioOutput(),
            Feedback = reports,
            Seed = line.Seed,
        });
        audio?.Attach(engine);
        if (line.PlanetSize is { } side) PlanetSettings.CellsASide = side;
        Register(engine, line.World ?? World.Mars);

        string first = start?.Scene ?? line.Scene ?? SceneCatalog.EntryScene;
        if (!engine.Scenes.Has(first))
        {
            if (line.Scene != null) throw new CommandLineError(UnknownSceneMessage(first, engine));
            log.Warn($"The entry scene '{first}' is not built yet; opening '{BenchScene.Name}' instead");
            first = BenchScene.Name;
        }
        reports.RetryPending();
        // What the settings file said while loading is not part of the run: a replay starts from a clean log.
        if (exact && log is MemoryLog memory) memory.Clear();
        return new GameSession(engine, settings, sandbox, adverts, reports, first, cannotSave: problem != null)
        {
            FixedStep = exact,
            GalleryWorld = line.World ?? World.Mars,
            Playback = replay != null ? new ReplayPlayback(replay) : null,
            Recording = line.Record != null ? new ReplayStart(seed!.Value, first, device.SystemLanguage, clock, settings.Snapshot()) : null,
        };
    }

    private static void Restore(JsonFileSettingsStore store, ReplayStart start)
    {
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
    }

    private static DateTime StartOfThisSecond()
    {
        var now = DateTime.Now;
        return new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second, DateTimeKind.Local);
    }

    private static OutboxFeedbackService OpenReports(string dataDir, ISettingsStore settings, ILog log, Func<int, IReadOnlyList<string>> logTail)
    {
        var endpoint = ReportEndpoint.From(settings, System.Environment.GetEnvironmentVariable, out var problem);
        if (problem.Length > 0) log.Warn($"Report: {problem}");
        string os = $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}";
        return new OutboxFeedbackService(new ReportOutbox(dataDir), endpoint, log, GameInfo.Version, os,
            () => logTail(OutboxFeedbackService.LogLines));
    }

    /// <summary>The message for a scene name nobody registered, listing the ones there are; null when it is known.</summary>
    public static string? UnknownScene(string name)
    {
        var engine = new GameEngine(HeadlessServices.Create());
        Register(engine, World.Mars);
        return engine.Scenes.Has(name) ? null : UnknownSceneMessage(name, engine);
    }

    private static string UnknownSceneMessage(string name, GameEngine engine) =>
        $"--scene: no scene named '{name}'; the scenes are {string.Join(", ", engine.Scenes.Names.Order(StringComparer.Ordinal))}";

    private static void Register(GameEngine engine, World galleryWorld)
    {
        SceneCatalog.RegisterAll(engine, galleryWorld);
        BenchScene.Register(engine);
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

    /// <summary>The world whose sounds the first scene most likely takes: its own for a world scene, else the gallery's.</summary>
    public World FirstWorld => Enum.TryParse<World>(FirstScene, out var world) ? world : GalleryWorld;

    /// <summary>The world the gallery shows (--world).</summary>
    public World GalleryWorld { get; private init; }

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

    public void AfterFrame(double realSeconds) => _autosave.AfterFrame(realSeconds);

    public void Shutdown()
    {
        if (!Engine.QuitRequested) Engine.Quit();
        Settings.Commit();
        // A report on its way gets a moment to arrive; one that does not is still in the outbox for next time.
        Reports.WaitForSends(TimeSpan.FromSeconds(3));
        Reports.Dispose();
        if (Playback != null) Directory.Delete(Settings.Directory, recursive: true);
    }
}
