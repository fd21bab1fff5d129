/*
 * Pins the timing of each way to die, from contact to the game over menu. RunInto places a hazard
 * in the hero's path and returns on the frame of contact, and the tests count their frames from
 * there at sixty to the second. Checks sit a few frames either side of each expected moment, which
 * leaves slack for the exact frame while still catching a changed delay.
 */
using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;

namespace Gubbo.Game.Tests.Player;

public class DeathTimelineTests
{
    /// <summary>A real Jupiter run with one more object, tagged and shaped as given, placed right on the hero's path.</summary>
    private static (RealWorld w, SceneObject hazard, int contactFrame) RunInto(string tag, bool trigger)
    {
        var w = RealWorld.Load("Jupiter");
        w.Frames(20);
        var hazard = w.Scene.CreateObject("Hazard");
        hazard.Tag = tag;
        var box = hazard.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.2f, 2f, 1.2f);
        // Raising the centre by half the height makes the box stand on the hazard's position
        // instead of being half sunk below it.
        box.Center = new Vector3(0, 1f, 0);
        box.IsTrigger = trigger;
        hazard.Transform.Position = w.Hero.Transform.Position + w.Hero.Transform.Forward * 1.2f;
        // Stepping a single frame at a time makes the return coincide with contact; larger steps
        // would shift every count that follows.
        for (int f = 1; f <= 60; f++)
        {
            w.Frames(1);
            // Either sign can come first: a crash or lava sets IsDying, while LavaFire freezes the
            // body well before the death begins.
            if (w.Rules.IsDying || w.Body.IsKinematic) return (w, hazard, f);
        }
        throw new InvalidOperationException($"the hero never met the {tag}");
    }

    private static bool GameOver(RealWorld w) => w.Scene.Require("GameOverMenu").ActiveSelf;
    /// <summary>
    /// True needs both controllers active, so a false result says that at least one is off, not
    /// that both are.
    /// </summary>
    private static bool SoundsOn(RealWorld w) => w.Scene.Require("SoundController").ActiveSelf && w.Scene.Require("PlayerSoundController").ActiveSelf;
    private static bool Exploded(RealWorld w) => w.Scene.Require("ExplosionGubbo").ActiveSelf && !w.Animator.SceneObject.ActiveSelf;

    [Theory]
    [InlineData("Formation")]
    [InlineData("Obstacle")]
    public void CrashPlaysItsDeathAndOpensGameOverOneSecondLater(string tag)
    {
        var (w, hazard, _) = RunInto(tag, trigger: false);
        w.Frames(1);
        Assert.True(w.Camera.isDead);
        Assert.False(w.Mover!.Enabled);
        Assert.Contains(w.Animator.CurrentStateName, new[] { "Die", "Die2", "Die3" });
        // The expected value depends on the tag: an obstacle disappears when hit, a formation
        // stays standing.
        Assert.Equal(tag == "Obstacle", !hazard.ActiveSelf);
        Assert.False(w.Score.activateScore);
        Assert.False(w.Scene.Require("InGameButtons").ActiveSelf);
        Assert.False(Exploded(w));
        // With the frame above this makes 58 after contact, just short of one second; the next 3
        // reach 61, just past it.
        w.Frames(57);
        Assert.True(SoundsOn(w));
        Assert.False(GameOver(w));
        w.Frames(3);
        Assert.False(SoundsOn(w));
        Assert.True(w.Body.IsKinematic);
        Assert.True(GameOver(w));
    }

    [Fact]
    public void LavaExplodesAtOnceAndOpensGameOverOneSecondLater()
    {
        var (w, _, _) = RunInto("Lava", trigger: true);
        Assert.True(Exploded(w));
        Assert.True(w.Rules.IsDying);
        w.Frames(58);
        Assert.False(GameOver(w));
        w.Frames(3);
        Assert.True(GameOver(w));
        Assert.False(SoundsOn(w));
        Assert.True(w.Body.IsKinematic);
    }

    [Fact]
    public void LavaFireCharsAndFreezesThenExplodesAtOneAndAHalfAndEndsAtTwoAndAHalf()
    {
        var (w, _, _) = RunInto("LavaFire", trigger: true);
        Assert.True(w.Body.IsKinematic);
        Assert.False(w.Mover!.Enabled);
        Assert.False(w.Animator.Enabled);
        // At this point the hero is frozen and charred but not yet dying; IsDying follows with the
        // explosion.
        Assert.False(w.Rules.IsDying);
        var body = w.Animator.Transform.GetChild(0).GetChild(0).Find("Body")!.SceneObject.GetComponent<MeshRenderer>()!;
        Assert.Same(ArtMaterials.Carbon, body.SharedMaterial);
        var place = w.Hero.Transform.Position;

        // The counts bracket three moments: 88 and 91 frames around the explosion at 90, 121 just
        // after the sounds stop at 120, and 152 just after the menu opens at 150.
        w.Frames(88);
        Assert.False(Exploded(w));
        w.Frames(3);
        Assert.True(Exploded(w));
        Assert.True(w.Rules.IsDying);
        Assert.True(SoundsOn(w));
        w.Frames(30);
        Assert.False(SoundsOn(w));
        Assert.False(GameOver(w));
        w.Frames(31);
        Assert.True(GameOver(w));
        Assert.Equal(place, w.Hero.Transform.Position);
    }

    [Fact]
    public void HomeFromGameOverReloadsMarsWithItsMainMenu()
    {
        var (w, _, _) = RunInto("Formation", trigger: false);
        // The menu opens about 60 frames after a crash, so its home button can be clicked by now.
        w.Frames(70);
        w.Fx.Engine.Ui.Click(Gubbo.Game.Scenes.Rigs.MenuRig.GameOverHomeButtonName);
        w.Frames(2);
        Assert.Equal("Mars", w.Fx.Engine.ActiveSceneName);
        Assert.True(w.Scene.Require("MainMenu").ActiveSelf);
        Assert.Equal(0, w.Fx.Settings.GetInt("temporaryScore"));
    }
}
