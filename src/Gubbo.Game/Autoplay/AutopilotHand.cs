using System.Numerics;
using Gubbo.Engine.Input;

namespace Gubbo.Game.Autoplay;

/// <summary>
/// The autopilot's fingers on the glass. One finger held down and slid sideways steers; near the edge of the screen
/// a second finger goes down in the middle and takes over the next frame, so steering never pauses. A jump is a
/// two-sample upward flick from the steering finger's point; a tap presses a widget with the primary finger.
/// Every touch goes through <see cref="TouchInput.Stage"/>, as the desktop's devices do.
/// </summary>
public sealed class AutopilotHand
{
    public const float SteerRow = 700f;
    public const float FlickRise = 140f;
    private const int FlickFinger = 9;
    private const float Margin = 90f;

    private readonly float _width;
    private int _steerId;
    private Vector2 _steerAt;
    private int _handoverFrom;
    private Vector2 _handoverAt;
    private bool _flickDown;
    private Vector2 _flickAnchor;
    private Vector2? _tapRelease;

    public AutopilotHand(float canvasWidth) => _width = canvasWidth;

    public bool IsSteering => _steerId != 0;

    /// <summary>True while a tap or a flick is half played: the next frame finishes it.</summary>
    public bool IsBusy => _tapRelease != null || _flickDown;

    /// <summary>This frame's touches: the steering finger slides by <paramref name="dx"/> pixels; an upward flick when asked.</summary>
    public void Steer(TouchInput input, float dx, bool flick)
    {
        if (FinishTap(input)) return;
        if (_steerId == 0)
        {
            _steerId = 1;
            _steerAt = new Vector2(_width / 2, SteerRow);
            input.Stage(new Touch(_steerId, _steerAt, Vector2.Zero, TouchPhase.Began));
            FlickOrNot(input, flick);
            return;
        }
        var next = _steerAt + new Vector2(dx, 0);
        input.Stage(new Touch(_steerId, next, next - _steerAt, dx == 0 ? TouchPhase.Stationary : TouchPhase.Moved));
        _steerAt = next;
        if (_handoverFrom != 0)
        {
            // Listed after the finger that steers, so touch 0 is always the one that turns the hero.
            input.Stage(new Touch(_handoverFrom, _handoverAt, Vector2.Zero, TouchPhase.Ended));
            _handoverFrom = 0;
        }
        else if (!_flickDown && !flick && (next.X < Margin || next.X > _width - Margin))
        {
            _handoverFrom = _steerId;
            _handoverAt = next;
            _steerId = _steerId == 1 ? 2 : 1;
            _steerAt = new Vector2(_width / 2, SteerRow);
            input.Stage(new Touch(_steerId, _steerAt, Vector2.Zero, TouchPhase.Began));
            return;
        }
        FlickOrNot(input, flick);
    }

    /// <summary>Lifts every finger the hand holds down.</summary>
    public void Lift(TouchInput input)
    {
        if (FinishTap(input)) return;
        if (_steerId != 0) input.Stage(new Touch(_steerId, _steerAt, Vector2.Zero, TouchPhase.Ended));
        if (_handoverFrom != 0) input.Stage(new Touch(_handoverFrom, _handoverAt, Vector2.Zero, TouchPhase.Ended));
        if (_flickDown) input.Stage(new Touch(FlickFinger, _flickAnchor, Vector2.Zero, TouchPhase.Ended));
        _steerId = _handoverFrom = 0;
        _flickDown = false;
    }

    /// <summary>Presses the primary finger on a point of the screen; it comes up the next frame, which clicks.</summary>
    public void Tap(TouchInput input, Vector2 at)
    {
        if (FinishTap(input)) return;
        input.Stage(new Touch(0, at, Vector2.Zero, TouchPhase.Began));
        _tapRelease = at;
    }

    private bool FinishTap(TouchInput input)
    {
        if (_tapRelease is not { } at) return false;
        input.Stage(new Touch(0, at, Vector2.Zero, TouchPhase.Ended));
        _tapRelease = null;
        return true;
    }

    // Down in one frame, up and lifted in the next: a third sample would be measured from wherever the steering
    // finger had moved the shared start point to.
    private void FlickOrNot(TouchInput input, bool flick)
    {
        if (_flickDown)
        {
            var rise = new Vector2(0, FlickRise);
            input.Stage(new Touch(FlickFinger, _flickAnchor + rise, rise, TouchPhase.Ended));
            _flickDown = false;
        }
        else if (flick)
        {
            _flickAnchor = _steerAt;
            input.Stage(new Touch(FlickFinger, _flickAnchor, Vector2.Zero, TouchPhase.Began));
            _flickDown = true;
        }
    }
}
