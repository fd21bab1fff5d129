using Gubbo.Engine.Audio;

namespace Gubbo.Desktop.Audio;

/// <summary>
/// One engine voice as the sound card plays it. The game's side writes what it should sound like (under the
/// mixer's lock); the sound card's side keeps its own read position and gains, so it plays on at its own pace
/// however long a frame of the game takes.
/// </summary>
internal sealed class PlayingVoice
{
    // Written by the game's side under the mixer's lock.
    public int Id;
    public AudioClip Clip = null!;
    public double StartCursor;
    public float Left, Right, Pitch, FadeOut;
    public bool Loop, Paused, Stopping, EndedInGame, Seen;

    // Joined: taken up by the sound card; Finished: let go by it. Both change under the lock.
    public bool Joined, Finished;

    // The sound card's side only: its own copy of the wishes above, taken under the lock, and its playing state.
    public double Cursor;
    public float PlayPitch, GainLeft, GainRight;
    public float TargetLeft, TargetRight, StepLeft, StepRight;
    public bool PlayLoop, Holding, Fading, Done;

    public void Reset(AudioVoice voice)
    {
        Id = voice.Id;
        Clip = voice.Clip;
        StartCursor = voice.Cursor;
        Stopping = EndedInGame = Joined = Finished = Done = Holding = Fading = false;
    }
}
