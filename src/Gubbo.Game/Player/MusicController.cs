using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Player;

/// <summary>Marks the object whose audio source plays the world's music; the settings switch it on and off.</summary>
public sealed class MusicController : Behaviour;
