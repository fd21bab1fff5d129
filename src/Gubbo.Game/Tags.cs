namespace Gubbo.Game;

/// <summary>
/// The tags the hero's contact rules, the hazards and the creatures recognise objects by. They are compared as
/// exact, case-sensitive strings, so "Coin" and "coin" are two different pickups.
/// </summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Respawn = "Respawn";
    public const string Coin = "Coin";
    public const string Coinx10 = "Coinx10";

    /// <summary>A coin worth 1 that is taken without the log line and the sound.</summary>
    public const string SilentCoin = "coin";

    public const string Teleport = "Teleport";
    public const string Lava = "Lava";
    public const string LavaFire = "LavaFire";
    public const string Hexagone = "Hexagone";
    public const string PortalPiece = "PortalPiece";
    public const string PortalEnd = "PortalEnd";
    public const string Formation = "Formation";
    public const string Obstacle = "Obstacle";
    public const string Flat = "Flat";
    public const string Alien = "Alien";
    public const string Finish = "Finish";
    public const string MeteorFloor = "MeteorFloor";
    public const string InvisibleMeteor = "InvisibleMeteor";

    // The panel tutorial's trigger zones: the five that put up an instruction card, the forced jump beside the
    // trampoline, and the end of a practice section.
    public const string TutorialFormation = "TutorialFormation";
    public const string TutorialJump = "TutorialJump";
    public const string TutorialPickup = "TutorialPickup";
    public const string TutorialMeteorito = "TutorialMeteorito";
    public const string TutorialTrampolin = "TutorialTrampolin";
    public const string ForceTutorial = "ForceTutorial";
    public const string EndPhase = "EndPhase";
}
