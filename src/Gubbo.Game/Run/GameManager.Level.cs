namespace Gubbo.Game.Run;

public sealed partial class GameManager
{
    /// <summary>The worlds; the numbers are the order the worlds were made in, not the order they are played.</summary>
    public enum Level
    {
        none = 0,
        Mars = 1,
        Moon = 2,
        Jupiter = 3,
        Mercury = 4,
    }
}
