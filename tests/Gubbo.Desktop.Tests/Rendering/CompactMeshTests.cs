/*
 * Checks CompactMesh.From, which shares corners between triangles while the first index of a
 * triangle still names a corner with that face's own normal and colour. Ball builds round test
 * art, and Faces reduces a mesh to a set of triangles, so that art and its compact form can be
 * compared whatever order their corners are stored in. The tests run it on a faceted ball, a floor
 * tile and a two-coloured ball with mixed winding.
 */
using System.Numerics;
using Gubbo.Desktop.Rendering;
using Gubbo.Engine.Rendering;
using Gubbo.Game.Art;

namespace Gubbo.Desktop.Tests.Rendering;

public class CompactMeshTests
{
    private static Mesh Ball(Func<Vector3, Color> paint)
    {
        var b = new MeshBuilder();
        b.Ball(Vector3.Zero, new Vector3(1f), Color.White, smooth: true, paint: paint, finest: true);
        return b.ToMesh("ball");
    }

    /// <summary>Each triangle as its three corners (to 0.1 mm) and its colour, in a rotation-free order.</summary>
    private static HashSet<string> Faces(Vector3[] positions, Color[] colors, int[] indices)
    {
        var set = new HashSet<string>();
        for (int t = 0; t < indices.Length; t += 3)
        {
            // Sorting the corners drops the winding as well, so a flipped triangle gives the same
            // entry, and which way a face points has to be tested apart. The colour comes from the
            // first index alone, so a compact face led by a corner of another colour would not
            // match.
            var corners = new[] { positions[indices[t]], positions[indices[t + 1]], positions[indices[t + 2]] }
                .Select(p => $"{p.X:0.0000},{p.Y:0.0000},{p.Z:0.0000}").Order();
            set.Add($"{string.Join(" ", corners)} {colors[indices[t]]}");
        }
        return set;
    }

    [Fact]
    public void AFacetedBallSharesItsCornersKeepsEveryFaceAndLeadsEachFaceByItsOwnNormal()
    {
        var ball = Ball(_ => Color.White);
        var compact = CompactMesh.From(ball);

        // Rounding merges corners that differ only by float noise, which leaves the number of
        // distinct places: no sharing can go below it.
        int corners = ball.Positions.Select(p => (MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4))).Distinct().Count();
        Assert.Equal(ball.Indices.Length, compact.Indices.Length);
        // Each corner can lead one face: at least a corner per face, and far below three.
        Assert.InRange(compact.Positions.Length, Math.Max(corners, ball.Indices.Length / 3), ball.Indices.Length / 3 * 5 / 4);
        Assert.Equal(Faces(ball.Positions, ball.Colors, ball.Indices), Faces(compact.Positions, compact.Colors, compact.Indices));
        for (int t = 0; t < compact.Indices.Length; t += 3)
        {
            Vector3 a = compact.Positions[compact.Indices[t]], b = compact.Positions[compact.Indices[t + 1]], c = compact.Positions[compact.Indices[t + 2]];
            var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // The ball is centred on the origin, so the middle of a face, taken as a vector,
            // points outward.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0, $"face {t / 3} does not face out");
            Assert.True(Vector3.Dot(face, compact.Normals[compact.Indices[t]]) > 0.9999f, $"face {t / 3} is led by another face's normal");
        }
    }

    [Fact]
    public void AFlatHexTopIsLedByOneCornerAndItsSixCornersAreShared()
    {
        var tile = ArtKit.FloorTile(Gubbo.Game.World.Mars).Mesh;
        var compact = CompactMesh.From(tile);
        Assert.True(compact.Positions.Length * 2 < tile.Positions.Length, $"{compact.Positions.Length} of {tile.Positions.Length} corners");
        Assert.Equal(Faces(tile.Positions, tile.Colors, tile.Indices).Count, Faces(compact.Positions, compact.Colors, compact.Indices).Count);
    }

    [Fact]
    public void CornersOfDifferentColoursStayApartAndEitherWindingOfTheArtComesOutFront()
    {
        var paint = (Vector3 d) => d.Y > 0 ? new Color(1f, 0f, 0f, 1f) : new Color(0f, 0f, 1f, 1f);
        var ball = Ball(paint);
        // The same ball with every other triangle wound the other way round: its normals still say which side is out.
        var flipped = (int[])ball.Indices.Clone();
        for (int t = 0; t < flipped.Length; t += 6) (flipped[t + 1], flipped[t + 2]) = (flipped[t + 2], flipped[t + 1]);
        var mixed = new Mesh("mixed", ball.Positions, ball.Normals, ball.Colors, flipped);

        var a = CompactMesh.From(ball);
        var b = CompactMesh.From(mixed);
        // Equal indices mean the flipped triangles were turned back by their normals and are led
        // by the same corners.
        Assert.Equal(a.Indices, b.Indices);
        Assert.True(a.Positions.Length > CompactMesh.From(Ball(_ => Color.White)).Positions.Length, "the seam keeps a corner per colour");
        Assert.Equal(Faces(ball.Positions, ball.Colors, ball.Indices), Faces(a.Positions, a.Colors, a.Indices));
    }
}
