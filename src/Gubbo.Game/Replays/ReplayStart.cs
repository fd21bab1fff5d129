namespace Gubbo.Game.Replays;

/// <summary>Everything a run starts from besides its input: the seed, the first scene, the device's language and clock, the stored settings.</summary>
public sealed record ReplayStart(int Seed, string Scene, string Language, DateTime Clock, IReadOnlyDictionary<string, object> Settings);
