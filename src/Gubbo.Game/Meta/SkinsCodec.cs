using System.Globalization;

namespace Gubbo.Game.Meta;

/// <summary>
/// "TotalSkins": the owned skin ids in the order they were got, in decimal, separated by ";". A stored value this
/// game cannot have written keeps what it can: every piece that is a non-negative number naming a skin model, in
/// order, with skin 0 put first when it is missing, since everybody owns it.
/// </summary>
public static class SkinsCodec
{
    public static string Write(IReadOnlyList<int> owned) =>
        string.Join(";", owned.Select(id => id.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The owned ids of a non-empty stored value; <paramref name="problem"/> says what was dropped, or is null.</summary>
    public static int[] Read(string stored, int modelCount, out string? problem)
    {
        var owned = new List<int>();
        var dropped = new List<string>();
        foreach (var piece in stored.Split(';'))
        {
            if (int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id) && id >= 0 && id < modelCount)
                owned.Add(id);
            else dropped.Add($"\"{piece}\"");
        }
        problem = dropped.Count == 0 ? null : "unreadable pieces " + string.Join(", ", dropped);
        if (!owned.Contains(0))
        {
            owned.Insert(0, 0);
            problem ??= "skin 0 missing";
        }
        return owned.ToArray();
    }
}
