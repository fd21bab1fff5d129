using System.Globalization;

namespace Gubbo.Game.Meta;

/// <summary>What a mission card says, in the two languages of the game.</summary>
public static class MissionTexts
{
    /// <summary>The card's sentence, or null for a language the game does not have.</summary>
    public static string? For(Mission mission, int language)
    {
        var (prefix, suffix) = (language, mission.missionType) switch
        {
            (LenguageUpdate.English, Mission.MissionType.coin) => ("Earn ", " Coins"),
            (LenguageUpdate.English, Mission.MissionType.meters) => ("Run ", " Meters"),
            (LenguageUpdate.English, Mission.MissionType.airDistance) => ("Jump ", " Meters"),
            (LenguageUpdate.Spanish, Mission.MissionType.coin) => ("Obten ", " Monedas"),
            (LenguageUpdate.Spanish, Mission.MissionType.meters) => ("Corre ", " Metros"),
            (LenguageUpdate.Spanish, Mission.MissionType.airDistance) => ("Salta ", " Metros"),
            _ => (null, null),
        };
        return prefix == null ? null : prefix + mission.missionAmount.ToString(CultureInfo.InvariantCulture) + suffix;
    }
}
