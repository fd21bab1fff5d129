/*
 * Runs the panel tutorial's real scene headless and checks what the player would see and what is
 * stored. Nearly all tests load a `PanelTutorial`, tap once to start the hero, then step frames or
 * drop the hero into tagged zones with `RunInto`. The settings store carries progress from one
 * load to the next: "LevelTutorial" holds the section index and "Complete" the done flag. Order
 * matters, because a panel zone sets the time scale to 0 and a test has to tap before the hero can
 * go on.
 */
using System.Numerics;
using Gubbo.TestSupport;
using Gubbo.Engine.Physics;
using Gubbo.Game.Scenes;
using Gubbo.Game.Tutorial;
using static Gubbo.Game.Tutorial.CanvasBehaviourTutorial;

namespace Gubbo.Game.Tests.Tutorial;

public class PanelTutorialTests
{
    /// <summary>
    /// Stored level 2 shows the pick-up section yet already counts as done, so "Complete" goes from
    /// 0 to 1 and Mars follows. Level 3 lies past the last section, so no section is shown. A
    /// "Complete" that is already 1 or 2 keeps its value and leads to Mars whatever the level.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Level0Layout.MoveName, 0, false)]
    [InlineData(0, 1, Level0Layout.JumpName, 0, false)]
    [InlineData(0, 2, Level0Layout.PickUpName, 1, true)]
    [InlineData(0, 3, null, 1, true)]
    [InlineData(1, 0, Level0Layout.MoveName, 1, true)]
    [InlineData(2, 1, Level0Layout.JumpName, 2, true)]
    public void CreationShowsTheStoredSectionAndLetsThoseWhoAreDoneGoOn(int complete, int level, string? shown, int completeAfter, bool toMars)
    {
        var t = PanelTutorial.Load(complete, level);
        // At most one name equals `shown`, so the loop also proves that the other sections are
        // hidden; a null expects all three hidden.
        foreach (var name in new[] { Level0Layout.MoveName, Level0Layout.JumpName, Level0Layout.PickUpName })
            Assert.Equal(name == shown, t.Section(name).ActiveSelf);
        // The flag has to be stored by the time loading returns, while the change of scene is
        // looked for one frame later.
        Assert.Equal(completeAfter, t.Fx.Settings.GetInt("Complete"));
        t.Frames(1);
        Assert.Equal(toMars ? SceneNames.Mars : SceneNames.Level0, t.ActiveScene);
    }

    [Fact]
    public void WithoutTheStoredProgressTheLessonsStartAtTheFirstAndStayHere()
    {
        var fx = new GameFixture();
        fx.Settings.SetInt("LevelTutorial", 2);
        SceneCatalog.RegisterAll(fx.Engine);
        // The scene is built by hand so that `comprobate` can be switched off before its first
        // frame. With the check on, the stored level 2 would open the pick-up section and lead to
        // Mars. The scene's own name also shows that the game stayed put and did not load Level0.
        fx.Load("Level0Practice", s =>
        {
            Level0Scene.Build(s);
            s.FindComponent<TutorialManager>()!.comprobate = false;
        });
        fx.Frames(2);
        Assert.Equal("Level0Practice", fx.Engine.ActiveSceneName);
        Assert.True(fx.Engine.ActiveScene.Find(Level0Layout.MoveName)!.ActiveSelf);
        Assert.False(fx.Engine.ActiveScene.Find(Level0Layout.PickUpName, includeInactive: true)!.ActiveSelf);
        Assert.Equal(0, fx.Settings.GetInt("Complete"));
    }

    [Fact]
    public void TheHeroWaitsInThePortalUntilTheFirstTap()
    {
        var t = PanelTutorial.Load();
        // Both handles are taken before the tap, while the objects are still active, because a
        // plain `Find` is not asked to include inactive ones.
        var startPortal = t.Scene.Find("PortalBegin")!;
        var tapToPlay = t.Scene.Find(PanelTutorial.TapToPlayName)!;
        var start = t.Hero.Transform.Position;
        t.Frames(30);
        Assert.False(t.Mover!.Enabled);
        Assert.False(t.Manager.gubboObject!.ActiveSelf);
        Assert.Equal(start.X, t.Hero.Transform.Position.X, 3);

        t.Tap();
        Assert.True(t.Mover.Enabled);
        Assert.True(t.Manager.gubboObject.ActiveSelf);
        Assert.False(startPortal.ActiveSelf);
        Assert.False(tapToPlay.ActiveSelf);
        t.Frames(10);
        Assert.True(t.Hero.Transform.Position.X > start.X);
        // The tap went down while the mover was off: its release is no swipe, so the Gubbo runs, it does not jump.
        Assert.Equal(0f, t.Hero.Transform.Position.Y, 2);
    }

    [Fact]
    public void APanelZoneFreezesTheGameOnceAndATapResumesIt()
    {
        var t = PanelTutorial.Load();
        t.Tap();
        Assert.True(t.RunUntilCard());
        // `ShownCard` also fails if more than one card is up, so this proves that the hold card is
        // alone.
        Assert.Same(t.Cards.holdImage, t.ShownCard());
        Assert.Equal(CanvasTutorial.Hold, t.Cards.currentTutorial);
        Assert.False(t.Mover!.Enabled);
        Assert.Null(t.Zone(Tags.TutorialFormation));

        // Frozen: the hero stays put however long the card is up, and a second zone cannot fire.
        var held = t.Hero.Transform.Position;
        // Two seconds of frames at time scale 0; the position is then compared exactly, with no
        // tolerance.
        t.Frames(120);
        Assert.Equal(held, t.Hero.Transform.Position);

        t.Tap();
        Assert.Equal(1f, t.TimeScale);
        Assert.True(t.Mover.Enabled);
        Assert.All(new[] { t.Cards.holdImage, t.Cards.dodgeImage }, c => Assert.False(c!.ActiveSelf));

        // Back where the zone was: it is gone, so nothing stops the hero there again.
        t.Hero.Transform.Position = held;
        t.Frames(20);
        Assert.Equal(1f, t.TimeScale);
    }

    /// <summary>
    /// `Hidden` and the undefined value 9 match no card, but the zone still freezes the game and a
    /// tap still resumes it.
    /// </summary>
    [Theory]
    [InlineData(CanvasTutorial.Tap, "DoubleTapImage")]
    [InlineData(CanvasTutorial.Complete, "CompleteImage")]
    [InlineData(CanvasTutorial.Hidden, null)]
    [InlineData((CanvasTutorial)9, null)]
    public void AZoneShowsItsOwnCardOrNoneButAlwaysStopsTheGame(CanvasTutorial value, string? card)
    {
        var t = PanelTutorial.Load();
        t.Tap();
        var zone = t.Zone(Tags.TutorialFormation)!;
        // The value is overwritten before the hero touches the zone, so one zone in the first
        // section can stand in for each case.
        zone.GetComponent<ColliderTutorial>()!.tutorial = value;
        t.RunInto(zone);
        Assert.Equal(0f, t.TimeScale);
        // `ShownCard` insists on exactly one card, so it cannot serve the rows that expect none.
        var shown = new[] { t.Cards.holdImage, t.Cards.jumpImage, t.Cards.dodgeImage, t.Cards.takeImage, t.Cards.pickupImage, t.Cards.completeImage, t.Cards.doubleTapImage }
            .Where(c => c!.ActiveSelf).Select(c => c!.Name);
        Assert.Equal(card == null ? [] : new[] { card }, shown);
        t.Tap();
        Assert.Equal(1f, t.TimeScale);
    }

    /// <summary>
    /// A section end closes a guard that only a panel zone opens again. The stored level goes from
    /// 0 to 1 at the first end, stays at 1 at the second, and reaches 2 after the jump zone has
    /// been met in between.
    /// </summary>
    [Fact]
    public void TwoSectionEndsInARowAdvanceOnce()
    {
        var t = PanelTutorial.Load();
        t.Tap();
        var start = t.Manager.initPos;
        t.RunInto(t.Zone(Tags.EndPhase)!);
        Assert.Equal(1, t.Fx.Settings.GetInt("LevelTutorial"));
        Assert.False(t.Section(Level0Layout.MoveName).ActiveSelf);
        Assert.True(t.Section(Level0Layout.JumpName).ActiveSelf);
        // The tolerance leaves room for what the hero may run after being put back at `initPos`.
        Assert.Equal(start.X, t.Hero.Transform.Position.X, 0.1);
        Assert.True(t.Mover!.Enabled);

        // The first section is inactive by now, so the same tag finds the end zone of the jump
        // section.
        t.RunInto(t.Zone(Tags.EndPhase)!);
        Assert.Equal(1, t.Fx.Settings.GetInt("LevelTutorial"));
        Assert.True(t.Section(Level0Layout.JumpName).ActiveSelf);

        // A panel zone between them opens the guard again.
        t.RunInto(t.Zone(Tags.TutorialJump)!);
        // The jump zone froze the game, so the tap has to come before the hero meets the next end.
        t.Tap();
        t.RunInto(t.Zone(Tags.EndPhase)!);
        Assert.Equal(2, t.Fx.Settings.GetInt("LevelTutorial"));
        Assert.True(t.Section(Level0Layout.PickUpName).ActiveSelf);
    }

    /// <summary>
    /// Starting at level 1, the two ends raise it to 2 and then 3, with the pick-up zone between
    /// them to open the guard. Level 3 alone does not set "Complete"; that happens when the scene
    /// is loaded again.
    /// </summary>
    [Fact]
    public void PassingTheLastSectionEndLeavesNoSectionAndTheNextLoadCompletesTheTutorial()
    {
        var t = PanelTutorial.Load(level: 1);
        t.Tap();
        t.RunInto(t.Zone(Tags.EndPhase)!);
        t.RunInto(t.Zone(Tags.TutorialPickup)!);
        t.Tap();
        t.RunInto(t.Zone(Tags.EndPhase)!);
        Assert.Equal(3, t.Fx.Settings.GetInt("LevelTutorial"));
        Assert.All(new[] { Level0Layout.MoveName, Level0Layout.JumpName, Level0Layout.PickUpName }, n => Assert.False(t.Section(n).ActiveSelf));
        Assert.Equal(0, t.Fx.Settings.GetInt("Complete"));

        // Loads through the same engine, so the stored level 3 is still there for the new scene to
        // read.
        t.Fx.Engine.LoadNow(SceneNames.Level0);
        t.Frames(1);
        Assert.Equal(1, t.Fx.Settings.GetInt("Complete"));
        Assert.Equal(SceneNames.Mars, t.ActiveScene);
    }

    [Fact]
    public void ATutorialCoinIsTakenWithAFlashAndASoundButLeavesTheWalletAlone()
    {
        var audio = new RecordingAudioOutput();
        var t = PanelTutorial.Load(level: 0, audio: audio);
        // A wallet that is not empty would show a reset as well as an added coin.
        t.Fx.Settings.SetInt("Coins", 25);
        t.Tap();
        var coin = t.Zone(Tags.Coin)!;
        // Drops the sounds of the start, so that a coin clip found below must come from this coin.
        audio.Clear();
        t.RunInto(coin);
        Assert.True(coin.IsDestroyed);
        Assert.True(t.Rules.CoinFlash!.ActiveSelf);
        Assert.Contains(audio.Clips, c => c.Contains("Coin", StringComparison.OrdinalIgnoreCase));
        t.Frames(10);
        Assert.False(t.Rules.CoinFlash.ActiveSelf);
        Assert.Equal(25, t.Fx.Settings.GetInt("Coins"));
        Assert.Equal(0, Gubbo.Game.Run.CoinManager.coinsInGame);
    }

    [Fact]
    public void ThePortalPieceEndsTheTutorialInMars()
    {
        var t = PanelTutorial.Load(complete: 0, level: 0);
        t.Tap();
        // The lessons of the pick-up section are a reload away; take the piece straight from it.
        t.Section(Level0Layout.PickUpName).SetActive(true);
        // The piece is picked by tag from the section's direct children, and the single frame
        // inside `RunInto` is enough for both the flag and the change of scene.
        t.RunInto(t.Section(Level0Layout.PickUpName).Transform.Children.Select(c => c.SceneObject).First(o => o.Tag == Tags.PortalPiece));
        Assert.Equal(1, t.Fx.Settings.GetInt("Complete"));
        Assert.Equal(SceneNames.Mars, t.ActiveScene);
    }

    [Theory]
    [InlineData("TutorialWall", 1, Level0Layout.JumpName, Tags.TutorialJump)]
    [InlineData("TutorialLava", 0, Level0Layout.MoveName, Tags.TutorialFormation)]
    public void ACrashStopsTheHeroForGoodAndReloadsItsSectionASecondAndAHalfLater(string hazardName, int level, string section, string zone)
    {
        var t = PanelTutorial.Load(level: level);
        t.Tap();
        var hazard = t.Scene.Find(hazardName)!;
        var bounds = hazard.GetComponent<Collider>()!.Bounds;
        // Just short of it on the floor: the hero runs in within the next few frames.
        t.Hero.Transform.Position = new Vector3(bounds.Min.X - 0.32f, 0, bounds.Center.Z);
        int frames = 0;
        // Steps until the crash removes the mover, for 30 frames at most. The null check after it
        // tells a crash from a loop that ran out.
        while (t.Mover != null && frames < 30) { t.Frames(1); frames++; }
        Assert.Null(t.Mover);
        t.Frames(2);
        Assert.Equal("Die", t.World.Animator.CurrentStateName);

        var scene = t.Scene;
        // At 60 frames a second the delay is 90 frames. The check at 2 + 85 = 87 frames still
        // finds the old scene, and five more, 92 in all, must find the new one. The instances are
        // compared because the name stays the same over a reload.
        t.Frames(85);
        Assert.Same(scene, t.Scene);
        t.Frames(5);
        Assert.NotSame(scene, t.Scene);
        Assert.Equal(SceneNames.Level0, t.ActiveScene);
        Assert.True(t.Section(section).ActiveSelf);
        Assert.NotNull(t.Zone(zone));
    }

    [Fact]
    public void ARockCrashPlaysTheTutorialCrash()
    {
        var audio = new RecordingAudioOutput();
        var t = PanelTutorial.Load(audio: audio);
        t.Tap();
        // The first card has to come up and be tapped away here, or it could freeze the hero on
        // the way to the meteor.
        t.RunUntilCard();
        t.Tap();
        audio.Clear();
        var meteor = t.Scene.FindAllWithTag(Tags.Formation).First(o => o.Name == "TutorialMeteor");
        t.Hero.Transform.Position = meteor.Transform.Position - new Vector3(0.9f, 0, 0);
        t.Frames(10);
        Assert.Null(t.Mover);
        Assert.Contains(audio.Clips, c => c.Contains("Crash", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void MissingTheTrampolinePutsTheHeroBackInFrontOfItWithANotice()
    {
        var t = PanelTutorial.Load(level: 1);
        t.Tap();
        // Its card was passed on the way to the trampoline.
        t.Scene.DestroyNow(t.Zone(Tags.TutorialTrampolin)!);
        var force = t.Zone(Tags.ForceTutorial)!;
        t.RunInto(force);
        var trampoline = t.Rules.jumper!.Transform.Position;
        // The hero is put back 3 units before the trampoline along X and in line with it on Z, so
        // running on leads straight to it.
        Assert.Equal(trampoline.X - 3f, t.Hero.Transform.Position.X, 0.1);
        Assert.Equal(trampoline.Z, t.Hero.Transform.Position.Z, 3);
        Assert.True(t.Rules.forceTutorial!.ActiveSelf);
        // 125 frames are just over two seconds, by which time the notice has to be gone.
        t.Frames(125);
        Assert.False(t.Rules.forceTutorial.ActiveSelf);
    }
}
