using Gubbo.Game.Meta.Languages;

namespace Gubbo.Desktop.Adverts;

/// <summary>The house advert's words, from the game's text tables in the language in force.</summary>
internal static class AdvertTexts
{
    // Keys made once: the reel asks for these every frame.
    private static readonly string[] NameKeys = ["world.Mars", "world.Jupiter", "world.Moon", "world.Mercury"];
    private static readonly string[] LineKeys = Array.ConvertAll(NameKeys, k => k + ".line");

    public static string Tag => GameTexts.Of("ad.tag");
    public static string Tagline => GameTexts.Of("ad.tagline");
    public static string Reward => GameTexts.Of("ad.reward");
    public static string Skip => GameTexts.Of("ad.skip");
    public static string SkipIn => GameTexts.Of("ad.skipIn");
    public static string Banner => GameTexts.Of("ad.banner");

    public static string WorldName(int world) => GameTexts.Of(NameKeys[Math.Clamp(world, 0, 3)]);

    public static string WorldLine(int world) => GameTexts.Of(LineKeys[Math.Clamp(world, 0, 3)]);
}
