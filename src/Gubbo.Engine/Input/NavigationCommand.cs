namespace Gubbo.Engine.Input;

/// <summary>What keys and pads do to the widgets: move the focus, press the focused control, go back.</summary>
public enum NavigationCommand
{
    Up,
    Down,
    Left,
    Right,
    /// <summary>The next control in reading order (Tab), round to the first after the last.</summary>
    Next,
    /// <summary>The previous control in reading order (Shift-Tab).</summary>
    Previous,
    /// <summary>Press the focused control (Enter, Space, pad A).</summary>
    Submit,
    /// <summary>Press the back button of what is on top (Esc, pad B).</summary>
    Back,
}
