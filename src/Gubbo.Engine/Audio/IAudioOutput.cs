namespace Gubbo.Engine.Audio;

/// <summary>Where sound goes: a sound card on the desktop, a recorder in tests.</summary>
public interface IAudioOutput
{
}
