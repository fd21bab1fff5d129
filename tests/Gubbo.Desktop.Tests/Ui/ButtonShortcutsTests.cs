/*
 * Checks which button a confirm key or a named shortcut clicks, in a headless engine. Menu builds
 * a scene with one canvas and hooks its buttons to a shared click list; the tests then call
 * ButtonShortcuts and compare both the returned flag and that list.
 */
using System.Numerics;
using Gubbo.Desktop.Ui;
using Gubbo.Engine;
using Gubbo.Engine.UI;

namespace Gubbo.Desktop.Tests.Ui;

public class ButtonShortcutsTests
{
    /// <summary>
    /// Names in the order they were clicked. xUnit makes a new instance of the class for a test, so
    /// clicks do not carry over.
    /// </summary>
    private readonly List<string> _clicks = new();

    private GameEngine Menu(params (string Name, Vector2 At, bool Active)[] buttons)
    {
        var engine = new GameEngine(HeadlessServices.Create()) { RethrowErrors = true };
        engine.Scenes.Register(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            foreach (var (name, at, active) in buttons)
            {
                var obj = scene.CreateObject(name, canvas.Transform);
                obj.AddComponent<UIRect>().Place(Vector2.Zero, at, new Vector2(200, 100));
                obj.AddComponent<Image>();
                obj.AddComponent<Button>().OnClick.Add(() => _clicks.Add(name));
                obj.SetActive(active);
            }
        }, "Menu");
        engine.LoadNow("Menu");
        engine.Step(1f / 60f);
        return engine;
    }

    [Fact]
    public void EnterClicksTheOnlyButtonOnScreen()
    {
        var engine = Menu(("Continue", new Vector2(300, 300), true), ("Hidden", new Vector2(600, 600), false));
        Assert.True(new ButtonShortcuts().Confirm(engine));
        Assert.Equal(["Continue"], _clicks);
    }

    [Fact]
    public void WithSeveralButtonsEnterClicksTheOneUnderThePointerOrNone()
    {
        var engine = Menu(("Play", new Vector2(300, 300), true), ("Shop", new Vector2(600, 600), true));
        var shortcuts = new ButtonShortcuts();
        // Two buttons are active and no pointer has been staged, so there is no single choice:
        // Confirm returns false and must click nothing, which the final list holding just "Shop"
        // also proves.
        Assert.False(shortcuts.Confirm(engine));

        engine.Input.StagePointer(new Vector2(600, 600));
        engine.Step(1f / 60f);
        Assert.True(shortcuts.Confirm(engine));
        Assert.Equal(["Shop"], _clicks);
    }

    [Fact]
    public void PauseOnlyPressesAnActiveButtonOfThatName()
    {
        var engine = Menu(("PauseButton", new Vector2(300, 300), false));
        Assert.False(ButtonShortcuts.Press(engine, "PauseButton"));
        // The button is still inactive here, so the search has to include inactive objects.
        engine.ActiveScene.Find("PauseButton", includeInactive: true)!.SetActive(true);
        Assert.True(ButtonShortcuts.Press(engine, "PauseButton"));
        Assert.Equal(["PauseButton"], _clicks);
    }
}
