/*
 * Loads the Mars scene and checks that KeyClicks.Target finds the button a navigation command
 * would click, or null when there is none, first on the menu and then with the settings open.
 */
using Gubbo.Desktop.Ui;
using Gubbo.Engine;
using Gubbo.Engine.Input;
using Gubbo.Game;
using Gubbo.Game.Scenes;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Desktop.Tests.Ui;

public class KeyClicksTests
{
    [Fact]
    public void AKeyPressIsNamedAsTheClickItMakes()
    {
        var engine = new GameEngine(HeadlessServices.Create(seed: 3)) { RethrowErrors = true };
        SceneCatalog.RegisterAll(engine);
        engine.LoadNow(SceneNames.Mars);
        engine.Run(5);
        Assert.Equal(MenuRig.PlayButtonName, KeyClicks.Target(engine, NavigationCommand.Submit)?.Name);
        Assert.Null(KeyClicks.Target(engine, NavigationCommand.Back));
        Assert.Null(KeyClicks.Target(engine, NavigationCommand.Down));

        // Back had no target on the menu; it gains one a frame after this click.
        engine.Ui.Click(MenuRig.SettingsButtonName);
        engine.Run(1);
        Assert.Equal("SettingsBackButton", KeyClicks.Target(engine, NavigationCommand.Back)?.Name);
    }
}
