using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Effects;

/// <summary>A speed some pickups carry for a drift that was never built; it moves nothing.</summary>
public sealed class ItemTraslation : Behaviour
{
    public int speed;
}
