using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Player;

/// <summary>Marks the Moon's hero; the Moon's jump and flight poses live in <see cref="FollowFinger"/>, keyed on the scene.</summary>
public sealed class FollowFingerMoon : Behaviour;
