/*
 * Loads scenes one after another in a single engine and checks that each finds just its own
 * objects by name, by tag and in its listings. Field builds the common layout, a Planet with tiles
 * below it and one object apart, so that names with one holder and with several are both tried.
 */
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Tests.SceneGraph;

/// <summary>A scene that loads takes over the look-up tables of the one it replaces; neither may see the other's objects.</summary>
public class SceneReloadTests
{
    private static void Field(Scene s, int tiles, string tag)
    {
        var root = s.CreateObject("Planet");
        for (int i = 0; i < tiles; i++)
        {
            // Even tiles share a name and odd ones get their own: four tiles become Tile, Tile1,
            // Tile and Tile3.
            var tile = s.CreateObject(i % 2 == 0 ? "Tile" : $"Tile{i}", root.Transform);
            tile.Tag = tag;
        }
        s.CreateObject("Lone").Tag = "Single";
    }

    [Fact]
    public void AReloadFindsOnlyTheObjectsOfTheNewLoad()
    {
        int tiles = 9;
        var engine = EngineFixture.Create();
        engine.Scenes.Register(s => Field(s, tiles, "Floor"), "Field");
        engine.Scenes.Register(s => s.CreateObject("Tile").Tag = "Other", "Small");
        var first = engine.LoadNow("Field");
        var firstTile = first.Require("Tile");

        // The registered builder captures this variable, so the second load under the same name
        // builds 4 tiles instead of 9.
        tiles = 4;
        var second = engine.LoadNow("Field");
        Assert.Equal(4, second.FindAllWithTag("Floor").Count);
        // Four tiles, the Planet and the Lone object.
        Assert.Equal(4 + 2, second.AllObjects.Count);
        Assert.NotSame(firstTile, second.Require("Tile"));
        Assert.Single(second.RootObjects, o => o.Name == "Planet");

        var small = engine.LoadNow("Small");
        // "Floor", "Single" and "Lone" do not occur in the small scene, so building it would not
        // overwrite entries left over under them.
        Assert.Empty(small.FindAllWithTag("Floor"));
        Assert.Null(small.FindWithTag("Single"));
        Assert.Null(small.Find("Lone"));
        Assert.Equal("Other", small.Require("Tile").Tag);
        Assert.Single(small.AllObjects);
    }

    [Fact]
    public void AnUnloadedSceneFindsNothingOfTheSceneAfterIt()
    {
        var engine = EngineFixture.Create();
        engine.Scenes.Register(s => Field(s, 6, "Floor"), "Field");
        var first = engine.LoadNow("Field");
        var planet = first.Require("Planet");
        // Gives one tile a component, so that the unloading of components can be checked along
        // with that of objects.
        var part = first.Require("Tile").AddComponent<Journal>();
        var second = engine.LoadNow("Field");

        // Unloaded objects let go of what they held, so that nothing of a dead scene keeps newer objects alive.
        Assert.True(planet.IsDestroyed && part.IsDestroyed);
        Assert.Equal(0, planet.Transform.ChildCount);
        Assert.Empty(part.SceneObject.Components);
        Assert.Null(first.Find("Tile", includeInactive: true));
        Assert.Empty(first.FindAllWithTag("Floor", includeInactive: true));
        Assert.Empty(first.AllObjects);
        Assert.Empty(first.RootObjects);
        Assert.Equal(6, second.FindAllWithTag("Floor").Count);
    }
}
