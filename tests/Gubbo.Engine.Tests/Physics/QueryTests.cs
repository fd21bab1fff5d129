/*
 * Checks ray casts, box sweeps and sphere overlaps against distances worked out by hand and, for a
 * large field, against a plain loop over the colliders. Apart from one Step call, the tests query
 * straight after building or changing a scene, so physics has to know of the change at once.
 * Distances are in world units, from the ray's origin or from the place where a swept box starts.
 * Where a test sets no size, the expected values rest on the collider's defaults.
 */
using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;
using static Gubbo.Engine.Tests.Physics.PhysicsScene;

namespace Gubbo.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>Three boxes along +x, on layers 2, 3 and 0, the first a trigger.</summary>
    private static GameEngine Layers() => EngineFixture.Create(scene =>
    {
        // The boxes are 1 unit wide, so their near faces are at x = 1.5, 3.5 and 5.5.
        Box(scene, "OnLayer2", new Vector3(2, 0, 0), Vector3.One, layer: 2, trigger: true);
        Box(scene, "OnLayer3", new Vector3(4, 0, 0), Vector3.One, layer: 3);
        Box(scene, "OnLayer0", new Vector3(6, 0, 0), Vector3.One, layer: 0);
    });

    /// <summary>
    /// The mask has one bit per layer: 9 is layers 0 and 3, so the box on layer 2 is passed over
    /// and OnLayer3 at 3.5 wins over OnLayer0 at 5.5. DefaultRaycastLayers leaves out layer 2, and
    /// 1 &lt;&lt; 5 matches none of the boxes.
    /// </summary>
    [Theory]
    [InlineData(9, "OnLayer3", 3.5f)]
    [InlineData(1, "OnLayer0", 5.5f)]
    [InlineData(4, "OnLayer2", 1.5f)]
    [InlineData(PhysicsWorld.AllLayers, "OnLayer2", 1.5f)]
    [InlineData(PhysicsWorld.DefaultRaycastLayers, "OnLayer3", 3.5f)]
    [InlineData(1 << 5, null, 0f)]
    public void RaycastHitsTheNearestColliderOnTheMaskedLayersTriggersIncluded(int mask, string? expected, float distance)
    {
        var engine = Layers();
        // The direction has length 3, yet the distance must come back in world units and not in
        // multiples of the direction.
        bool hit = engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX * 3, 100, mask, out var h);
        Assert.Equal(expected != null, hit);
        if (!hit) return;
        Assert.Equal(expected, h.SceneObject.Name);
        Assert.Equal(distance, h.Distance, 1e-4f);
        Assert.Equal(new Vector3(distance, 0, 0), h.Point);
        Assert.Equal(-Vector3.UnitX, h.Normal);
    }

    [Fact]
    public void CollidersThatLeaveAndJoinPhysicsEachCollideWhereTheyStand()
    {
        // Colliders leaving physics hand their world shapes on to the next ones: none may keep another's place.
        var engine = EngineFixture.Create(scene =>
        {
            Box(scene, "Near", new Vector3(2, -0.5f, 0), Vector3.One);
            Tile(scene, "Tile", new Vector3(8, 0, 0));
        });
        // Gives the name and distance of the nearest hit along +x at y = -0.5, the middle height
        // of the tiles, or null on a miss.
        string? First(float from = 0) =>
            engine.Physics.Raycast(new Vector3(from, -0.5f, 0), Vector3.UnitX, 100, PhysicsWorld.AllLayers, out var h) ? $"{h.SceneObject.Name} {h.Distance:0.000}" : null;
        var near = engine.ActiveScene.Require("Near");
        Assert.Equal("Near 1.500", First());

        near.SetActive(false);
        // A tile's flat side is 0.866 from its centre, so 8 - 0.866 = 7.134. Second, at x = 4,
        // gives 3.134 in the same way.
        Assert.Equal("Tile 7.134", First());
        Box(engine.ActiveScene, "Middle", new Vector3(5, -0.5f, 0), new Vector3(1, 1, 3));
        Assert.Equal("Middle 4.500", First());
        engine.ActiveScene.Destroy(engine.ActiveScene.Require("Middle"));
        // A frame passes between the destroy and the next tile, so Middle has left physics before
        // Second joins.
        engine.Step(Frame);
        Tile(engine.ActiveScene, "Second", new Vector3(4, 0, 0));
        Assert.Equal("Second 3.134", First());

        near.SetActive(true);
        Assert.Equal("Near 1.500", First());
        // Starts beyond Near, whose far face is at 2.5, to see that Second kept its own place when
        // Near came back.
        Assert.Equal("Second 0.134", First(from: 3));
        Assert.Equal(new Vector3(1.5f, -1, -0.5f), near.GetComponent<BoxCollider>()!.Bounds.Min);
    }

    [Fact]
    public void RaycastStopsAtItsLengthAndIgnoresTheColliderItStartsIn()
    {
        var engine = Layers();
        // The ray ends 0.1 short of the first face at 1.5.
        Assert.False(engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 1.4f, PhysicsWorld.AllLayers, out _));
        // Starts at the centre of OnLayer2, so that box is not reported and the next one is.
        Assert.True(engine.Physics.Raycast(new Vector3(2, 0, 0), Vector3.UnitX, 10, PhysicsWorld.AllLayers, out var h));
        Assert.Equal("OnLayer3", h.SceneObject.Name);

        var all = engine.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 100, PhysicsWorld.AllLayers);
        Assert.Equal(new[] { "OnLayer2", "OnLayer3", "OnLayer0" }, all.Select(x => x.SceneObject.Name));
    }

    /// <summary>
    /// Yaw matters for the shapes that are not round. A box at 45 degrees shows an edge, half its
    /// diagonal or 0.7071 from the centre. The prism looks the same every 60 degrees, so 30 and 90
    /// both turn a corner, 1 unit from the centre, to the ray.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, 4.5f)]
    [InlineData("box", 45f, 5f - 0.70710678f)]
    [InlineData("sphere", 0f, 4.5f)]
    [InlineData("capsule", 0f, 4.5f)]
    [InlineData("prism", 0f, 5f - 0.8660254f)]   // a flat side faces the ray
    [InlineData("prism", 90f, 4f)]               // a corner does
    [InlineData("prism", 30f, 4f)]
    public void RayMeetsEachShapeAtItsSurface(string shape, float yaw, float distance)
    {
        var engine = EngineFixture.Create(scene =>
        {
            var obj = scene.CreateObject("Target");
            obj.Transform.Position = new Vector3(5, 0, 0);
            obj.Transform.EulerAngles = new Vector3(0, yaw, 0);
            switch (shape)
            {
                case "box": obj.AddComponent<BoxCollider>(); break;
                case "sphere": obj.AddComponent<SphereCollider>(); break;
                case "capsule": obj.AddComponent<CapsuleCollider>(); break;
                default: obj.AddComponent<HexPrismCollider>(); break;
            }
        });
        Assert.True(engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100, PhysicsWorld.AllLayers, out var h));
        Assert.Equal(distance, h.Distance, 1e-4f);
    }

    [Fact]
    public void ScaledAndOffsetCollidersAreMetWhereTheyStand()
    {
        var engine = EngineFixture.Create(scene =>
        {
            var parent = scene.CreateObject("Parent");
            parent.Transform.LocalScale = new Vector3(2, 3, 2);
            var obj = scene.CreateObject("Tile", parent.Transform);
            obj.Transform.LocalPosition = new Vector3(5, 0, 0);
            var prism = obj.AddComponent<HexPrismCollider>();
            prism.Center = new Vector3(0, 1, 0);
        });
        var physics = engine.Physics;
        // Centre at (10, 3, 0) in the world; corner radius 2, height 3.
        Assert.True(physics.Raycast(new Vector3(10, 10, 0), -Vector3.UnitY, 100, PhysicsWorld.AllLayers, out var down));
        // Half the height of 3 puts the top at 3 + 1.5 = 4.5, and the ray starts at 10.
        Assert.Equal(10 - 4.5f, down.Distance, 1e-4f);
        Assert.True(physics.Raycast(new Vector3(10, 3, -10), Vector3.UnitZ, 100, PhysicsWorld.AllLayers, out var side));
        // A corner points along -z, so the ray from z = -10 meets it at z = -2.
        Assert.Equal(8f, side.Distance, 1e-4f);
        // Passes 0.1 above the top, which it would hit if the parent's vertical scale were applied
        // too strongly.
        Assert.False(physics.Raycast(new Vector3(10, 4.6f, -10), Vector3.UnitZ, 100, PhysicsWorld.AllLayers, out _));
    }

    [Fact]
    public void RaycastOverAFieldFindsTheSameNearestHitAsTestingEveryCollider()
    {
        var engine = EngineFixture.Create(scene =>
        {
            for (int row = 0; row < 20; row++)
                for (int col = 0; col < 20; col++)
                {
                    // Odd rows are shifted by half a tile and heights run from 0 to 1.6 in steps
                    // of 0.4, so rays meet sides as well as tops.
                    var tile = Tile(scene, $"T{row}|{col}", new Vector3(col * MathF.Sqrt(3) + (row % 2) * 0.866f, (row * 7 + col * 3) % 5 * 0.4f, -row * 1.5f));
                    if ((row + col) % 7 == 0) tile.AddComponent<SphereCollider>().Center = new Vector3(0, 1.5f, 0);
                }
        });
        var colliders = engine.ActiveScene.FindComponents<Collider>();
        // The fixed seed gives the same rays on each run, so a failure can be repeated.
        var random = new SeededRandomSource(3);
        int hits = 0, misses = 0;
        for (int i = 0; i < 300; i++)
        {
            var origin = new Vector3(random.Range(-10f, 45f), random.Range(-2f, 6f), random.Range(-40f, 10f));
            var wander = random.InsideUnitSphere() + new Vector3(0, -0.2f, 0);
            // A vector this short is skipped before normalising, which would give NaN for a zero
            // vector.
            if (wander.Length() < 0.05f) continue;
            var direction = Vector3.Normalize(wander);
            // Indexes divisible by 3 cast an endless ray, so the query must also cope with an
            // infinite length.
            float length = i % 3 == 0 ? float.PositiveInfinity : random.Range(1f, 40f);
            bool hit = engine.Physics.Raycast(origin, direction, length, PhysicsWorld.AllLayers, out var h);

            float best = length;
            Collider? nearest = null;
            foreach (var c in colliders)
            {
                // Casting no further than the best hit so far lets a later collider take over
                // without a separate comparison. Colliders can tie, so the test compares distances
                // and not names.
                if (RayTests.Cast(c.Shape, origin, direction, best, out float t, out _)) { best = t; nearest = c; }
            }
            Assert.True((nearest != null) == hit, $"ray {origin} {direction} {length}: {nearest?.Name} at {best}, walk {hit}");
            if (hit) Assert.Equal(best, h.Distance, 1e-4f);
            if (hit) hits++;
            else misses++;
        }
        Assert.True(hits > 50 && misses > 50, $"{hits} hits, {misses} misses: the rays should test both");
    }

    [Fact]
    public void BoxSweepFindsEveryColliderOnItsWayNearestFirst()
    {
        var engine = EngineFixture.Create(scene =>
        {
            Tile(scene, "Floor", new Vector3(0, 0.5f, 0));                  // overlaps the box at the start
            var coin = scene.CreateObject("Coin");
            coin.Transform.Position = new Vector3(0.3f, 2.2f, 0);
            coin.AddComponent<SphereCollider>().IsTrigger = true;             // reaches down to 1.7
            Box(scene, "Rock", new Vector3(-0.4f, 3, 0.2f), new Vector3(0.5f, 0.5f, 0.5f));
            Hero(scene, new Vector3(0.4f, 4.4f, 0)).GetComponent<Rigidbody>()!.IsKinematic = true;
            Box(scene, "Aside", new Vector3(3, 2, 0), Vector3.One);
            Box(scene, "TooHigh", new Vector3(0, 7, 0), Vector3.One);
        });
        // The box covers y = 0 to 1, so its top travels from 1 to 6. Coin starts at 1.7, Rock at
        // 2.75 and Hero at 3.9, which gives 0.7, 1.75 and 2.9; Floor overlaps at the start and
        // counts as 0. Aside begins at x = 2.5, out of the way, and TooHigh at y = 6.5, out of
        // reach.
        var hits = engine.Physics.BoxCastAll(new Vector3(0, 0.5f, 0), new Vector3(0.5f), Vector3.UnitY, Quaternion.Identity, 5, PhysicsWorld.AllLayers);
        Assert.Equal(new[] { "Floor", "Coin", "Rock", "Hero" }, hits.Select(h => h.SceneObject.Name));
        Assert.Equal(new[] { 0f, 0.7f, 1.75f, 2.9f }, hits.Select(h => MathF.Round(h.Distance, 2)));

        // With length 0 the sweep is an overlap test: the box covers y = 1.5 to 2.5, which reaches
        // into Coin but not up to Rock at 2.75.
        var overlap = engine.Physics.BoxCastAll(new Vector3(0, 2, 0), new Vector3(0.5f), Vector3.UnitY, Quaternion.Identity, 0, PhysicsWorld.AllLayers);
        Assert.Equal(new[] { "Coin" }, overlap.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void TurnedBoxSweepReachesWithItsCorners()
    {
        // The post fills x = 0.6 to 0.7. The straight box ends at 0.5, but turned by 45 degrees
        // its corner reaches 0.707.
        var engine = EngineFixture.Create(scene => Box(scene, "Post", new Vector3(0.65f, 3, 0), new Vector3(0.1f, 0.1f, 0.1f)));
        var straight = engine.Physics.BoxCastAll(Vector3.Zero, new Vector3(0.5f), Vector3.UnitY, Quaternion.Identity, 5, PhysicsWorld.AllLayers);
        Assert.Empty(straight);
        var turned = engine.Physics.BoxCastAll(Vector3.Zero, new Vector3(0.5f), Vector3.UnitY, Rotations.Euler(0, 45, 0), 5, PhysicsWorld.AllLayers);
        Assert.Single(turned);
        // The post's underside at 2.95 less the box's top at 0.5.
        Assert.Equal(2.45f, turned[0].Distance, 1e-3f);
    }

    [Fact]
    public void OverlapSphereListsWhatItTouches()
    {
        var engine = Layers();
        // The neighbouring faces are at 2.5 and 3.5, so from x = 3 a radius of 0.6 reaches both
        // boxes and 0.4 neither. Names are sorted because the order of the result is not what is
        // checked.
        var near = engine.Physics.OverlapSphere(new Vector3(3, 0, 0), 0.6f, PhysicsWorld.AllLayers);
        Assert.Equal(new[] { "OnLayer2", "OnLayer3" }, near.Select(c => c.Name).Order());
        Assert.Empty(engine.Physics.OverlapSphere(new Vector3(3, 0, 0), 0.4f, PhysicsWorld.AllLayers));
    }
}
