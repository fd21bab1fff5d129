/*
 * Checks clicking a button through engine.Ui by its object's name, with no pointer involved. Each
 * test builds a scene in the callback given to EngineFixture.Create, then calls Click or TryClick
 * and reads what the handlers left behind. Locals declared outside the callback carry buttons and
 * call logs from the scene setup to the asserts. No test here calls Step, so the effects checked
 * have to happen inside the click call itself.
 */
using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;

namespace Gubbo.Engine.Tests.UI;

public class ClickByNameTests
{
    [Fact]
    public void ClickRunsEveryHandlerOfTheFirstActiveButtonWithThatName()
    {
        var calls = new List<string>();
        Button? hidden = null, shown = null;
        var engine = EngineFixture.Create(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            // The hidden button is added first, so a search that ignored the active state would
            // find it and log "hidden".
            hidden = UiBuilder.Button(canvas, "ClaimRewardBtn", new Vector2(540, 300), new Vector2(200, 100));
            hidden.OnClick.Add(() => calls.Add("hidden"));
            hidden.SceneObject.SetActive(false);
            shown = UiBuilder.Button(canvas, "ClaimRewardBtn", new Vector2(540, 600), new Vector2(200, 100));
            shown.OnClick.Add(() => calls.Add("first"));
            shown.OnClick.Add(() => calls.Add("second"));
        });

        engine.Ui.Click("ClaimRewardBtn");

        Assert.Equal(new[] { "first", "second" }, calls);
        // Two handlers ran but it was one click: the count goes up per click, not per handler.
        Assert.Equal(1, shown!.ClickCount);
    }

    [Theory]
    [InlineData("Missing", "has no button named 'Missing'")]
    [InlineData("Hidden", "'Hidden' in scene 'Test' is inactive or disabled")]
    [InlineData("Greyed", "'Greyed' in scene 'Test' is not interactable")]
    [InlineData("JustAnImage", "has no button named 'JustAnImage'")]
    public void ClickThatCannotReachAButtonSaysWhy(string name, string message)
    {
        var clicked = false;
        var engine = EngineFixture.Create(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            var hidden = UiBuilder.Button(canvas, "Hidden", new Vector2(540, 300), new Vector2(200, 100));
            hidden.OnClick.Add(() => clicked = true);
            hidden.SceneObject.SetActive(false);
            var greyed = UiBuilder.Button(canvas, "Greyed", new Vector2(540, 600), new Vector2(200, 100));
            greyed.OnClick.Add(() => clicked = true);
            greyed.Interactable = false;
            // This object exists under its name but has no Button, so it must give the same
            // message as a name that is not there at all.
            UiBuilder.Box(canvas, "JustAnImage", new Vector2(540, 900), new Vector2(200, 100)).AddComponent<Image>();
        });

        var error = Assert.Throws<InvalidOperationException>(() => engine.Ui.Click(name));

        Assert.Contains(message, error.Message);
        // TryClick meets the same four obstacles but answers false, where Click throws.
        Assert.False(engine.Ui.TryClick(name));
        Assert.False(clicked);
    }

    [Fact]
    public void FailingHandlerIsReportedAndTheOthersStillRun()
    {
        var calls = new List<string>();
        var engine = EngineFixture.Create(scene =>
        {
            var button = UiBuilder.Button(UiBuilder.Canvas(scene), "PauseButton", new Vector2(540, 960), new Vector2(200, 100));
            button.OnClick.Add(() => throw new InvalidOperationException("boom"));
            button.OnClick.Add(() => calls.Add("after"));
        });
        // With rethrowing off, the handler's exception is kept in engine.Errors and Click returns
        // normally, so the asserts below are reached.
        engine.RethrowErrors = false;

        engine.Ui.Click("PauseButton");

        Assert.Equal(new[] { "after" }, calls);
        Assert.Single(engine.Errors);
    }

    [Fact]
    public void HandlerThatSwitchesPanelsTakesEffectBeforeTheNextTap()
    {
        SceneObject? menu = null, hud = null;
        var engine = EngineFixture.Create(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            menu = UiBuilder.Box(canvas, "MainMenu", new Vector2(540, 960), new Vector2(1080, 1920));
            hud = UiBuilder.Box(canvas, "InGame", new Vector2(540, 960), new Vector2(1080, 1920));
            hud.SetActive(false);
            UiBuilder.Button(menu, "PlayButton", new Vector2(540, 960), new Vector2(300, 150)).OnClick.Add(() =>
            {
                menu.SetActive(false);
                hud.SetActive(true);
            });
            UiBuilder.Button(hud, "PauseButton", new Vector2(540, 960), new Vector2(300, 150));
        });

        engine.Ui.Click("PlayButton");

        // PlayButton itself was never switched off. Its parent menu was, and that alone puts it
        // out of reach, with no frame stepped in between.
        Assert.Throws<InvalidOperationException>(() => engine.Ui.Click("PlayButton"));
        // Passes by not throwing: the panel that the handler showed is usable at once.
        engine.Ui.Click("PauseButton");
    }
}
