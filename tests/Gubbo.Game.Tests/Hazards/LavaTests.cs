/*
 * Checks the lava hazards: a lake clearing what stands on it, its surface announcing the hero, and
 * geysers switching between fire and rest. The lake tests build their scenes by hand and step
 * frames around changes of position. The geyser tests share two helpers: Geyser builds one with a
 * scripted first draw and known durations, and Watch steps it frame by frame and returns the
 * switch times that the tests compare with the expected phases.
 */
using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Hazards;
using Gubbo.Game.Templates;
using Gubbo.TestSupport;

namespace Gubbo.Game.Tests.Hazards;

public class LavaTests
{
    private static SceneObject Block(Scene s, string name, string tag, Vector3 at)
    {
        var obj = s.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = at;
        // Raised by half its height, the box rests on the given point and reaches 0.8 above it.
        Parts.Box(obj, new Vector3(0, 0.4f, 0), new Vector3(0.8f, 0.8f, 0.8f));
        return obj;
    }

    [Fact]
    public void ALakeClearsWhatStandsOverItsCastPointsInItsFirstFrameOnly()
    {
        var stage = new HazardStage();
        SceneObject lake = null!, rock = null!, lavaPiece = null!, monster = null!, namesake = null!, beside = null!;
        stage.Load(s =>
        {
            lake = s.Instantiate(LavaLakeTemplate.Create(), Vector3.Zero, Quaternion.Identity);
            // Each of the first four cast points carries one case: an ordinary formation, a
            // lava-tagged piece, an object with the kept name and one called LavaSurface. Only the
            // formation may go. The coin sits three units off the fifth point to show that
            // clearing does not reach that far.
            var points = lake.GetComponent<LavaLake>()!.castPositions;
            rock = Block(s, "Rock3|9N", Tags.Formation, points[0].Transform.Position);
            lavaPiece = Block(s, "LavaPiece", Tags.Lava, points[1].Transform.Position);
            monster = Block(s, LavaLake.KeptName, Tags.Alien, points[2].Transform.Position);
            namesake = Block(s, "LavaSurface", Tags.Obstacle, points[3].Transform.Position);
            beside = Block(s, "Coin4|12N", Tags.Coin, points[4].Transform.Position + new Vector3(0, 0, 3f));
        });
        stage.Frames(1);

        Assert.True(rock.IsDestroyed);
        Assert.False(lavaPiece.IsDestroyed);
        Assert.False(monster.IsDestroyed);
        Assert.False(namesake.IsDestroyed);
        Assert.False(beside.IsDestroyed);
        var clearing = lake.GetComponent<LavaLake>()!;
        Assert.True(clearing.casted);
        Assert.False(clearing.Enabled);

        // Reuses the point where the rock was destroyed, a spot known to be covered, so the late
        // block can survive only because the lake has stopped casting.
        var late = Block(stage.Scene, "Rock5|9N", Tags.Formation, clearing.castPositions[0].Transform.Position);
        stage.Frames(5);
        Assert.False(late.IsDestroyed);
    }

    [Fact]
    public void TheSurfaceTellsItsListenersWhenTheHeroStepsIn()
    {
        var stage = new HazardStage();
        SceneObject hero = null!;
        stage.Load(s =>
        {
            s.Instantiate(LavaLakeTemplate.Create(), Vector3.Zero, Quaternion.Identity);
            hero = s.CreateObject("Gubbo");
            hero.Tag = Tags.Player;
            hero.AddComponent<Rigidbody>().IsKinematic = true;
            Parts.Capsule(hero, new Vector3(0, 0.45f, 0), 0.3f, 0.9f);
            // Starts 20 units away, so the later move to the lake is a real entry and not an
            // overlap from the first frame.
            hero.Transform.Position = new Vector3(0, 0, 20);
        });
        stage.Frames(2);
        // Nobody listening: stepping in is harmless here (the hero's own rules do the killing).
        hero.Transform.Position = Vector3.Zero;
        // The stage rethrows errors, so raising the event without subscribers would fail the test
        // here if it threw.
        stage.Frames(2);

        int touched = 0;
        void Count() => touched++;
        // The event is static and outlives the stage, so the handler is removed in the finally
        // block even when a step fails; otherwise it would stay subscribed during later tests.
        Lava.onLavaTouched += Count;
        try
        {
            // The hero has to leave first, since it is still standing in the lava from the step
            // above and only a new entry should notify. It then stays in for three frames, yet the
            // count must be one.
            hero.Transform.Position = new Vector3(0, 0, 20);
            stage.Frames(2);
            hero.Transform.Position = new Vector3(1.7f, 0, 0);
            stage.Frames(3);
        }
        finally
        {
            Lava.onLavaTouched -= Count;
        }
        Assert.Equal(1, touched);
    }

    private static (HazardStage stage, GeiserActivation geyser) Geyser(float startDraw)
    {
        // The scripted value scales the first delay over four seconds: 0 erupts at once, 0.5 after
        // two seconds and 1 after four. The seeded source supplies later draws.
        var stage = new HazardStage(new ScriptedRandomSource(new SeededRandomSource(2)).Values(startDraw));
        GeiserActivation geyser = null!;
        stage.Load(s =>
        {
            geyser = s.Instantiate(MercuryPropTemplates.Geiser(), Vector3.Zero, Quaternion.Identity).GetComponent<GeiserActivation>()!;
            // Set while the scene is being built, so they are in place before the first frame.
            geyser.activeDuration = 2f;
            geyser.inactiveDuration = 3f;
        });
        return (stage, geyser);
    }

    /// <summary>Game times at which the fire switched on or off over <paramref name="seconds"/>, and the warning's span before the first.</summary>
    private static (List<(float at, bool on)> switches, float warnedFrom) Watch(HazardStage stage, GeiserActivation geyser, float seconds)
    {
        var switches = new List<(float, bool)>();
        // Starting from false makes a geyser that erupts in the first frame count as a switch. NaN
        // in warnedFrom means no warning has been seen, and it is returned unchanged if none
        // appears.
        bool was = false;
        float warnedFrom = float.NaN;
        var warning = geyser.Transform.Find("EruptionWarning")!.SceneObject;
        for (int f = 0; f < seconds * 60; f++)
        {
            stage.Frames(1);
            bool on = geyser.IsErupting;
            if (warning.ActiveSelf && float.IsNaN(warnedFrom)) warnedFrom = stage.Engine.Clock.Time;
            // Warning and fire must not show in the same frame.
            Assert.False(on && warning.ActiveSelf);
            if (on != was) switches.Add((stage.Engine.Clock.Time, on));
            was = on;
        }
        return (switches, warnedFrom);
    }

    [Fact]
    public void AGeyserWithDurationsTwoAndThreeBurnsTwoSecondsAndRestsThree()
    {
        var (stage, geyser) = Geyser(0.5f);
        // With a first delay of two seconds the fire switches on at 2, off at 4, on at 7, off at 9
        // and on at 12. The next switch would come at 14, so 12.5 seconds hold exactly five.
        var (switches, warnedFrom) = Watch(stage, geyser, 12.5f);

        // Each switch waits for the first frame past its moment, so a phase lasts its duration and at most a frame.
        Assert.Equal(5, switches.Count);
        Assert.InRange(switches[0].at, 2f, 2f + 1.5f / 60f);
        for (int i = 1; i < switches.Count; i++)
        {
            // Even entries are ignitions. The gap before an odd entry is therefore a burn of two
            // seconds, and the gap before an even one a rest of three.
            Assert.Equal(i % 2 == 0, switches[i].on);
            float lasted = switches[i].at - switches[i - 1].at;
            float duration = i % 2 == 1 ? 2f : 3f;
            Assert.InRange(lasted, duration - 0.5f / 60f, duration + 1.5f / 60f);
        }
        // The vent glows and spits a second before the fire can burn anyone.
        Assert.InRange(warnedFrom, 1f, 1f + 1.5f / 60f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 4f)]
    public void TheFirstEruptionComesWithinFourSeconds(float draw, float expected)
    {
        var (stage, geyser) = Geyser(draw);
        var (switches, _) = Watch(stage, geyser, 4.5f);
        Assert.True(switches[0].on);
        Assert.InRange(switches[0].at, expected, expected + 2.5f / 60f);
        Assert.Equal(Tags.LavaFire, geyser.particles!.Tag);
    }

    [Fact]
    public void AGeyserStandsStillWhileTheGameIsPaused()
    {
        var (stage, geyser) = Geyser(0f);
        // A draw of 0 makes it erupt at once, so ten frames put it inside its two-second burn.
        stage.Frames(10);
        Assert.True(geyser.IsErupting);
        stage.Engine.Clock.TimeScale = 0f;
        // These frames amount to five seconds, longer than the burn, so fire that ignored the time
        // scale would have gone out.
        stage.Seconds(5f);
        Assert.True(geyser.IsErupting);
    }
}
