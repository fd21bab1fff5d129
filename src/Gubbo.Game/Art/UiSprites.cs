namespace Gubbo.Game.Art;

/// <summary>
/// The sprite names widgets ask for. The front end draws each one procedurally (no image files), white on
/// transparent, so the image's colour tints it; <see cref="All"/> is the list it must know.
/// </summary>
public static class UiSprites
{
    /// <summary>A rectangle with corners rounded by a sixth of its shorter side: panels, buttons, bars.</summary>
    public const string RoundedPanel = "RoundedPanel";

    /// <summary>The same shape under an older name some menus use.</summary>
    public const string Rounded = "rounded";

    /// <summary>A filled disc: coin badges, dots, round buttons.</summary>
    public const string Circle = "circle";

    /// <summary>A ring (a disc with a hole of half its size): selection marks, timers.</summary>
    public const string Ring = "Ring";

    /// <summary>A coin: a disc with a five-pointed star cut out of it.</summary>
    public const string Coin = "Coin";

    /// <summary>A portal piece: a diamond (a square on its corner) with a smaller one cut out.</summary>
    public const string PortalPiece = "PortalPiece";

    public const string Pause = "Pause";
    public const string Play = "Play";
    public const string Home = "Home";
    public const string Retry = "Retry";
    public const string Shop = "Shop";
    public const string Missions = "Missions";
    public const string Settings = "Settings";
    public const string Close = "Close";
    public const string Check = "Check";
    public const string Lock = "Lock";
    public const string Star = "Star";
    public const string Advert = "Advert";
    public const string ArrowLeft = "ArrowLeft";
    public const string ArrowRight = "ArrowRight";
    public const string MusicOn = "MusicOn";
    public const string MusicOff = "MusicOff";
    public const string SoundOn = "SoundOn";
    public const string SoundOff = "SoundOff";
    public const string NotificationsOn = "NotificationsOn";
    public const string NotificationsOff = "NotificationsOff";

    // The tutorial's instruction cards are drawn from these.
    public const string Hand = "Hand";
    public const string ArrowUp = "ArrowUp";
    public const string Trophy = "Trophy";
    public const string Rock = "Rock";

    /// <summary>The hero's face, as on the game's icon.</summary>
    public const string GubboFace = "GubboFace";

    public static readonly IReadOnlyList<string> All =
    [
        RoundedPanel, Rounded, Circle, Ring, Coin, PortalPiece, Pause, Play, Home, Retry, Shop, Missions, Settings, Close,
        Check, Lock, Star, Advert, ArrowLeft, ArrowRight, MusicOn, MusicOff, SoundOn, SoundOff, NotificationsOn,
        NotificationsOff, Hand, ArrowUp, Trophy, Rock, GubboFace,
    ];
}
