/*
 * Holds the generated art to geometric rules: sound mesh data, triangle budgets, exact floor
 * hexagons, rocks that fit their cells and props that meet the floor. The broad checks walk
 * ArtCatalog, while the others ask ArtKit directly for the pieces they concern. The remaining
 * tests cover ArtKit itself: shared instances, refused look numbers and the materials of glowing
 * parts. Heights are measured from the walking surface at Y = 0.
 */
using System.Numerics;
using Gubbo.Game.Art;

namespace Gubbo.Game.Tests.Art;

public class ArtKitTests
{
    [Fact]
    public void EveryMeshIsWellFormed()
    {
        // Faults are gathered rather than asserted one at a time, and each check stops at its
        // first hit, so one failing run names the bad pieces without listing thousands of
        // vertices.
        var faults = new List<string>();
        foreach (var (name, piece) in ArtCatalog.All())
        {
            var m = piece.Mesh;
            if (m.Indices.Length == 0) faults.Add($"{name}: empty");
            // The test is written as a negation so that a NaN length is caught too: comparisons
            // with NaN are false, and the negation turns that into a fault.
            foreach (var n in m.Normals)
                if (!(MathF.Abs(n.Length() - 1f) < 1e-3f)) { faults.Add($"{name}: normal {n}"); break; }
            // One NaN or infinite coordinate makes the whole sum non-finite (opposite infinities
            // add to NaN), so a single check covers all three.
            foreach (var p in m.Positions)
                if (!float.IsFinite(p.X + p.Y + p.Z)) { faults.Add($"{name}: position {p}"); break; }
            foreach (var c in m.Colors)
                if (c.R is < 0 or > 1 || c.G is < 0 or > 1 || c.B is < 0 or > 1 || c.A is < 0 or > 1) { faults.Add($"{name}: colour {c}"); break; }
            // The cast folds both bounds into one comparison: -1 becomes 4294967295, which is
            // beyond the length of any array.
            foreach (int i in m.Indices)
                if ((uint)i >= (uint)m.Positions.Length) { faults.Add($"{name}: index {i}"); break; }
            // Flat shading: each triangle's normal is the face's own, so lighting shows facets and not seams.
            for (int t = 0; t < m.Indices.Length; t += 3)
            {
                var (a, b, c) = (m.Positions[m.Indices[t]], m.Positions[m.Indices[t + 1]], m.Positions[m.Indices[t + 2]]);
                var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                // The dot product is 1 when the winding agrees with the stored normal and -1 when
                // it is reversed; 0.999 leaves about 2.6 degrees for rounding. The normal is read
                // from the triangle's first corner.
                if (Vector3.Dot(face, m.Normals[m.Indices[t]]) < 0.999f) { faults.Add($"{name}: triangle {t / 3} wound against its normal"); break; }
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void TriangleBudgetsHold()
    {
        var over = new List<string>();
        foreach (var (name, piece) in ArtCatalog.All())
        {
            int tris = piece.Mesh.Indices.Length / 3;
            // Order matters here: "RockFloor Mars" contains "Floor" and gets 40, while "Rock Pair
            // 0 Mars" does not and gets 700. A new piece with "Floor" anywhere in its name falls
            // under the small budget.
            int budget = name.Contains("Floor") ? 40 : name.StartsWith("LunarBase") ? 3000 : 700;
            if (tris > budget) over.Add($"{name}: {tris} > {budget}");
        }
        Assert.Empty(over);
    }

    [Theory]
    [InlineData(World.Mars)]
    [InlineData(World.Jupiter)]
    [InlineData(World.Moon)]
    [InlineData(World.Mercury)]
    public void FloorTilesAreExactHexagonsWithTheirTopAtZeroAndSidesThatFallIntoTheDark(World world)
    {
        var tiles = new List<ArtPiece> { ArtKit.RockFloor(world), ArtKit.FormationFloor(world), ArtKit.MeteorFloor(world) };
        for (int look = 0; look < ArtKit.FloorLooks; look++) tiles.Add(ArtKit.FloorTile(world, look));
        foreach (var tile in tiles)
        {
            var m = tile.Mesh;
            // A hexagon with corners 1 from its centre, pointing along Z, measures 2 from corner
            // to corner and the square root of 3, 1.732051, from side to side. Any deviation would
            // show as gaps or overlaps between tiles.
            Assert.Equal(-1f, m.BoundsMin.Z, 5);
            Assert.Equal(1f, m.BoundsMax.Z, 5);
            Assert.Equal(-1.732051f / 2, m.BoundsMin.X, 5);
            Assert.Equal(1.732051f / 2, m.BoundsMax.X, 5);
            Assert.Equal(0f, m.BoundsMax.Y, 6);
            // The sides reach well below the collider's slab and end in the abyss colour on every world, so the walls
            // round a hole read as a drop into the dark rather than a step down.
            Assert.InRange(m.BoundsMin.Y, -2f, -1f);
            // The lowest vertices are found by height, within 1e-4 of the bottom, since the mesh
            // does not label them.
            for (int i = 0; i < m.Positions.Length; i++)
                if (m.Positions[i].Y < m.BoundsMin.Y + 1e-4f) Assert.Equal(Engine.Rendering.Environment.AbyssColor, m.Colors[i]);
            // The walking surface is flat: every upward face lies at height 0.
            for (int i = 0; i < m.Positions.Length; i++)
                if (m.Normals[i].Y > 0.999f) Assert.Equal(0f, m.Positions[i].Y, 6);
        }
    }

    [Fact]
    public void RocksCoverTheirCellsAndStayOffTheNeighbours()
    {
        foreach (var world in Enum.GetValues<World>())
            foreach (var shape in Enum.GetValues<RockShape>())
                for (int look = 0; look < ArtKit.RockLooks(shape); look++)
                {
                    var m = ArtKit.Rock(shape, look, world).Mesh;
                    var cells = CellLayout.Cells(shape);
                    foreach (var cell in cells)
                    {
                        // Each cell's centre must lie strictly inside the rock's bounding box as
                        // seen from above.
                        Assert.True(m.BoundsMin.X < cell.X && cell.X < m.BoundsMax.X && m.BoundsMin.Z < cell.Z && cell.Z < m.BoundsMax.Z,
                            $"{shape} {look} {world} leaves cell {cell} bare");
                    }
                    // Nothing reaches more than a cell's half-width past the outer cells, so the next cell stays free.
                    foreach (var p in m.Positions)
                    {
                        // Distance is taken in the floor plane to the closest cell centre, so a
                        // rock over several cells is judged by whichever is nearest. The limit of
                        // 1.1 is just over a tile's corner radius of 1.
                        float nearest = cells.Min(c => Vector2.Distance(new(p.X, p.Z), new(c.X, c.Z)));
                        Assert.True(nearest < 1.1f, $"{shape} {look} {world} reaches {nearest:0.00} from its cells");
                    }
                    Assert.InRange(m.BoundsMax.Y, 0.6f, 3f);
                }
    }

    [Fact]
    public void PropsStandOnTheFloorAndHoverOnlyWhereMeantTo()
    {
        // Pickups float and spin, flames and heads sit on their props, meteors fly: everything else stands on
        // its tile, neither floating above it nor sunk through it.
        var hovering = new HashSet<PropKind>
        {
            PropKind.Coin, PropKind.Coinx10, PropKind.PortalPiece1, PropKind.PortalPiece2, PropKind.PortalSwirl,
            PropKind.GeyserFire, PropKind.FlowerHead, PropKind.MeteorRock, PropKind.MeteorCapsule, PropKind.MeteorArm,
            PropKind.PortalExit, PropKind.TrampolinePad, PropKind.LavaSurface, PropKind.LavaLake,
        };
        // Props are checked unless listed above, so a new kind that is meant to float has to be
        // added to the set or it fails here.
        foreach (var world in Enum.GetValues<World>())
            foreach (var kind in Enum.GetValues<PropKind>().Where(k => !hovering.Contains(k)))
            {
                var m = ArtKit.Prop(kind, world).Mesh;
                // The floor's top is at 0: a base may be rooted up to 0.4 below it but may clear
                // it by less than 0.06.
                Assert.True(m.BoundsMin.Y is > -0.4f and < 0.06f, $"{kind} {world} bottom at {m.BoundsMin.Y}");
            }
        foreach (var kind in Enum.GetValues<StructureKind>())
            Assert.InRange(ArtKit.Structure(kind, 0).Mesh.BoundsMin.Y, -0.25f, 0.06f);
        // The coin is exempt from the loop above, so its hover height gets a range of its own.
        Assert.InRange(ArtKit.Prop(PropKind.Coin, World.Mars).Mesh.BoundsMin.Y, 0.2f, 0.6f);
    }

    [Fact]
    public void LooksAreBuiltOnceAndShared()
    {
        // Asking twice for the same look must return the same object, and unrelated pieces share
        // one material instance. The world is part of a look's identity, so the same floor look on
        // two worlds has two meshes.
        Assert.Same(ArtKit.FloorTile(World.Moon, 1), ArtKit.FloorTile(World.Moon, 1));
        Assert.Same(ArtKit.Prop(PropKind.Tree1, World.Jupiter).Material, ArtKit.Rock(RockShape.Pair, 1, World.Moon).Material);
        Assert.NotSame(ArtKit.FloorTile(World.Moon, 1).Mesh, ArtKit.FloorTile(World.Mars, 1).Mesh);
    }

    [Fact]
    public void LooksOutOfRangeAreRefusedByName()
    {
        // Looks count from 0, so the first refused number equals the count, as FloorLooks shows
        // below. The message has to name the shape so that a bad look number can be traced to its
        // request.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => ArtKit.Rock(RockShape.Pair, 3, World.Mars));
        Assert.Contains("Pair", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => ArtKit.Structure(StructureKind.Radar, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => ArtKit.FloorTile(World.Mars, ArtKit.FloorLooks));
    }

    [Fact]
    public void GlowingPartsAreUnlitAndFlamesBlend()
    {
        Assert.True(ArtKit.Prop(PropKind.LavaSurface, World.Mercury).Material.Unlit);
        var fire = ArtKit.Prop(PropKind.GeyserFire, World.Mercury);
        Assert.True(fire.Material.Transparent);
        // A blending material has no visible effect on fully opaque colours, so some vertex must
        // also carry an alpha below 0.5.
        Assert.Contains(fire.Mesh.Colors, c => c.A < 0.5f);
    }
}
