using Gubbo.Engine;
using Gubbo.Engine.UI;

namespace Gubbo.Desktop.Ui;

/// <summary>What the keyboard and the window do to buttons: pause by name, confirm with Enter.</summary>
public sealed class ButtonShortcuts
{
    private readonly List<Button> _buttons = new();

    /// <summary>Clicks the active, interactable button with this object name, if the scene has one.</summary>
    public static bool Press(GameEngine engine, string buttonName) => engine.Ui.TryClick(buttonName);

    /// <summary>
    /// Enter: clicks the button under the pointer, or else the one button on screen when there is exactly one
    /// (a dialog's "OK", a "Continue"); with several and none pointed at, it would be a guess, so nothing happens.
    /// </summary>
    public bool Confirm(GameEngine engine) => Confirm(engine, out _);

    /// <summary>As <see cref="Confirm(GameEngine)"/>, naming the button's object when one was clicked.</summary>
    public bool Confirm(GameEngine engine, out string? clicked)
    {
        clicked = null;
        if (engine.Ui.Hovered is Button hovered)
        {
            if (hovered.Click()) clicked = hovered.Name;
            return clicked != null;
        }
        _buttons.Clear();
        var items = engine.Ui.CollectDrawList();
        for (int i = 0; i < items.Count; i++)
        {
            var b = items[i].Widget.SceneObject.GetComponentInParent<Button>();
            if (b != null && b.IsInteractableNow && !_buttons.Contains(b)) _buttons.Add(b);
        }
        if (_buttons.Count == 1 && _buttons[0].Click()) clicked = _buttons[0].Name;
        _buttons.Clear();
        return clicked != null;
    }
}
