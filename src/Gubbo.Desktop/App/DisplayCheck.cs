namespace Gubbo.Desktop.App;

/// <summary>raylib crashes when it cannot open a window, so the executable looks for a display first.</summary>
public static class DisplayCheck
{
    public const string Missing =
        "gubbo: no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set).\n" +
        "Run with --headless, or start a display server first, for example: Xvfb :99 -screen 0 1280x1024x24 &\n" +
        "then run the game again with DISPLAY=:99 set.";

    public static bool HasDisplay(Func<string, string?> getVariable, bool isLinux) =>
        !isLinux || !string.IsNullOrEmpty(getVariable("DISPLAY")) || !string.IsNullOrEmpty(getVariable("WAYLAND_DISPLAY"));
}
