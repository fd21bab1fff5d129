using System.Diagnostics;

namespace Gubbo.Desktop.App;

/// <summary>Steps the game without window or sound at a fixed 1/60 s a frame.</summary>
public static class HeadlessRunner
{
    public const float FrameSeconds = 1f / 60f;

    public static void Run(GameSession session, int? frames, FrameStats stats)
    {
        var engine = session.Engine;
        session.Start();
        for (int frame = 0; (frames == null || frame < frames) && !engine.QuitRequested; frame++)
        {
            long t0 = Stopwatch.GetTimestamp();
            session.BeforeStep();
            engine.Step(FrameSeconds);
            session.AfterStep();
            stats.Record(Stopwatch.GetElapsedTime(t0).TotalMilliseconds, 0);
            session.AfterFrame(FrameSeconds);
        }
    }
}
