using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Gubbo.Game.Planet;

/// <summary>
/// The names of a planet's cell objects, kind + row + "|" + column + suffix, each made once per process. Every
/// build of a world names thousands of cells the same way, so the strings outlive the scene instead of becoming
/// garbage at the next load. They are kept per kind in a grid of cells, as a table of single names cost a third
/// of a microsecond a look-up, 2 ms a build, in cache misses alone. Engines may run on several threads (tests
/// do), so the kinds' table is concurrent and a name is published once made.
/// </summary>
internal static class CellNames
{
    /// <summary>
    /// Room for the floors of every cell and the commoner pickups and props. A rare prop lands on a new cell in
    /// nearly every build, so names without a bound kept growing for as long as the game ran (40,000 after 400
    /// builds of Mars): past the bound, a name not kept yet is made for that one build.
    /// </summary>
    public const int MaxKept = 32768;

    private static readonly ConcurrentDictionary<(string Kind, string Suffix), KindNames> Kinds = new();
    private static int _kept;

    public static string Of(string kind, int x, int y, string suffix)
    {
        ref string? slot = ref Kinds.GetOrAdd((kind, suffix), static _ => new KindNames()).Slot(x, y);
        if (Unsafe.IsNullRef(ref slot)) return Make(kind, x, y, suffix);
        var name = Volatile.Read(ref slot);
        if (name != null) return name;
        name = Make(kind, x, y, suffix);
        if (Volatile.Read(ref _kept) >= MaxKept) return name;
        var earlier = Interlocked.CompareExchange(ref slot, name, null);
        if (earlier != null) return earlier;
        Interlocked.Increment(ref _kept);
        return name;
    }

    private static string Make(string kind, int x, int y, string suffix) =>
        string.Create(CultureInfo.InvariantCulture, $"{kind}{y}|{x}{suffix}");
}
