namespace Gubbo.Game;

/// <summary>Object names the desktop front end presses on the player's behalf (Esc, P, pad Start, focus loss).</summary>
public static class GameControls
{
    public const string PauseButtonName = "PauseButton";
}
