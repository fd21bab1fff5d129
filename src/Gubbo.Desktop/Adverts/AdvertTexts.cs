using Gubbo.Game.Meta;
using Gubbo.Game.Meta.Languages;

namespace Gubbo.Desktop.Adverts;

/// <summary>The house advert's words in one of the game's two languages, read once from the game's text tables.</summary>
internal sealed class AdvertTexts
{
    // Before the two instances: static fields are set in the order they are written.
    private static readonly string[] Worlds = ["Mars", "Jupiter", "Moon", "Mercury"];

    public static readonly AdvertTexts English = new(LenguageUpdate.English);
    public static readonly AdvertTexts Spanish = new(LenguageUpdate.Spanish);

    private readonly string[] _worldNames;
    private readonly string[] _worldLines;

    private AdvertTexts(int language)
    {
        Tag = GameTexts.Of("ad.tag", language);
        Tagline = GameTexts.Of("ad.tagline", language);
        Reward = GameTexts.Of("ad.reward", language);
        Skip = GameTexts.Of("ad.skip", language);
        SkipIn = GameTexts.Of("ad.skipIn", language);
        Banner = GameTexts.Of("ad.banner", language);
        _worldNames = Array.ConvertAll(Worlds, w => GameTexts.Of("world." + w, language));
        _worldLines = Array.ConvertAll(Worlds, w => GameTexts.Of("world." + w + ".line", language));
    }

    /// <summary>The texts for a language code of the game; any code but Spanish reads English.</summary>
    public static AdvertTexts For(int language) => language == LenguageUpdate.Spanish ? Spanish : English;

    public string Tag { get; }
    public string Tagline { get; }
    public string Reward { get; }
    public string Skip { get; }
    public string SkipIn { get; }
    public string Banner { get; }

    public string WorldName(int world) => _worldNames[Math.Clamp(world, 0, _worldNames.Length - 1)];

    public string WorldLine(int world) => _worldLines[Math.Clamp(world, 0, _worldLines.Length - 1)];
}
