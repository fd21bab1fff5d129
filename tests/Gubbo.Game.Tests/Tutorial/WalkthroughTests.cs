/*
 * Plays the "Tutorial" scene headless through its chain of messages, each of which stops time
 * until a touch dismisses it. The usual order is Intro, FallFlat, HoldMove, Jump, PortalPieces,
 * Coins, Jumper, BeCareful, EndGame, and then Mars. `TapToNext` dismisses a message and steps
 * frames until the next text shows, while `Gesture` supplies the slide and the swipe. Expected
 * wording is looked up in `GameTexts` by key, so the tests follow the texts and the language.
 */
using System.Numerics;
using Gubbo.Engine.Input;
using Gubbo.Engine.Platform;
using Gubbo.Game.Meta;
using Gubbo.Game.Meta.Languages;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.Game.Tutorial;

namespace Gubbo.Game.Tests.Tutorial;

public class WalkthroughTests
{
    /// <summary>
    /// Stores the same language that the device reports, so the two agree; any name but "Spanish"
    /// is stored as English.
    /// </summary>
    private static Walkthrough Start(string language)
    {
        // The main menu's language manager has stored the player's language before the Story button is pressed.
        var store = new MemorySettingsStore();
        store.SetInt(LenguageUpdate.LanguageKey, language == "Spanish" ? LenguageUpdate.Spanish : LenguageUpdate.English);
        return Walkthrough.Start(language, store);
    }

    /// <summary>
    /// Binds the language once, so the story test can look up each line by its key alone.
    /// </summary>
    private static Func<string, string> Wording(string language) =>
        key => GameTexts.Of(key, language == "Spanish" ? LenguageUpdate.Spanish : LenguageUpdate.English);

    private static string English(string key) => GameTexts.Of(key, LenguageUpdate.English);

    [Theory]
    [InlineData("English")]
    [InlineData("Spanish")]
    public void TapsAndTheTwoGesturesTellTheWholeStoryAndEndInMars(string language)
    {
        var w = Start(language);
        var said = Wording(language);
        Assert.Equal(said(WalkthroughTexts.Intro), w.Speech.Value);
        Assert.Equal(0f, w.TimeScale);
        Assert.False(w.World.Fx.Engine.Ui.TryClick(GameControls.PauseButtonName), "the story pauses itself, never by the player");

        w.TapToNext();
        Assert.Equal(said(WalkthroughTexts.FallFlat), w.Speech.Value);
        Assert.Equal(0f, w.TimeScale);
        Assert.True(w.Scene.Find(WalkthroughProps.ArrowName)!.ActiveSelf);

        w.TapToNext();
        Assert.Equal(said(WalkthroughTexts.HoldMove), w.Speech.Value);
        Assert.Equal(0f, w.Walk.speedForce);
        Assert.True(w.Scene.Find(SpeechPanelRig.HintName)!.ActiveSelf);
        // 81 is one pixel more than the lesson's limit of 80.
        w.Gesture(new Vector2(81, 0));
        w.TapToNext();
        Assert.Equal(said(WalkthroughTexts.Jump), w.Speech.Value);
        // Sideways the limits are both 0, and upwards they run from 0 to 200, so the swipe of 120
        // below falls inside them.
        Assert.Equal((0f, 0f, 0f, 200f), (w.Walk.moveHold!.minimumH, w.Walk.moveHold.maximumH, w.Walk.moveHold.minimumV, w.Walk.moveHold.maximumV));

        // Read before the swipe, so that the rise of more than 4 is measured against the hero's
        // own speed at that moment.
        float before = w.World.Body.Velocity.Y;
        w.Gesture(new Vector2(0, 120));
        Assert.True(w.World.Body.Velocity.Y > before + 4f, "the upward swipe that dismisses the jump message also jumps");
        w.WaitForText();
        Assert.Equal(said(WalkthroughTexts.PortalPieces), w.Speech.Value);
        Assert.True(w.Scene.Find(SpeechPanelRig.FaderName)!.ActiveSelf);
        Assert.True(w.Scene.Find(TutorialCameraRig.PiecePortalName)!.ActiveSelf);

        w.TapToNext();
        Assert.Equal(said(WalkthroughTexts.Coins), w.Speech.Value);
        Assert.True(w.Scene.Find(WalkthroughProps.CoinsName)!.ActiveSelf);
        Assert.Null(w.Scene.Find(TutorialCameraRig.PiecePortalName));

        // Free run: the first coin ahead brings the trampoline.
        w.TapToNext();
        Assert.Equal(said(WalkthroughTexts.Jumper), w.Speech.Value);
        Assert.Equal(0f, w.Scene.Find(WalkthroughProps.JumperName)!.Transform.Position.Y);

        w.TapToNext();
        Assert.Equal(said(WalkthroughTexts.BeCareful), w.Speech.Value);
        w.TapToNext();
        Assert.Equal(said(WalkthroughTexts.EndGame), w.Speech.Value);
        // The flag is stored while the last message is still up, before the hero has left for
        // Mars.
        Assert.Equal(1, w.World.Fx.Settings.GetInt(SettingsKeys.Complete));
        Assert.False(w.World.Menus.inGameMenu!.ActiveSelf);

        w.Tap();
        Assert.True(w.World.RunUntilLeaving(SceneNames.Tutorial, 600));
        Assert.Equal(SceneNames.Mars, w.World.Fx.Engine.ActiveSceneName);
    }

    /// <summary>
    /// A device language that the game speaks wins over the stored one. French is not among them,
    /// so there the stored value decides.
    /// </summary>
    [Theory]
    [InlineData("Spanish", LenguageUpdate.English, LenguageUpdate.Spanish)]
    [InlineData("English", LenguageUpdate.Spanish, LenguageUpdate.English)]
    [InlineData("French", LenguageUpdate.Spanish, LenguageUpdate.Spanish)]
    [InlineData("French", LenguageUpdate.English, LenguageUpdate.English)]
    public void TheStoryIsToldInTheMachinesLanguageOrElseInTheStoredOne(string device, int stored, int spoken)
    {
        var store = new MemorySettingsStore();
        store.SetInt(LenguageUpdate.LanguageKey, stored);
        // Calls `Walkthrough.Start` directly, because the helper above would make the stored
        // language match the device.
        var w = Walkthrough.Start(device, store);
        Assert.Equal(GameTexts.Of(WalkthroughTexts.Intro, spoken), w.Speech.Value);
        w.TapToNext();
        Assert.Equal(GameTexts.Of(WalkthroughTexts.FallFlat, spoken), w.Speech.Value);
        // The language spoken is also written back: in the first row the stored English becomes
        // Spanish.
        Assert.Equal(spoken, w.World.Fx.Settings.GetInt(LenguageUpdate.LanguageKey));
    }

    /// <summary>
    /// The limit is strict, so 80 fails and 81 passes. The slide (60, 100) is about 117 pixels long
    /// but goes only 60 to the right, so the sideways part decides and not the length.
    /// </summary>
    [Theory]
    [InlineData(81f, 0f, true)]
    [InlineData(80f, 0f, false)]
    [InlineData(-120f, 0f, false)]
    [InlineData(60f, 100f, false)]
    [InlineData(0f, -150f, false)]
    public void OnlyASlideToTheRightOfMoreThan80PixelsPassesTheHoldMoveLesson(float dx, float dy, bool passes)
    {
        var w = Start("English");
        w.TapToNext();
        w.TapToNext();
        w.Gesture(new Vector2(dx, dy));
        // In the rows that fail, neither the slide nor this plain tap may get past the lesson.
        w.Tap();
        w.Frames(200);
        Assert.Equal(passes ? English(WalkthroughTexts.Jump) : English(WalkthroughTexts.HoldMove), w.Speech.Value);
        // The text alone could be left over from a hidden panel, so the hero's position confirms
        // whether the run went on.
        Assert.Equal(passes, w.World.Hero.Transform.Position.X > 9f);
    }

    /// <summary>
    /// A coin normally brings the trampoline after the Coins message. Here one is taken after
    /// PortalPieces is dismissed and before Coins is due, so Jumper comes first and Coins,
    /// BeCareful and EndGame follow.
    /// </summary>
    [Fact]
    public void ACoinTakenBeforeTheCoinsStepRunsTheTrampolineFirstAndTheRestKeepTheirOrder()
    {
        var w = Start("English");
        w.TapToNext();
        w.TapToNext();
        w.Gesture(new Vector2(100, 0));
        w.TapToNext();
        w.TapToNext();
        Assert.Equal(English(WalkthroughTexts.PortalPieces), w.Speech.Value);
        w.Tap();
        // Within the second before the coins step, the hero meets a coin.
        w.Frames(10);
        // Asserted because without the coin the story would simply run in its usual order and
        // prove nothing.
        Assert.True(w.World.Fetch(Tags.Coin));
        w.WaitForText();
        Assert.Equal(English(WalkthroughTexts.Jumper), w.Speech.Value);

        // The coins step was already on its way when the coin came; it still comes once, and only once.
        var order = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            w.TapToNext();
            order.Add(w.Speech.Value);
        }
        // Comparing the whole list shows that Coins is not lost and that Jumper does not come a
        // second time.
        Assert.Equal([English(WalkthroughTexts.Coins), English(WalkthroughTexts.BeCareful), English(WalkthroughTexts.EndGame)], order);
        w.Tap();
        // Ends when the scene changes or after 400 frames; the check on Mars below tells the two
        // apart.
        for (int i = 0; i < 400 && w.World.Fx.Engine.ActiveSceneName == SceneNames.Tutorial; i++)
        {
            Assert.False(w.Walk.TextShown, "no message comes again on the way to the last piece");
            w.Frames(1);
        }
        Assert.Equal(SceneNames.Mars, w.World.Fx.Engine.ActiveSceneName);
    }

    [Fact]
    public void TheGroundHoldsFromTheHoldMoveLessonUntilThePortalPiecesAndFallsAgainAfter()
    {
        var w = Start("English");
        // Finds the ground and counts its children anew at each call, so the numbers always
        // reflect the tiles left at that moment.
        int Tiles() => w.Scene.Find(TutorialGround.Name)!.Transform.ChildCount;
        int whole = Tiles();
        w.TapToNext();
        Assert.True(Tiles() < whole, "the first run falls behind the Gubbo");

        int afterFirstRun = Tiles();
        w.TapToNext();
        w.Gesture(new Vector2(100, 0));
        w.TapToNext();
        w.TapToNext();
        Assert.Equal(English(WalkthroughTexts.PortalPieces), w.Speech.Value);
        // Tiles the first run had started to drop are gone; none was dropped since, over some 18 units of running.
        w.Frames(60);
        int held = Tiles();
        // The lower bound of 0 also rules out new tiles, and the upper one allows for two that
        // were already on their way down.
        Assert.InRange(afterFirstRun - held, 0, 2);

        w.TapToNext();
        Assert.True(Tiles() < held, "from the portal pieces on the ground falls again");
    }

    [Fact]
    public void ATouchThatBeganBeforeTheTextShowedCannotDismissIt()
    {
        var w = Start("English");
        w.Tap();
        var input = w.World.Fx.Engine.Input;
        // Wait for the next panel to start fading in, and put a finger down while its text is still hidden.
        while (!w.Scene.Find(SpeechPanelRig.PanelName, includeInactive: true)!.ActiveSelf) w.Frames(1);
        input.Stage(new Touch(0, Walkthrough.Middle, Vector2.Zero, TouchPhase.Began));
        w.Frames(1);
        Assert.False(w.Walk.TextShown);
        // The touch is staged again in each frame, so the finger stays down for two seconds while
        // the text comes up.
        for (int i = 0; i < 120; i++)
        {
            input.Stage(new Touch(0, Walkthrough.Middle, Vector2.Zero, TouchPhase.Stationary));
            w.Frames(1);
        }
        Assert.True(w.Walk.TextShown);
        // The release comes with the text in view, but the touch began before it and so must not
        // count.
        input.Stage(new Touch(0, Walkthrough.Middle, Vector2.Zero, TouchPhase.Ended));
        w.Frames(1);
        Assert.True(w.Walk.TextShown, "the held touch ends without dismissing");
        w.Tap();
        Assert.False(w.Walk.TextShown, "a new touch does");
    }

    [Fact]
    public void ATeleportPadLaunchesTheHeroByExactlyTenWithoutFlying()
    {
        var w = Start("English");
        w.Tap();
        // The hero is falling when the pad is met. If the launch were added to that speed the
        // result would be near 7, so the range below proves that it replaces it. The slack under
        // 10 leaves room for a frame of gravity.
        w.World.Body.Velocity = new Vector3(0, -3, 0);
        // Placed right on the hero, so that one frame is enough for the contact.
        w.Scene.Instantiate(Templates.PickupTemplates.Teleport(World.Mars), w.World.Hero.Transform.Position, null);
        w.Frames(1);
        Assert.InRange(w.World.Body.Velocity.Y, 9.6f, 10f);
        Assert.False(w.World.Animator.IsInState("Fly"));
    }

    // Anyone on the main menu has passed the gate: the lessons are done, or were left half-way through a replay.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, TutorialButtons.StoryReplay)]
    [InlineData(2, TutorialButtons.StoryReplay)]
    public void TheMainMenusStoryButtonOpensTheWalkthroughAtItsIntro(int complete, int storedOnTheWay)
    {
        // A stored 1 would send the walkthrough straight to Mars, as the next test shows. The
        // button therefore has to swap 1 or 2 for `StoryReplay`, while a 0 is left as it is.
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.Complete, complete);
        var world = RealWorld.Load(SceneNames.Mars, settings: store);
        world.Frames(1);
        world.Fx.Engine.Ui.Click(TutorialButtonsRig.StoryButtonName);
        // Leaves time for the change of scene and for the intro's text to come up.
        world.Frames(200);
        Assert.Equal(SceneNames.Tutorial, world.Fx.Engine.ActiveSceneName);
        var walk = world.Hero.GetComponent<TutorialMovement>()!;
        Assert.True(walk.Enabled && walk.TextShown);
        Assert.Equal(0f, world.Fx.Engine.Clock.TimeScale);
        // Done stays done for the gate should the player leave the story now.
        Assert.Equal(storedOnTheWay, store.GetInt(SettingsKeys.Complete));
    }

    [Fact]
    public void AFinishedWalkthroughSendsThePlayerStraightToMars()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.Complete, 1);
        // Loads the scene directly, without the Story button, so nothing replaces the stored 1
        // before the scene reads it.
        var world = RealWorld.Load(SceneNames.Tutorial, settings: store);
        world.Frames(1);
        Assert.Equal(SceneNames.Mars, world.Fx.Engine.ActiveSceneName);
    }

    [Fact]
    public void ADeathReloadsTheWalkthroughFromTheIntro()
    {
        var w = Start("English");
        w.TapToNext();
        w.Tap();
        var before = w.Scene;
        // Puts the hero at the depth of the fall catcher, which stands for a fall off the ground.
        w.World.Hero.Transform.Position = new Vector3(3, WorldRig.FallCatcherDepth, 0);
        w.Frames(3);
        // The reloaded scene has the same name, so only a different instance proves that it was
        // loaded again.
        Assert.NotSame(before, w.Scene);
        Assert.Equal(SceneNames.Tutorial, w.Scene.Name);
        w.WaitForText();
        Assert.Equal(English(WalkthroughTexts.Intro), w.Speech.Value);
    }
}
