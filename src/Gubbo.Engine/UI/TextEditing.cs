using System.Globalization;
using Gubbo.Engine.Input;

namespace Gubbo.Engine.UI;

/// <summary>
/// The editing rules of a text field, on a value and a caret (a position between characters). The caret moves
/// and deletes by whole text elements, so an accented letter typed as a letter and a combining mark, or an
/// emoji made of two chars, goes as one. A single-line field turns pasted line breaks and tabs into spaces.
/// </summary>
public static class TextEditing
{
    /// <summary>Applies one edit; returns false for a key the field does not edit with (Enter on one line, Tab, Escape).</summary>
    public static bool Apply(ref string value, ref int caret, TextEdit edit, int maxLength, bool multiline)
    {
        caret = Math.Clamp(caret, 0, value.Length);
        switch (edit.Key)
        {
            case null:
                Insert(ref value, ref caret, Clean(edit.Text, multiline), maxLength);
                return true;
            case TextEditKey.Enter when multiline:
                Insert(ref value, ref caret, "\n", maxLength);
                return true;
            case TextEditKey.Left:
                caret = Previous(value, caret);
                return true;
            case TextEditKey.Right:
                caret = Next(value, caret);
                return true;
            case TextEditKey.Home:
                caret = multiline && caret > 0 ? value.LastIndexOf('\n', caret - 1) + 1 : 0;
                return true;
            case TextEditKey.End:
                int end = multiline ? value.IndexOf('\n', caret) : -1;
                caret = end < 0 ? value.Length : end;
                return true;
            case TextEditKey.Backspace:
                int from = Previous(value, caret);
                value = value.Remove(from, caret - from);
                caret = from;
                return true;
            case TextEditKey.Delete:
                value = value.Remove(caret, Next(value, caret) - caret);
                return true;
            default:
                return false;
        }
    }

    private static void Insert(ref string value, ref int caret, string text, int maxLength)
    {
        int room = Math.Max(0, maxLength - value.Length);
        if (text.Length > room) text = text[..Cut(text, room)];
        value = value.Insert(caret, text);
        caret += text.Length;
    }

    // The longest start of the text that fits and ends on a whole text element.
    private static int Cut(string text, int room)
    {
        int cut = 0;
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext() && e.ElementIndex + ((string)e.Current).Length <= room) cut = e.ElementIndex + ((string)e.Current).Length;
        return cut;
    }

    private static string Clean(string text, bool multiline)
    {
        text = text.Replace("\r\n", "\n").Replace('\r', '\n');
        if (!multiline) text = text.Replace('\n', ' ').Replace('\t', ' ');
        // Other control characters would only show as boxes.
        return string.Create(text.Length, text, static (span, t) =>
        {
            for (int i = 0; i < t.Length; i++) span[i] = char.IsControl(t[i]) && t[i] != '\n' ? ' ' : t[i];
        });
    }

    private static int Previous(string value, int caret)
    {
        int last = 0;
        var e = StringInfo.GetTextElementEnumerator(value);
        while (e.MoveNext() && e.ElementIndex < caret) last = e.ElementIndex;
        return caret == 0 ? 0 : last;
    }

    private static int Next(string value, int caret)
    {
        if (caret >= value.Length) return value.Length;
        return caret + StringInfo.GetNextTextElementLength(value, caret);
    }
}
