using System.Globalization;

namespace Gubbo.Game.Run;

/// <summary>
/// The "lastMissions" value: one record per slot joined by ";", each
/// "missionType:T,missionAmount:N,bIsDone:True|False,currentAmount:N".
/// </summary>
public static class MissionsEncoding
{
    public const int Slots = 3;

    public static string Write(IReadOnlyList<StoredMission> missions) =>
        string.Join(";", missions.Select(m => string.Create(CultureInfo.InvariantCulture,
            $"missionType:{m.missionType},missionAmount:{m.missionAmount},bIsDone:{(m.bIsDone ? "True" : "False")},currentAmount:{m.currentAmount}")));

    /// <summary>
    /// The three slots, or null when the text is not in the writer's grammar (wrong record count, missing pieces,
    /// numbers that do not parse); the caller logs that and draws new missions as for an absent key.
    /// </summary>
    public static StoredMission[]? Read(string stored)
    {
        var records = stored.Split(';');
        if (records.Length != Slots) return null;
        var result = new StoredMission[Slots];
        for (int k = 0; k < Slots; k++)
        {
            var pieces = records[k].Split(',');
            if (pieces.Length < 4) return null;
            string type = Value(pieces[0]) switch { "coin" => "coin", "airDistance" => "airDistance", _ => "meters" };
            if (!TryInt(Value(pieces[1]), out int amount) || !TryInt(Value(pieces[3]), out int progress)) return null;
            // Only the exact writer's "False" means not done: the reader goes by position and is lenient otherwise.
            result[k] = new StoredMission(type, amount, Value(pieces[2]) != "False", progress);
        }
        return result;
    }

    // The text between the first ':' and the next one (or the end); field names before it are not compared.
    private static string Value(string piece)
    {
        int colon = piece.IndexOf(':');
        if (colon < 0) return "";
        int next = piece.IndexOf(':', colon + 1);
        return next < 0 ? piece[(colon + 1)..] : piece[(colon + 1)..next];
    }

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
