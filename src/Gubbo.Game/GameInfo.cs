namespace Gubbo.Game;

/// <summary>Names the whole game agrees on.</summary>
public static class GameInfo
{
    public const string Title = "Gubbo";

    /// <summary>The name of the folder the player's settings and progress live in; renaming it would lose them.</summary>
    public const string DataFolderName = "Gubbo";
}
