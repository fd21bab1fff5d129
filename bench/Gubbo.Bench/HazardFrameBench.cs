using BenchmarkDotNet.Attributes;
using Gubbo.Engine;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game;
using Gubbo.Game.Hazards;

namespace Gubbo.Bench;

/// <summary>
/// One frame of a generated world two and a half seconds in, when the walkers are on the move, the flowers biting,
/// the geysers erupting and the meteors parked. <see cref="HazardsStill"/> is the same frame with every hazard and
/// creature behaviour switched off, so the difference is what they cost.
/// </summary>
[MemoryDiagnoser]
public class HazardFrameBench
{
    private static readonly HashSet<Type> Moving =
    [
        typeof(AlienWalk), typeof(CreatureGait), typeof(FlowerAnimation), typeof(FlowerPose), typeof(GeiserActivation),
        typeof(GeyserWarning), typeof(FireFlicker), typeof(LavaGlow), typeof(Meteor), typeof(WarningPulse),
    ];

    private GameEngine _live = null!;
    private GameEngine _still = null!;

    [Params(SceneNames.Jupiter, SceneNames.Mercury, SceneNames.Moon)]
    public string Scene { get; set; } = SceneNames.Jupiter;

    [GlobalSetup]
    public void Setup()
    {
        _live = RunningWorld.Start(Scene);
        _still = RunningWorld.Start(Scene);
        foreach (var b in _still.ActiveScene.FindComponents<Behaviour>())
            if (Moving.Contains(b.GetType()) || b is MeteorShower) b.Enabled = false;
    }

    [Benchmark(Baseline = true)]
    public long HazardsLive()
    {
        _live.Step(1 / 60f);
        return _live.Clock.FrameCount;
    }

    [Benchmark]
    public long HazardsStill()
    {
        _still.Step(1 / 60f);
        return _still.Clock.FrameCount;
    }
}
