namespace Gubbo.Game;

/// <summary>What the player is looking at in a frame, so frame timings can be told apart by what they draw.</summary>
public enum FramePhase
{
    /// <summary>A world's main menu (or its settings, shop and missions panels) before a run starts.</summary>
    Menu,

    /// <summary>The hero runs under the player's control.</summary>
    Running,

    /// <summary>The pause menu and the resume countdown.</summary>
    Paused,

    /// <summary>From the deadly contact through the game-over menu.</summary>
    GameOver,

    /// <summary>The flight into the portal, and the frames that load and settle into the next scene (portal, revive, home).</summary>
    WorldChange,

    /// <summary>A scene without a run: the gallery, the renderer's benchmark, a tutorial panel.</summary>
    Other,
}
