using Gubbo.Desktop.Cli;
using Gubbo.Game;
using Gubbo.Game.Autoplay;

namespace Gubbo.Desktop.App;

/// <summary>--balance: the autopilot over seeds 1..N of each world (or of --world), one line per run on stderr, the table on stdout.</summary>
public static class BalanceRuns
{
    public static int Run(CommandLine line)
    {
        var worlds = line.World is { } only ? [only] : Enum.GetValues<World>();
        var runs = new List<RunOutcome>();
        int first = line.Seed ?? 1;
        foreach (var world in worlds)
            for (int seed = first; seed < first + line.Runs; seed++)
            {
                var run = AutopilotTrial.Play(world, seed);
                runs.Add(run);
                Console.Error.WriteLine(FormattableString.Invariant(
                    $"{world} seed {seed}: {(run.ReachedPortal ? "portal" : run.Died ? "died" : "time limit")} after {run.Seconds:0.0} s, {run.Pieces} pieces, {run.Coins} coins {run.DeathCause}"));
            }
        Console.Write(BalanceTable.Write(runs));
        return 0;
    }
}
