namespace Gubbo.Engine.Input;

/// <summary>
/// This frame's typing, in the order it happened. The front end stages characters (already composed, accents
/// included, or pasted) and editing keys; the engine latches them with the touches and hands them to the text
/// field that has the focus.
/// </summary>
public sealed class TextInput
{
    private readonly List<TextEdit> _staged = new();
    private readonly List<TextEdit> _current = new();

    public IReadOnlyList<TextEdit> Edits => _current;

    public void StageText(string text)
    {
        if (text.Length > 0) _staged.Add(TextEdit.Typed(text));
    }

    public void StageKey(TextEditKey key) => _staged.Add(TextEdit.Pressed(key));

    internal void Latch()
    {
        _current.Clear();
        _current.AddRange(_staged);
        _staged.Clear();
    }
}
