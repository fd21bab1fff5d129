using System.Globalization;
using System.Text;

namespace Gubbo.Game.Autoplay;

/// <summary>
/// The autopilot's runs summed up per world: how many reach the portal, how fast, how long the hero lives, coins a
/// minute and what kills it. The text is a Markdown table, so it pastes straight into the design notes.
/// </summary>
public static class BalanceTable
{
    public static string Write(IReadOnlyList<RunOutcome> runs)
    {
        var text = new StringBuilder();
        text.AppendLine("| world | runs | portal | median s to portal | median s alive | coins / min | deaths by tag |");
        text.AppendLine("|---|---|---|---|---|---|---|");
        foreach (var world in Enum.GetValues<World>())
        {
            var mine = runs.Where(r => r.World == world).ToList();
            if (mine.Count == 0) continue;
            var done = mine.Where(r => r.ReachedPortal).ToList();
            float minutes = mine.Sum(r => r.Seconds) / 60f;
            text.Append(CultureInfo.InvariantCulture,
                $"| {world} | {mine.Count} | {Percent(done.Count, mine.Count)} | {Median(done.Select(r => r.Seconds))} | ");
            text.Append(CultureInfo.InvariantCulture,
                $"{Median(mine.Select(r => r.Seconds))} | {(minutes > 0 ? mine.Sum(r => r.Coins) / minutes : 0):0.0} | {Causes(mine)} |");
            text.AppendLine();
        }
        return text.ToString();
    }

    /// <summary>A death's cause without the cell numbers in generated names: "Formation Rock", "Lava FallCatcher".</summary>
    public static string Kind(string cause)
    {
        int space = cause.IndexOf(' ');
        if (space < 0) return cause;
        string name = cause[(space + 1)..];
        int cut = name.IndexOfAny(NameNoise);
        if (cut >= 0) name = name[..cut];
        return (cause[..space] + " " + name.TrimEnd('-', '_', ' ')).Trim();
    }

    private static readonly char[] NameNoise = "0123456789(".ToCharArray();

    private static string Causes(List<RunOutcome> runs)
    {
        var causes = runs.Where(r => r.Died).GroupBy(r => Kind(r.DeathCause)).OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal);
        string listed = string.Join(", ", causes.Select(g => string.Create(CultureInfo.InvariantCulture, $"{g.Key} {g.Count()}")));
        int late = runs.Count(r => !r.Died && !r.ReachedPortal);
        if (late > 0) listed += (listed.Length > 0 ? ", " : "") + string.Create(CultureInfo.InvariantCulture, $"time limit {late}");
        return listed.Length > 0 ? listed : "none";
    }

    private static string Percent(int part, int whole) =>
        string.Create(CultureInfo.InvariantCulture, $"{100.0 * part / whole:0}% ({part})");

    private static string Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0) return "-";
        float m = sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2f;
        return m.ToString("0.0", CultureInfo.InvariantCulture);
    }
}
