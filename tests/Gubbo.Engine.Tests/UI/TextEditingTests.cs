/*
 * Checks TextEditing.Apply, which changes a value and its caret in place for one edit and returns
 * whether it handled that edit. The first test turns a short script into edits with Parse, applies
 * them one after another and compares the text with the caret marked in it. The second covers the
 * keys that Apply must refuse.
 */
using Gubbo.Engine.Input;
using Gubbo.Engine.UI;

namespace Gubbo.Engine.Tests.UI;

public class TextEditingTests
{
    // Each case: the value with "^" for the caret, the edits ("<" left, ">" right, "H" home, "E" end, "B" backspace,
    // "D" delete, "N" enter, anything in quotes typed), the max length, multiline, and the result with its caret.
    [Theory]
    [InlineData("ab^c", "'x'", 10, false, "abx^c")]
    [InlineData("ab^c", "B B B", 10, false, "^c")]
    [InlineData("a^bc", "D D D", 10, false, "a^")]
    [InlineData("abc^", "< < H 'x' E 'y'", 10, false, "xabcy^")]
    [InlineData("one\ntw^o", "H 'x'", 20, true, "one\nx^two")]
    [InlineData("on^e\ntwo", "E 'x'", 20, true, "onex^\ntwo")]
    [InlineData("ab^", "N", 20, true, "ab\n^")]
    [InlineData("ab^", "'1\r\n2\t3'", 20, false, "ab1 2 3^")]
    [InlineData("ab^", "'1\r\n2'", 20, true, "ab1\n2^")]
    [InlineData("abcd^", "'xyz'", 5, false, "abcdx^")]
    [InlineData("^", "'Míralo ñandú'", 20, false, "Míralo ñandú^")]
    [InlineData("cafe\u0301^", "B", 10, false, "caf^")]
    [InlineData("a😀^b", "< < >", 10, false, "a^😀b")]
    [InlineData("a😀^b", "B", 10, false, "a^b")]
    [InlineData("^ab", "< B D", 10, false, "^b")]
    public void EditsMoveTheCaretAndChangeTheValue(string start, string edits, int max, bool multiline, string expected)
    {
        string value = start.Replace("^", "");
        // The caret is an index in chars, and an emoji takes two of them: in "a😀^b" it is 3, and
        // one Left must bring it to 1.
        int caret = start.IndexOf('^');
        // Each edit must count as handled, even one with no effect, such as Backspace at the start
        // or Delete at the end.
        foreach (var edit in Parse(edits))
            Assert.True(TextEditing.Apply(ref value, ref caret, edit, max, multiline));
        Assert.Equal(expected, value.Insert(caret, "^"));
    }

    [Theory]
    [InlineData(TextEditKey.Enter, false)]
    [InlineData(TextEditKey.Tab, true)]
    [InlineData(TextEditKey.Escape, true)]
    public void KeysThatDoNotEditAreLeftToTheForm(TextEditKey key, bool multiline)
    {
        string value = "ab";
        int caret = 1;
        Assert.False(TextEditing.Apply(ref value, ref caret, TextEdit.Pressed(key), 10, multiline));
        // A refused key must leave both value and caret as they were. Enter is refused only on a
        // single line; with multiline it adds a line break.
        Assert.Equal(("ab", 1), (value, caret));
    }

    /// <summary>
    /// Turns a script into edits. Blanks separate keys outside quotes, and an unknown letter
    /// throws, so a mistyped case fails.
    /// </summary>
    private static IEnumerable<TextEdit> Parse(string edits)
    {
        for (int i = 0; i < edits.Length; i++)
        {
            char c = edits[i];
            if (c == ' ') continue;
            if (c == '\'')
            {
                int end = edits.IndexOf('\'', i + 1);
                // A quoted run becomes one edit, so length limits and line breaks are tested on
                // text arriving all at once.
                yield return TextEdit.Typed(edits[(i + 1)..end]);
                // Jumps to the closing quote, which the loop then steps past; otherwise it would
                // be read as opening a new run.
                i = end;
                continue;
            }
            yield return TextEdit.Pressed(c switch
            {
                '<' => TextEditKey.Left, '>' => TextEditKey.Right, 'H' => TextEditKey.Home, 'E' => TextEditKey.End,
                'B' => TextEditKey.Backspace, 'D' => TextEditKey.Delete, 'N' => TextEditKey.Enter,
                _ => throw new ArgumentException(c.ToString()),
            });
        }
    }
}
