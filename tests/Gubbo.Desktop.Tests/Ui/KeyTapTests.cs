/*
 * Checks what a key press staged as a screen tap does. One test runs the real tutorial level and
 * expects the tap to start it and to work again on a lesson card; the other fills the middle of a
 * small menu with a button and expects the tap to miss it.
 */
using System.Numerics;
using Gubbo.Desktop.Ui;
using Gubbo.Engine;
using Gubbo.Engine.UI;
using Gubbo.Game;
using Gubbo.Game.Scenes;
using Gubbo.Game.Tutorial;

namespace Gubbo.Desktop.Tests.Ui;

public class KeyTapTests
{
    [Fact]
    public void AKeyTapStartsThePanelTutorialAndWakesItsLessonCard()
    {
        var engine = new GameEngine(HeadlessServices.Create(seed: 3)) { RethrowErrors = true };
        SceneCatalog.RegisterAll(engine);
        engine.LoadNow(SceneNames.Level0);
        engine.Run(10);
        var tutorial = engine.ActiveScene.FindComponent<TutorialManager>()!;
        Assert.False(tutorial.activeGame);

        Assert.True(KeyTap.Stage(engine));
        engine.Run(1);
        Assert.True(tutorial.activeGame);
        Assert.Equal(1f, engine.Clock.TimeScale);

        tutorial.ShowTutorial(CanvasBehaviourTutorial.CanvasTutorial.Hold);
        // With the clock stopped, the tap must still be staged and handled, since frames go on
        // running at time scale zero.
        engine.Clock.TimeScale = 0;
        engine.Run(1);
        Assert.True(KeyTap.Stage(engine));
        engine.Run(1);
        Assert.True(tutorial.activeGame);
    }

    [Fact]
    public void AKeyTapNeverLandsOnAButton()
    {
        var clicks = 0;
        var engine = new GameEngine(HeadlessServices.Create()) { RethrowErrors = true };
        engine.Scenes.Register(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            // A button over the middle of the screen, where a tap would go first.
            var obj = scene.CreateObject("Big", canvas.Transform);
            obj.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(0, 700), new Vector2(1080, 600));
            obj.AddComponent<Image>();
            obj.AddComponent<Button>().OnClick.Add(() => clicks++);
        }, "Menu");
        engine.LoadNow("Menu");
        engine.Run(1);

        Assert.True(KeyTap.Stage(engine));
        // Stage returned true, so a tap is on its way; the frames let it go through before the
        // count is read.
        engine.Run(2);
        Assert.Equal(0, clicks);
    }
}
