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
    private Vector2 _stagedPointer;

    public int TouchCount => _current.Count;
    public IReadOnlyList<Touch> Touches => _current;

    /// <summary>True in the frame the primary pointer (left mouse button, first finger) went down.</summary>
    public bool PrimaryPressedThisFrame { get; private set; }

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
        if (touch.Phase == TouchPhase.Began && touch.FingerId == 0) _stagedPrimaryPress = true;
        if (touch.FingerId == 0) _stagedPointer = touch.Position;
    }

    /// <summary>Stages a primary-pointer press that is not a touch (e.g. a mouse click on a widget).</summary>
    public void StagePrimaryPress(Vector2 position)
    {
        _stagedPrimaryPress = true;
        _stagedPointer = position;
    }

    public void StagePointer(Vector2 position) => _stagedPointer = position;

    internal void Latch()
    {
        _current.Clear();
        _current.AddRange(_staged);
        _staged.Clear();
        PrimaryPressedThisFrame = _stagedPrimaryPress;
        PointerPosition = _stagedPointer;
        _stagedPrimaryPress = false;
    }
}
