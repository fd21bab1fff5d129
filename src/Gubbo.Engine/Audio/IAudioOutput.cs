namespace Gubbo.Engine.Audio;

/// <summary>
/// Where sound goes: a sound card on the desktop, a recorder in tests. The engine calls it on the main loop only.
/// </summary>
public interface IAudioOutput
{
    /// <summary>A voice began: a source played its clip from the start, or a one-shot was fired.</summary>
    void Started(AudioVoice voice);

    /// <summary>
    /// Once at the end of every frame, after each voice advanced by the frame's real time. The voices of
    /// <see cref="AudioMixer.Voices"/> hold what to mix: the samples from <see cref="AudioVoice.PreviousCursor"/>
    /// to <see cref="AudioVoice.Cursor"/> (wrapped for a loop); voices started this frame sit at 0 and ended
    /// ones are listed one last time. The list and its voices are reused afterwards: copy what you keep.
    /// </summary>
    void Mix(AudioMixer mixer);
}
