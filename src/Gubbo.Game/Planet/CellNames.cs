using System.Collections.Concurrent;
using System.Globalization;

namespace Gubbo.Game.Planet;

/// <summary>
/// The names of a planet's cell objects, kind + row + "|" + column + suffix, each made once per process. Every
/// build of a world names thousands of cells the same way, so the strings outlive the scene instead of becoming
/// garbage at the next load. Engines may run on several threads (tests do), so the table is concurrent.
/// </summary>
internal static class CellNames
{
    /// <summary>
    /// Room for the floors of every cell and the commoner pickups and props. A rare prop lands on a new cell in
    /// nearly every build, so a table without a bound kept growing for as long as the game ran (40,000 names
    /// after 400 builds of Mars): past the bound, a name not in the table is made for that one build.
    /// </summary>
    public const int MaxKept = 32768;

    private static readonly ConcurrentDictionary<(string Kind, int X, int Y, string Suffix), string> Made = new();
    private static int _kept;

    public static string Of(string kind, int x, int y, string suffix)
    {
        var key = (kind, x, y, suffix);
        if (Made.TryGetValue(key, out var name)) return name;
        name = string.Create(CultureInfo.InvariantCulture, $"{kind}{y}|{x}{suffix}");
        if (Volatile.Read(ref _kept) >= MaxKept || !Made.TryAdd(key, name)) return name;
        Interlocked.Increment(ref _kept);
        return name;
    }
}
