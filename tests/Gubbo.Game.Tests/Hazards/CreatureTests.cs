/*
 * Drives patrolling aliens and biting flowers on a headless stage and checks how they move, what
 * they detect and when they kill the hero. Stranger and Block build small scenes by hand for the
 * walker tests, the tests with a hero load the run's rig through LoadRun, and the patrol-cell test
 * works on a bare Jupiter grid without a stage. Where the probe and idle-flower tests force
 * component fields, they first run a frame or two so that start-up is over. A stage frame is a
 * sixtieth of a second, so seconds convert to frame counts.
 */
using System.Numerics;
using Gubbo.Engine.Audio;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Hazards;
using Gubbo.Game.Planet;
using Gubbo.Game.Player;
using Gubbo.Game.Templates;
using Gubbo.Game.Tests.Planet;
using Gubbo.TestSupport;

namespace Gubbo.Game.Tests.Hazards;

public class CreatureTests
{
    /// <summary>A walker whose name matches no planet, as the template builds walkers: a kinematic capsule on the creatures' layer.</summary>
    private static AlienWalk Stranger(Scene s, Vector3 at, string name = "Stranger")
    {
        var walker = s.CreateObject(name);
        walker.Tag = Tags.Alien;
        walker.Layer = Layers.Creatures;
        walker.Transform.Position = at;
        // Kinematic, so gravity and contacts leave it where it is and a change of position comes
        // from the walker's own code.
        walker.AddComponent<Rigidbody>().IsKinematic = true;
        Parts.Capsule(walker, new Vector3(0, 0.7f, 0), 0.35f, 1.4f);
        return walker.AddComponent<AlienWalk>();
    }

    /// <summary>
    /// The tag doubles as the object's name. The box is centred on the given point, so its near
    /// face lies half a size closer: depth 0.4 at z 1.6 starts at z 1.4.
    /// </summary>
    private static SceneObject Block(Scene s, string tag, Vector3 centre, Vector3 size, bool trigger = false)
    {
        var obj = s.CreateObject(tag);
        obj.Tag = tag;
        obj.Transform.Position = centre;
        Parts.Box(obj, Vector3.Zero, size, trigger);
        return obj;
    }

    [Fact]
    public void AWalkerWithNoPlanetNameStandsTwoSecondsThenPatrolsToTheWorldOrigin()
    {
        var stage = new HazardStage();
        AlienWalk walk = null!;
        stage.Load(s => walk = Stranger(s, new Vector3(12, 0, 5)));
        // 1.9 seconds is 114 frames, six short of the two-second wait, so the walker must still be
        // on its exact starting spot with unset patrol points.
        stage.Seconds(1.9f);
        Assert.Equal(-1, walk.planet);
        Assert.All(walk.patrolPoint, p => Assert.Equal(Vector3.Zero, p));
        Assert.Equal(new Vector3(12, 0, 5), walk.Transform.Position);

        // The start is 13 units from the origin (12 and 5 aside), so ending within 2.5 of it means
        // the walker covered at least 10.5 units. With the patrol points still zero vectors, the
        // origin is where it heads.
        stage.Seconds(20f);
        Assert.True(walk.starMovement);
        Assert.InRange(walk.Transform.Position.Length(), 0f, 2.5f);
    }

    /// <summary>
    /// The two flags are obstacleDetected before and after the one tested frame. An obstacle keeps
    /// it set, a formation off to the side lets it clear, and coins and lava must not raise it.
    /// </summary>
    [Theory]
    [InlineData("obstacle ahead", true, true)]
    [InlineData("coin in front of the obstacle", false, false)]
    [InlineData("formation beside, while avoiding", true, false)]
    [InlineData("lava ahead", false, false)]
    public void ProbesTurnTheWalkerAwayAndBackToItsPatrol(string scene, bool avoidingBefore, bool avoidingAfter)
    {
        var stage = new HazardStage();
        AlienWalk walk = null!;
        stage.Load(s =>
        {
            walk = Stranger(s, Vector3.Zero);
            switch (scene)
            {
                // Spans x -1 to 1 and z 1.4 to 1.8, straight across the walker's path along +z.
                case "obstacle ahead":
                    Block(s, Tags.Obstacle, new Vector3(0, 0.5f, 1.6f), new Vector3(2f, 1f, 0.4f));
                    break;
                // The coin's near face is at z 0.85 and the obstacle's at 1.4, so the probe meets
                // the coin first and the obstacle behind it must go unnoticed.
                case "coin in front of the obstacle":
                    Block(s, Tags.Obstacle, new Vector3(0, 0.5f, 1.6f), new Vector3(2f, 1f, 0.4f));
                    // Only on the right-hand probe's line: the left one would see the obstacle if it were cast.
                    Block(s, Tags.Coin, new Vector3(0.4f, 0.2f, 0.9f), new Vector3(0.3f, 0.3f, 0.1f), trigger: true);
                    break;
                case "lava ahead":
                    Block(s, Tags.Lava, new Vector3(0, 0.5f, 1.6f), new Vector3(2f, 1f, 0.4f), trigger: true);
                    break;
                // Stands at x 1.25 to 1.75 and z -1.25 to -0.75, to the right and slightly behind,
                // so nothing blocks the way ahead and the avoidance can end.
                default:
                    Block(s, Tags.Formation, new Vector3(1.5f, 0.5f, -1f), new Vector3(0.5f, 1f, 0.5f));
                    break;
            }
        });
        // Lets the walker start up before its state is forced; starMovement then skips the
        // two-second wait.
        stage.Frames(1);
        walk.starMovement = true;
        walk.obstacleDetected = avoidingBefore;
        // The points lie straight ahead on +z, so steering towards them leaves the heading
        // unchanged and a turn can come from avoidance alone.
        walk.patrolPoint = [new Vector3(0, 0, 50), new Vector3(0, 0, 60), new Vector3(0, 0, 70)];
        var heading = walk.Transform.Forward;

        stage.Frames(1);

        Assert.Equal(avoidingAfter, walk.obstacleDetected);
        // Facing +z, a turn to the right swings the heading towards +x; otherwise it holds its course.
        if (scene == "obstacle ahead") Assert.True(walk.Transform.Forward.X > 1e-3f);
        else Assert.True(Vector3.Dot(heading, walk.Transform.Forward) > 0.99999f);
    }

    [Fact]
    public void APatrolCellIsDrawnAFewTimesThenFoundInOrderAndElseTheWalkerKeepsItsPlace()
    {
        var jupiter = PlanetFixture.Bare<HexagonGridJupiter>(new ScriptedRandomSource(new SeededRandomSource(8)));
        var grid = jupiter.grid;
        // Filled with 11, the grid offers the search no cell it accepts, while a cell set to 0 is
        // accepted. The test rests on that difference alone.
        for (int x = 0; x < jupiter.gridWidth; x++)
            for (int y = 0; y < jupiter.gridHeight; y++) grid.obstaclesArray[x, y] = 11;
        var walker = jupiter.Scene.CreateObject(AlienWalk.JupiterWalker);
        walker.Transform.Position = new Vector3(3, 0, -7);
        var walk = walker.AddComponent<AlienWalk>();
        // Planet and grid are assigned by hand because AddPatrolPoints is called directly, without
        // stepping frames to let the walker find them.
        walk.planet = 0;
        walk.hexagonGridJ = jupiter;

        // With nothing to pick, the result falls back to the walker's own position instead of
        // failing or looping for ever.
        Assert.Equal(new Vector3(3, 0, -7), walk.AddPatrolPoints());

        // One free cell in the whole grid is unlikely to be hit by a few random draws, so finding
        // it depends on the ordered search that follows them. The cell's world height is dropped
        // and the point is placed at y 0.
        grid.obstaclesArray[17, 23] = 0;
        var cell = jupiter.CalcWorldPos(17, 23);
        Assert.Equal(new Vector3(cell.X, 0, cell.Z), walk.AddPatrolPoints());
        Assert.Equal((17, 23), (walk.randomPosX, walk.randomPosY));

        // A cell outside the drawn range (columns and rows 1 to size - 11) is never taken.
        grid.obstaclesArray[17, 23] = 11;
        grid.obstaclesArray[35, 35] = 0;
        Assert.Equal(new Vector3(3, 0, -7), walk.AddPatrolPoints());
    }

    [Fact]
    public void AnAlienTouchingTheHeroRunsTheDeathSequenceWithoutTheCrashSound()
    {
        var stage = new HazardStage();
        var crash = new AudioClip("crash", new float[100]);
        // The clips have different names because Sounds counts starts by clip name. Filling both
        // slots gives the zero counts at the end their meaning: a sound could have played and did
        // not.
        var bang = new AudioClip("explosion", new float[100]);
        // Turned by -90 degrees, the alien faces -x, towards the hero at the origin three units
        // away.
        var w = stage.LoadRun(World.Jupiter, (s, parts) =>
            s.Instantiate(JupiterPropTemplates.Alien(), new Vector3(3, 0, 0), Rotations.Euler(0, -90, 0)));
        w.Sounds.Hero.audioClip[PlayerSoundController.Crash] = crash;
        w.Sounds.Hero.audioClip[PlayerSoundController.Explosion] = bang;

        stage.Seconds(1f);
        // The model stays visible while the mover is off, which tells this death from the
        // explosion, where the model is hidden. The body becomes kinematic later in the sequence,
        // by 2.2 seconds.
        Assert.True(w.Hero.Rules.IsDying);
        Assert.True(w.Hero.Model.ActiveSelf);
        Assert.False(w.Hero.Mover!.Enabled);
        stage.Seconds(1.2f);
        Assert.True(w.Hero.Body.IsKinematic);
        Assert.Equal(0, stage.Sounds("crash"));
        Assert.Equal(0, stage.Sounds("explosion"));
    }

    [Fact]
    public void AFlowerDrawnWithAHundredBitesEveryHundredFramesAndItsBiteExistsOnlyInAttack()
    {
        // Scripts the first integer draw to 100, which the flower keeps in executeAnimation, so
        // the interval between bites is known.
        var stage = new HazardStage(new ScriptedRandomSource(new SeededRandomSource(4)).Ints(100));
        SceneObject flower = null!;
        stage.Load(s => flower = s.Instantiate(JupiterPropTemplates.Flower(), Vector3.Zero, Quaternion.Identity));
        var bites = flower.GetComponent<FlowerAnimation>()!;
        var bite = bites.flowerColl!;
        var starts = new List<long>();
        int activeFrames = 0;
        bool was = false, attacking = false;
        for (int f = 0; f < 420; f++)
        {
            stage.Frames(1);
            bool on = bite.ActiveSelf;
            // The flower reads the state the animation reached at the end of the frame before.
            Assert.Equal(attacking, on);
            // Sampled after the comparison, so the next pass checks the bite against this frame's
            // state. Moving it above the assertion would break the one-frame lag being tested.
            attacking = bites.animFlower!.CurrentStateName == FlowerAnimation.AttackState;
            if (on && !was) starts.Add(stage.Engine.Clock.FrameCount);
            if (on) activeFrames++;
            was = on;
        }
        Assert.Equal(100, bites.executeAnimation);
        // Four starts a hundred frames apart fit in 420 frames only if the first comes between
        // frames 21 and 120 of the loop.
        Assert.Equal(4, starts.Count);
        Assert.All(starts.Zip(starts.Skip(1), (a, b) => b - a), gap => Assert.Equal(100, gap));
        Assert.InRange(activeFrames, 4 * 30, 4 * 40);
    }

    [Fact]
    public void AnIdleFlowerBesideTheHeroIsHarmlessUntilItBitesThenTheHeroCrashesOnce()
    {
        var stage = new HazardStage();
        SceneObject flower = null!;
        var crash = new AudioClip("crash", new float[100]);
        // The stem stands 1.1 to the hero's left, its head turned towards the hero's path.
        var w = stage.LoadRun(World.Jupiter, (s, parts) =>
            flower = s.Instantiate(JupiterPropTemplates.Flower(), new Vector3(0, 0, 1.1f), Rotations.Euler(0, 180, 0)));
        w.Sounds.Hero.audioClip[PlayerSoundController.Crash] = crash;
        stage.Frames(2);
        // Holds the hero beside the flower; left running, it would be past the stem before the
        // bite.
        w.Hero.Mover!.Enabled = false;
        var bites = flower.GetComponent<FlowerAnimation>()!;
        bites.executeAnimation = bites.i + 30;

        // The hero must survive 25 frames next to the idle flower and be dying by the fortieth.
        // The count of one shows that staying in contact during the bite does not repeat the
        // crash.
        stage.Frames(25);
        Assert.False(w.Hero.Rules.IsDying);
        stage.Frames(15);
        Assert.True(w.Hero.Rules.IsDying);
        Assert.Equal(1, stage.Sounds("crash"));
    }
}
