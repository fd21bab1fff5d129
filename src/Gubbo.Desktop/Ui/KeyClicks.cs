using Gubbo.Engine;
using Gubbo.Engine.Input;
using Gubbo.Engine.UI;

namespace Gubbo.Desktop.Ui;

/// <summary>
/// The button a focus command is about to press, so a recording can write it down as a click by name (a replay
/// plays back touches and clicks, not keys): the focused button for Submit, the back button on top for Back.
/// </summary>
public static class KeyClicks
{
    public static Button? Target(GameEngine engine, NavigationCommand command)
    {
        var button = command switch
        {
            NavigationCommand.Submit => engine.Ui.Selected as Button,
            NavigationCommand.Back => engine.Ui.BackButton,
            _ => null,
        };
        return button is { IsInteractableNow: true } ? button : null;
    }
}
