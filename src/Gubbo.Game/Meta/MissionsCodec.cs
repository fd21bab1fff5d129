using System.Globalization;
using System.Text;
using Gubbo.Engine.Platform;

namespace Gubbo.Game.Meta;

/// <summary>
/// The stored form of the three missions under "lastMissions": one record per slot, ";" between records, each
/// record "missionType:T,missionAmount:N,bIsDone:B,currentAmount:N". The reward is never stored; it is
/// recomputed from type and target when a record is read.
/// </summary>
public static class MissionsCodec
{
    public const int Slots = 3;

    public static string Encode(IReadOnlyList<Mission> missions)
    {
        var text = new StringBuilder();
        for (int i = 0; i < missions.Count; i++)
        {
            var m = missions[i];
            if (i > 0) text.Append(';');
            text.Append("missionType:").Append(m.missionType.ToString())
                .Append(",missionAmount:").Append(m.missionAmount.ToString(CultureInfo.InvariantCulture))
                .Append(",bIsDone:").Append(m.bIsDone ? "True" : "False")
                .Append(",currentAmount:").Append(m.currentAmount.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>
    /// Reads a stored value by position, as the writer lays it out. The type and done texts are read leniently
    /// (anything but "coin" or "airDistance" is meters, anything but "False" is done), but a value this game
    /// cannot have written — not three records, a record short of its four parts, a number that does not parse
    /// or is negative — is refused with the reason, so the caller can start over with new missions.
    /// </summary>
    public static bool TryDecode(string stored, IRandomSource random, out Mission[] missions, out string problem)
    {
        missions = [];
        var records = stored.Split(';');
        if (records.Length != Slots)
        {
            problem = $"{records.Length} records instead of {Slots}";
            return false;
        }
        var decoded = new Mission[Slots];
        for (int slot = 0; slot < Slots; slot++)
        {
            var parts = records[slot].Split(',');
            if (parts.Length < 4)
            {
                problem = $"record {slot} has {parts.Length} parts instead of 4";
                return false;
            }
            if (!TryValue(parts[0], out var type) || !TryValue(parts[1], out var amountText)
                || !TryValue(parts[2], out var doneText) || !TryValue(parts[3], out var currentText))
            {
                problem = $"record {slot} has a part without ':'";
                return false;
            }
            if (!TryAmount(amountText, out int amount) || !TryAmount(currentText, out int current))
            {
                problem = $"record {slot} holds an amount that is not a whole number from 0 to {int.MaxValue}";
                return false;
            }
            decoded[slot] = new Mission(TypeOf(type), amount, doneText != "False", current, random);
        }
        missions = decoded;
        problem = "";
        return true;
    }

    private static Mission.MissionType TypeOf(string text) => text switch
    {
        "coin" => Mission.MissionType.coin,
        "airDistance" => Mission.MissionType.airDistance,
        _ => Mission.MissionType.meters,
    };

    // The text between the first ':' and the next one (or the end); the field name before it is not compared.
    private static bool TryValue(string part, out string value)
    {
        int start = part.IndexOf(':');
        if (start < 0)
        {
            value = "";
            return false;
        }
        int end = part.IndexOf(':', start + 1);
        value = end < 0 ? part[(start + 1)..] : part[(start + 1)..end];
        return true;
    }

    // A negative target would pay a negative reward and take coins out of the wallet on a claim.
    private static bool TryAmount(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= 0;
}
