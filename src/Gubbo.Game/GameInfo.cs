using System.Reflection;

namespace Gubbo.Game;

/// <summary>Names the whole game agrees on.</summary>
public static class GameInfo
{
    public const string Title = "Gubbo";

    /// <summary>The name of the folder the player's settings and progress live in; renaming it would lose them.</summary>
    public const string DataFolderName = "Gubbo";

    /// <summary>The build's version, with the short commit it was built from when the build knew it ("0.1.0+b6e911f").</summary>
    public static string Version { get; } = ReadVersion();

    private static string ReadVersion()
    {
        var v = typeof(GameInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        int plus = v.IndexOf('+');
        return plus < 0 || v.Length - plus <= 8 ? v : v[..(plus + 8)];
    }
}
