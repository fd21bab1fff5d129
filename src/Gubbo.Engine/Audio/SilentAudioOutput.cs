namespace Gubbo.Engine.Audio;

/// <summary>Plays nothing; for headless runs until a recorder is wanted.</summary>
public sealed class SilentAudioOutput : IAudioOutput;
