/*
 * Works the registered game scenes without a pointer wherever a player could, and checks where the
 * focus stands after each step. Keys stages navigation commands on the engine and runs a frame for
 * each, Focus reads the name of the selected control, and Inside tells whether a control belongs
 * to a panel. Typing is separate from selection: a text field holds ui.Focused, other controls
 * hold ui.Selected. Where a scene change is due, RunUntilLeaving waits for it within a limit, and
 * two more frames let the next scene set its focus.
 */
using Gubbo.Engine.Input;
using Gubbo.Engine.Platform;
using Gubbo.Engine.Platform.Feedback;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Feedback;
using Gubbo.Game.Meta;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes;
using Gubbo.Game.Scenes.Rigs;
using static Gubbo.Engine.Input.NavigationCommand;

namespace Gubbo.Game.Tests.Run;

/// <summary>The real world scenes played with keys or a pad only: focus, press and back, as the front end sends them.</summary>
public class MenuKeysTests
{
    /// <summary>
    /// One frame follows each command, so each is handled before the next is staged and acts on the
    /// focus the last one left.
    /// </summary>
    private static void Keys(RealWorld w, params NavigationCommand[] commands)
    {
        foreach (var c in commands)
        {
            w.Fx.Engine.Navigation.Stage(c);
            w.Frames(1);
        }
    }

    private static string? Focus(RealWorld w) => w.Fx.Engine.Ui.Selected?.Name;

    /// <summary>Tab until the focus is on the named control, as a player looking for it would.</summary>
    private static void TabTo(RealWorld w, string name)
    {
        // Presses nothing if the focus is already there. After 30 presses it gives up, and the
        // assertion then names the control it stopped on.
        for (int i = 0; i < 30 && Focus(w) != name; i++) Keys(w, Next);
        Assert.Equal(name, Focus(w));
    }

    /// <summary>
    /// Climbs from the object to the root, so the panel itself counts as inside as well as anything
    /// nested below it.
    /// </summary>
    private static bool Inside(SceneObject obj, string panel)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.SceneObject.Name == panel) return true;
        return false;
    }

    private static RealWorld MarsMenu()
    {
        // Five frames pass before the first key, so that the menu is up and has its starting
        // focus.
        var w = RealWorld.Load(SceneNames.Mars);
        w.Frames(5);
        return w;
    }

    [Fact]
    public void TheMainMenuStartsOnPlayAndEnterStartsTheRunThatArrowsThenSteer()
    {
        var w = MarsMenu();
        Assert.Equal(MenuRig.PlayButtonName, Focus(w));

        Keys(w, Submit);
        w.Frames(30);
        Assert.True(w.Mover!.Enabled);
        // Nothing of the HUD takes the focus, so the front end leaves the arrows to steering and Esc to pause.
        Assert.Null(w.Fx.Engine.Ui.Selected);
    }

    /// <summary>
    /// Each path starts from the play button and ends on the opener. Down alone reaches the middle
    /// of the next row; Left or Right from there gives its neighbours.
    /// </summary>
    [Theory]
    [InlineData(MenuRig.SettingsButtonName, "SettingsMenu", new[] { Down, Left })]
    [InlineData(MenuRig.DoItButtonName, MissionsBoard.MenuName, new[] { Down })]
    [InlineData(RunRig.ShopButtonName, ShopPanel.MenuName, new[] { Down, Right })]
    [InlineData(MenuRig.WorldsButtonName, WorldSelectorPanel.MenuName, new[] { Down, Left, Down })]
    public void EveryPanelOfTheMainMenuOpensWithItsOwnFocusAndBackReturnsToItsButton(string opener, string panel, NavigationCommand[] path)
    {
        var w = MarsMenu();
        Keys(w, path);
        Assert.Equal(opener, Focus(w));

        Keys(w, Submit);
        Assert.True(w.Scene.Require(panel).ActiveSelf);
        Assert.True(Inside(w.Fx.Engine.Ui.Selected!.SceneObject, panel), $"focus on {Focus(w)}");
        // Round the whole panel and back to where Tab started: the focus never leaves it.
        var start = Focus(w);
        // The first pass must run although the focus still equals the start, hence the test on i.
        // It stops once the round is closed, or after 12 presses in a longer panel.
        for (int i = 0; i < 12 && (i == 0 || Focus(w) != start); i++)
        {
            Keys(w, Next);
            Assert.True(Inside(w.Fx.Engine.Ui.Selected!.SceneObject, panel), $"focus on {Focus(w)}");
        }

        Keys(w, Back);
        Assert.False(w.Scene.Require(panel).ActiveSelf);
        Assert.True(w.Scene.Require("MainMenu").ActiveSelf);
        Assert.Equal(opener, Focus(w));
    }

    [Fact]
    public void TheWardrobeSceneIsWorkedByKeysAndBackReturnsToTheMainMenu()
    {
        var w = MarsMenu();
        Keys(w, Down, Right, Down);
        Assert.Equal(MenuRig.WardrobeButtonName, Focus(w));
        Keys(w, Submit);
        Assert.True(w.RunUntilLeaving(SceneNames.Mars, limit: 120));
        w.Frames(2);
        Assert.Equal(SceneNames.Shop, w.Fx.Engine.ActiveSceneName);
        Assert.NotNull(w.Fx.Engine.Ui.Selected);

        Keys(w, Back);
        Assert.True(w.RunUntilLeaving(SceneNames.Shop, limit: 120));
        w.Frames(2);
        Assert.Equal(MenuRig.PlayButtonName, Focus(w));
    }

    [Fact]
    public void TheSettingsSwitchesWorkFromTheKeys()
    {
        var w = MarsMenu();
        // The first Submit opens the settings, with the focus on the music switch. The two Submits
        // that follow press one switch each, taking both from the first launch's 1 to 0.
        Keys(w, Down, Left, Submit);
        Assert.Equal("MusicSwitch", Focus(w));
        Keys(w, Submit, Down, Submit);
        Assert.Equal("SoundSwitch", Focus(w));
        Assert.Equal((0, 0), (w.Fx.Settings.GetInt(SettingsKeys.SaveMusic), w.Fx.Settings.GetInt(SettingsKeys.SaveSounds)));
    }

    [Fact]
    public void PauseStartsOnResumeAndBackResumesWhileHomeIsOneStepDown()
    {
        var w = RealWorld.Load(SceneNames.Jupiter);
        w.Frames(30);
        Assert.Null(w.Fx.Engine.Ui.Selected);
        w.Fx.Engine.Ui.Click(GameControls.PauseButtonName);
        w.Frames(1);
        Assert.Equal(MenuRig.ResumeButtonName, Focus(w));

        Keys(w, Down);
        Assert.Equal(MenuRig.HomeButtonName, Focus(w));
        Keys(w, Back);
        Assert.False(w.Scene.Require("PauseMenu").ActiveSelf);
        Assert.Null(w.Fx.Engine.Ui.Selected);
        // Five seconds outlast both the countdown and the extra second of the pause flag, so the
        // game is fully running before pause is pressed again.
        w.Frames(300);
        Assert.Equal(1f, w.Fx.Engine.Clock.TimeScale);

        // Opened afresh, the pause starts on RESUME again, not where the focus last was.
        w.Fx.Engine.Ui.Click(GameControls.PauseButtonName);
        w.Frames(1);
        Assert.Equal(MenuRig.ResumeButtonName, Focus(w));
    }

    /// <summary>
    /// Without adverts there is no video to offer, so the focus falls to the home button instead of
    /// continue.
    /// </summary>
    [Theory]
    [InlineData(true, ReviveAdd.ContinueButtonName)]
    [InlineData(false, MenuRig.GameOverHomeButtonName)]
    public void GameOverStartsOnContinueOnceAVideoIsReadyAndBackGoesHome(bool advertsOn, string focus)
    {
        var adverts = new LocalAdvertService(new LocalAdvertOptions
        {
            Enabled = advertsOn,
            RewardedPlacements = [AdvertPlacements.RewardedVideo],
            BannerPlacements = [AdvertPlacements.Banner],
            ReadySeconds = 0.2f,
        }, new MemoryLog());
        // The fixture is put together by hand because the advert service has to be passed in
        // before the scene is loaded.
        var fx = new GameFixture(adverts: adverts);
        SceneCatalog.RegisterAll(fx.Engine);
        fx.Engine.LoadNow(SceneNames.Jupiter);
        var w = new RealWorld(fx);
        w.Frames(30);
        w.Rules.Die();
        // Two seconds are enough for the menu to open and for the video, ready after 0.2 s, to be
        // on offer.
        w.Frames(120);
        Assert.True(w.Scene.Require("GameOverMenu").ActiveSelf);
        Assert.Equal(focus, Focus(w));

        Keys(w, Back);
        Assert.True(w.RunUntilLeaving(SceneNames.Jupiter, limit: 5));
        w.Frames(2);
        Assert.Equal(SceneNames.Mars, fx.Engine.ActiveSceneName);
        Assert.Equal(MenuRig.PlayButtonName, Focus(w));
    }

    [Fact]
    public void TheReportFormTypesInItsFieldsAndTabAndBackLeaveThem()
    {
        var w = MarsMenu();
        Keys(w, Down, Left, Submit);
        TabTo(w, MenuRig.SettingsReportButtonName);
        Keys(w, Submit);
        w.Frames(1);
        var ui = w.Fx.Engine.Ui;
        Assert.Equal(FeedbackRig.TitleFieldName, ui.Focused?.Name);

        // Typing never moves the focus, whatever the letters.
        w.Fx.Engine.Text.StageText("wasd  ");
        Keys(w, Next);
        Assert.Equal(FeedbackRig.TextFieldName, ui.Focused?.Name);
        Keys(w, Next);
        // Leaving the last text field clears ui.Focused and hands over to normal selection, from
        // which arrows and Submit work again.
        Assert.Equal((FeedbackRig.CategoryButtonName(FeedbackCategory.Bug), null), (Focus(w), ui.Focused));
        Keys(w, Right, Submit);
        Assert.Equal(FeedbackCategory.Suggestion, w.Scene.FindComponent<FeedbackForm>()!.Category);

        Keys(w, Back);
        Assert.True(w.Scene.Require("SettingsMenu").ActiveSelf);
        Assert.Equal(MenuRig.SettingsReportButtonName, Focus(w));
        // Both trailing spaces are still there, so the field neither trims its text nor loses it
        // when the form is closed.
        Assert.Equal("wasd  ", w.Scene.FindComponent<FeedbackForm>()!.titleField!.Value);
    }
}
