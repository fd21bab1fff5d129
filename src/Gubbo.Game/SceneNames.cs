namespace Gubbo.Game;

/// <summary>The names the game's scenes are loaded and recognised by; <see cref="Worlds"/> says what each world is.</summary>
public static class SceneNames
{
    /// <summary>The scene a plain launch opens; it only decides between the tutorial and Mars.</summary>
    public const string Entry = "Entry";

    /// <summary>The first world of a run, which also holds the main menu.</summary>
    public const string Mars = "Mars";
    public const string Jupiter = "Jupiter";
    public const string Moon = "Moon";
    public const string Mercury = "Mercury";

    /// <summary>The panel tutorial a first-time player starts in.</summary>
    public const string Level0 = "Level0";

    /// <summary>The story walkthrough.</summary>
    public const string Tutorial = "Tutorial";

    /// <summary>The shop, as its preloading button asks for it.</summary>
    public const string Shop = "Shop";

    /// <summary>The shop as the main menu's direct load asks for it: the scene list must resolve it to the same scene.</summary>
    public const string ShopByMenu = "SHOP";
}
