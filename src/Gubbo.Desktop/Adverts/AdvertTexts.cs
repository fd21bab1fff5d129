using Gubbo.Game.Meta;

namespace Gubbo.Desktop.Adverts;

/// <summary>The house advert's words in one of the game's two languages.</summary>
internal sealed class AdvertTexts
{
    public static readonly AdvertTexts English = new(false);
    public static readonly AdvertTexts Spanish = new(true);

    private readonly bool _spanish;

    private AdvertTexts(bool spanish)
    {
        _spanish = spanish;
        Tag = spanish ? "ANUNCIO" : "AD";
        Tagline = spanish ? "¡Corre por cuatro mundos!" : "Run across four worlds!";
        Reward = spanish ? "Míralo hasta el final para tu premio" : "Watch to the end for your reward";
        Skip = spanish ? "SALTAR »" : "SKIP »";
        SkipIn = spanish ? "Saltar en " : "Skip in ";
        Banner = spanish ? "¡Cuatro mundos, una carrera!" : "Four worlds, one run!";
    }

    /// <summary>The texts for a language code of the game; any code but Spanish reads English.</summary>
    public static AdvertTexts For(int language) => language == LenguageUpdate.Spanish ? Spanish : English;

    public string Tag { get; }
    public string Tagline { get; }
    public string Reward { get; }
    public string Skip { get; }
    public string SkipIn { get; }
    public string Banner { get; }

    public string WorldName(int world) => world switch
    {
        0 => _spanish ? "MARTE" : "MARS",
        1 => _spanish ? "JÚPITER" : "JUPITER",
        2 => _spanish ? "LA LUNA" : "THE MOON",
        _ => _spanish ? "MERCURIO" : "MERCURY",
    };

    public string WorldLine(int world) => world switch
    {
        0 => _spanish ? "Esquiva las rocas rojas" : "Dodge the red rocks",
        1 => _spanish ? "Salta en los teletransportes" : "Bounce off the teleport pads",
        2 => _spanish ? "Vuela con poca gravedad" : "Float in low gravity",
        _ => _spanish ? "¡Cuidado con la lava!" : "Mind the lava!",
    };
}
