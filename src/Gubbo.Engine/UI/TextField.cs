using Gubbo.Engine.Input;
using Gubbo.Engine.Rendering;

namespace Gubbo.Engine.UI;

/// <summary>
/// A box the player types into. A press on it gives it the focus (<see cref="UiSystem.Focused"/>); while it has
/// the focus the frame's typing edits <see cref="Value"/> by the rules of <see cref="TextEditing"/>, and its
/// <see cref="Display"/> text shows the value with a caret, or the placeholder while it is empty and
/// unfocused. Keys it does not edit with (Enter on one line, Tab, Escape) go to <see cref="OnKey"/>.
/// </summary>
public sealed class TextField : Selectable
{
    private const char Caret = '|';
    private string _value = "";
    private int _caret;

    public string Value
    {
        get => _value;
        set
        {
            _value = value ?? "";
            _caret = _value.Length;
            Refresh();
        }
    }

    /// <summary>Where typing goes, between characters: 0 before the first.</summary>
    public int CaretIndex => _caret;

    /// <summary>A hard stop for runaway pastes; the form checks its own, smaller limits and says so.</summary>
    public int MaxLength { get; set; } = 20_000;

    public bool Multiline { get; set; }

    /// <summary>How many characters around the caret the box can show; a longer value shows that window with "...".</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    private string _placeholder = "";
    private Text? _display;

    public string Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value ?? "";
            Refresh();
        }
    }

    public Text? Display
    {
        get => _display;
        set
        {
            _display = value;
            Refresh();
        }
    }
    public Color TextColor { get; set; } = Color.White;
    public Color PlaceholderColor { get; set; } = new(1f, 1f, 1f, 0.45f);

    public bool IsFocused { get; internal set; }

    public List<Action<TextEditKey>> OnKey { get; } = new();

    /// <summary>Run after every change of <see cref="Value"/> by typing.</summary>
    public List<Action<string>> OnChanged { get; } = new();

    internal void Type(IReadOnlyList<TextEdit> edits)
    {
        for (int i = 0; i < edits.Count; i++)
        {
            var edit = edits[i];
            string before = _value;
            if (!TextEditing.Apply(ref _value, ref _caret, edit, MaxLength, Multiline))
            {
                Notify(OnKey, edit.Key!.Value);
                if (!IsFocused) return;
                continue;
            }
            if (before != _value) Notify(OnChanged, _value);
        }
        Refresh();
    }

    /// <summary>Brings the display up to date: the caret shows while the field has the focus.</summary>
    internal void Refresh()
    {
        if (Display == null) return;
        if (_value.Length == 0 && !IsFocused)
        {
            Display.Value = Placeholder;
            Display.Color = PlaceholderColor;
            return;
        }
        Display.Color = TextColor;
        int start = 0, end = _value.Length;
        if (end > VisibleCharacters)
        {
            start = Math.Clamp(_caret - VisibleCharacters * 2 / 3, 0, end - VisibleCharacters);
            end = start + VisibleCharacters;
        }
        string before = _value[start.._caret];
        string after = _value[_caret..end];
        Display.Value = (start > 0 ? "..." : "") + before + (IsFocused ? Caret.ToString() : "") + after + (end < _value.Length ? "..." : "");
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        IsFocused = false;
        Refresh();
    }

    public override string ToString() => $"TextField on '{Name}'";
}
