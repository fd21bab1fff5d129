/*
 * Checks how bodies fall, rest, slide and get pushed out of solids. Tests build a small scene with
 * the PhysicsScene helpers, step frames, then compare positions and speeds with values worked out
 * by hand. A Tile placed at the origin has its top at y 0, and a Hero is a capsule of radius 0.3
 * and height 1, so a standing hero has its centre at y 0.5.
 */
using System.Numerics;
using Gubbo.Engine.Physics;
using static Gubbo.Engine.Tests.Physics.PhysicsScene;

namespace Gubbo.Engine.Tests.Physics;

public class BodyMotionTests
{
    /// <summary>
    /// The band of vertical speed taken as standing: a small fall or an even smaller rise is
    /// allowed, but not real falling.
    /// </summary>
    private static bool Grounded(float vy) => vy >= -0.4f && vy <= 0.1f;

    /// <summary>
    /// The rest height is the distance from the centre to the lowest point: half the capsule's
    /// height, the sphere's radius, half the box's side.
    /// </summary>
    [Theory]
    [InlineData("capsule", 0.5f)]
    [InlineData("sphere", 0.4f)]
    [InlineData("box", 0.25f)]
    public void BodyFallsLandsOnPrismRestsAndFallsThroughTheGapWhenThePrismGoes(string shape, float restHeight)
    {
        var engine = EngineFixture.Create(scene =>
        {
            Tile(scene, "Tile", Vector3.Zero);
            var body = scene.CreateObject("Body");
            body.Transform.Position = new Vector3(0.2f, 3, -0.1f);
            body.AddComponent<Rigidbody>();
            switch (shape)
            {
                case "capsule":
                    var c = body.AddComponent<CapsuleCollider>();
                    c.Radius = 0.3f;
                    c.Height = 1f;
                    break;
                case "sphere":
                    body.AddComponent<SphereCollider>().Radius = 0.4f;
                    break;
                default:
                    body.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
                    break;
            }
        });
        var body = engine.ActiveScene.Require("Body").Transform;

        // A third of a second of free fall gives about -3.3, well outside the grounded band, so
        // the check on resting below cannot pass merely because the band is too wide.
        engine.Run(20);
        Assert.True(VerticalSpeed(engine, "Body") < -0.4f, "falling, not grounded, on the way down");

        // The drop takes about 0.7 s, so the body has landed and settled before the 60 frames in
        // which it must hold still.
        engine.Run(100);
        for (int i = 0; i < 60; i++)
        {
            engine.Step(Frame);
            Assert.True(Grounded(VerticalSpeed(engine, "Body")), $"vy {VerticalSpeed(engine, "Body")} on frame {i} of the rest");
            Assert.Equal(restHeight, body.Position.Y, 0.01f);
        }
        // The body fell off the middle of the tile; landing and resting must not push it sideways.
        Assert.Equal(0.2f, body.Position.X, 1e-3f);
        Assert.Equal(-0.1f, body.Position.Z, 1e-3f);

        engine.ActiveScene.Destroy(engine.ActiveScene.Require("Tile"));
        // One second of fall covers about 4.9 units from at most 0.5, which clears the -3 limit.
        engine.Run(60);
        Assert.True(body.Position.Y < -3f, $"fell through the gap, at {body.Position.Y}");
        Assert.True(VerticalSpeed(engine, "Body") < -5f);
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(12f)]
    public void RunnerMovedByItsTransformStaysGroundedAcrossARowOfTiles(float speed)
    {
        var engine = EngineFixture.Create(scene =>
        {
            TileRow(scene, 12);
            Hero(scene, new Vector3(0, 0.5f, 0)).AddComponent<Mover>().Speed = new Vector3(speed, 0, 0);
        });
        var hero = engine.ActiveScene.Require("Hero").Transform;
        // Tile centres lie √3 apart, so the twelfth is at 11 * √3, about 19.05. Stopping 1 short
        // keeps the hero over the row.
        float end = 11 * MathF.Sqrt(3) - 1;
        int frames = 0;
        while (hero.Position.X < end)
        {
            engine.Step(Frame);
            // Checked in all frames of the run, because a bump at a seam between tiles would show
            // for just a frame or two.
            Assert.True(Grounded(VerticalSpeed(engine, "Hero")), $"vy {VerticalSpeed(engine, "Hero")} at x {hero.Position.X}");
            Assert.Equal(0.5f, hero.Position.Y, 0.01f);
            Assert.Equal(0f, hero.Position.Z, 1e-3f);
            // Ends the test if the hero gets stuck; at speed 4 the run needs about 270 frames.
            Assert.True(++frames < 1000);
        }
    }

    [Fact]
    public void RunnerMovedByItsTransformDoesNotPassThroughAThinWall()
    {
        var engine = EngineFixture.Create(scene =>
        {
            TileRow(scene, 6);
            // The wall is 0.05 thick and the hero moves 12 / 60 = 0.2 a frame, four times as much.
            // Its near face is at 4 - 0.025 = 3.975.
            Box(scene, "Wall", new Vector3(4, 1, 0), new Vector3(0.05f, 2, 4));
            var hero = Hero(scene, new Vector3(0, 0.5f, 0));
            hero.AddComponent<Mover>().Speed = new Vector3(12, 0, 0);
            hero.AddComponent<ContactJournal>();
        });
        engine.Run(90);
        var hero = engine.ActiveScene.Require("Hero");
        // Each step pushes it back against the wall; the frame's own move then takes it 0.2 further.
        Assert.Equal(4 - 0.025f - 0.3f + 0.2f, hero.Transform.Position.X, 0.01f);
        // The hero is driven into the wall again in frame after frame, yet that must count as one
        // lasting contact with a single enter event.
        Assert.Single(hero.GetComponent<ContactJournal>()!.Lines, l => l == "Hero.CollisionEnter:Wall");
    }

    /// <summary>
    /// The prism's flat sides are 0.866 from the centre and its top and bottom 0.5. To get out, the
    /// capsule's centre must be 0.866 + 0.3 = 1.166 from the axis along a side's normal, or 0.5 +
    /// 0.5 = 1 above or below. From z 0.8, the side with normal (0.5, 0.866) has 0.8 * 0.866 =
    /// 0.693 already covered, so the push is 0.473, giving x 0.2366 and z 1.2098.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0f, 0f, 0.866f + 0.3f, 0f, 0f)]       // nearest way out: the flat side at +x
    [InlineData(0f, 0.45f, 0f, 0f, 1f, 0f)]                 // over the top
    [InlineData(0f, -0.35f, 0f, 0f, -1f, 0f)]               // out of the bottom
    [InlineData(0f, 0f, 0.8f, 0.2366f, 0f, 1.2098f)]        // near the +z corner: square off the first side beside it
    [InlineData(0.3f, 0f, -0.1f, 0.866f + 0.3f, 0f, -0.1f)]
    public void BodyPlacedInsideASolidLeavesByTheShortestWay(float x, float y, float z, float ex, float ey, float ez)
    {
        var engine = EngineFixture.Create(scene =>
        {
            var tile = scene.CreateObject("Tile");
            tile.AddComponent<HexPrismCollider>();
            var hero = Hero(scene, new Vector3(x, y, z));
            // Without gravity the push out of the solid is the sole thing that moves the hero in
            // this one step.
            hero.GetComponent<Rigidbody>()!.UseGravity = false;
        });
        engine.Step(Frame);
        var p = engine.ActiveScene.Require("Hero").Transform.Position;
        Assert.Equal(new Vector3(ex, ey, ez), p, new ToleranceComparer(0.01f));
    }

    [Fact]
    public void GravityChangedAtRunTimeTakesEffectFromTheNextStep()
    {
        // There is no collider, so the body falls freely and its speed after one second equals the
        // gravity.
        var engine = EngineFixture.Create(scene => scene.CreateObject("Body").AddComponent<Rigidbody>());
        var body = engine.ActiveScene.Require("Body").GetComponent<Rigidbody>()!;
        engine.Run(60);
        Assert.Equal(-9.81f, body.Velocity.Y, 0.05f);

        engine.Physics.Gravity = new Vector3(0, -2, 0);
        // Velocity is kept when gravity changes, so it is cleared to measure the new pull alone:
        // after 1 s the speed is -2 and the distance 0.5 * 2 * 1 = 1.
        body.Velocity = Vector3.Zero;
        float before = body.Transform.Position.Y;
        engine.Run(60);
        Assert.Equal(-2f, body.Velocity.Y, 0.02f);
        Assert.Equal(-1f, body.Transform.Position.Y - before, 0.05f);

        engine.Physics.Gravity = new Vector3(3, 0, 0);
        body.Velocity = Vector3.Zero;
        engine.Run(60);
        Assert.Equal(new Vector3(3, 0, 0), body.Velocity, new ToleranceComparer(0.02f));
    }

    [Fact]
    public void BodyWithoutGravityOrKinematicIsNotPulledDown()
    {
        var engine = EngineFixture.Create(scene =>
        {
            scene.CreateObject("Floating").AddComponent<Rigidbody>().UseGravity = false;
            scene.CreateObject("Frozen").AddComponent<Rigidbody>().IsKinematic = true;
        });
        engine.Run(30);
        Assert.Equal(Vector3.Zero, engine.ActiveScene.Require("Floating").Transform.Position);
        Assert.Equal(Vector3.Zero, engine.ActiveScene.Require("Frozen").Transform.Position);
    }

    [Fact]
    public void TimeScaleZeroHoldsBodiesStill()
    {
        var engine = EngineFixture.Create(scene => scene.CreateObject("Body").AddComponent<Rigidbody>());
        engine.Clock.TimeScale = 0;
        engine.Run(30);
        Assert.Equal(Vector3.Zero, engine.ActiveScene.Require("Body").Transform.Position);
    }

    [Fact]
    public void ChildColliderBelongsToTheParentBody()
    {
        var engine = EngineFixture.Create(scene =>
        {
            Tile(scene, "Tile", Vector3.Zero);
            var parent = scene.CreateObject("Parent");
            parent.Transform.Position = new Vector3(0, 2, 0);
            parent.AddComponent<Rigidbody>();
            var child = scene.CreateObject("Feet", parent.Transform);
            // The sphere's centre is 0.5 below the parent and its radius 0.25, so the parent comes
            // to rest 0.75 above the tile.
            child.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
            child.AddComponent<SphereCollider>().Radius = 0.25f;
        });
        engine.Run(120);
        var feet = engine.ActiveScene.Require("Feet");
        Assert.Same(engine.ActiveScene.Require("Parent").GetComponent<Rigidbody>(), feet.GetComponent<SphereCollider>()!.AttachedRigidbody);
        Assert.Equal(0.75f, engine.ActiveScene.Require("Parent").Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void StaticColliderThatSinksCarriesTheBodyDownAndIsFoundAtOnceWhereItMovedTo()
    {
        var engine = EngineFixture.Create(scene =>
        {
            Tile(scene, "Tile", Vector3.Zero);
            Hero(scene, new Vector3(0, 0.5f, 0));
        });
        engine.Run(10);
        var tile = engine.ActiveScene.Require("Tile").Transform;
        for (int i = 0; i < 30; i++)
        {
            // The tile has no body and is moved by its transform, 0.02 a frame. It sinks 0.6 in
            // all, taking the hero's centre from 0.5 to -0.1.
            tile.Translate(0, -0.6f / 30, 0);
            engine.Step(Frame);
        }
        engine.Run(30);
        Assert.Equal(-0.1f, engine.ActiveScene.Require("Hero").Transform.Position.Y, 0.02f);

        // No step runs between this move and the raycast, so the query itself has to pick up the
        // new place.
        tile.Position = new Vector3(50, 0, 50);
        Assert.True(engine.Physics.Raycast(new Vector3(50, 5, 50), -Vector3.UnitY, 10, PhysicsWorld.AllLayers, out var hit));
        Assert.Equal("Tile", hit.SceneObject.Name);
        Assert.False(engine.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 4.5f, PhysicsWorld.AllLayers, out _));
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void BodyOnATiltedBoxSlidesDownhillWithoutSinkingIn(string shape)
    {
        var engine = EngineFixture.Create(scene =>
        {
            var ramp = Box(scene, "Ramp", Vector3.Zero, new Vector3(8, 0.2f, 4));
            ramp.Transform.EulerAngles = new Vector3(0, 0, 20);
            var body = scene.CreateObject("Body");
            body.Transform.Position = new Vector3(0, 1.5f, 0);
            body.AddComponent<Rigidbody>();
            if (shape == "sphere") body.AddComponent<SphereCollider>().Radius = 0.3f;
            else body.AddComponent<CapsuleCollider>().Radius = 0.3f;
        });
        var ramp = engine.ActiveScene.Require("Ramp");
        var body = engine.ActiveScene.Require("Body").Transform;
        var collider = engine.ActiveScene.Require("Body").GetComponent<Collider>()!;
        // The sideways part of a slope's up direction points downhill. Taking the sign from here
        // keeps the test free of a rotation convention.
        var downhill = ramp.Transform.Up.X;
        engine.Run(40);
        for (int i = 0; i < 20; i++)
        {
            engine.Step(Frame);
            var box = ramp.GetComponent<BoxCollider>()!;
            // Shapes are brought up to date with their transforms before they are tested by hand,
            // outside the physics step.
            collider.Refresh();
            box.Refresh();
            // The margin of 1 reports a contact even across a small gap, so the depth shows
            // sinking in as well as floating above the ramp.
            Assert.True(Contacts.Test(collider.Shape, box.Shape, 1f, out var contact));
            Assert.True(MathF.Abs(contact.Depth) < 0.02f, $"{contact.Depth} into the ramp on frame {i}");
        }
        // The product is positive when the slide goes downhill. With an up direction of length 1
        // tilted by 20 degrees, downhill is about 0.34 in size, so the body must have moved some
        // 0.29 or more.
        Assert.True(body.Position.X * downhill > 0.1f, $"slid to x {body.Position.X}, downhill is {downhill}");
    }

    [Fact]
    public void ChangingAStaticCollidersSettingsMovesWhatRestsOnIt()
    {
        var engine = EngineFixture.Create(scene =>
        {
            Tile(scene, "Tile", Vector3.Zero);
            Hero(scene, new Vector3(0, 0.5f, 0));
        });
        engine.Run(10);
        var prism = engine.ActiveScene.Require("Tile").GetComponent<HexPrismCollider>()!;
        prism.Height = 2f;   // the top rises from 0 to 0.5 around the same centre
        engine.Run(10);
        Assert.Equal(1f, engine.ActiveScene.Require("Hero").Transform.Position.Y, 0.01f);
        // The hero stands over the prism's centre, so even a top this narrow still holds it up.
        prism.Radius = 0.2f;
        engine.Run(10);
        Assert.Equal(1f, engine.ActiveScene.Require("Hero").Transform.Position.Y, 0.01f);
        // The prism moves away from under the hero without its transform changing, and the hero
        // must notice and fall.
        prism.Center = new Vector3(5, 0, 0);
        engine.Run(60);
        Assert.True(engine.ActiveScene.Require("Hero").Transform.Position.Y < -1f);
    }

    [Fact]
    public void ColliderLeftBehindByARemovedBodyIsStaticWhereItStands()
    {
        var engine = EngineFixture.Create(scene => Hero(scene, new Vector3(0, 5, 0)).GetComponent<Rigidbody>()!.UseGravity = false);
        engine.Run(2);
        var hero = engine.ActiveScene.Require("Hero");
        hero.Transform.Position = new Vector3(20, 5, 0);
        // The object is moved and loses its body with no step in between, so the collider has to
        // turn static at the new place, not where the last step left it.
        hero.RemoveComponent(hero.GetComponent<Rigidbody>()!);
        Assert.Null(hero.GetComponent<CapsuleCollider>()!.AttachedRigidbody);
        Assert.True(engine.Physics.Raycast(new Vector3(20, 9, 0), -Vector3.UnitY, 10, PhysicsWorld.AllLayers, out var hit));
        // The capsule's top is at 5 + 0.5 = 5.5 and the ray starts at 9.
        Assert.Equal(3.5f, hit.Distance, 1e-4f);
        engine.Run(2);
        Assert.Equal(new Vector3(20, 5, 0), hero.Transform.Position);
    }

    /// <summary>
    /// Treats vectors as equal when they lie within the tolerance in a straight line, not per
    /// component.
    /// </summary>
    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Nearly equal vectors count as equal and so must share a hash code; a constant is the
        /// simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
