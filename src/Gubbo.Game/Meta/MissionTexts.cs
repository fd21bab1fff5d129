using Gubbo.Game.Meta.Languages;

namespace Gubbo.Game.Meta;

/// <summary>What a mission card says, in the two languages of the game.</summary>
public static class MissionTexts
{
    /// <summary>The card's sentence, or null for a language the game does not have.</summary>
    public static string? For(Mission mission, int language)
    {
        if (language != LenguageUpdate.English && language != LenguageUpdate.Spanish) return null;
        var pattern = GameTexts.Of("mission." + mission.missionType, language);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, mission.missionAmount);
    }
}
