using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Player;

public sealed class PlayerCamera : Behaviour
{
    public bool isFinish;
    public System.Numerics.Vector3 posFinal;
}
