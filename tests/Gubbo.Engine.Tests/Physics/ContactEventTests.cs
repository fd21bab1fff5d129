/*
 * Checks which contact callbacks physics sends, to whom, in what order and how often. A test
 * builds a scene in the EngineFixture.Create callback, runs a number of frames of 1/60 second and
 * compares the text its journals wrote. Journals on different objects are given the same list, so
 * one assertion covers both the events and their order across objects. Frame counts are matched to
 * speeds, sizes and starting places, so changing one of these means working out the counts again.
 */
using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;
using static Gubbo.Engine.Tests.Physics.PhysicsScene;

namespace Gubbo.Engine.Tests.Physics;

public class ContactEventTests
{
    /// <summary>A kinematic runner crossing a trigger box from x = -3 to x = 3 at 6 units per second.</summary>
    private static (GameEngine engine, List<string> lines) Crossing(bool runnerIsTrigger = false, bool runnerHasBody = true)
    {
        var lines = new List<string>();
        var engine = EngineFixture.Create(scene =>
        {
            // The gate spans x = -0.5 to 0.5, so a runner of radius 0.3 touches it from x = -0.8
            // to 0.8.
            Box(scene, "Gate", Vector3.Zero, new Vector3(1, 2, 4), trigger: true).AddComponent<ContactJournal>().Lines = lines;
            var runner = scene.CreateObject("Runner");
            runner.Transform.Position = new Vector3(-3, 0, 0);
            // The gate has no body, so this flag decides whether the pair has one at all.
            if (runnerHasBody) runner.AddComponent<Rigidbody>().IsKinematic = true;
            var capsule = runner.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.3f;
            capsule.IsTrigger = runnerIsTrigger;
            runner.AddComponent<Mover>().Speed = new Vector3(6, 0, 0);
            runner.AddComponent<ContactJournal>().Lines = lines;
        });
        return (engine, lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TriggerEnterAndExitArriveOnceEachOnBothSides(bool runnerIsTrigger)
    {
        var (engine, lines) = Crossing(runnerIsTrigger);
        // At 0.1 units a frame the runner is now at x = 0, in the middle of the gate.
        engine.Run(30);
        Assert.Equal(new[] { "Runner.TriggerEnter:Gate", "Gate.TriggerEnter:Runner" }, lines);
        // Ends at x = 5, well past the exit at 0.8. The enters must still be listed once, so
        // staying inside repeats nothing.
        engine.Run(50);
        Assert.Equal(new[]
        {
            "Runner.TriggerEnter:Gate", "Gate.TriggerEnter:Runner",
            "Runner.TriggerExit:Gate", "Gate.TriggerExit:Runner",
        }, lines);
    }

    [Fact]
    public void RunnerOverTilesWithTriggersEntersAndLeavesEachOnceWhileGrounded()
    {
        var engine = EngineFixture.Create(scene =>
        {
            TileRow(scene, 8);
            for (int i = 0; i < 8; i++)
            {
                // The trigger's flat sides are 0.9 * 0.866 = 0.78 from its centre and the hero's
                // radius adds 0.3, so they touch within 1.08. With centres 1.73 apart, the hero
                // enters the next trigger before it leaves the last.
                var companion = scene.CreateObject($"Over{i}");
                companion.Transform.Position = new Vector3(i * MathF.Sqrt(3), 0, 0);
                var trigger = companion.AddComponent<HexPrismCollider>();
                trigger.IsTrigger = true;
                trigger.Radius = 0.9f;
                trigger.Height = 0.6f;
                trigger.Center = new Vector3(0, 0.3f, 0);
            }
            // Half the capsule's height is 0.5, so the hero starts standing on the floor and
            // already inside Over0.
            var hero = Hero(scene, new Vector3(0, 0.5f, 0));
            hero.AddComponent<Mover>().Speed = new Vector3(12, 0, 0);
            hero.AddComponent<GroundedJournal>();
        });
        engine.Run(60);   // to x = 12, still over the last tile
        var seen = engine.ActiveScene.Require("Hero").GetComponent<GroundedJournal>()!.Lines;
        // Assert.Single wants exactly one equal line, so an enter noted without "grounded" fails
        // just as a repeated one does.
        for (int i = 0; i < 8; i++) Assert.Single(seen, $"enter Over{i} grounded");
        // Over7 stands at x = 12.12 and is not left yet, so 8 enters and 7 exits make the 15
        // lines.
        for (int i = 0; i < 7; i++) Assert.Single(seen, $"exit Over{i}");
        Assert.Equal(15, seen.Count);
    }

    [Fact]
    public void TwoCollidersWithoutABodyNeverReport()
    {
        var (engine, lines) = Crossing(runnerHasBody: false);
        // Long enough for the whole crossing, so the list is not empty merely because the runner
        // stopped short.
        engine.Run(80);
        Assert.Empty(lines);
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("destroy object")]
    public void ColliderLeavingWhileInsideSendsNoExitAndEntersAgainWhenBack(string how)
    {
        var (engine, lines) = Crossing();
        engine.Run(30);
        lines.Clear();
        var runner = engine.ActiveScene.Require("Runner");
        var mover = runner.GetComponent<Mover>()!;
        // Keeps the runner at x = 0 inside the gate, so that movement cannot be the cause of any
        // later event.
        mover.Enabled = false;
        switch (how)
        {
            case "disable collider": runner.GetComponent<CapsuleCollider>()!.Enabled = false; break;
            case "deactivate object": runner.SetActive(false); break;
            default: engine.ActiveScene.Destroy(runner); break;
        }
        engine.Run(10);
        Assert.Empty(lines);
        if (how == "destroy object") return;

        // Both switches are set whichever case ran; the one that was not turned off is already on.
        runner.GetComponent<CapsuleCollider>()!.Enabled = true;
        runner.SetActive(true);
        engine.Run(2);
        Assert.Equal(new[] { "Runner.TriggerEnter:Gate", "Gate.TriggerEnter:Runner" }, lines);
    }

    [Fact]
    public void SolidsReportOneCollisionEnterToBothSidesWhenTheyFirstTouch()
    {
        var lines = new List<string>();
        var engine = EngineFixture.Create(scene =>
        {
            Tile(scene, "Tile", Vector3.Zero).AddComponent<ContactJournal>().Lines = lines;
            Hero(scene, new Vector3(0, 2, 0)).AddComponent<ContactJournal>().Lines = lines;
        });
        // The fall takes about 0.55 seconds, or 33 frames. For the rest the hero lies on the tile,
        // and that lasting contact must not send another enter.
        engine.Run(120);
        Assert.Equal(new[] { "Hero.CollisionEnter:Tile", "Tile.CollisionEnter:Hero" }, lines);
        var hero = engine.ActiveScene.Require("Hero").GetComponent<ContactJournal>()!;
        var tile = engine.ActiveScene.Require("Tile").GetComponent<ContactJournal>()!;
        // The normal points from the other collider towards the receiver: up for the hero on top,
        // down for the tile beneath.
        Assert.Equal(Vector3.UnitY, hero.LastNormal);
        Assert.Equal(-Vector3.UnitY, tile.LastNormal);
    }

    [Fact]
    public void KinematicWalkerShovesARestingBodyAndBothHearOfIt()
    {
        var lines = new List<string>();
        var engine = EngineFixture.Create(scene =>
        {
            TileRow(scene, 4);
            Hero(scene, new Vector3(3, 0.5f, 0)).AddComponent<ContactJournal>().Lines = lines;
            var walker = scene.CreateObject("Walker");
            walker.Transform.Position = new Vector3(0, 0.7f, 0);
            var body = walker.AddComponent<Rigidbody>();
            // Kinematic and without gravity, the walker is moved by its transform alone, so its
            // height must still be 0.7 at the end.
            body.IsKinematic = true;
            body.UseGravity = false;
            var capsule = walker.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.35f;
            capsule.Height = 1.4f;
            walker.AddComponent<Mover>().Speed = new Vector3(2, 0, 0);
            walker.AddComponent<ContactJournal>().Lines = lines;
        });
        // In 2 seconds the walker goes from x = 0 to 4, past the hero's start at 3. They meet when
        // it is near 2.35, where the gap equals the radii 0.35 + 0.3.
        engine.Run(120);
        Assert.Equal(new[] { "Hero.CollisionEnter:Walker", "Walker.CollisionEnter:Hero" }, lines.Where(l => !l.Contains("Tile")));
        var hero = engine.ActiveScene.Require("Hero").Transform.Position;
        var walkerAt = engine.ActiveScene.Require("Walker").Transform.Position;
        // Capsules that just touch are 0.65 apart; the limit of 0.6 leaves 0.05 for overlap during
        // the push.
        Assert.True(hero.X - walkerAt.X >= 0.6f, $"hero at {hero.X} kept ahead of the walker at {walkerAt.X}");
        Assert.Equal(0.7f, walkerAt.Y, 1e-4f);
        Assert.Equal(0.5f, hero.Y, 0.01f);
    }

    [Fact]
    public void CollisionNamesTheFallingBodysSpeedAsItHit()
    {
        var engine = EngineFixture.Create(scene =>
        {
            Tile(scene, "Tile", Vector3.Zero);
            Hero(scene, new Vector3(0, 2, 0)).AddComponent<SpeedAtImpact>();
        });
        engine.Run(120);
        // Free fall gives sqrt(2 * 9.81 * 1.5) = 5.42, negative because the hero moves down
        // relative to the tile. A speed read after the landing had stopped the body would be near
        // 0 and fail.
        float speed = engine.ActiveScene.Require("Hero").GetComponent<SpeedAtImpact>()!.Speed;
        // 1.5 units of free fall under 9.81.
        Assert.InRange(speed, -5.8f, -5.0f);
    }

    [Fact]
    public void ChildColliderReportsToItsOwnObjectAndToItsBodysObject()
    {
        var lines = new List<string>();
        var engine = EngineFixture.Create(scene =>
        {
            Box(scene, "Gate", Vector3.Zero, new Vector3(1, 2, 4), trigger: true);
            var runner = scene.CreateObject("Runner");
            runner.Transform.Position = new Vector3(-3, 0, 0);
            runner.AddComponent<Rigidbody>().IsKinematic = true;
            runner.AddComponent<Mover>().Speed = new Vector3(6, 0, 0);
            runner.AddComponent<ContactJournal>().Lines = lines;
            var feet = scene.CreateObject("Feet", runner.Transform);
            // Feet has a collider but no body of its own, so the contact goes to the collider's
            // object first and then to the object holding the body.
            feet.AddComponent<SphereCollider>().Radius = 0.3f;
            feet.AddComponent<ContactJournal>().Lines = lines;
        });
        engine.Run(30);
        Assert.Equal(new[] { "Feet.TriggerEnter:Gate", "Runner.TriggerEnter:Gate" }, lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACarriedColliderSetDownWithItsHolderStopsBeingTheCarriersOwn(bool setDownBeforeTheFirstStep)
    {
        // A coin carried in a pouch on the runner, the pouch set down in the world: the coin's trigger is the
        // world's now, and the runner hears of it only when it runs into it.
        var lines = new List<string>();
        var engine = EngineFixture.Create(scene =>
        {
            Box(scene, "Gate", new Vector3(2, 0, 0), new Vector3(1, 2, 4), trigger: true);
            var runner = scene.CreateObject("Runner");
            runner.Transform.Position = new Vector3(-3, 0, 0);
            runner.AddComponent<Rigidbody>().IsKinematic = true;
            runner.AddComponent<SphereCollider>().Radius = 0.3f;
            runner.AddComponent<ContactJournal>().Lines = lines;
            var pouch = scene.CreateObject("Pouch", runner.Transform);
            var coin = scene.CreateObject("Coin", pouch.Transform);
            // Puts the coin at x = -0.5 in the world, clear of the runner's sphere, which ends at
            // -2.7.
            coin.Transform.LocalPosition = new Vector3(2.5f, 0, 0);
            coin.AddComponent<SphereCollider>().Radius = 0.3f;
            coin.GetComponent<SphereCollider>()!.IsTrigger = true;
        });
        var scene = engine.ActiveScene;
        // In one case physics has already run with the coin as part of the runner's body, in the
        // other it has not stepped yet.
        if (!setDownBeforeTheFirstStep) engine.Run(2);
        scene.Require("Pouch").Transform.DetachFromParent();
        engine.Run(2);
        Assert.Empty(lines);
        Assert.Null(scene.Require("Coin").GetComponent<SphereCollider>()!.AttachedRigidbody);

        scene.Require("Runner").AddComponent<Mover>().Speed = new Vector3(6, 0, 0);
        engine.Run(60);
        // The runner meets the coin at x = -1.1, leaves it at 0.1 and reaches the gate at 1.2;
        // this order also shows that the coin kept its world place when detached. The run ends at
        // x = 3, beyond the gate, so lines after the third are left out.
        Assert.Equal(new[] { "Runner.TriggerEnter:Coin", "Runner.TriggerExit:Coin", "Runner.TriggerEnter:Gate" }, lines.Take(3));
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndEveryOtherHandlerStillHearsOfTheContact()
    {
        var lines = new List<string>();
        var log = new MemoryLog();
        var engine = EngineFixture.Create(scene =>
        {
            Box(scene, "Gate", Vector3.Zero, new Vector3(1, 2, 4), trigger: true).AddComponent<ContactJournal>().Lines = lines;
            var runner = scene.CreateObject("Runner");
            runner.Transform.Position = new Vector3(-3, 0, 0);
            runner.AddComponent<Rigidbody>().IsKinematic = true;
            runner.AddComponent<SphereCollider>().Radius = 0.3f;
            runner.AddComponent<Mover>().Speed = new Vector3(6, 0, 0);
            // Shares the runner with the journal below, so one contact has both a failing and a
            // working handler on the same object.
            runner.AddComponent<Throwing>();
            runner.AddComponent<ContactJournal>().Lines = lines;
        }, log);
        // Set before the run, so that the exception is collected in Errors instead of ending the
        // test.
        engine.RethrowErrors = false;
        engine.Run(30);
        Assert.Equal(new[] { "Runner.TriggerEnter:Gate", "Gate.TriggerEnter:Runner" }, lines);
        Assert.Single(engine.Errors);
        Assert.Contains(log.Lines, l => l.Contains("OnTriggerEnter"));
    }

    /// <summary>Notes trigger enters with the hero's grounded test, as its contact rules read it.</summary>
    private sealed class GroundedJournal : Behaviour
    {
        public readonly List<string> Lines = new();

        protected internal override void OnTriggerEnter(Collider other)
        {
            // Needs a Rigidbody on the same object. A vertical speed of 0 gives "enter Over3
            // grounded", while falling at -1 gives plain "enter Over3".
            float vy = GetComponent<Rigidbody>()!.Velocity.Y;
            Lines.Add($"enter {other.Name}{(vy >= -0.4f && vy <= 0.1f ? " grounded" : "")}");
        }

        protected internal override void OnTriggerExit(Collider other) => Lines.Add($"exit {other.Name}");
    }

    private sealed class SpeedAtImpact : Behaviour
    {
        /// <summary>
        /// Stays 0 until a collision arrives, a value the test's range rejects.
        /// </summary>
        public float Speed;
        protected internal override void OnCollisionEnter(Collision collision) => Speed = collision.RelativeVelocity.Y;
    }

    private sealed class Throwing : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
