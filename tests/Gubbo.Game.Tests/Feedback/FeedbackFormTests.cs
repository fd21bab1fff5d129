/*
 * Drives the problem report form as a player would, by clicking buttons by name and staging text,
 * and then reads the form, the menus and the reports received by the fixture's feedback service.
 * The tests cover opening it from the settings and from the pause menu, sending a report in two
 * languages, and refusing one that breaks the limits. Clicks act on the engine's interface at
 * once, but opening the form, typing and returning to a menu need a frame to take effect, so
 * frames are run in between.
 */
using Gubbo.Engine.Input;
using Gubbo.Engine.Platform.Feedback;
using Gubbo.Engine.UI;
using Gubbo.Game.Feedback;
using Gubbo.Game.Meta;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Tests.Feedback;

public class FeedbackFormTests
{
    private static FeedbackForm Form(GameFixture fx) => fx.Engine.ActiveScene.Require(FeedbackRig.FormName).GetComponent<FeedbackForm>()!;

    private static string Shown(GameFixture fx, string name) => fx.Engine.ActiveScene.Require(name).GetComponentInChildren<Text>()!.Value;

    /// <summary>
    /// The keys are staged after the text, so the text goes into the field that has the focus and
    /// Tab or Enter then moves on to the next one.
    /// </summary>
    private static void Type(GameFixture fx, string text, params TextEditKey[] keys)
    {
        fx.Engine.Text.StageText(text);
        foreach (var k in keys) fx.Engine.Text.StageKey(k);
        fx.Frames(1);
    }

    [Fact]
    public void TheSettingsButtonOpensTheFormOverAPictureOfTheSettingsAndBackKeepsWhatWasTyped()
    {
        var fx = new GameFixture();
        var w = RigWorld.Load(fx, World.Mars);
        fx.Frames(5);
        fx.Engine.Ui.Click(MenuRig.SettingsButtonName);
        fx.Frames(1);
        var settings = fx.Engine.ActiveScene.Require("SettingsMenu");

        fx.Engine.Ui.Click(MenuRig.SettingsReportButtonName);
        // The picture is asked for while the settings are still what the player sees.
        Assert.Equal(1, fx.Feedback.CaptureRequests);
        // The form waits one frame after the click; opened at once, it would cover the settings in
        // the picture.
        Assert.False(Form(fx).IsOpen);
        fx.Frames(1);
        Assert.True(Form(fx).IsOpen);
        Assert.False(settings.ActiveSelf);

        // No field is clicked first: the title has the focus when the form opens, and Tab leads to
        // the description.
        Type(fx, "Coins vanish", TextEditKey.Tab);
        Type(fx, "After the portal.");
        fx.Engine.Ui.Click(FeedbackRig.BackButtonName);
        fx.Frames(1);
        Assert.False(Form(fx).IsOpen);
        Assert.True(settings.ActiveSelf);
        // Nothing may keep the focus once the form is closed, or later typing would still go into
        // a hidden field.
        Assert.Null(fx.Engine.Ui.Focused);

        fx.Engine.Ui.Click(MenuRig.SettingsReportButtonName);
        fx.Frames(2);
        Assert.Equal(("Coins vanish", "After the portal."), (Form(fx).titleField!.Value, Form(fx).textField!.Value));
        // The hero must stay still while the form is up: neither the clicks nor the typing may
        // start a run.
        Assert.False(w.Hero.Mover!.Enabled);
    }

    [Theory]
    [InlineData(LenguageUpdate.English, "Saved in", "REPORT A PROBLEM", "SEND")]
    [InlineData(LenguageUpdate.Spanish, "Guardado en", "INFORMAR DE UN PROBLEMA", "ENVIAR")]
    public void SendingFromThePauseMenuFilesTheChosenReportAndSaysWhereItWent(int language, string saved, string heading, string send)
    {
        var fx = new GameFixture(seed: 9);
        // Stored before the world is loaded, so that its texts come up in the chosen language.
        fx.Settings.SetInt(LenguageUpdate.LanguageKey, language);
        RigWorld.Load(fx, World.Jupiter);
        fx.Frames(30);
        fx.Engine.Ui.Click(GameControls.PauseButtonName);
        fx.Frames(1);
        fx.Engine.Ui.Click(MenuRig.PauseReportButtonName);
        fx.Frames(1);

        Assert.Equal(heading, fx.Engine.ActiveScene.Require("FeedbackHeading").GetComponent<Text>()!.Value);
        Assert.Equal(send, Shown(fx, FeedbackRig.SendButtonName));
        // The spaces around the title are there to be trimmed: the report below holds it without
        // them.
        Type(fx, "  Geiser sin aviso  ", TextEditKey.Enter);
        Type(fx, "Me lanzó al vacío.");
        fx.Engine.Ui.Click(FeedbackRig.CategoryButtonName(FeedbackCategory.Suggestion));
        fx.Engine.Ui.Click(FeedbackRig.ScreenshotSwitchName);
        fx.Frames(1);
        Assert.Equal(language == LenguageUpdate.Spanish ? "NO" : "OFF", Shown(fx, FeedbackRig.ScreenshotSwitchName));
        fx.Engine.Ui.Click(FeedbackRig.SendButtonName);

        var report = Assert.Single(fx.Feedback.Reports);
        // Compared as a whole, so every field has to match; the last two are the scene's name and
        // the fixture's seed of 9.
        Assert.Equal(new FeedbackReport("Geiser sin aviso", "Me lanzó al vacío.", FeedbackCategory.Suggestion, false, true, "Jupiter", 9), report);
        Assert.StartsWith(saved, fx.Engine.ActiveScene.Require(FeedbackRig.StatusName).GetComponent<Text>()!.Value);
        // A sent report empties the title, unlike a refused one, and the game stays frozen behind
        // the form.
        Assert.Equal("", Form(fx).titleField!.Value);
        Assert.Equal(0f, fx.Engine.Clock.TimeScale);

        fx.Engine.Ui.Click(FeedbackRig.BackButtonName);
        fx.Frames(1);
        // Back leads to the menu the form was opened from, here the pause menu and not the
        // settings.
        Assert.True(fx.Engine.ActiveScene.Require("PauseMenu").ActiveSelf);
    }

    [Theory]
    [InlineData(101, 0, "The title is too long: at most 100 characters.")]
    [InlineData(0, 10, "Give the report a title.")]
    [InlineData(10, 4001, "The description is too long: at most 4,000 characters.")]
    public void AReportOverTheLimitsIsRefusedWithAMessageAndKeptInTheForm(int titleLength, int textLength, string message)
    {
        var fx = new GameFixture();
        RigWorld.Load(fx, World.Mars);
        fx.Frames(2);
        fx.Engine.Ui.Click(MenuRig.SettingsButtonName);
        fx.Frames(1);
        fx.Engine.Ui.Click(MenuRig.SettingsReportButtonName);
        fx.Frames(1);
        // Each row breaks a single rule: a title of 101 is one over the limit, a length of 0
        // leaves it out, and a description of 4,001 is one over.
        Type(fx, new string('t', titleLength), TextEditKey.Tab);
        Type(fx, new string('x', textLength));
        fx.Engine.Ui.Click(FeedbackRig.SendButtonName);

        Assert.Empty(fx.Feedback.Reports);
        Assert.Equal(message, fx.Engine.ActiveScene.Require(FeedbackRig.StatusName).GetComponent<Text>()!.Value);
        // The full lengths show that the fields do not cut what is typed; the limits apply on
        // sending, and the player can shorten the text and try again.
        Assert.Equal(titleLength, Form(fx).titleField!.Value.Length);
        Assert.Equal(textLength, Form(fx).textField!.Value.Length);
    }
}
