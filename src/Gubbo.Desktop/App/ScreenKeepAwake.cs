using System.Runtime.InteropServices;

namespace Gubbo.Desktop.App;

/// <summary>
/// Keeps the screen from dimming or sleeping while the game asks for it (the device's sleep timeout set to
/// "never"): on Windows through the thread's execution state, under X11 by resetting the screen saver's idle timer
/// every half minute. Where neither is available (Wayland, macOS, no libX11) it stops trying, once, quietly.
/// </summary>
public sealed class ScreenKeepAwake : IDisposable
{
    public const float PokeSeconds = 30f;

    private nint _display;
    private bool _unavailable;
    private bool _windowsHeld;
    private float _sinceLastPoke = PokeSeconds;

    public void Tick(float dt, bool keepAwake)
    {
        if (_unavailable) return;
        try
        {
            if (OperatingSystem.IsWindows()) HoldOnWindows(keepAwake);
            else if (keepAwake) PokeX11(dt);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    private void HoldOnWindows(bool keepAwake)
    {
        if (keepAwake == _windowsHeld) return;
        _windowsHeld = keepAwake;
        SetThreadExecutionState(keepAwake ? EsContinuous | EsDisplayRequired : EsContinuous);
    }

    private void PokeX11(float dt)
    {
        _sinceLastPoke += dt;
        if (_sinceLastPoke < PokeSeconds) return;
        _sinceLastPoke = 0f;
        if (_display == 0)
        {
            if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) { _unavailable = true; return; }
            _display = XOpenDisplay(0);
            if (_display == 0) { _unavailable = true; return; }
        }
        XResetScreenSaver(_display);
        XFlush(_display);
    }

    public void Dispose()
    {
        if (_windowsHeld) Tick(0f, keepAwake: false);
        if (_display != 0) XCloseDisplay(_display);
        _display = 0;
    }

    private const uint EsContinuous = 0x80000000;
    private const uint EsDisplayRequired = 0x00000002;

    [DllImport("kernel32.dll")]
    private static extern uint SetThreadExecutionState(uint flags);

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XResetScreenSaver(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
