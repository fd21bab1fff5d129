using System.Numerics;
using Gubbo.Game.Autoplay;
using Gubbo.Game.Hazards;

namespace Gubbo.Game.Tests.Autoplay;

public class CoursePlannerTests
{
    private const int BandLength = 9;

    // A hero heading along a clear row of Mars, with every tile outside a band three rows wide collapsed: the band
    // is the only floor left. A knock sideways leaves the body drifting across it while the mover runs on.
    [Theory]
    [InlineData(0f)]
    [InlineData(2.5f)]
    [InlineData(-2.5f)]
    public void ItSteersAgainstTheDriftAKnockLeftTheHeroWith(float drift)
    {
        var w = RealWorld.Load("Mars", seed: 8);
        ClearAway(w);
        var sight = PlanetSight.Look(w.Scene)!;
        int start = ClearBand(sight);
        Assert.True(start >= 0, "no clear band on this planet");
        int x0 = sight.X(start), y0 = sight.Y(start);
        foreach (var tile in w.Scene.FindComponents<HexagonAnimation>())
        {
            int cell = sight.CellAt(tile.Transform.Position);
            if (cell < 0 || !InBand(sight.X(cell), sight.Y(cell), x0, y0)) tile.hasHexagonFallen = true;
        }
        var hero = new HeroState(sight.Centre(start), 90f, 4f, 0, true, true, 4f, 9.81f, new Vector3(0, 0, drift));

        var course = new CoursePlanner().Choose(sight, new DistanceField(sight), new DistanceField(sight), hero);

        Assert.True(course.Clear, $"drift {drift}: no course stays on the band");
        Assert.False(course.Jump);
        // Heading along +x, a right turn swings the hero towards -z: against a drift along +z.
        if (drift > 0) Assert.True(course.TurnRate > 0, $"turned {course.TurnRate} into a drift of {drift}");
        if (drift < 0) Assert.True(course.TurnRate < 0, $"turned {course.TurnRate} into a drift of {drift}");
    }

    // Rocks, props, fire and pads are taken off the planet first, so that only the floor decides.
    private static void ClearAway(RealWorld w)
    {
        foreach (var tag in new[] { Tags.Formation, Tags.Obstacle, Tags.Lava, Tags.LavaFire, Tags.Teleport, Tags.MeteorFloor, Tags.InvisibleMeteor })
            foreach (var thing in w.Scene.FindAllWithTag(tag)) w.Scene.Destroy(thing);
        foreach (var geyser in w.Scene.FindComponents<GeiserActivation>(includeInactive: true)) w.Scene.Destroy(geyser.SceneObject);
        foreach (var flower in w.Scene.FindComponents<FlowerAnimation>(includeInactive: true)) w.Scene.Destroy(flower.SceneObject);
        foreach (var walker in w.Scene.FindComponents<AlienWalk>()) w.Scene.Destroy(walker.SceneObject);
        w.Frames(1);
    }

    private static bool InBand(int x, int y, int x0, int y0) => x >= x0 && x < x0 + BandLength && Math.Abs(y - y0) <= 1;

    // The first cell of a row from which the band around it is floor with nothing on it.
    private static int ClearBand(PlanetSight sight)
    {
        for (int y0 = 2; y0 < sight.Height - 2; y0++)
            for (int x0 = 1; x0 + BandLength < sight.Width; x0++)
            {
                bool clear = true;
                for (int x = x0; x < x0 + BandLength && clear; x++)
                    for (int y = y0 - 1; y <= y0 + 1 && clear; y++)
                    {
                        int cell = sight.Index(x, y);
                        clear = sight.IsRunnable(cell) && sight.Body(sight.Centre(cell)) == CellDanger.None;
                    }
                if (clear) return sight.Index(x0, y0);
            }
        return -1;
    }
}
