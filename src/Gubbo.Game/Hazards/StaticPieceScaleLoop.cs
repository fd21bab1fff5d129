using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>Marks the placed portal pieces; they carry it as data only.</summary>
public sealed class StaticPieceScaleLoop : Behaviour;
