using Gubbo.Engine.Input;
using Raylib_cs;

namespace Gubbo.Desktop.Input;

/// <summary>
/// Reads the keys and the pad into focus commands: arrows, Tab and Shift-Tab, the d-pad and the left stick move;
/// Enter, Space and pad A press; Esc and pad B go back. Keys come from the frame's queued presses (plus the
/// system's key repeat for held arrows); the stick moves once per push past half way. While a text field takes
/// the typing only what cannot be typing moves the focus: Tab, Up, Down, Esc and the pad.
/// </summary>
public sealed class NavigationReader
{
    private const int Pad = 0;
    private const float StickPush = 0.5f;
    private const float StickRest = 0.3f;

    private static readonly (KeyboardKey Key, NavigationCommand Command, bool WhileTyping)[] Keys =
    [
        (KeyboardKey.Up, NavigationCommand.Up, true), (KeyboardKey.Down, NavigationCommand.Down, true),
        (KeyboardKey.Left, NavigationCommand.Left, false), (KeyboardKey.Right, NavigationCommand.Right, false),
        (KeyboardKey.Enter, NavigationCommand.Submit, false), (KeyboardKey.KpEnter, NavigationCommand.Submit, false),
        (KeyboardKey.Space, NavigationCommand.Submit, false), (KeyboardKey.Escape, NavigationCommand.Back, true),
    ];

    private static readonly (GamepadButton Button, NavigationCommand Command)[] PadButtons =
    [
        (GamepadButton.LeftFaceUp, NavigationCommand.Up), (GamepadButton.LeftFaceDown, NavigationCommand.Down),
        (GamepadButton.LeftFaceLeft, NavigationCommand.Left), (GamepadButton.LeftFaceRight, NavigationCommand.Right),
        (GamepadButton.RightFaceDown, NavigationCommand.Submit), (GamepadButton.RightFaceRight, NavigationCommand.Back),
    ];

    private readonly QueuedPresses _presses;
    private NavigationCommand? _stickHeld;

    public NavigationReader(QueuedPresses presses) => _presses = presses;

    public void Read(bool typing, List<NavigationCommand> into)
    {
        into.Clear();
        foreach (var (key, command, whileTyping) in Keys)
            if ((whileTyping || !typing) && (_presses.Any(key) || IsRepeat(key, command))) into.Add(command);
        if (_presses.Any(KeyboardKey.Tab) || Raylib.IsKeyPressedRepeat(KeyboardKey.Tab))
            into.Add(Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? NavigationCommand.Previous : NavigationCommand.Next);
        if (!Raylib.IsGamepadAvailable(Pad)) return;
        foreach (var (button, command) in PadButtons)
            if (Raylib.IsGamepadButtonPressed(Pad, button)) into.Add(command);
        if (Stick(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)) is { } pushed)
            into.Add(pushed);
    }

    // Held arrows repeat at the system's rate; a held Enter or Esc does not press again and again.
    private static bool IsRepeat(KeyboardKey key, NavigationCommand command) =>
        command <= NavigationCommand.Right && Raylib.IsKeyPressedRepeat(key);

    /// <summary>A direction once when the stick is pushed past half way; again only after it came back near the middle.</summary>
    public NavigationCommand? Stick(float x, float y)
    {
        float reach = MathF.Max(MathF.Abs(x), MathF.Abs(y));
        if (reach < StickRest) _stickHeld = null;
        if (reach < StickPush || _stickHeld != null) return null;
        // Pad y grows downwards.
        _stickHeld = MathF.Abs(x) >= MathF.Abs(y)
            ? x > 0 ? NavigationCommand.Right : NavigationCommand.Left
            : y > 0 ? NavigationCommand.Down : NavigationCommand.Up;
        return _stickHeld;
    }
}
