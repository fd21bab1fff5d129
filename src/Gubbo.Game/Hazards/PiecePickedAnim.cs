using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>Where a taken piece would fly; the pieces carry it as data only.</summary>
public sealed class PiecePickedAnim : Behaviour
{
    public SceneObject? finalPos;
    public bool ImPicked;
}
