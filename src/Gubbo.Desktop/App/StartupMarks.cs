using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Gubbo.Desktop.App;

/// <summary>
/// Where the time to the first frame goes: named marks in milliseconds since the process started, printed by
/// --stats. A handful of marks per run; nothing is recorded after the first frame.
/// </summary>
public static class StartupMarks
{
    private static readonly DateTime ProcessStart = StartTime();
    private static readonly List<(string Name, double Ms)> Marks = new();
    private static int _collections = -1;

    public static void Mark(string name)
    {
        lock (Marks) Marks.Add((name, SinceProcessStart()));
    }

    /// <summary>
    /// Notes the collections of the young generation so far, printed after the marks: each one stops every thread
    /// running managed code, the window's among them.
    /// </summary>
    public static void CountCollections() => _collections = GC.CollectionCount(0);

    public static double SinceProcessStart() => (DateTime.UtcNow - ProcessStart).TotalMilliseconds;

    /// <summary>"stats startup main=41 window=180 ..." with each mark's time since process start; empty without marks.</summary>
    public static string Line()
    {
        lock (Marks)
        {
            if (Marks.Count == 0) return "";
            var text = new StringBuilder("stats startup");
            foreach (var (name, ms) in Marks) text.Append(CultureInfo.InvariantCulture, $" {name}_ms={ms:0}");
            if (_collections >= 0) text.Append(CultureInfo.InvariantCulture, $" collections={_collections}");
            return text.ToString();
        }
    }

    private static DateTime StartTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.StartTime.ToUniversalTime();
    }
}
