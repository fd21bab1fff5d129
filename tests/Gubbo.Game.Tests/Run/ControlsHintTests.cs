/*
 * Follows the ControlsHint object on the main menu and on the run's HUD through a rig world
 * without a planet, and through the real tutorial scene. Whether the hint shows depends on stored
 * settings, so these are set before the world is loaded.
 */
using Gubbo.Engine.UI;
using Gubbo.Game.Meta;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Tests.Run;

/// <summary>Until the tutorial is done the main menu and the start of a run remind the player of the controls.</summary>
public class ControlsHintTests
{
    /// <summary>
    /// ActiveInHierarchy also takes the parents into account, so a hint on a hidden panel counts as
    /// not showing.
    /// </summary>
    private static bool Showing(RunRig.Parts w, bool inRun)
    {
        var panel = inRun ? w.Hud.Panel : w.Panels.Main;
        return panel.Transform.Find("ControlsHint")!.SceneObject.ActiveInHierarchy;
    }

    [Fact]
    public void ANewPlayerSeesTheHintOnTheMenuAndForTheFirstSecondsOfTheRunOnly()
    {
        var fx = new GameFixture();
        var w = RigWorld.Load(fx, World.Mars);
        fx.Frames(2);
        Assert.True(Showing(w, inRun: false));
        fx.Engine.Ui.Click(MenuRig.PlayButtonName);
        fx.Frames(2);
        Assert.True(Showing(w, inRun: true));
        // The time is turned into frames at 60 a second, with five more so that the check doesn't
        // fall on the very frame the hint goes.
        fx.Frames((int)(HudRig.RunHintSeconds * 60) + 5);
        Assert.False(Showing(w, inRun: true));
        // A pause and resume show the HUD again, but not the hint.
        w.Menus.ShowPauseMenu();
        w.Menus.OffPauseMenu();
        fx.Frames(1);
        Assert.False(Showing(w, inRun: true));
    }

    [Fact]
    public void OnceTheTutorialIsCompleteTheHintNeverShows()
    {
        var fx = new GameFixture();
        fx.Settings.SetInt(SettingsKeys.Complete, 1);
        var w = RigWorld.Load(fx, World.Mars);
        fx.Frames(2);
        Assert.False(Showing(w, inRun: false));
        fx.Engine.Ui.Click(MenuRig.PlayButtonName);
        fx.Frames(2);
        Assert.False(Showing(w, inRun: true));
    }

    [Fact]
    public void TheHintSpeaksTheStoredLanguage()
    {
        var fx = new GameFixture();
        fx.Settings.SetInt(LenguageUpdate.LanguageKey, LenguageUpdate.Spanish);
        var w = RigWorld.Load(fx, World.Mars);
        fx.Frames(1);
        var text = w.Panels.Main.Transform.Find("ControlsHint/Label")!.SceneObject.RequireComponent<Text>();
        Assert.StartsWith("Arrastra para girar", text.Value);
    }

    [Fact]
    public void TheStoryWalkthroughTeachesTheControlsItselfAndShowsNoHint()
    {
        var w = RealWorld.Load(SceneNames.Tutorial);
        w.Frames(120);
        // Inactive hints are included on purpose: they are the expected outcome, and the search
        // must find them for the check on each to mean anything.
        var hints = w.Scene.FindComponents<ControlsHint>(includeInactive: true);
        Assert.NotEmpty(hints);
        Assert.All(hints, h => Assert.False(h.SceneObject.ActiveInHierarchy));
    }
}
