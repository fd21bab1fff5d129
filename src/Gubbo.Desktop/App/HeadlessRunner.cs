/*
 * Loads the session's first scene, then steps the engine in a plain loop, timing each frame for
 * the stats, until the frame limit or a quit request ends it.
 */
using System.Diagnostics;
using Gubbo.Game;

namespace Gubbo.Desktop.App;

/// <summary>Steps the game without window or sound at a fixed 1/60 s a frame.</summary>
public static class HeadlessRunner
{
    public const float FrameSeconds = 1f / 60f;

    public static void Run(GameSession session, int? frames, FrameStats stats)
    {
        var engine = session.Engine;
        var phases = new FramePhaseTracker();
        session.Start();
        // Null sets no limit; 0 loads the scene but steps nothing.
        for (int frame = 0; (frames == null || frame < frames) && !engine.QuitRequested; frame++)
        {
            long t0 = Stopwatch.GetTimestamp();
            session.BeforeStep();
            engine.Step(FrameSeconds);
            session.AfterStep();
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            stats.Record(phases.Classify(engine), ms, 0);
            // Outside the timed span, so a settings write never inflates the frame's figure;
            // autosave waits count simulated seconds here, about 60 frames each.
            session.AfterFrame(FrameSeconds);
        }
    }
}
