using System.Globalization;

namespace Gubbo.Game.Run;

/// <summary>The "TotalSkins" value: owned skin ids in the order they were bought, joined by ";", e.g. "0;3;1".</summary>
public static class SkinsEncoding
{
    public static string Write(IEnumerable<int> ids) => string.Join(";", ids.Select(i => i.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The ids in order, or null when a piece is not a decimal integer (treated as an absent key).</summary>
    public static List<int>? Read(string stored)
    {
        var ids = new List<int>();
        foreach (var piece in stored.Split(';'))
        {
            if (!int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id)) return null;
            ids.Add(id);
        }
        return ids;
    }
}
