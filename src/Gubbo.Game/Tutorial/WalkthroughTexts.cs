namespace Gubbo.Game.Tutorial;

/// <summary>
/// What the Gubbo says in the story walkthrough, in English and Spanish. Line breaks and spaces are part of the
/// wording: the speech panel lays each line out as written.
/// </summary>
public static class WalkthroughTexts
{
    public sealed record Message(string English, string Spanish);

    /// <summary>The opening words; the walkthrough writes the English ones itself, the scene gives the panel either.</summary>
    public const string IntroEnglish = "Ridideduz was invaded by \n aliens, I escaped to a  portal \n but they followed me! ";
    public const string IntroSpanish = "Los aliens invadieron Ridideduz, \n escapé por un portal \n ¡pero me siguieron! ";

    public static readonly Message FallFlat = new(" Be careful! The ground is\n destroyed  after my steps!", "¡Cuidado! El suelo se destruye \n tras mis pasos");
    public static readonly Message HoldMove = new("To guide me keep your finger \n on the screen and just slide \n it side to side.", "Para guiarme, mantén el dedo\nen la pantalla y desliza \nde un lado a otro.");
    public static readonly Message Jump = new("Swipe up to jump and \n avoid obstacles", "Desliza hacia arriba para saltar\ny evitar los obstáculos");
    public static readonly Message PortalPieces = new("Help me find the 8 \npieces of the portal to escape.", "Ayúdame a encontrar las 8\n piezas del portal para escapar.");
    public static readonly Message Coins = new("Hey! Collect coins to \n buy new and cooler \n outfits", "¡Hey! Recoge monedas para\ncomprar trajes nuevos \ny más chulos");
    public static readonly Message Jumper = new("This is a trampoline. Double \njump and collect doble coins!", "Esto es un trampolín, saltaré el \ndoble,y recogeré más monedas.");
    public static readonly Message BeCareful = new("Listen! Aliens are not \nthe only enemies. \nAvoid the obstacles.", "¡Ojo! Los aliens no son \nlos únicos enemigos. \nEvita los obstáculos.");
    public static readonly Message EndGame = new("Help me survive.\n See you soon!.", "Ayúdame a sobrevivir.\n¡Nos vemos pronto!.");
}
