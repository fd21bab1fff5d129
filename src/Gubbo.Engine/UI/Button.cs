namespace Gubbo.Engine.UI;

/// <summary>A control that runs its click handlers when pressed and released on it, or when a test clicks it by name.</summary>
public sealed class Button : Selectable
{
    /// <summary>Run in order on every click.</summary>
    public List<Action> OnClick { get; } = new();

    /// <summary>Counts clicks that ran the handlers; handy for the front end's click sound and for tests.</summary>
    public int ClickCount { get; private set; }

    /// <summary>The way back out of its panel: Esc and pad B press it while it is on screen.</summary>
    public bool IsCancel { get; set; }

    /// <summary>Runs the handlers if the button is active, enabled and interactable; returns whether it did.</summary>
    public bool Click()
    {
        if (!IsInteractableNow) return false;
        ClickCount++;
        // Count fixed first: a handler that registers another handler does not run it in this click.
        int count = OnClick.Count;
        for (int i = 0; i < count && i < OnClick.Count; i++)
            Engine.Guard(this, "OnClick", OnClick[i], static (_, handler) => handler());
        return true;
    }

    public override string ToString() => $"Button on '{Name}'";
}
