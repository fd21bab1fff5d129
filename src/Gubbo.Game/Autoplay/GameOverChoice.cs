namespace Gubbo.Game.Autoplay;

/// <summary>What the autopilot presses at the game over.</summary>
public enum GameOverChoice
{
    /// <summary>Watch the advert and revive when one is offered; home otherwise.</summary>
    Revive,

    /// <summary>Always home, to the main menu.</summary>
    Home,
}
