using Gubbo.Desktop.Adverts;
using Gubbo.Desktop.Bench;
using Gubbo.Desktop.Cli;
using Gubbo.Engine;
using Gubbo.Engine.Audio;
using Gubbo.Engine.Platform;
using Gubbo.Game.Art;
using Gubbo.Game.Autoplay;
using Gubbo.Game.Scenes;

namespace Gubbo.Desktop.App;

/// <summary>The engine with the desktop's services, every scene registered and the first scene chosen.</summary>
public sealed class GameSession
{
    private double _sinceCommit;

    private GameSession(GameEngine engine, TrackedSettingsStore settings, string firstScene)
    {
        Engine = engine;
        Settings = settings;
        FirstScene = firstScene;
    }

    public GameEngine Engine { get; }
    public TrackedSettingsStore Settings { get; }
    public string FirstScene { get; }

    /// <summary>Builds the session, or throws <see cref="CommandLineError"/> for a scene nobody registered.</summary>
    public static GameSession Create(CommandLine line, IAudioOutput audio, ILog log)
    {
        var settings = new TrackedSettingsStore(new JsonFileSettingsStore(log, line.DataDir));
        var adverts = LocalAdverts.Create(line.NoAdverts, settings, log);
        var engine = new GameEngine(new EngineServices
        {
            Random = new SeededRandomSource(line.Seed),
            Settings = settings,
            Device = new SystemDevice(line.Language),
            Log = log,
            Adverts = adverts,
            Audio = audio,
        });
        if (audio is DesktopAudio desktop) desktop.Attach(engine);
        if (line.World is { } world) GallerySettings.World = world;
        SceneCatalog.RegisterAll(engine);
        BenchScene.Register(engine);

        string first = line.Scene ?? SceneCatalog.EntryScene;
        if (!engine.Scenes.Has(first))
        {
            if (line.Scene != null)
                throw new CommandLineError($"--scene: no scene named '{first}' (known: {string.Join(", ", engine.Scenes.Names.Order())})");
            log.Write($"The entry scene '{first}' is not built yet; opening '{BenchScene.Name}' instead");
            first = BenchScene.Name;
        }
        return new GameSession(engine, settings, first);
    }

    /// <summary>Plays the game when the player does not: set by --autopilot.</summary>
    public Autopilot? Pilot { get; set; }

    public void Start() => Engine.LoadNow(FirstScene);

    /// <summary>Whatever drives the game besides the devices stages its input for the coming frame.</summary>
    public void BeforeStep() => Pilot?.Drive(Engine);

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
