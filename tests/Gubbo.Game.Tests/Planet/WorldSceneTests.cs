/*
 * Checks whole planet scenes after generation: floors, borders, pickups, the hero's start,
 * repeatability by seed and the JSON dump. Most tests load a scene through PlanetFixture.World and
 * compare the generator's grid with the objects hung below it, so the two views of the planet must
 * agree. Where the start position matters, the scene is loaded with zero frames, before the run
 * can move the hero. The repeatability tests build a planet more than once and compare the
 * results, and the dump test reads the written file back against the live scene.
 */
using System.Numerics;
using System.Text.Json;
using Gubbo.Engine;
using Gubbo.Engine.Platform;
using Gubbo.Game.Planet;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes;
using Gubbo.TestSupport;

namespace Gubbo.Game.Tests.Planet;

public class WorldSceneTests
{
    /// <summary>
    /// These are name prefixes. A cell name and a final N are added before comparing for equality,
    /// so an object that merely starts like a floor is not counted as one.
    /// </summary>
    private static readonly string[] FloorKinds = ["Hexagon", "RockFloor", "FormationFloor-", "MeteorFloor"];

    /// <summary>
    /// The seed is part of each case, so a failure names the exact planet to generate again.
    /// </summary>
    public static TheoryData<string, int> Worlds => new()
    {
        { "Mars", 1 }, { "Mars", 2 }, { "Jupiter", 1 }, { "Jupiter", 2 }, { "Moon", 1 }, { "Moon", 2 },
        { "Mercury", 1 }, { "Mercury", 2 }, { "Level0", 1 }, { "MarsClassic", 1 }, { "MarsClassic", 2 },
    };

    [Theory]
    [MemberData(nameof(Worlds))]
    public void APlanetKeepsItsPromises(string scene, int seed)
    {
        var engine = PlanetFixture.World(scene, seed);
        // Errors are checked first, since a generation step that failed could make the later
        // assertions misleading.
        Assert.Empty(engine.Errors);
        var g = engine.Generator();
        var objects = WorldFeatureTests.Children(g).ToList();

        // The outer ring of the 40 by 40 playing area must be blocked on all four sides; the
        // corners are simply checked twice.
        for (int i = 0; i < 40; i++)
            Assert.True(g.isJagged(i, 0) && g.isJagged(0, i) && g.isJagged(i, 39) && g.isJagged(39, i));

        // Counts floors by cell, so that both a doubled floor and, further down, a missing one can
        // be found.
        var floors = new Dictionary<(int, int), int>();
        foreach (var o in objects)
        {
            var (x, y) = g.CellAt(o.Transform.Position);
            // The kind in front of the cell varies from object to object, so the end of the name
            // is compared with the cell worked out from the position. An object moved without
            // being renamed fails here.
            Assert.EndsWith(GridGenerator.CellName("", x, y) + "N", o.Name, StringComparison.Ordinal);
            Assert.Equal(g.CalcWorldPos(x, y).X, o.Transform.Position.X, 3);
            if (FloorKinds.Any(k => o.Name == GridGenerator.CellName(k, x, y) + "N"))
                floors[(x, y)] = floors.GetValueOrDefault((x, y)) + 1;
            if (IsFormation(o.Name)) Assert.False(g.grid.InSpawnArea(x, y), o.Name);
        }
        Assert.All(floors.Values, n => Assert.Equal(1, n));
        // A cell without an entry had no floor at all. That is accepted on Mercury alone, and
        // there only where the grid marks the cell as jagged, as under lava.
        for (int x = 0; x < 40; x++)
            for (int y = 0; y < 40; y++)
                if (!floors.ContainsKey((x, y)))
                    Assert.True(scene == "Mercury" && g.isJagged(x, y), $"cell ({x}, {y}) has no floor");

        int pieces = objects.Count(o => o.Name.StartsWith("PortalShard", StringComparison.Ordinal));
        // The generator's own counter must match the shards actually standing in the scene, since
        // other code can read the counter without looking at the objects.
        Assert.Equal(g.piecesCount, pieces);
        Assert.InRange(pieces, 1, 11);
        Assert.True(objects.Count(o => o.Name.StartsWith("CoinRare", StringComparison.Ordinal)) <= 1);
        Assert.True(objects.Count(o => o.Name.StartsWith("Teleport", StringComparison.Ordinal)) >= 1);
    }

    [Theory]
    [InlineData("Moon")]
    [InlineData("Mars")]
    public void ASeedGivesTheSamePlanetOnAFirstLaunchAndAfterIt(string scene)
    {
        // Both launches share this store, so the second one starts with whatever the first saved.
        // The planet must not depend on that difference.
        var store = new MemorySettingsStore();
        GridGenerator Launch()
        {
            // Static state outlives an engine within one test process, so it is reset before each
            // launch; otherwise the second planet could inherit more than the saved settings.
            RunStatics.ResetStatics();
            var engine = new GameEngine(HeadlessServices.Create(seed: 80, settings: store)) { RethrowErrors = true };
            SceneCatalog.RegisterAll(engine);
            engine.LoadNow(scene);
            engine.Run(1);
            return engine.Generator();
        }
        var first = Launch();
        // Proves that the first launch did save its missions. Without this the second launch might
        // start from the same state as the first, and the comparison would show nothing.
        Assert.NotEqual("", store.GetString(SettingsKeys.LastMissions));
        var later = Launch();
        // The grids are compared element by element and the names in order, so the same objects
        // created in a different sequence also count as a difference.
        Assert.Equal(first.grid.jaggedRocks, later.grid.jaggedRocks);
        Assert.Equal(first.grid.obstaclesArray, later.grid.obstaclesArray);
        Assert.Equal(first.Created(), later.Created());
    }

    /// <summary>
    /// The &amp;&amp; binds tighter than the ||, so the RockFloor exclusion applies to the "Rock"
    /// test alone. Floors must be left out here because they may lie in the spawn area, where
    /// formations may not.
    /// </summary>
    private static bool IsFormation(string name) =>
        name.Contains("Rock", StringComparison.Ordinal) && !name.StartsWith("RockFloor", StringComparison.Ordinal)
        || name.StartsWith("Radar", StringComparison.Ordinal) || name.StartsWith("Spaceship", StringComparison.Ordinal);

    [Theory]
    [InlineData("Mars")]
    [InlineData("Jupiter")]
    [InlineData("Moon")]
    [InlineData("Mercury")]
    [InlineData("MarsClassic")]
    public void TheHeroStartsJustAboveTheSpawnCell(string scene)
    {
        // Zero frames keep the hero where the planet put it, before running or falling changes the
        // position.
        var engine = PlanetFixture.World(scene, 5, frames: 0);
        var hero = GridGenerator.FindTagged(engine.ActiveScene, "Player")!.Transform.Position;
        var respawn = engine.ActiveScene.FindWithTag("Respawn")!.Transform.Position;
        Assert.Equal(new Vector3(-24.248714f, 0, 0), respawn);
        Assert.Equal(-24.248714f, hero.X, 4);
        Assert.Equal(0.4604965f, hero.Y, 5);
        Assert.Equal(0f, hero.Z, 4);
        // The generator's spawnPos is the hero's raised position, not the respawn marker at height
        // 0.
        Assert.Equal(hero, engine.Generator().spawnPos);
        // The planet's creation step runs first, so the run object hangs the portal exit over the spawn.
        var manager = engine.ActiveScene.FindComponents<GameManager>(includeInactive: true).Single();
        Assert.Equal(hero + new Vector3(0.6f, 11.33f, -0.94f), manager.portalEnd!.Transform.Position);
    }

    [Fact]
    public void TheFirstLevelPutsTheHeroAtItsLessonSpotAndLeavesTheRespawn()
    {
        var engine = PlanetFixture.World("Level0", 5, frames: 0);
        Assert.Equal(new Vector3(-20.18f, 0, 0), GridGenerator.FindTagged(engine.ActiveScene, "Player")!.Transform.Position);
        Assert.Equal(Vector3.Zero, engine.ActiveScene.FindWithTag("Respawn")!.Transform.Position);
        Assert.Equal(Vector3.Zero, engine.Generator().spawnPos);
    }

    [Fact]
    public void TheSecondFirstLevelVariantPlacesTheHeroTheSameWay()
    {
        var level = PlanetFixture.Bare<HexagonGridLevel0_2>(new ScriptedRandomSource());
        // The cell passed in does not decide the outcome: the hero goes to the fixed HeroStart and
        // spawnPos stays at zero, as in the first variant.
        level.PrepareSpawn(3, 30);
        Assert.Equal(HexagonGridLevel0.HeroStart, GridGenerator.FindTagged(level.Scene, "Player")!.Transform.Position);
        Assert.Equal(Vector3.Zero, level.spawnPos);
    }

    [Theory]
    [InlineData("Mars", 1)]
    [InlineData("Moon", 2)]
    [InlineData("Jupiter", 3)]
    [InlineData("Mercury", 4)]
    public void EachWorldKnowsItsNumberAndSky(string scene, int id)
    {
        var engine = PlanetFixture.World(scene, 1);
        var planet = (HexagonGridPlanet)engine.Generator();
        Assert.Equal(id, planet.idPlanet);
        Assert.NotNull(planet.skybox);
        // Same compares references, so a second sky with equal settings would not pass.
        Assert.Same(planet.skybox, engine.ActiveScene.Environment.Sky);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void TheStandaloneGridReportsShortPieceCounts(int seed)
    {
        var log = new MemoryLog();
        var g = PlanetFixture.World("MarsClassic", seed, log).Generator();
        string line = "Numero de piezas: " + g.piecesCount;
        // Comparing two booleans tests both directions: with 8 pieces the line must be in the log,
        // with 9 it must be absent.
        Assert.Equal(g.piecesCount <= 8, log.Lines.Contains(line));
        // Cast flattens the two-dimensional array, so the whole occupancy map is searched,
        // including the cells beyond the 40 by 40 playing area.
        Assert.DoesNotContain(g.grid.obstaclesArray.Cast<int>(), c => c is -1 or 51 or 52 or 53 or 54 or 56);
    }

    [Fact]
    public void TheSameSeedDumpsTheSamePlanet()
    {
        string a = PlanetDump.ToJson(PlanetFixture.World("Mercury", 11).ActiveScene);
        string b = PlanetDump.ToJson(PlanetFixture.World("Mercury", 11).ActiveScene);
        // The other seed guards against a dump that leaves out whatever varies, which would make
        // the first two equal for the wrong reason.
        string c = PlanetDump.ToJson(PlanetFixture.World("Mercury", 12).ActiveScene);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void TheDumpShowsGridMapsAndEveryObjectDepthFirst()
    {
        var engine = PlanetFixture.World("Mars", 4);
        // A fresh GUID in the name keeps test runs at the same time from writing to one file; the
        // finally block removes it even when an assertion fails.
        string path = Path.Combine(Path.GetTempPath(), $"gubbo-dump-{Guid.NewGuid():N}.json");
        try
        {
            GameAutomation.DumpPlanet(engine, path);
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            Assert.Equal("Mars", root.GetProperty("scene").GetString());
            Assert.Equal("HexagonGridMars", root.GetProperty("generator").GetString());
            Assert.Equal(40, root.GetProperty("gridWidth").GetInt32());
            Assert.Equal(-34.64102f, root.GetProperty("startPos")[0].GetSingle(), 4);
            Assert.Equal(GridGenerator.FindTagged(engine.ActiveScene, "Player")!.Transform.Position.Y, root.GetProperty("hero")[1].GetSingle(), 5);
            Assert.Equal(3, root.GetProperty("respawn").GetArrayLength());
            Assert.Equal(62, root.GetProperty("rock").GetArrayLength());
            Assert.All(root.GetProperty("rock").EnumerateArray(), col => Assert.Equal(62, col.GetArrayLength()));
            // Occupancy is one cell wider and higher than rock, 63 against 62, and both exceed the
            // grid width of 40. The loop below therefore covers 63 and skips the rock comparison
            // at index 62.
            Assert.Equal(63, root.GetProperty("occupancy").GetArrayLength());
            var g = engine.Generator();
            for (int x = 0; x < 63; x++)
                for (int y = 0; y < 63; y++)
                {
                    Assert.Equal(g.grid.obstaclesArray[x, y], root.GetProperty("occupancy")[x][y].GetInt32());
                    if (x < 62 && y < 62) Assert.Equal(g.grid.jaggedRocks[x, y], root.GetProperty("rock")[x][y].GetInt32());
                }

            var objects = root.GetProperty("objects").EnumerateArray().ToList();
            // The generator itself is not counted, which matches a dump whose first entry is
            // already a child of "Planet".
            int descendants = CountBelow(g.Transform);
            Assert.Equal(descendants, objects.Count);
            Assert.Equal("Planet", objects[0].GetProperty("parent").GetString());
            // Depth first: a tile comes straight before its floor piece and its companion.
            int tile = objects.FindIndex(o => o.GetProperty("name").GetString() == "Hexagon20|6N");
            Assert.Equal("Hexagon20|6N", objects[tile + 1].GetProperty("parent").GetString());
            // The companion has the tile's name without the final N, so the lookup above needs the
            // N to find the tile and not its companion.
            Assert.Equal("Hexagon20|6", objects[tile + 2].GetProperty("name").GetString());
            Assert.Equal("Hexagone", objects[tile + 2].GetProperty("tag").GetString());
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Counts every level below t but not t itself. A root with two children, one of which has a
    /// child of its own, gives (1 + 1) + (1 + 0) = 3.
    /// </summary>
    private static int CountBelow(Gubbo.Engine.SceneGraph.Transform t) => t.Children.Sum(c => 1 + CountBelow(c));
}
