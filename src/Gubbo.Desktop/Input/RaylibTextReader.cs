using Gubbo.Engine.Input;
using Raylib_cs;

namespace Gubbo.Desktop.Input;

/// <summary>
/// Feeds the engine's typing from raylib: the characters the system composed (dead keys and accents included),
/// the editing keys from the frame's queued presses (so a quick tap counts) and their key repeat, and Ctrl+V /
/// Cmd+V / Shift+Insert from the clipboard. Tab and Esc are not typing: they move the focus and go back.
/// </summary>
public static class RaylibTextReader
{
    private static readonly (KeyboardKey Key, TextEditKey Edit)[] Keys =
    [
        (KeyboardKey.Left, TextEditKey.Left), (KeyboardKey.Right, TextEditKey.Right),
        (KeyboardKey.Home, TextEditKey.Home), (KeyboardKey.End, TextEditKey.End),
        (KeyboardKey.Backspace, TextEditKey.Backspace), (KeyboardKey.Delete, TextEditKey.Delete),
        (KeyboardKey.Enter, TextEditKey.Enter), (KeyboardKey.KpEnter, TextEditKey.Enter),
    ];

    public static void Read(TextInput text, QueuedPresses presses)
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) text.StageText(char.ConvertFromUtf32(c));
        foreach (var (key, edit) in Keys)
            if (presses.Any(key) || Raylib.IsKeyPressedRepeat(key)) text.StageKey(edit);
        if (PastePressed(presses) && Raylib.GetClipboardText_() is { Length: > 0 } clip) text.StageText(clip);
    }

    private static bool PastePressed(QueuedPresses presses)
    {
        bool command = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
            || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        return (command && presses.Any(KeyboardKey.V)) || (shift && presses.Any(KeyboardKey.Insert));
    }
}
