namespace Gubbo.Engine.Input;

/// <summary>The keys a text field listens to besides the characters typed.</summary>
public enum TextEditKey
{
    Left,
    Right,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    Tab,
    Escape,
}
