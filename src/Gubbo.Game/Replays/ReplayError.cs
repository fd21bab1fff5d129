namespace Gubbo.Game.Replays;

/// <summary>A replay file that cannot be played: damaged, cut short, of another format version, or not a replay at all.</summary>
public sealed class ReplayError(string message) : Exception(message);
