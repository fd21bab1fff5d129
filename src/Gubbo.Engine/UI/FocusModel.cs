using Gubbo.Engine.Input;

namespace Gubbo.Engine.UI;

/// <summary>
/// The focus of keys and pads. It is always on a focusable control that is on screen and not covered, or on
/// none when there is none. When its control goes (a panel closes or another covers it), it goes back to the
/// control it last left that is on screen again (the button that opened the panel), or else to the panel's
/// <see cref="Selectable.FirstFocus"/>, or else to the first control in reading order, a guess it keeps up to
/// date while the player has not moved (an offer above that lights up once its advert is ready). What it left is
/// forgotten once nothing is on screen, so a panel opened afresh starts at its first focus. A text field takes the
/// typing when the player moves or presses onto it, never when the focus lands on it by itself or under the pointer.
/// </summary>
internal sealed class FocusModel
{
    private const int TrailLength = 8;

    private readonly UiSystem _ui;
    private readonly Action<Selectable?, bool> _changed;
    private readonly List<FocusCandidate> _candidates = new();
    private readonly List<Selectable> _trail = new();
    private Selectable? _selected;
    private bool _guessed;

    public FocusModel(UiSystem ui, Action<Selectable?, bool> changed)
    {
        _ui = ui;
        _changed = changed;
    }

    public Selectable? Selected => _selected;

    /// <summary>The player (or the game) put the focus here; <paramref name="type"/>: a text field takes the typing.</summary>
    public void Choose(Selectable? control, bool type)
    {
        if (control != null && !IsUsable(control)) return;
        Set(control, guessed: false, type);
    }

    public void Forget()
    {
        Set(null, guessed: false);
        _trail.Clear();
    }

    /// <summary>Keeps the focus on screen; run once a frame and before every command.</summary>
    public void Keep()
    {
        if (_selected != null && IsUsable(_selected) && _ui.Reaches(_selected))
        {
            if (_guessed) Guess();
            return;
        }
        _ui.CollectFocusables(_candidates, focusableOnly: true);
        if (_candidates.Count == 0)
        {
            Set(null, guessed: false);
            _trail.Clear();
            return;
        }
        if (TakeRemembered() is { } back) Set(back, guessed: false);
        else Guess();
    }

    // The panel's first focus, or else the first control in reading order until the player moves.
    private void Guess()
    {
        if (FirstOnScreen() is { } first)
        {
            Set(first, guessed: false);
            return;
        }
        int index = FocusSearch.FirstInReadingOrder(_candidates);
        if (index >= 0) Set(_candidates[index].Control, guessed: true);
    }

    public void Apply(NavigationCommand command)
    {
        Keep();
        switch (command)
        {
            case NavigationCommand.Up or NavigationCommand.Down or NavigationCommand.Left or NavigationCommand.Right:
                if (_selected == null || _selected.OnNudge(command)) return;
                _ui.CollectFocusables(_candidates, focusableOnly: true);
                int from = IndexOf(_selected);
                if (from < 0) return;
                int to = FocusSearch.Toward(_candidates[from].Rect, command, _candidates, _selected);
                if (to >= 0) Set(_candidates[to].Control, guessed: false, type: true);
                return;
            case NavigationCommand.Next or NavigationCommand.Previous:
                _ui.CollectFocusables(_candidates, focusableOnly: true);
                if (_candidates.Count == 0) return;
                FocusSearch.ReadingOrder(_candidates);
                int at = IndexOf(_selected);
                int n = _candidates.Count;
                int next = at < 0 ? 0 : command == NavigationCommand.Next ? (at + 1) % n : (at - 1 + n) % n;
                Set(_candidates[next].Control, guessed: false, type: true);
                return;
            case NavigationCommand.Submit:
                if (_selected is Button button) button.Click();
                else if (_selected is TextField field) _ui.Focus(field);
                return;
            case NavigationCommand.Back:
                PressBack();
                return;
        }
    }

    /// <summary>Clicks the topmost back button on screen; false when there is none.</summary>
    public bool PressBack() => FindBack()?.Click() ?? false;

    public Button? FindBack()
    {
        _ui.CollectFocusables(_candidates, focusableOnly: false);
        for (int i = _candidates.Count - 1; i >= 0; i--)
            if (_candidates[i].Control is Button { IsCancel: true } back) return back;
        return null;
    }

    private Selectable? FirstOnScreen()
    {
        _ui.CollectFocusables(_candidates, focusableOnly: true);
        for (int i = _candidates.Count - 1; i >= 0; i--)
            if (_candidates[i].Control.FirstFocus) return _candidates[i].Control;
        return null;
    }

    private void Remember(Selectable control)
    {
        _trail.Remove(control);
        if (_trail.Count == TrailLength) _trail.RemoveAt(0);
        _trail.Add(control);
    }

    private Selectable? TakeRemembered()
    {
        for (int i = _trail.Count - 1; i >= 0; i--)
        {
            var control = _trail[i];
            if (control.IsDestroyed) { _trail.RemoveAt(i); continue; }
            if (IndexOf(control) < 0) continue;
            _trail.RemoveAt(i);
            return control;
        }
        return null;
    }

    private int IndexOf(Selectable? control)
    {
        for (int i = 0; i < _candidates.Count; i++)
            if (_candidates[i].Control == control) return i;
        return -1;
    }

    private bool IsUsable(Selectable control) =>
        !control.IsDestroyed && control.Focusable && control.IsInteractableNow && control.Scene == _ui.ActiveScene;

    private void Set(Selectable? control, bool guessed, bool type = false)
    {
        _guessed = control != null && guessed;
        if (_selected == control) return;
        if (_selected != null)
        {
            _selected.IsSelected = false;
            // Only a control that went (its panel closed or got covered) is remembered, not one the focus just left.
            if (!_selected.IsDestroyed && !(IsUsable(_selected) && _ui.Reaches(_selected))) Remember(_selected);
        }
        _selected = control;
        if (control != null) control.IsSelected = true;
        _changed(control, type);
    }
}
