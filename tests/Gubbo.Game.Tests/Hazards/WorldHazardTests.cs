/*
 * Loads registered world scenes in a headless engine and checks the hazards they generate: meteors
 * on the shower worlds, walkers with their geysers, lava or flowers on the creature worlds. Each
 * test goes through Run, which clears the static run state, builds an engine with a fixed seed,
 * loads the scene and steps it, then reads components off the active scene. The seed fixes the
 * random source, so the counts and shares asserted here belong to the listed seeds.
 */
using Gubbo.Engine;
using Gubbo.Game.Hazards;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes;

namespace Gubbo.Game.Tests.Hazards;

/// <summary>The real world scenes, generated and run for a while with every failure thrown.</summary>
public class WorldHazardTests
{
    private static GameEngine Run(string scene, int seed, float seconds)
    {
        // Must come before the engine is built: the run state is static and outlives an engine, so
        // without it the second seed of a loop would start from what the first one left behind.
        RunStatics.ResetStatics();
        var engine = new GameEngine(HeadlessServices.Create(seed: seed)) { RethrowErrors = true };
        SceneCatalog.RegisterAll(engine);
        engine.LoadNow(scene);
        // Seconds become whole frames at 60 a second with the fraction cut off: 0.1 gives 6 frames
        // and 0.05 gives 3.
        engine.Run((int)(seconds * 60));
        return engine;
    }

    [Theory]
    [InlineData("Mars", 1)]
    [InlineData("Moon", 2)]
    public void EveryLandingTileOfAShowerWorldGetsOneMeteor(string scene, int seed)
    {
        var engine = Run(scene, seed, 0.1f);
        var tiles = engine.ActiveScene.FindAllWithTag(Tags.MeteorFloor);
        Assert.NotEmpty(tiles);
        var shower = engine.ActiveScene.FindComponent<MeteorShower>()!;
        Assert.Equal(tiles.Count, shower.meteorFloors.Length);
        var meteors = engine.ActiveScene.AllObjects.Where(o => o.GetComponent<Meteor>() != null).ToList();
        Assert.Equal(tiles.Count, meteors.Count);
        // Those still parked are hidden under their tiles; the hero standing at the spawn may already have set
        // off the ones just ahead of it.
        var parked = meteors.Where(m => m.Transform.Parent != null).ToList();
        // A parked meteor still has a parent and a fallen one has none, so the parent tells the
        // two groups apart. More than half must be parked, or the check on hidden meteors would
        // cover too few.
        Assert.True(parked.Count > tiles.Count / 2);
        Assert.All(parked, m => Assert.False(m.ActiveSelf));
        Assert.All(meteors.Except(parked), m => Assert.True(m.ActiveSelf));
    }

    [Fact]
    public void OnTheMoonAboutTwoMeteorsInThreeAreCapsules()
    {
        int capsules = 0, all = 0;
        for (int seed = 1; seed <= 12; seed++)
        {
            var engine = Run("Moon", seed, 0.05f);
            foreach (var o in engine.ActiveScene.AllObjects)
            {
                if (o.Name == MeteorTuning.CapsuleMeteorName) capsules++;
                if (o.GetComponent<Meteor>() != null) all++;
            }
        }
        // Twelve seeds have to give more than 60 meteors, over five a world on average, so that
        // the share below is not decided by a handful of draws.
        Assert.True(all > 60, $"{all} meteors");
        // The band is two thirds (0.667) with about 0.11 either side, leaving room for chance
        // while still failing on a half or on four fifths.
        Assert.InRange(capsules / (float)all, 0.55f, 0.77f);
    }

    [Theory]
    [InlineData("Jupiter", 3)]
    [InlineData("Mercury", 4)]
    public void CreatureWorldsRunWithWalkersOnTheMoveAndTheirHazardsAlive(string scene, int seed)
    {
        var engine = Run(scene, seed, 0.1f);
        var walkers = engine.ActiveScene.FindComponents<AlienWalk>();
        Assert.NotEmpty(walkers);
        Assert.All(walkers, w => Assert.NotEqual(-1, w.planet));
        var starts = walkers.Select(w => w.Transform.Position).ToList();

        engine.Run(8 * 60);

        Assert.All(walkers, w => Assert.True(w.starMovement));
        // Positions are paired by index, which holds because both selections walk the same list.
        // The distance is the straight line from the start after 480 frames, and one walker beyond
        // 3 units is enough, since others may turn back or be blocked.
        Assert.Contains(walkers.Select((w, i) => (w.Transform.Position - starts[i]).Length()), d => d > 3f);
        if (scene == "Mercury")
        {
            var geysers = engine.ActiveScene.FindComponents<GeiserActivation>();
            Assert.NotEmpty(geysers);
            Assert.All(geysers, g => Assert.True(g.started));
            Assert.All(engine.ActiveScene.FindComponents<LavaLake>(includeInactive: true), l => Assert.True(l.casted));
        }
        else Assert.NotEmpty(engine.ActiveScene.FindComponents<FlowerAnimation>());
    }
}
