/*
 * Checks the meteor shower from parking to impact: a detector hangs a hidden meteor over each
 * landing tile, releases it when the hero comes near, and the meteor blows up the tile or the
 * hero. Build lays the tiles, adds a Mars or Moon detector, and runs two frames, so meteors are
 * already parked when it returns a Field. Tests then move the hero with HeroAt and read the
 * outcome from the tiles, the scene and the recorded sounds. The last test skips the detector and
 * aims a meteor by hand.
 */
using System.Numerics;
using Gubbo.Engine.Audio;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Hazards;
using Gubbo.Game.Player;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.Game.Templates;
using Gubbo.TestSupport;

namespace Gubbo.Game.Tests.Hazards;

public class MeteorShowerTests
{
    private const string Whistle = "whistle";

    /// <summary>A hero facing +x at the origin, the world sounds, a detector and landing tiles ahead of it.</summary>
    private sealed class Field
    {
        public required HazardStage Stage { get; init; }
        public required SceneObject Hero { get; init; }
        public required MeteorShower Detector { get; init; }
        public required List<SceneObject> Tiles { get; init; }

        public SceneObject Tile(int i) => Tiles[i];

        /// <summary>
        /// Looks among the tile's children, so it returns null once the meteor has been released
        /// and detached. Tests that follow a meteor through its fall fetch it beforehand.
        /// </summary>
        public Transform? Parked(int i, string name) => Tiles[i].Transform.Find(name);

        /// <summary>Puts the hero at x and lets a frame run so the detector follows and the physics sees it there.</summary>
        public void HeroAt(float x)
        {
            Hero.Transform.Position = new Vector3(x, 0, 0);
            Stage.Frames(2);
        }
    }

    /// <summary>
    /// The configure callback runs during the scene build, before the first frame, so a changed
    /// detector setting applies when the meteors are made. The scripted random source has to be
    /// passed in here for the same reason.
    /// </summary>
    private static Field Build(bool moon, Action<MeteorShower>? configure = null, ScriptedRandomSource? random = null, params Vector3[] tiles)
    {
        var stage = new HazardStage(random);
        SceneObject hero = null!;
        MeteorShower detector = null!;
        var made = new List<SceneObject>();
        stage.Load(s =>
        {
            hero = s.CreateObject("Gubbo");
            hero.Tag = Tags.Player;
            hero.Transform.Rotation = Rotations.Euler(0, 90, 0);
            var sounds = s.CreateObject("SoundController").AddComponent<SoundController>();
            sounds.clipmeteor = new AudioClip(Whistle, new float[2205]);
            for (int i = 0; i < tiles.Length; i++)
            {
                var tile = s.Instantiate(FloorTemplates.MeteorFloor(World.Mars), tiles[i], Quaternion.Identity);
                tile.Name = $"MeteorFloor{i}|5N";
                // The invisible marker is parented to its tile and carries the same index in its
                // name.
                s.Instantiate(FloorTemplates.InvisibleMeteor(), tiles[i], Quaternion.Identity, tile.Transform).Name = $"InvisibleMeteor{i}|5";
                made.Add(tile);
            }
            detector = moon ? MeteorRig.Moon(s, hero) : MeteorRig.Mars(s, hero);
            configure?.Invoke(detector);
        });
        // The first frames park the meteors. A tile within reach of the origin has already
        // released its own by the time Build returns.
        stage.Frames(2);
        return new Field { Stage = stage, Hero = hero, Detector = detector, Tiles = made };
    }

    [Fact]
    public void EveryLandingTileGetsOneHiddenMeteorHighAboveIt()
    {
        // Both tiles are far enough from the hero at the origin for their meteors to stay parked
        // and hidden.
        var f = Build(moon: false, tiles: [new Vector3(40, 0, 0), new Vector3(60, 0, 6)]);
        for (int i = 0; i < 2; i++)
        {
            var meteor = f.Parked(i, MeteorTuning.MarsMeteorName);
            Assert.NotNull(meteor);
            Assert.False(meteor.SceneObject.ActiveSelf);
            var offset = meteor.Position - f.Tile(i).Transform.Position;
            // The height is fixed while the sideways offset is random, so it is checked as a
            // limit: anywhere in a circle of radius Distance around the tile.
            Assert.Equal(MeteorTuning.Distance, offset.Y, 3);
            Assert.True(new Vector2(offset.X, offset.Z).Length() <= MeteorTuning.Distance + 1e-3f);
            // Aimed: its forward axis points at the tile.
            Assert.True(Vector3.Dot(meteor.Forward, Vector3.Normalize(-offset)) > 0.999f);
        }
        Assert.Equal(2, f.Detector.meteorFloors.Length);
    }

    [Fact]
    public void ATileReleasesItsMeteorOnceWithItsSound()
    {
        var f = Build(moon: false, tiles: [new Vector3(40, 0, 0), new Vector3(90, 0, 0)]);
        var meteor = f.Parked(0, MeteorTuning.MarsMeteorName)!.SceneObject;

        // At 20 the hero is within reach of the tile at 40 but not of the one at 90, whose meteor
        // must stay parked.
        f.HeroAt(20);
        Assert.True(meteor.ActiveSelf);
        Assert.Null(meteor.Transform.Parent);
        Assert.Same(f.Tile(0), f.Detector.meteorFloor);
        Assert.True(f.Tile(0).Transform.Find(MeteorTuning.WarningName)!.SceneObject.ActiveSelf);
        Assert.Equal(1, f.Stage.Sounds(Whistle));
        Assert.NotNull(f.Parked(1, MeteorTuning.MarsMeteorName));

        // Leaving and returning must not release a second one. The three moves take six frames, a
        // tenth of a second, so the first meteor is still falling and the tile still stands.
        f.HeroAt(0);
        f.HeroAt(20);
        Assert.Equal(1, f.Stage.Sounds(Whistle));
        Assert.Single(f.Stage.Scene.AllObjects, o => o.Name == MeteorTuning.MarsMeteorName && o.ActiveSelf);
    }

    [Fact]
    public void TwoTilesReachedInOneFrameReleaseTwoMeteorsEachWithItsSound()
    {
        var f = Build(moon: false, tiles: [new Vector3(30, 0, 1), new Vector3(36, 0, -2)]);
        // Jumping from 0 to 20 brings both tiles into reach in the same step, so handling just one
        // tile per frame would lose a meteor or its whistle.
        f.HeroAt(20);
        Assert.Equal(2, f.Stage.Scene.AllObjects.Count(o => o.Name == MeteorTuning.MarsMeteorName && o.ActiveSelf));
        Assert.Equal(2, f.Stage.Sounds(Whistle));
        var heard = f.Stage.Audio.Started.Where(r => r.Clip == Whistle).ToList();
        // The whistle is placed at the hero's x of 20, not at the tiles' 30 and 36.
        Assert.All(heard, r => Assert.Equal(20f, r.Position.X, 2));
    }

    [Fact]
    public void AMoonDetectorSetToMarsMakesMarsMeteorsAndNeverReleasesThem()
    {
        var f = Build(moon: true, d => ((MeteorDetectionLuna)d).currentPlanet = MeteorDetectionLuna.Planet.Marte, tiles: [new Vector3(40, 0, 0)]);
        Assert.NotNull(f.Parked(0, MeteorTuning.MarsMeteorName));
        f.HeroAt(20);
        f.Stage.Frames(30);
        Assert.False(f.Parked(0, MeteorTuning.MarsMeteorName)!.SceneObject.ActiveSelf);
        Assert.Equal(0, f.Stage.Sounds(Whistle));
        // The tile was noticed even so, which shows that the release is what is missing and not
        // the detection.
        Assert.Same(f.Tile(0), f.Detector.meteorFloor);
    }

    /// <summary>
    /// The switch lies between 0.66 and 0.661, slightly below an exact two thirds, so both sides of
    /// it are pinned along with the ends of the range.
    /// </summary>
    [Theory]
    [InlineData(0f, MeteorTuning.CapsuleMeteorName)]
    [InlineData(0.66f, MeteorTuning.CapsuleMeteorName)]
    [InlineData(0.661f, MeteorTuning.ArmMeteorName)]
    [InlineData(1f, MeteorTuning.ArmMeteorName)]
    public void TheMoonPicksACapsuleForDrawsUpToTwoThirds(float draw, string kind)
    {
        var random = new ScriptedRandomSource(new SeededRandomSource(3)).Values(draw);
        var f = Build(moon: true, random: random, tiles: [new Vector3(40, 0, 0)]);
        Assert.NotNull(f.Parked(0, kind));

        f.HeroAt(20);
        Assert.True(f.Stage.Scene.Find(kind)!.ActiveSelf);
        Assert.Equal(1, f.Stage.Sounds(Whistle));
    }

    [Fact]
    public void ImpactBlowsUpTheTileLeavingAHoleAndTheExplosion()
    {
        var f = Build(moon: false, tiles: [new Vector3(40, 0, 0)]);
        var tile = f.Tile(0);
        var meteor = f.Parked(0, MeteorTuning.MarsMeteorName)!.SceneObject;
        // Fetched while the tile still exists, because the impact destroys the tile and the
        // explosion has to outlive it.
        var explosion = tile.Transform.Find(MeteorTuning.ExplosionName)!.SceneObject;
        Assert.False(explosion.ActiveSelf);

        f.HeroAt(20);
        // From 14 up (and at most 14 aside) at 10 units a second it lands within two seconds.
        f.Stage.Seconds(2.1f);

        // The longest fall is the diagonal of 14 by 14, about 19.8 units or 1.98 seconds, so 2.1
        // seconds is enough wherever the meteor was parked.
        Assert.True(tile.IsDestroyed);
        Assert.False(meteor.ActiveSelf);
        Assert.True(explosion.ActiveInHierarchy);
        Assert.Equal(40f, explosion.Transform.Position.X, 2);
        // The ray runs from y 2 down to -3 through every layer, so an empty result means no
        // collider is left to stand on.
        Assert.Empty(f.Stage.Engine.Physics.RaycastAll(new Vector3(40, 2, 0), -Vector3.UnitY, 5f, PhysicsWorld.AllLayers));
    }

    [Fact]
    public void ATileAlreadyInReachAtTheFirstFrameStillGetsItsMeteorDropped()
    {
        var f = Build(moon: false, tiles: [new Vector3(10, 0, 0)]);
        // Searched for in the whole scene, since this meteor was released during Build and no
        // longer hangs under its tile.
        var meteor = f.Stage.Scene.Find(MeteorTuning.MarsMeteorName);
        Assert.NotNull(meteor);
        Assert.Null(meteor.Transform.Parent);
        Assert.Equal(1, f.Stage.Sounds(Whistle));
        f.Stage.Seconds(2.1f);
        Assert.True(f.Tile(0).IsDestroyed);
    }

    [Fact]
    public void EvenAtTopSpeedTheMeteorLandsASecondBeforeTheHeroGetsThere()
    {
        // The longest fall: parked at the edge of its scatter, 14 up and 14 aside.
        var random = new ScriptedRandomSource(new SeededRandomSource(5)).Points(new Vector3(1, 0, 0));
        var f = Build(moon: false, random: random, tiles: [new Vector3(60, 0, 0)]);
        const float topSpeed = 8f;
        float x = 0;
        // The hero advances 8/60, about 0.13 units, a frame. The limit on x ends the loop even if
        // the tile is never hit, and the next assertion then reports it.
        while (!f.Tile(0).IsDestroyed && x < 60)
        {
            x += topSpeed * HazardStage.Frame;
            f.Hero.Transform.Position = new Vector3(x, 0, 0);
            f.Stage.Frames(1);
        }
        Assert.True(f.Tile(0).IsDestroyed);
        // One second at top speed is 8 units. The 1.98-second fall costs the hero about 15.8 more,
        // so the release has to come roughly 24 units ahead of the tile.
        Assert.True(60 - x >= topSpeed * 1f, $"the hero was {60 - x:0.0} units from the tile when it blew up");
        Assert.Equal(1, f.Stage.Sounds(Whistle));
    }

    [Fact]
    public void AMeteorLandingOnTheHeroBlowsItUp()
    {
        var stage = new HazardStage();
        SceneObject target = null!;
        var w = stage.LoadRun(World.Jupiter, (s, parts) => target = s.CreateObject("Target"));
        stage.Frames(2);
        var hero = w.Hero.Hero.Transform;
        // Set after the first frames, from where the hero is by then, and 2.5 units ahead because
        // it keeps running while the meteor falls.
        target.Transform.Position = hero.Position + hero.Forward * 2.5f;
        Assert.True(w.Hero.Rules.Enabled);
        var meteor = stage.Scene.Instantiate(MeteorTemplates.Mars(World.Mars), target.Transform.Position + new Vector3(0, 6, 0), Quaternion.Identity);
        // No detector takes part here, so the meteor is given its target directly.
        meteor.GetComponent<Meteor>()!.SetHexagon(target);

        stage.Seconds(1f);

        Assert.True(w.Hero.Rules.IsDying);
        // Unlike a death by alien, this one hides the model and shows the explosion in its place.
        Assert.False(w.Hero.Model.ActiveSelf);
        Assert.True(w.Hero.Explosion.ActiveSelf);
    }
}
