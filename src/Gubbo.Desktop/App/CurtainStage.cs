namespace Gubbo.Desktop.App;

/// <summary>Where the curtain between two scenes stands.</summary>
public enum CurtainStage
{
    /// <summary>Nothing covers the game.</summary>
    Open,

    /// <summary>The old scene's last frame sinks into black while the next scene is made; the game is not stepped.</summary>
    Closing,

    /// <summary>The new scene runs and comes up out of the black.</summary>
    Opening,
}
