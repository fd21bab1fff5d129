using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Run;

/// <summary>
/// A world entered from the main menu starts at score 0 whatever was carried. Runs before the run object's
/// start, which clears the auto-start flag this reads and reads the score it sets.
/// </summary>
[RunOrder(-100)]
public sealed class ResetScore : Behaviour
{
    [Wired] public ScoreManager scoreManager = null!;

    protected override void Start()
    {
        if (!GameManager.autoStart) scoreManager.score = 0;
    }
}
