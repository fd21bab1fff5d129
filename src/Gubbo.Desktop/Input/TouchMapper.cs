using System.Numerics;
using Gubbo.Engine.Input;

namespace Gubbo.Desktop.Input;

/// <summary>
/// Turns devices into the touches a phone would give. Held pointers are fingers with Began, Moved, Stationary and
/// Ended phases. Steering keys hold a virtual finger and drag it sideways; a jump key plays a quick upward flick
/// from where the steering finger is, so the two never read as one diagonal swipe. Focus loss counts as pause.
/// </summary>
public sealed class TouchMapper
{
    /// <summary>Canvas pixels per second of a held steering key: a steady, unhurried turn.</summary>
    public const float SteerRate = 900f;

    /// <summary>The flick a jump key makes: well past the 80 pixels a swipe needs.</summary>
    public const float JumpRise = 140f;

    public const int JumpFingerId = 9;

    private readonly Vector2 _canvas;
    private readonly Dictionary<int, Finger> _pointers = new();
    private readonly List<int> _scratchIds = new();
    private readonly List<Touch> _frame = new();
    private Finger? _steer;
    private bool _jumpPending;
    private Vector2 _jumpAnchor;
    // Only a window that had focus can lose it: under a bare X server (no window manager) focus never comes,
    // and that must not read as the player leaving in the first frame.
    private bool _wasFocused;

    public TouchMapper(float canvasWidth, float canvasHeight) => _canvas = new Vector2(canvasWidth, canvasHeight);

    public MappedActions Map(DeviceState state, List<Touch> output)
    {
        output.Clear();
        _frame.Clear();
        MapPointers(state);
        MapSteering(state);
        MapJump(state);
        _frame.Sort(static (a, b) => a.FingerId.CompareTo(b.FingerId));
        output.AddRange(_frame);
        bool focusLost = _wasFocused && !state.Focused;
        _wasFocused = state.Focused;
        return new MappedActions(state.Pause || focusLost);
    }

    private void MapPointers(DeviceState state)
    {
        _scratchIds.Clear();
        foreach (var id in _pointers.Keys) _scratchIds.Add(id);
        foreach (var rawId in _scratchIds)
        {
            bool stillDown = false;
            foreach (var p in state.Pointers) if (p.RawId == rawId) { stillDown = true; break; }
            if (stillDown) continue;
            var f = _pointers[rawId];
            _frame.Add(new Touch(f.Id, f.Position, Vector2.Zero, TouchPhase.Ended));
            _pointers.Remove(rawId);
        }
        foreach (var p in state.Pointers)
        {
            if (_pointers.TryGetValue(p.RawId, out var f))
            {
                var delta = p.Position - f.Position;
                f.Position = p.Position;
                _frame.Add(new Touch(f.Id, p.Position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else
            {
                f = new Finger(FreeId(real: true), p.Position);
                _pointers.Add(p.RawId, f);
                _frame.Add(new Touch(f.Id, p.Position, Vector2.Zero, TouchPhase.Began));
            }
        }
    }

    private void MapSteering(DeviceState state)
    {
        float steer = Math.Clamp(state.Steer, -1f, 1f);
        if (MathF.Abs(steer) < 0.15f || _pointers.Count > 0)
        {
            if (_steer != null) EndSteer();
            return;
        }
        if (_steer == null)
        {
            _steer = new Finger(FreeId(), Home);
            _frame.Add(new Touch(_steer.Id, _steer.Position, Vector2.Zero, TouchPhase.Began));
            return;
        }
        var delta = new Vector2(steer * SteerRate * state.DeltaTime, 0);
        var next = _steer.Position + delta;
        if (next.X < 0 || next.X > _canvas.X)
        {
            // Off the edge of the screen: lift the finger and put it down again in the middle.
            EndSteer();
            _steer = new Finger(FreeId(), Home);
            _frame.Add(new Touch(_steer.Id, _steer.Position, Vector2.Zero, TouchPhase.Began));
            return;
        }
        _steer.Position = next;
        _frame.Add(new Touch(_steer.Id, next, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
    }

    private void MapJump(DeviceState state)
    {
        // Two samples only, down then up and lifted: a third would be measured against whatever the steering
        // finger moved the shared start point to, and could read as a second swipe.
        if (_jumpPending)
        {
            var rise = new Vector2(0, JumpRise);
            _frame.Add(new Touch(JumpFingerId, _jumpAnchor + rise, rise, TouchPhase.Ended));
            _jumpPending = false;
        }
        else if (state.Jump)
        {
            _jumpAnchor = _steer?.Position ?? FirstPointer() ?? Home;
            _frame.Add(new Touch(JumpFingerId, _jumpAnchor, Vector2.Zero, TouchPhase.Began));
            _jumpPending = true;
        }
    }

    private Vector2 Home => new(_canvas.X / 2f, _canvas.Y * 0.35f);

    private Vector2? FirstPointer()
    {
        foreach (var f in _pointers.Values) return f.Position;
        return null;
    }

    private void EndSteer()
    {
        _frame.Add(new Touch(_steer!.Id, _steer.Position, Vector2.Zero, TouchPhase.Ended));
        _steer = null;
    }

    // Finger 0 is the primary pointer that presses widgets; only a real pointer may be it, so a steering key
    // never clicks the button that happens to sit where its virtual finger goes down.
    private int FreeId(bool real = false)
    {
        for (int id = real ? 0 : 1; ; id++)
        {
            bool taken = _steer != null && _steer.Id == id;
            foreach (var f in _pointers.Values) if (f.Id == id) { taken = true; break; }
            if (!taken && id != JumpFingerId) return id;
        }
    }

    private sealed class Finger(int id, Vector2 position)
    {
        public int Id { get; } = id;
        public Vector2 Position { get; set; } = position;
    }
}
