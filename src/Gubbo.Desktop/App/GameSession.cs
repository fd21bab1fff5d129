using Gubbo.Desktop.Adverts;
using Gubbo.Desktop.Bench;
using Gubbo.Desktop.Cli;
using Gubbo.Engine;
using Gubbo.Engine.Audio;
using Gubbo.Engine.Platform;
using Gubbo.Game.Art;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes;

namespace Gubbo.Desktop.App;

/// <summary>The engine with the desktop's services, every scene registered and the first scene chosen.</summary>
public sealed class GameSession
{
    private readonly SettingsAutosave _autosave;

    private GameSession(GameEngine engine, JsonFileSettingsStore settings, string firstScene, bool cannotSave)
    {
        Engine = engine;
        Settings = settings;
        FirstScene = firstScene;
        CannotSave = cannotSave;
        _autosave = new SettingsAutosave(settings);
    }

    public GameEngine Engine { get; }
    public JsonFileSettingsStore Settings { get; }
    public string FirstScene { get; }

    /// <summary>The default data folder cannot be used: the game runs, but nothing it stores outlives it.</summary>
    public bool CannotSave { get; }

    /// <summary>What the window tells the player about the saves, or null when there is nothing to say.</summary>
    public string? SaveNoticeText => SaveNotice.Text(Settings.Recovery, CannotSave, Settings.GetInt(SettingsKeys.SetLenguageChange));

    /// <summary>
    /// Builds the session, or throws <see cref="CommandLineError"/> for a scene nobody registered or a
    /// --data-dir that cannot hold the settings.
    /// </summary>
    /// <param name="defaultFolder">The folder used without --data-dir; the user data folder unless a test says otherwise.</param>
    public static GameSession Create(CommandLine line, IAudioOutput audio, ILog log, string? defaultFolder = null)
    {
        string folder = line.DataDir ?? defaultFolder ?? UserDataFolder.Resolve();
        string? problem = DataFolderCheck.Problem(folder);
        if (problem != null && line.DataDir != null) throw new CommandLineError($"--data-dir: {problem}");
        if (problem != null) log.Write($"Settings: {problem}; the game runs, but progress cannot be saved");
        var settings = new JsonFileSettingsStore(log, folder);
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
        return new GameSession(engine, settings, first, cannotSave: problem != null);
    }

    public void Start() => Engine.LoadNow(FirstScene);

    public void AfterFrame(double realSeconds) => _autosave.AfterFrame(realSeconds);

    public void Shutdown()
    {
        if (!Engine.QuitRequested) Engine.Quit();
        Settings.Commit();
    }
}
