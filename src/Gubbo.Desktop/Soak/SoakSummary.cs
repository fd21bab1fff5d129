/*
 * Holds the totals SoakRunner.Run gathers and formats them as key=value pairs.
 */
using System.Globalization;

namespace Gubbo.Desktop.Soak;

/// <summary>What a soak saw, as the one line it prints.</summary>
public sealed record SoakSummary(int Runs, long Frames, int SceneLoads, int Exceptions, int ErrorLines, double PeakMb, double GrowthMb, double Seconds)
{
    /// <summary>
    /// Memory growth does not count against it.
    /// </summary>
    public bool Clean => Exceptions == 0 && ErrorLines == 0;

    /// <summary>
    /// Invariant culture keeps the decimal point a dot; growth_mb is negative when the heap ends
    /// below its baseline.
    /// </summary>
    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"soak runs={Runs} frames={Frames} scene_loads={SceneLoads} exceptions={Exceptions} error_lines={ErrorLines} peak_mb={PeakMb:0.0} growth_mb={GrowthMb:0.00} seconds={Seconds:0}");
}
