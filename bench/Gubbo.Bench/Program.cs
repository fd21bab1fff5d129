/*
 * Picks the run from the first argument: the two planet modes return early, and anything else goes
 * to BenchmarkDotNet's switcher with the arguments untouched.
 */
using BenchmarkDotNet.Running;
using Gubbo.Bench;

if (args.Length > 0 && args[0] == "planet-seeds")
{
    PlanetSeeds.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 100, args.Skip(2).ToArray(), Console.Out);
    return;
}
// Needs a world name too; without one the arguments fall through to the switcher.
if (args.Length > 1 && args[0] == "planet-allocations")
{
    PlanetAllocations.Run(args[1], args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 100, Console.Out);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
