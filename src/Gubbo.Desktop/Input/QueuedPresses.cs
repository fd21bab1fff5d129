using Raylib_cs;

namespace Gubbo.Desktop.Input;

/// <summary>
/// Every key pressed and every mouse button event since the last frame, from the window's queues: a key or a
/// click pressed and let go inside one frame still counts, once. Drained once a frame, before anyone asks.
/// </summary>
public sealed class QueuedPresses
{
    private const int MaxKeys = 32;

    private readonly List<KeyboardKey> _keys = new();
    private readonly List<MouseButtonEvent> _buttons = new();

    public IReadOnlyList<KeyboardKey> Keys => _keys;

    public IReadOnlyList<MouseButtonEvent> Buttons => _buttons;

    public void Drain()
    {
        _keys.Clear();
        // raylib keeps a short queue; anything beyond it in one frame was a key mash, not a command.
        for (int key = Raylib.GetKeyPressed(); key != 0 && _keys.Count < MaxKeys; key = Raylib.GetKeyPressed())
            _keys.Add((KeyboardKey)key);
        MouseButtonQueue.Drain(_buttons);
    }

    public bool Any(KeyboardKey a) => _keys.Contains(a);

    public bool Any(KeyboardKey a, KeyboardKey b) => _keys.Contains(a) || _keys.Contains(b);

    public bool Any(KeyboardKey a, KeyboardKey b, KeyboardKey c) => Any(a, b) || _keys.Contains(c);

    /// <summary>The left button was let go since the last frame, however briefly it was down.</summary>
    public bool LeftReleased()
    {
        foreach (var e in _buttons) if (e.Button == QuickTap.LeftButton && !e.Down) return true;
        return false;
    }
}
