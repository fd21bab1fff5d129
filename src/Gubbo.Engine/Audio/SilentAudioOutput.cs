namespace Gubbo.Engine.Audio;

/// <summary>Plays nothing; for headless runs that do not look at sound.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public void Started(AudioVoice voice) { }
    public void Mix(AudioMixer mixer) { }
}
