using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

namespace Gubbo.Bench;

/// <summary>Runs a benchmark under the garbage collector settings the game's executable ships with.</summary>
public sealed class GameRuntimeConfig : ManualConfig
{
    public GameRuntimeConfig() =>
        AddJob(Job.ShortRun
            .WithGcConcurrent(false)
            .WithEnvironmentVariables(new EnvironmentVariable("DOTNET_GCgen0size", "0x4000000")));
}
