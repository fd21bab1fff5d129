namespace Gubbo.Game.Replays;

/// <summary>A whole replay file, read and checked: how the run started, its input frame by frame, and how it ended.</summary>
/// <param name="Frames">Only the frames that carry input; the others had none.</param>
/// <param name="FrameCount">How many frames the recorded run stepped.</param>
/// <param name="Report">The recorded run's report line.</param>
public sealed record Replay(ReplayStart Start, IReadOnlyList<ReplayFrame> Frames, long FrameCount, string Report)
{
    /// <summary>The one format version this game writes and plays.</summary>
    public const int Version = 1;

    public const string Format = "gubbo-replay";
}
