namespace Gubbo.Game.Tutorial;

/// <summary>The keys, in the game's text tables, of what the Gubbo says in the story walkthrough.</summary>
public static class WalkthroughTexts
{
    public const string Intro = "walkthrough.intro";
    public const string FallFlat = "walkthrough.fallFlat";
    public const string HoldMove = "walkthrough.holdMove";
    public const string Jump = "walkthrough.jump";
    public const string PortalPieces = "walkthrough.portalPieces";
    public const string Coins = "walkthrough.coins";
    public const string Jumper = "walkthrough.jumper";
    public const string BeCareful = "walkthrough.beCareful";
    public const string EndGame = "walkthrough.endGame";

    /// <summary>The steps' messages in the order the story tells them.</summary>
    public static readonly IReadOnlyList<string> Steps = [FallFlat, HoldMove, Jump, PortalPieces, Coins, Jumper, BeCareful, EndGame];
}
