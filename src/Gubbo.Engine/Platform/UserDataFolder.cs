namespace Gubbo.Engine.Platform;

/// <summary>Where a game keeps what the player owns, by the conventions of each desktop system.</summary>
public static class UserDataFolder
{
    /// <summary>
    /// For a game whose folder is called <paramref name="appName"/>: Windows: %APPDATA%\appName. macOS:
    /// ~/Library/Application Support/appName. Linux and other Unix systems, in lower case as is the custom there:
    /// $XDG_DATA_HOME/appname, or ~/.local/share/appname when that is unset or not an absolute path.
    /// </summary>
    public static string Resolve(string appName) =>
        Resolve(appName, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string appName, bool windows, bool mac, Func<string, string?> env, string home)
    {
        if (string.IsNullOrWhiteSpace(appName) || appName.IndexOfAny(['/', '\\']) >= 0 || appName is "." or "..")
            throw new ArgumentException($"'{appName}' is not a folder name", nameof(appName));
        if (windows) return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), appName);
        if (mac) return Path.Combine(home, "Library", "Application Support", appName);
        string folder = appName.ToLowerInvariant();
        string? xdg = env("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? Path.Combine(xdg, folder)
            : Path.Combine(home, ".local", "share", folder);
    }
}
