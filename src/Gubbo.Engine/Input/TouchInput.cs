using System.Numerics;

namespace Gubbo.Engine.Input;

/// <summary>
/// This frame's touches. The front end or a test stages the touches of the coming frame; the engine latches them
/// at the start of the frame, so every behaviour of a frame sees the same input.
/// </summary>
public sealed class TouchInput
{
    private readonly List<Touch> _staged = new();
    private readonly List<Touch> _current = new();
    private bool _stagedPrimaryPress;
    private bool _stagedPrimaryRelease;
    private bool _stagedPrimaryHeld;
    private Vector2 _stagedPointer;

    public int TouchCount => _current.Count;
    public IReadOnlyList<Touch> Touches => _current;

    /// <summary>True in the frame the primary pointer (left mouse button, first finger) went down.</summary>
    public bool PrimaryPressedThisFrame { get; private set; }

    /// <summary>True while the primary pointer is down, from the frame of its press to the frame before its release.</summary>
    public bool PrimaryHeld { get; private set; }

    /// <summary>True in the frame the primary pointer came up (a touch that ended or was cancelled, the button released).</summary>
    public bool PrimaryReleasedThisFrame { get; private set; }

    /// <summary>The primary pointer's position in pixels, y upwards.</summary>
    public Vector2 PointerPosition { get; private set; }

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_current.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"{_current.Count} touches this frame, asked for touch {index}");
        return _current[index];
    }

    public void Stage(Touch touch)
    {
        _staged.Add(touch);
        if (touch.FingerId != 0) return;
        _stagedPointer = touch.Position;
        if (touch.Phase == TouchPhase.Began) _stagedPrimaryPress = true;
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) _stagedPrimaryRelease = true;
        _stagedPrimaryHeld = touch.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
    }

    /// <summary>Stages a primary-pointer press that is not a touch (e.g. a mouse click on a widget).</summary>
    public void StagePrimaryPress(Vector2 position)
    {
        _stagedPrimaryPress = true;
        _stagedPrimaryHeld = true;
        _stagedPointer = position;
    }

    /// <summary>Stages the primary pointer coming up (e.g. the mouse button released).</summary>
    public void StagePrimaryRelease(Vector2 position)
    {
        _stagedPrimaryRelease = true;
        _stagedPrimaryHeld = false;
        _stagedPointer = position;
    }

    public void StagePointer(Vector2 position) => _stagedPointer = position;

    /// <summary>
    /// Stages a frame exactly as another run latched it (a replay): its touches, the pointer and the primary
    /// pointer's press, release and hold, replacing whatever was staged for the frame.
    /// </summary>
    public void StageLatched(IReadOnlyList<Touch> touches, Vector2 pointer, bool pressed, bool released, bool held)
    {
        _staged.Clear();
        _staged.AddRange(touches);
        _stagedPointer = pointer;
        _stagedPrimaryPress = pressed;
        _stagedPrimaryRelease = released;
        _stagedPrimaryHeld = held;
    }

    /// <summary>Forgets what was staged for the coming frame: that input never reaches the game.</summary>
    public void DropStaged()
    {
        _staged.Clear();
        _stagedPrimaryPress = false;
        _stagedPrimaryRelease = false;
    }

    internal void Latch()
    {
        _current.Clear();
        _current.AddRange(_staged);
        _staged.Clear();
        PrimaryPressedThisFrame = _stagedPrimaryPress;
        PrimaryReleasedThisFrame = _stagedPrimaryRelease;
        PrimaryHeld = _stagedPrimaryHeld;
        PointerPosition = _stagedPointer;
        _stagedPrimaryPress = false;
        _stagedPrimaryRelease = false;
    }
}
