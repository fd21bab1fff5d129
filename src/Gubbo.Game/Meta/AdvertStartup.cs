using Gubbo.Engine;

namespace Gubbo.Game.Meta;

/// <summary>Starting the advert service, as the menus and every advert button do when their scene starts.</summary>
public static class AdvertStartup
{
    /// <summary>Settings key of the game's advertising identifier; it is configuration, so it lives with the settings.</summary>
    public const string GameIdKey = "AdsGameId";

    public static string GameId(GameEngine engine) => engine.Settings.GetString(GameIdKey);

    /// <summary>Test mode is always off: the player sees the adverts a release would show.</summary>
    public static void Initialize(GameEngine engine, string gameId) => engine.Adverts.Initialize(gameId, testMode: false);

    public static void Initialize(GameEngine engine) => Initialize(engine, GameId(engine));
}
