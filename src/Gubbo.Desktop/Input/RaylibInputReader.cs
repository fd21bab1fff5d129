/*
 * Samples mouse, keys, pad and touch into the caller's DeviceState, which TouchMapper.Map can then
 * turn into touches. Held buttons and steering are polled from raylib, while key presses and quick
 * clicks come from the shared QueuedPresses, so that must be drained earlier in the same frame.
 * Only one pointer source is used per call: the held mouse, else a quick click, else the touch
 * points.
 */
using System.Numerics;
using Gubbo.Desktop.Ui;
using Raylib_cs;

namespace Gubbo.Desktop.Input;

/// <summary>Reads raylib's mouse, keyboard, gamepad, touch screen and focus into a <see cref="DeviceState"/>.</summary>
public sealed class RaylibInputReader
{
    /// <summary>
    /// Shared by a held mouse and a quick click, so TouchMapper, which tells fingers apart by
    /// RawId, follows both as one pointer.
    /// </summary>
    private const int MouseId = -1;
    private const int Pad = 0;

    private readonly QueuedPresses _presses;

    public RaylibInputReader(QueuedPresses presses) => _presses = presses;

    public Vector2 PointerCanvas { get; private set; }

    public void Read(DeviceState state, CanvasFit box, float deltaTime)
    {
        state.Clear();
        state.DeltaTime = deltaTime;
        state.Focused = Raylib.IsWindowFocused();
        PointerCanvas = box.WindowToCanvasYUp(Raylib.GetMousePosition());

        bool mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (mouseDown) state.Pointers.Add(new PointerSample(MouseId, PointerCanvas));
        else if (QuickTap.Find(_presses.Buttons, mouseDown, out var tappedAt))
            state.Pointers.Add(new PointerSample(MouseId, box.WindowToCanvasYUp(tappedAt)));
        else
        {
            // On desktops raylib reports the held mouse as touch point 0 as well; real touch points come without it.
            int count = Raylib.GetTouchPointCount();
            for (int i = 0; i < count; i++)
                state.Pointers.Add(new PointerSample(Raylib.GetTouchPointId(i), box.WindowToCanvasYUp(Raylib.GetTouchPosition(i))));
        }

        float steer = 0;
        if (Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A)) steer -= 1;
        if (Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D)) steer += 1;
        bool pad = Raylib.IsGamepadAvailable(Pad);
        if (pad)
        {
            if (Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft)) steer -= 1;
            if (Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight)) steer += 1;
            float stick = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
            // A stick resting slightly off centre adds nothing; past the threshold it counts
            // unscaled, so 0.25 steers by 0.25.
            if (MathF.Abs(stick) > 0.2f) steer += stick;
        }
        // Sources add up before the limit: Right held with the stick at 0.5 gives 1.5, cut to 1,
        // while Left and Right together cancel to 0.
        state.Steer = Math.Clamp(steer, -1f, 1f);
        // Presses come from the window's queue, so a tap of a key inside one frame still counts.
        state.Jump = _presses.Any(KeyboardKey.Up, KeyboardKey.W, KeyboardKey.Space)
            || (pad && Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceDown));
        state.Pause = _presses.Any(KeyboardKey.Escape, KeyboardKey.P)
            || (pad && Raylib.IsGamepadButtonPressed(Pad, GamepadButton.MiddleRight));
        // Held steering keeps this true frame after frame through Steer; other keys count only in
        // the frame their press was queued.
        state.AnyKey = _presses.Keys.Count > 0 || state.Steer != 0 || (pad && Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceDown));
    }
}
