using Gubbo.Desktop.Adverts;
using Gubbo.Desktop.Bench;
using Gubbo.Desktop.Cli;
using Gubbo.Engine;
using Gubbo.Engine.Audio;
using System.Runtime.InteropServices;
using Gubbo.Engine.Platform;
using Gubbo.Engine.Platform.Feedback;
using Gubbo.Game;
using Gubbo.Game.Planet;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes;

namespace Gubbo.Desktop.App;

/// <summary>The engine with the desktop's services, every scene registered and the first scene chosen.</summary>
public sealed class GameSession
{
    private readonly SettingsAutosave _autosave;

    private GameSession(GameEngine engine, JsonFileSettingsStore settings, LocalAdvertService adverts, OutboxFeedbackService reports,
        string firstScene, bool cannotSave)
    {
        Engine = engine;
        Settings = settings;
        Adverts = adverts;
        Reports = reports;
        FirstScene = firstScene;
        CannotSave = cannotSave;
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
    public static GameSession Create(CommandLine line, DesktopAudio? audio, ILog log, Func<int, IReadOnlyList<string>> logTail,
        string? defaultFolder = null)
    {
        string folder = line.DataDir ?? defaultFolder ?? UserDataFolder.Resolve(GameInfo.DataFolderName);
        string? problem = DataFolderCheck.Problem(folder);
        if (problem != null && line.DataDir != null) throw new CommandLineError($"--data-dir: {problem}");
        if (problem != null) log.Warn($"Settings: {problem}; the game runs, but progress cannot be saved");
        var settings = new JsonFileSettingsStore(log, folder);
        var adverts = LocalAdverts.Create(line.NoAdverts, settings, log);
        var reports = OpenReports(settings.Directory, settings, log, logTail);
        var engine = new GameEngine(new EngineServices
        {
            Random = new SeededRandomSource(line.Seed),
            Settings = settings,
            Device = new SystemDevice(line.Language),
            Log = log,
            Adverts = adverts,
            Audio = audio ?? (IAudioOutput)new SilentAudioOutput(),
            Feedback = reports,
            Seed = line.Seed,
        });
        audio?.Attach(engine);
        if (line.PlanetSize is { } side) PlanetSettings.CellsASide = side;
        Register(engine, line.World ?? World.Mars);

        string first = line.Scene ?? SceneCatalog.EntryScene;
        if (!engine.Scenes.Has(first))
        {
            if (line.Scene != null) throw new CommandLineError(UnknownSceneMessage(first, engine));
            log.Warn($"The entry scene '{first}' is not built yet; opening '{BenchScene.Name}' instead");
            first = BenchScene.Name;
        }
        reports.RetryPending();
        return new GameSession(engine, settings, adverts, reports, first, cannotSave: problem != null);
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

    public void Start() => Engine.LoadNow(FirstScene);

    public void AfterFrame(double realSeconds) => _autosave.AfterFrame(realSeconds);

    public void Shutdown()
    {
        if (!Engine.QuitRequested) Engine.Quit();
        Settings.Commit();
        // A report on its way gets a moment to arrive; one that does not is still in the outbox for next time.
        Reports.WaitForSends(TimeSpan.FromSeconds(3));
        Reports.Dispose();
    }
}
