using Gubbo.Desktop.Adverts;
using Gubbo.Desktop.Bench;
using Gubbo.Desktop.Cli;
using Gubbo.Engine;
using Gubbo.Engine.Audio;
using System.Runtime.InteropServices;
using Gubbo.Engine.Platform;
using Gubbo.Engine.Platform.Feedback;
using Gubbo.Game;
using Gubbo.Game.Art;
using Gubbo.Game.Planet;
using Gubbo.Game.Scenes;

namespace Gubbo.Desktop.App;

/// <summary>The engine with the desktop's services, every scene registered and the first scene chosen.</summary>
public sealed class GameSession
{
    private double _sinceCommit;

    private GameSession(GameEngine engine, TrackedSettingsStore settings, OutboxFeedbackService reports, string firstScene)
    {
        Engine = engine;
        Settings = settings;
        Reports = reports;
        FirstScene = firstScene;
    }

    public GameEngine Engine { get; }
    public TrackedSettingsStore Settings { get; }
    public OutboxFeedbackService Reports { get; }
    public string FirstScene { get; }

    /// <summary>Builds the session, or throws <see cref="CommandLineError"/> for a scene nobody registered.</summary>
    /// <param name="logTail">the last lines of the game's log, for reports that attach it</param>
    public static GameSession Create(CommandLine line, IAudioOutput audio, ILog log, Func<int, IReadOnlyList<string>> logTail)
    {
        var store = new JsonFileSettingsStore(log, line.DataDir);
        var settings = new TrackedSettingsStore(store);
        var adverts = LocalAdverts.Create(line.NoAdverts, settings, log);
        var reports = OpenReports(store.Directory, settings, log, logTail);
        var engine = new GameEngine(new EngineServices
        {
            Random = new SeededRandomSource(line.Seed),
            Settings = settings,
            Device = new SystemDevice(line.Language),
            Log = log,
            Adverts = adverts,
            Audio = audio,
            Feedback = reports,
        });
        if (audio is DesktopAudio desktop) desktop.Attach(engine);
        if (line.World is { } world) GallerySettings.World = world;
        if (line.PlanetSize is { } side) PlanetSettings.CellsASide = side;
        Register(engine);

        string first = line.Scene ?? SceneCatalog.EntryScene;
        if (!engine.Scenes.Has(first))
        {
            if (line.Scene != null) throw new CommandLineError(UnknownSceneMessage(first, engine));
            log.Warn($"The entry scene '{first}' is not built yet; opening '{BenchScene.Name}' instead");
            first = BenchScene.Name;
        }
        reports.RetryPending();
        return new GameSession(engine, settings, reports, first);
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
        Register(engine);
        return engine.Scenes.Has(name) ? null : UnknownSceneMessage(name, engine);
    }

    private static string UnknownSceneMessage(string name, GameEngine engine) =>
        $"--scene: no scene named '{name}'; the scenes are {string.Join(", ", engine.Scenes.Names.Order(StringComparer.Ordinal))}";

    private static void Register(GameEngine engine)
    {
        SceneCatalog.RegisterAll(engine);
        BenchScene.Register(engine);
    }

    public void Start() => Engine.LoadNow(FirstScene);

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
        // A report on its way gets a moment to arrive; one that does not is still in the outbox for next time.
        Reports.WaitForSends(TimeSpan.FromSeconds(3));
        Reports.Dispose();
    }
}
