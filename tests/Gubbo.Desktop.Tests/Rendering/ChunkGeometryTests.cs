/*
 * Checks how ChunkGeometry bakes many placed tiles into one set of vertices and indices, leaving
 * out faces nobody can see. A bake starts with Begin, learns where floors stand through NoteFloor
 * or a set of cells, and then takes each tile through Add; walls between neighbours and undersides
 * are dropped on the way. The tests mostly compare triangle counts with those of a lone tile, and
 * otherwise check winding, colours, normals and bounds. CompactMesh, the form with merged corners
 * that Add reads, is tested here too, along with its Subset.
 */
using System.Numerics;
using Gubbo.Desktop.Bench;
using Gubbo.Desktop.Rendering;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game;
using Gubbo.Game.Art;

namespace Gubbo.Desktop.Tests.Rendering;

public class ChunkGeometryTests
{
    private static readonly Mesh Tile = BenchMeshes.HexPrism(Color.White, Color.White);
    private static readonly CompactMesh Compact = CompactMesh.From(Tile);
    private static readonly int TileTriangles = Tile.Indices.Length / 3;

    /// <summary>
    /// Counts the triangles left after baking. All floors are noted before the first Add, because a
    /// tile's walls can only be dropped if its neighbours are already known, including those added
    /// after it.
    /// </summary>
    private static int Triangles(params Matrix4x4[] placements)
    {
        var g = new ChunkGeometry();
        g.Begin();
        foreach (var m in placements) g.NoteFloor(Tile, m);
        foreach (var m in placements) g.Add(Compact, Tile, m, Color.White);
        return g.Indices.Count / 3;
    }

    private static Matrix4x4 At(int col, int row) => Matrix4x4.CreateTranslation(BenchScene.Cell(col, row));

    [Fact]
    public void WallsBetweenNeighbouringTilesAreLeftOut()
    {
        Assert.Equal(TileTriangles, Triangles(At(0, 0)));
        // A wall is two triangles, and both tiles lose theirs on the side they share, so each
        // touching pair saves 4. Three in a row have two such pairs and save 8.
        Assert.Equal(2 * TileTriangles - 4, Triangles(At(0, 0), At(1, 0)));
        Assert.Equal(3 * TileTriangles - 8, Triangles(At(0, 0), At(1, 0), At(2, 0)));
        // Odd rows sit half a cell over: the tile above-right and above-left both touch.
        Assert.Equal(3 * TileTriangles - 12, Triangles(At(0, 0), At(1, 0), At(0, 1)));
    }

    [Fact]
    public void TilesAtOtherHeightsOrTurnedKeepTheirWalls()
    {
        // Half a unit higher, the two walls no longer cover each other, so dropping them would
        // leave a hole.
        var raised = At(1, 0) * Matrix4x4.CreateTranslation(0, 0.5f, 0);
        Assert.Equal(2 * TileTriangles, Triangles(At(0, 0), raised));
        // A hexagon matches itself every 60 degrees, so a 30 degree turn points its corners where
        // its sides were and the walls do not meet.
        var turned = Matrix4x4.CreateFromQuaternion(Rotations.Euler(0, 30, 0)) * At(1, 0);
        Assert.Equal(2 * TileTriangles, Triangles(At(0, 0), turned));
    }

    [Fact]
    public void ATileModelledLyingDownAndStoodUpByItsPlacementCountsAsFloor()
    {
        // The mesh is turned a quarter about x and each placement turns it back, so in the world
        // it equals the upright tile. The same 4 triangles must go, which shows that floors are
        // judged after placement and not by the mesh's own axes.
        var lying = Matrix4x4.CreateRotationX(MathF.PI / 2);
        var tile = new Mesh("z-up tile", Tile.Positions.Select(p => Vector3.Transform(p, lying)).ToArray(),
            Tile.Normals.Select(n => Vector3.TransformNormal(n, lying)).ToArray(), Tile.Colors, Tile.Indices);
        var compact = CompactMesh.From(tile);
        var standUp = Matrix4x4.CreateRotationX(-MathF.PI / 2);
        var g = new ChunkGeometry();
        g.Begin();
        var a = standUp * At(0, 0);
        var b = standUp * At(1, 0);
        g.NoteFloor(tile, a);
        g.NoteFloor(tile, b);
        g.Add(compact, tile, a, Color.White);
        g.Add(compact, tile, b, Color.White);
        Assert.Equal(2 * TileTriangles - 4, g.Indices.Count / 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void EveryBakedTriangleFacesOutOfItsTileEvenUnderAMirroringPlacement(float mirror)
    {
        // Scaling x by -1 reverses the winding of each triangle, so the bake has to swap corners
        // to keep the faces pointing outwards.
        var flip = Matrix4x4.CreateScale(mirror, 1, 1);
        var g = new ChunkGeometry();
        g.Begin();
        foreach (var (col, row) in new[] { (0, 0), (1, 0) }) g.NoteFloor(Tile, flip * At(col, row));
        foreach (var (col, row) in new[] { (0, 0), (1, 0) }) g.Add(Compact, Tile, flip * At(col, row), Color.White);

        Assert.Equal(2 * TileTriangles - 4, g.Indices.Count / 3);
        for (int t = 0; t < g.Indices.Count; t += 3)
        {
            Vector3 a = g.Positions[g.Indices[t]], b = g.Positions[g.Indices[t + 1]], c = g.Positions[g.Indices[t + 2]];
            var mid = (a + b + c) / 3f;
            // Tiles stand 1.732 apart, so half of that, 0.866, before the second centre is the
            // border that tells which tile a triangle belongs to.
            var tile = BenchScene.Cell(mid.X < BenchScene.Cell(1, 0).X - 0.866f ? 0 : 1, 0);
            // Measured from the middle of the tile, 0.3 below its top in a prism 0.6 deep, so that
            // top, bottom and walls all face away from this point.
            var outward = mid - (tile + new Vector3(0, -0.3f, 0));
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0, $"triangle {t / 3} at {mid} faces in");
        }
    }

    [Fact]
    public void TheUndersideOfAFloorTileIsLeftOut()
    {
        var b = new MeshBuilder();
        var down = new Vector3(0, -0.6f, 0);
        // Builds a hexagon of six triangles facing up and a second one 0.6 lower, with its corners
        // in reverse order so that it faces down. There are no walls, so of the 12 triangles just
        // the top 6 may stay.
        for (int k = 0; k < 6; k++)
        {
            var c0 = new Vector3(MathF.Sin(k * MathF.PI / 3), 0, MathF.Cos(k * MathF.PI / 3));
            var c1 = new Vector3(MathF.Sin((k + 1) * MathF.PI / 3), 0, MathF.Cos((k + 1) * MathF.PI / 3));
            b.Triangle(Vector3.Zero, c0, c1, Color.White);
            b.Triangle(down, c1 + down, c0 + down, Color.White);
        }
        var slab = b.ToMesh("slab");
        var g = new ChunkGeometry();
        g.Begin();
        g.Add(CompactMesh.From(slab), slab, At(0, 0), Color.White);
        Assert.Equal(6, g.Indices.Count / 3);
        Assert.All(g.Positions, p => Assert.Equal(0f, p.Y, 3));
    }

    [Fact]
    public void VerticesLandInTheWorldTintedByTheirMaterial()
    {
        var g = new ChunkGeometry();
        g.Begin();
        g.Add(Compact, Tile, At(2, 0), new Color(0.5f, 1f, 1f, 1f));
        // No floor was noted, so all walls stay and the corner count equals the compact mesh's.
        Assert.Equal(Compact.Positions.Length, g.Positions.Count);
        // The lowest corner of the box around the third tile: its centre at 2 * 1.732 less half a
        // width, the prism's depth, and the hexagon's point at z = -1.
        Assert.Equal(new Vector3(2 * 1.732051f - 0.866f, -0.6f, -1f), g.Min, new ToleranceComparer(0.01f));
        Assert.All(g.Colors, c => Assert.Equal(0.5f, c.R, 3));
        Assert.True(Compact.Positions.Length < Tile.Positions.Length, "shared corners are merged");
    }

    [Fact]
    public void AFarTileKeepsItsTopAndOnlyTheCornersItUses()
    {
        var floor = ArtKit.FloorTile(World.Mars).Mesh;
        var compact = CompactMesh.From(floor);
        var place = At(0, 0);
        // Keeps the triangles that are neither wall nor underside, by the same two tests the bake
        // offers, judged at the tile's placement.
        var top = compact.Subset((a, b, c) =>
            !ChunkGeometry.IsWall(compact, place, a, b, c, out _) && !ChunkGeometry.IsUnderside(compact, place, a, b, c));

        // At least one triangle has to stay and at least one has to go, or the later checks would
        // prove nothing.
        Assert.InRange(top.Indices.Length / 3, 1, compact.Indices.Length / 3 - 1);
        Assert.True(top.Positions.Length < compact.Positions.Length, "the walls' own corners are dropped");
        // Each corner kept is used by some index, so none is sent for nothing.
        Assert.Equal(top.Positions.Length, top.Indices.Distinct().Count());
        Assert.All(top.Positions, p => Assert.True(p.Y > -0.2f, $"{p} is below the top and its bevel"));
        // The kept triangles are the same ones, corner for corner.
        var before = Triangles(compact).Where(t => t.Item1.Y > -0.2f && t.Item2.Y > -0.2f && t.Item3.Y > -0.2f).ToHashSet();
        Assert.Equal(before, Triangles(top).ToHashSet());
    }

    [Theory]
    [InlineData(World.Mars, 0)]
    [InlineData(World.Jupiter, 1)]
    public void NeighbouringTilesShareTheirRimCornersAndStillDrawTheSameLitTriangles(World world, int look)
    {
        var floor = ArtKit.FloorTile(world, look).Mesh;
        var compact = CompactMesh.From(floor);
        var cells = new List<Matrix4x4>();
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++) cells.Add(At(col, row));
        // The cells that hold a floor, handed to Begin in place of NoteFloor calls. A tile baked
        // alone then drops the same inner walls as in the joint bake; otherwise the two results
        // could not be compared.
        var standing = cells.Select(m => ChunkGeometry.FloorCell(m.Translation)).ToHashSet();

        var apart = new List<(Vector3, Color)[]>();
        var normals = new List<Vector3>();
        int apartVertices = 0;
        // Bakes each tile by itself, which rules out sharing between tiles and gives the triangles
        // and corner count to measure against.
        foreach (var m in cells)
        {
            var one = new ChunkGeometry();
            one.Begin(standing);
            one.Add(compact, floor, m, Color.White);
            apart.AddRange(LitTriangles(one).Select(t => t.Corners));
            apartVertices += one.Positions.Count;
        }
        var together = new ChunkGeometry();
        together.Begin(standing);
        foreach (var m in cells) together.Add(compact, floor, m, Color.White);
        var shared = LitTriangles(together).ToList();

        // The same triangles with the same corners and colours, each led by a corner that carries its own face
        // normal (the light of a flat-shaded face), with fewer corners sent.
        Assert.Equal(apart.Select(Key).Order(), shared.Select(t => Key(t.Corners)).Order());
        // Sharing a corner must not replace the normal of a triangle's first corner, which has to
        // lie along the face worked out from the three positions.
        foreach (var (corners, leaderNormal) in shared)
        {
            var face = Vector3.Normalize(Vector3.Cross(corners[1].Item1 - corners[0].Item1, corners[2].Item1 - corners[0].Item1));
            Assert.True(Vector3.Dot(face, leaderNormal) > 0.999f, $"a triangle at {corners[0].Item1} is lit by the normal {leaderNormal}, its face is {face}");
        }
        // Sharing must save more than a tenth of the corners.
        Assert.True(together.Positions.Count < apartVertices * 0.9f, $"{together.Positions.Count} corners shared against {apartVertices} apart");
    }

    [Fact]
    public void PartsShareNoCornerAndAnEmptyPartIsLeftOut()
    {
        var g = new ChunkGeometry();
        g.Begin();
        // Two neighbours, each its own part: the corners they meet at are sent once for each.
        g.BeginPart();
        g.Add(Compact, Tile, At(0, 0), Color.White);
        // Opening a part closes the one before it, so the first needs no EndPart. This second part
        // gets no geometry and must not appear in Parts.
        g.BeginPart();
        g.EndPart();
        g.BeginPart();
        g.Add(Compact, Tile, At(1, 0), Color.White);
        g.EndPart();

        Assert.Equal(2, g.Parts.Count);
        Assert.Equal(2 * Compact.Positions.Length, g.Positions.Count);
        var (a, b) = (g.Parts[0], g.Parts[1]);
        Assert.Equal((0, 0), (a.FirstIndex, a.FirstVertex));
        // Parts lie back to back: the second starts at the index and vertex where the first ends,
        // and it reaches the end of the index list.
        Assert.Equal((a.IndexCount, a.VertexCount), (b.FirstIndex, b.FirstVertex));
        Assert.Equal(g.Indices.Count, b.FirstIndex + b.IndexCount);
        Assert.True(a.Max.X < b.Max.X && a.Min.X < b.Min.X, "each part has its own bounds");
    }

    /// <summary>
    /// Reads the baked triangles back as positions with colours, plus the normal of the corner each
    /// triangle's first index points to.
    /// </summary>
    private static IEnumerable<((Vector3, Color)[] Corners, Vector3 LeaderNormal)> LitTriangles(ChunkGeometry g)
    {
        for (int t = 0; t < g.Indices.Count; t += 3)
            yield return (Enumerable.Range(0, 3).Select(k => (g.Positions[g.Indices[t + k]], g.Colors[g.Indices[t + k]])).ToArray(), g.Normals[g.Indices[t]]);
    }

    // A triangle to a tenth of a millimetre, whichever corner it starts from (the winding is kept).
    private static string Key((Vector3, Color)[] corners)
    {
        // Adding 0 turns -0 into 0.
        static float R(float v) => MathF.Round(v, 3) + 0f;
        var names = corners.Select(c => FormattableString.Invariant($"{R(c.Item1.X)},{R(c.Item1.Y)},{R(c.Item1.Z)},{c.Item2.R:0.00},{c.Item2.G:0.00},{c.Item2.B:0.00}")).ToArray();
        // Starting from the corner whose text sorts first makes the key independent of the
        // starting corner: b c a and a b c both give a b c, while the reversed a c b stays
        // different.
        int first = Array.IndexOf(names, names.Min(StringComparer.Ordinal));
        return string.Join(" ", Enumerable.Range(0, 3).Select(k => names[(first + k) % 3]));
    }

    /// <summary>
    /// The order of corners counts here, so two triangles are equal only if they also start from
    /// the same one.
    /// </summary>
    private static IEnumerable<(Vector3, Vector3, Vector3)> Triangles(CompactMesh m)
    {
        // To a tenth of a millimetre, the precision corners are merged at.
        static Vector3 R(Vector3 p) => new(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));
        for (int t = 0; t < m.Indices.Length; t += 3)
            yield return (R(m.Positions[m.Indices[t]]), R(m.Positions[m.Indices[t + 1]]), R(m.Positions[m.Indices[t + 2]]));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal may differ in their digits, so a constant is the one hash
        /// that is sure to agree for them.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
