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
    private static readonly ConcurrentDictionary<(string Kind, int X, int Y, string Suffix), string> Made = new();

    public static string Of(string kind, int x, int y, string suffix) =>
        Made.TryGetValue((kind, x, y, suffix), out var name) ? name : Made.GetOrAdd((kind, x, y, suffix), Make);

    private static string Make((string Kind, int X, int Y, string Suffix) key) =>
        string.Create(CultureInfo.InvariantCulture, $"{key.Kind}{key.Y}|{key.X}{key.Suffix}");
}
