/*
 * Checks StaticBatcher, which merges scenery into chunks and files the remaining renderers in
 * loose cells. A test loads a scene in a headless engine, runs it, calls Update and reads Chunks
 * and LooseCells, or catches the merged geometry in the callback given to the constructor. Update
 * has to follow a change before the filing is compared with the scene, which AssertMatches does.
 * The tests cover running worlds, scenery that changes, merging in parallel, the split of chunks
 * into quarters, and walls hidden between neighbouring tiles.
 */
using System.Numerics;
using Gubbo.Desktop.Rendering;
using Gubbo.Engine;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes;

namespace Gubbo.Desktop.Tests.Rendering;

[Collection(GameStaticsCollection.Name)]
public class StaticBatcherTests
{
    private static readonly Mesh Slab = new("slab",
        [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [Color.White, Color.White, Color.White, Color.White], [0, 2, 1, 0, 3, 2]);

    /// <summary>
    /// The callback that receives merged geometry returns null in place of a GPU mesh, so batching
    /// needs no window.
    /// </summary>
    private static StaticBatcher NewBatcher() => new(new MeshCache(), _ => null);

    /// <summary>Everything the batcher filed, checked against the scene as it is now.</summary>
    private static void AssertMatches(StaticBatcher batcher, Scene scene, string when)
    {
        // A renderer without a mesh draws nothing, so it must not be filed at all.
        var expected = scene.Live<MeshRenderer>().Cast<MeshRenderer>().Where(r => r.Mesh != null).ToHashSet();
        var baked = batcher.Chunks.SelectMany(c => c.Members).ToList();
        var loose = batcher.LooseCells.SelectMany(c => c.Members.ToArray().Select(m => (Cell: c, Member: m))).ToList();
        var filed = baked.Select(m => m.Renderer).Concat(loose.Select(l => l.Member.Renderer)).ToList();
        // Duplicates are counted first because SetEquals ignores them: a renderer both baked and
        // loose would pass the next check and be drawn twice.
        Assert.True(filed.Count == filed.Distinct().Count(), $"{when}: a renderer is filed twice");
        Assert.True(expected.SetEquals(filed), $"{when}: filed {filed.Count} renderers, the scene has {expected.Count} live ones");
        // A baked member's corners were merged where it stood at the time, so a newer transform
        // version means the chunk shows it in the wrong place.
        foreach (var m in baked)
            Assert.True(m.Renderer.Transform.Version == m.BakedTransformVersion, $"{when}: '{m.Renderer.Name}' moved but is still baked");
        foreach (var (cell, m) in loose)
        {
            var (min, max) = m.Renderer.WorldBounds();
            Assert.True(m.World == m.Renderer.Transform.WorldMatrix && m.Min == min && m.Max == max,
                $"{when}: '{m.Renderer.Name}' is filed where it was, not where it is");
            // Taking the minimum with the cell's own corner changes nothing only when the member
            // lies inside. Were a member to stick out, culling the cell by its bounds could drop
            // something still in view.
            Assert.True(Vector3.Min(cell.Min, min) == cell.Min && Vector3.Max(cell.Max, max) == cell.Max,
                $"{when}: '{m.Renderer.Name}' sticks out of its cell's bounds");
        }
    }

    [Theory]
    [InlineData("Jupiter", 3)]
    [InlineData("Mercury", 4)]
    [InlineData("Moon", 5)]
    public void WhatIsFiledFollowsAWorldRunFrameByFrame(string world, int seed)
    {
        RunStatics.ResetStatics();
        var engine = new GameEngine(HeadlessServices.Create(seed: seed)) { RethrowErrors = true };
        SceneCatalog.RegisterAll(engine);
        engine.LoadNow(world);
        var batcher = NewBatcher();
        int visitedLater = 0, frames = 300;
        for (int f = 0; f < frames; f++)
        {
            // The engine moves things first, then the batcher catches up, and only then are the
            // two compared.
            engine.Run(1);
            batcher.Update(engine.ActiveScene);
            AssertMatches(batcher, engine.ActiveScene, $"{world} frame {f}");
            // The first update has to file the whole world, so it is left out of the average,
            // which is taken over the 299 frames after it.
            if (f > 0) visitedLater += batcher.VisitedThisFrame;
        }
        int live = engine.ActiveScene.Live<MeshRenderer>().Count;
        // Both kinds must be present, or the checks above would have passed on empty lists.
        Assert.True(batcher.Chunks.Count > 0 && batcher.LooseCells.Count > 0);
        // The point of it: a running world shows the batcher a small share of its renderers each frame.
        Assert.True(visitedLater / (frames - 1) < live / 10, $"{visitedLater / (frames - 1)} of {live} renderers looked at a frame");
    }

    [Fact]
    public void BakedSceneryLeavesItsChunkOnceWhenItChanges()
    {
        // Rebuilds is the number expected in the one update after the change: when a single tile
        // of three leaves, the chunk is merged once more for the two that stay.
        var cases = new (string Change, Action<SceneObject> Do, bool StaysBaked, int Rebuilds)[]
        {
            ("nothing", _ => { }, true, 0),
            ("moved", o => o.Transform.Position += Vector3.UnitY, false, 1),
            // The three share the material: all of them leave, and the emptied chunk goes without a rebuild.
            ("shared material recoloured", o => o.GetComponent<MeshRenderer>()!.SharedMaterial.Color = Color.Black, false, 0),
            ("own material", o => o.GetComponent<MeshRenderer>()!.Material.Emission = Color.White, false, 1),
            ("hidden", o => o.SetActive(false), false, 1),
            ("destroyed", o => o.Scene.DestroyNow(o), false, 1),
        };
        foreach (var (change, act, staysBaked, rebuilds) in cases)
        {
            // Each case gets a fresh engine, since the change made by one would spoil the chunk
            // for the next.
            var engine = new GameEngine(HeadlessServices.Create(seed: 1)) { RethrowErrors = true };
            SceneObject? tile = null;
            engine.Scenes.Register(scene =>
            {
                var material = new Material("stone", Color.White);
                for (int i = 0; i < 3; i++)
                {
                    var o = scene.CreateObject($"Tile{i}");
                    o.IsStatic = true;
                    o.Transform.Position = new Vector3(i, 0, 0);
                    var r = o.AddComponent<MeshRenderer>();
                    r.Mesh = Slab;
                    r.SharedMaterial = material;
                    // Keeps the first tile, the one at the origin, which is why putting it back
                    // below sets its position to zero.
                    tile ??= o;
                }
            }, "Field");
            engine.LoadNow("Field");
            engine.Run(1);
            var batcher = NewBatcher();
            batcher.Update(engine.ActiveScene);
            // All three must be baked to begin with, or leaving the chunk would prove nothing.
            Assert.Equal(3, batcher.Chunks.Sum(c => c.MemberCount));

            act(tile!);
            // No engine frame runs in between: the batcher has to notice the change by itself.
            batcher.Update(engine.ActiveScene);
            Assert.True(rebuilds == batcher.RebuildsThisFrame, $"{change}: {batcher.RebuildsThisFrame} rebuilds");
            bool baked = batcher.Chunks.SelectMany(c => c.Members).Any(m => m.Renderer.SceneObject == tile);
            Assert.True(staysBaked == baked, change);
            AssertMatches(batcher, engine.ActiveScene, change);

            if (staysBaked) continue;
            // Back where it was, a tile that changed stays loose: it may well change again.
            if (!tile!.IsDestroyed && tile.ActiveSelf) tile.Transform.Position = Vector3.Zero;
            batcher.Update(engine.ActiveScene);
            Assert.False(batcher.Chunks.SelectMany(c => c.Members).Any(m => m.Renderer.SceneObject == tile), $"{change}, later");
            // Its chunk was already rebuilt without it, so moving it back must not cost another
            // merge.
            Assert.Equal(0, batcher.RebuildsThisFrame);
            AssertMatches(batcher, engine.ActiveScene, $"{change}, later");
        }
    }

    [Fact]
    public void APlanetMergedOnAllCoresGivesTheSameChunksAsOneAtATime()
    {
        RunStatics.ResetStatics();
        var engine = new GameEngine(HeadlessServices.Create(seed: 2)) { RethrowErrors = true };
        SceneCatalog.RegisterAll(engine);
        engine.LoadNow("Jupiter");
        engine.Run(1);

        // Merges the same unmoved scene with a new batcher and returns one line of text per chunk.
        // The parameter decides from how much work on the batcher goes parallel.
        List<string> Chunks(int parallelFrom)
        {
            var built = new List<string>();
            var batcher = new StaticBatcher(new MeshCache(), g =>
            {
                var sum = g.Positions.Aggregate(Vector3.Zero, (a, p) => a + p);
                var shade = g.Colors.Sum(c => c.R + c.G + c.B);
                // Counts, bounds and sums of positions, colours and indices stand for the whole
                // geometry, so a lost or doubled member shows up without comparing whole arrays.
                built.Add($"{g.Indices.Count} {g.Positions.Count} {g.Min} {g.Max} {sum:F2} {shade:F2} {g.Indices.Sum()}");
                return null;
            }, parallelFrom);
            batcher.Update(engine.ActiveScene);
            // The order in which chunks are handed over is not part of the promise, so it is
            // sorted away.
            built.Sort(StringComparer.Ordinal);
            return built;
        }

        var alone = Chunks(parallelFrom: int.MaxValue);
        Assert.True(alone.Count > 50, $"{alone.Count} chunks");
        // Trouble between threads may show in only some runs, hence three rounds against the
        // single-threaded result.
        for (int round = 0; round < 3; round++) Assert.Equal(alone, Chunks(parallelFrom: 2));
    }

    [Fact]
    public void APlanetsChunksSplitIntoQuartersThatEachDrawAloneAndTogetherDrawEverything()
    {
        RunStatics.ResetStatics();
        var engine = new GameEngine(HeadlessServices.Create(seed: 3)) { RethrowErrors = true };
        SceneCatalog.RegisterAll(engine);
        engine.LoadNow("Mars");
        engine.Run(1);
        // Keyed by the chunk's bounds, by which the loop below finds the geometry belonging to a
        // chunk.
        var geometry = new Dictionary<(Vector3, Vector3), (int[] Indices, Vector3[] Positions)>();
        var batcher = new StaticBatcher(new MeshCache(), g =>
        {
            geometry[(g.Min, g.Max)] = ([.. g.Indices], [.. g.Positions]);
            return null;
        });
        batcher.Update(engine.ActiveScene);

        // At least one chunk must really be split in four, or the checks below could pass without
        // testing a split.
        Assert.Contains(batcher.Chunks, c => c.Parts.Length == 4);
        foreach (var c in batcher.Chunks)
        {
            var (indices, positions) = geometry[(c.Min, c.Max)];
            // A chunk may have no parts, and then there is no split to check.
            if (c.Parts.Length == 0) continue;
            // In order, end to end: nothing is lost between quarters, nothing drawn twice.
            Assert.Equal(0, c.Parts[0].FirstIndex);
            Assert.Equal(0, c.Parts[0].FirstVertex);
            for (int p = 1; p < c.Parts.Length; p++)
            {
                Assert.Equal(c.Parts[p - 1].FirstIndex + c.Parts[p - 1].IndexCount, c.Parts[p].FirstIndex);
                Assert.Equal(c.Parts[p - 1].FirstVertex + c.Parts[p - 1].VertexCount, c.Parts[p].FirstVertex);
            }
            Assert.Equal(indices.Length, c.Parts[^1].FirstIndex + c.Parts[^1].IndexCount);
            Assert.Equal(positions.Length, c.Parts[^1].FirstVertex + c.Parts[^1].VertexCount);
            foreach (var part in c.Parts)
            {
                // Parts start on a whole triangle, so no triangle is torn between two of them.
                Assert.Equal(0, part.FirstIndex % 3);
                // Indices count from the start of the chunk's vertices, not the part's. For a part
                // with first vertex 100 and 50 vertices they must lie in 100 to 149, so it can be
                // drawn without touching a neighbour's corners.
                for (int i = part.FirstIndex; i < part.FirstIndex + part.IndexCount; i++)
                    Assert.InRange(indices[i], part.FirstVertex, part.FirstVertex + part.VertexCount - 1);
                // Its bounds hold what it draws, so culling by them loses nothing.
                for (int v = part.FirstVertex; v < part.FirstVertex + part.VertexCount; v++)
                    Assert.True(Vector3.Clamp(positions[v], part.Min, part.Max) == positions[v], $"{positions[v]} outside its quarter");
            }
        }
    }

    /// <summary>
    /// The far half in x adds 1 and the far half in z adds 2, so 0.75 of the width with 0.25 of the
    /// depth gives 1, and the reverse gives 2. The exact middle counts as far in both, giving 3.
    /// Just outside, x = -0.001 is held to the near half and z past the depth to the far half,
    /// giving 2.
    /// </summary>
    [Theory]
    [InlineData(StaticBatcher.ChunkWidth * 0.25f, StaticBatcher.ChunkDepth * 0.25f, 0)]
    [InlineData(StaticBatcher.ChunkWidth * 0.75f, StaticBatcher.ChunkDepth * 0.25f, 1)]
    [InlineData(StaticBatcher.ChunkWidth * 0.25f, StaticBatcher.ChunkDepth * 0.75f, 2)]
    [InlineData(StaticBatcher.ChunkWidth * 0.75f, StaticBatcher.ChunkDepth * 0.75f, 3)]
    // On a quarter's edge, and a hair outside its chunk: it still lands in one of the chunk's own quarters.
    [InlineData(StaticBatcher.ChunkWidth / 2, StaticBatcher.ChunkDepth / 2, 3)]
    [InlineData(-0.001f, StaticBatcher.ChunkDepth + 0.001f, 2)]
    public void AMemberFallsInTheQuarterOfItsChunkWhereItStands(float x, float z, int quarter) =>
        Assert.Equal(quarter, StaticBatcher.QuarterOf(new StaticBatcher.ChunkKey(0, 0, Vector3.Zero, false), new Vector3(x, 0, z)));

    [Fact]
    public void WallsBetweenTilesOfTwoChunksGoAndComeBackWhenOneTileFalls()
    {
        var tile = Gubbo.Desktop.Bench.BenchMeshes.HexPrism(Color.White, Color.White);
        // Triangles in a lone tile with all its walls, the measure for what is hidden later.
        int whole = tile.Indices.Length / 3;
        var engine = new GameEngine(HeadlessServices.Create(seed: 1)) { RethrowErrors = true };
        var tiles = new List<SceneObject>();
        engine.Scenes.Register(scene =>
        {
            // Row 0 and row 1 touch, and lie in two chunks (a chunk is four rows deep from z = 0 down).
            foreach (var (col, row) in new[] { (0, 0), (0, 1) })
            {
                // The tile is not marked static, yet it is expected to be baked.
                var o = scene.CreateObject($"Tile{row}");
                o.Transform.Position = Gubbo.Desktop.Bench.BenchScene.Cell(col, row);
                o.AddComponent<MeshRenderer>().Mesh = tile;
                tiles.Add(o);
            }
        }, "Field");
        engine.LoadNow("Field");
        engine.Run(1);
        var built = new List<int>();
        var batcher = new StaticBatcher(new MeshCache(), g =>
        {
            // Records the triangles of each chunk as it is merged, so the list also tells how many
            // chunks were built.
            built.Add(g.Indices.Count / 3);
            return null;
        });
        batcher.Update(engine.ActiveScene);
        Assert.Equal(2, batcher.Chunks.Count);
        Assert.Equal(2, batcher.Chunks.Sum(c => c.MemberCount));
        // Each tile loses the two triangles of the wall facing the other, though the neighbour
        // lies in another chunk.
        Assert.Equal([whole - 2, whole - 2], built);

        // The tile of row 1 starts to fall: it is drawn loose, and row 0's chunk shows its wall again.
        built.Clear();
        tiles[1].Transform.Position += new Vector3(0, -0.2f, 0);
        batcher.Update(engine.ActiveScene);
        Assert.Equal(1, batcher.Chunks.Sum(c => c.MemberCount));
        // One entry only: row 0's chunk is merged again with its full wall, while row 1's chunk
        // has lost its sole member and is not built.
        Assert.Equal([whole], built);
        AssertMatches(batcher, engine.ActiveScene, "after the fall");
    }
}
