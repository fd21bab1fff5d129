using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Player;

public sealed class AbductionPlayer : Behaviour
{
}
