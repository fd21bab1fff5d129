/*
 * Checks tags, layers and colliders on the objects that whole generated worlds contain. Each test
 * loads a world with seed 2, runs a frame and finds objects by the start of their names. Most
 * lookups use First, which throws when nothing matches, so the seed must produce those kinds.
 * Changing generation can therefore fail a test here although the templates are unchanged.
 */
using Gubbo.Engine.Physics;

namespace Gubbo.Game.Tests.Planet;

/// <summary>What the hero's contact rules, the hazards and the walkers expect of the generated objects.</summary>
public class TemplateContractTests
{
    [Theory]
    [InlineData("Mars", "SimpleRock", "Formation", false)]
    [InlineData("Mars", "Coin", "Coin", true)]
    [InlineData("Mars", "Teleport", "Teleport", true)]
    [InlineData("Mars", "PortalShard", "PortalPiece", true)]
    [InlineData("Mars", "MeteorFloor", "MeteorFloor", false)]
    [InlineData("Mars", "Capsule", "Obstacle", false)]
    [InlineData("Jupiter", "Tree", "Obstacle", false)]
    [InlineData("Moon", "Helmet", "Obstacle", false)]
    [InlineData("Moon", "LunarBase", null, null)]
    [InlineData("Mercury", "LavaLake", null, null)]
    [InlineData("Mercury", "DualRock", "Formation", false)]
    public void GeneratedObjectsCarryTheirTagAndCollider(string scene, string kind, string? tag, bool? trigger)
    {
        var g = PlanetFixture.World(scene, 2).Generator();
        // The kind must be followed by a digit, so "Coin" matches a coin's cell name but not a
        // longer word that starts the same. The length is tested first to keep the index in range.
        var obj = WorldFeatureTests.Children(g).First(o =>
            o.Name.StartsWith(kind, StringComparison.Ordinal) && o.Name.Length > kind.Length && char.IsAsciiDigit(o.Name[kind.Length]));
        // Rows with a null tag only require that such an object exists.
        if (tag != null) Assert.Equal(tag, obj.Tag);
        if (trigger is bool t) Assert.All(obj.GetComponents<Collider>(), c => Assert.Equal(t, c.IsTrigger));
        // Assert.All passes on an empty list, so the presence of a collider is checked separately.
        if (trigger != null) Assert.NotEmpty(obj.GetComponents<Collider>());
    }

    [Fact]
    public void HazardsAndCreaturesKeepTheirDeadlyParts()
    {
        var mercury = PlanetFixture.World("Mercury", 2).Generator();
        var lake = WorldFeatureTests.Children(mercury).First(o => o.Name.StartsWith("LavaLake", StringComparison.Ordinal));
        var surface = lake.Transform.Find("LavaSurface")!.SceneObject;
        Assert.Equal("Lava", surface.Tag);
        Assert.Equal(7, surface.GetComponents<Collider>().Count(c => c.IsTrigger));
        // The cast points are numbered 0 to 6, one for each of the seven trigger colliders on the
        // surface.
        Assert.Equal(7, Enumerable.Range(0, 7).Count(i => lake.Transform.Find($"CastPosition{i}") != null));
        foreach (var (prefix, walker) in new[] { ("Crocodile", "CocoWalk"), ("Gormiti", "MonsterWalk") })
        {
            var creature = WorldFeatureTests.Children(mercury).FirstOrDefault(o => o.Name.StartsWith(prefix, StringComparison.Ordinal));
            // Creatures depend on the draws, so a kind this world lacks is passed over.
            if (creature == null) continue;
            var body = creature.Transform.Find(walker)!.SceneObject;
            Assert.Equal(("Alien", 3), (body.Tag, body.Layer));
            // A trigger alone would not do: the walking body needs at least one solid collider.
            Assert.Contains(body.GetComponents<Collider>(), c => !c.IsTrigger);
        }

        var moon = PlanetFixture.World("Moon", 2).Generator();
        var lunar = WorldFeatureTests.Children(moon).First(o => o.Name.StartsWith("LunarBase", StringComparison.Ordinal));
        Assert.Contains(lunar.Transform.Children, c => c.SceneObject.Tag == "Formation");
        Assert.Contains(lunar.Transform.Children, c => c.SceneObject.Tag == "Flat");
    }

    [Fact]
    public void FloorTriggersStayOutOfTheWalkersProbes()
    {
        var g = PlanetFixture.World("Jupiter", 2).Generator();
        // The floor triggers are children of the generated cells, hence the step one level further
        // down.
        var companions = WorldFeatureTests.Children(g).SelectMany(o => o.Transform.Children)
            .Select(t => t.SceneObject).Where(o => o.Tag is "Hexagone" or "InvisibleMeteor").ToList();
        // Guards the checks below, which would pass on an empty list.
        Assert.True(companions.Count > 1000);
        // A layer is one bit of the mask: layer 3 is 1 << 3 = 8, and the result is 0 when probes
        // ignore it.
        Assert.All(companions, c => Assert.True((Layers.ProbeMask & (1 << c.Layer)) == 0, c.Name));
        Assert.All(companions, c => Assert.All(c.GetComponents<Collider>(), col => Assert.True(col.IsTrigger)));
    }
}
