namespace Gubbo.Engine.Platform;

/// <summary>Where the game keeps what the player owns, by the conventions of each desktop system.</summary>
public static class UserDataFolder
{
    /// <summary>
    /// Windows: %APPDATA%\Gubbo. macOS: ~/Library/Application Support/Gubbo. Linux and other Unix systems:
    /// $XDG_DATA_HOME/gubbo, or ~/.local/share/gubbo when that is unset or not an absolute path.
    /// </summary>
    public static string Resolve() =>
        Resolve(OperatingSystem.IsWindows(), OperatingSystem.IsMacOS(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(bool windows, bool mac, Func<string, string?> env, string home)
    {
        if (windows) return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Gubbo");
        if (mac) return Path.Combine(home, "Library", "Application Support", "Gubbo");
        string? xdg = env("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? Path.Combine(xdg, "gubbo")
            : Path.Combine(home, ".local", "share", "gubbo");
    }
}
