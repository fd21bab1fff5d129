using Gubbo.Game.Meta;

namespace Gubbo.Desktop.Adverts;

/// <summary>The house advert's words in the game's two languages, picked by the language in force.</summary>
internal static class AdvertTexts
{
    private static bool Spanish => LenguageUpdate.currentLenguage == LenguageUpdate.Spanish;

    public static string Tag => Spanish ? "ANUNCIO" : "AD";
    public static string Tagline => Spanish ? "¡Corre por cuatro mundos!" : "Run across four worlds!";
    public static string Reward => Spanish ? "Míralo hasta el final para tu premio" : "Watch to the end for your reward";
    public static string Skip => Spanish ? "SALTAR »" : "SKIP »";
    public static string SkipIn => Spanish ? "Saltar en " : "Skip in ";
    public static string Banner => Spanish ? "¡Cuatro mundos, una carrera!" : "Four worlds, one run!";

    public static string WorldName(int world) => world switch
    {
        0 => Spanish ? "MARTE" : "MARS",
        1 => Spanish ? "JÚPITER" : "JUPITER",
        2 => Spanish ? "LA LUNA" : "THE MOON",
        _ => Spanish ? "MERCURIO" : "MERCURY",
    };

    public static string WorldLine(int world) => world switch
    {
        0 => Spanish ? "Esquiva las rocas rojas" : "Dodge the red rocks",
        1 => Spanish ? "Salta en los teletransportes" : "Bounce off the teleport pads",
        2 => Spanish ? "Vuela con poca gravedad" : "Float in low gravity",
        _ => Spanish ? "¡Cuidado con la lava!" : "Mind the lava!",
    };
}
