namespace Gubbo.Engine.Time;

/// <summary>What a routine yields to say when it wants to go on. Yielding null is the same as <see cref="Frame"/>.</summary>
public abstract class Wait
{
    private Wait() { }

    /// <summary>Go on next frame, after the frame steps.</summary>
    public static readonly Wait Frame = new FrameWait();

    /// <summary>Go on at the end of this frame, after the late frame steps.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Go on once this many seconds of game time have passed (stands still while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realtime: false);

    /// <summary>Go on once this many seconds of real time have passed, whatever the time scale.</summary>
    public static Wait Realtime(float seconds) => new SecondsWait(seconds, realtime: true);

    internal sealed class FrameWait : Wait;
    internal sealed class EndOfFrameWait : Wait;

    internal sealed class SecondsWait(float seconds, bool realtime) : Wait
    {
        public float Duration { get; } = seconds;
        public bool IsRealtime { get; } = realtime;
    }
}
