using Gubbo.Desktop.App;
using Gubbo.Desktop.Cli;
using Gubbo.Engine.Audio;
using Gubbo.Engine.Platform;
using Gubbo.Game;
using Gubbo.Game.Autoplay;
using Gubbo.Game.Replays;

namespace Gubbo.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        CommandLine line;
        try
        {
            line = CommandLineParser.Parse(args);
        }
        catch (CommandLineError e)
        {
            return BadUsage(e);
        }
        if (line.Help)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return 0;
        }
        if (line.Balance) return BalanceRuns.Run(line);
        bool windowed = !line.Headless && line.DumpPlanet == null;
        if (windowed && !DisplayCheck.HasDisplay(System.Environment.GetEnvironmentVariable, OperatingSystem.IsLinux()))
        {
            Console.Error.WriteLine(DisplayCheck.Missing);
            return 1;
        }

        Replay? replay = null;
        if (line.Replay != null)
        {
            // The whole file is checked before the first frame: a damaged replay is never half played.
            try
            {
                replay = ReplayReader.Read(line.Replay);
            }
            catch (ReplayError e)
            {
                Console.Error.WriteLine($"gubbo: {e.Message}");
                return 1;
            }
        }

        // The run report ends with the last log lines, so a reporting run also keeps them in memory; the
        // window's own messages stay out of them, so that a run reports the same headless and windowed.
        var console = new ConsoleLog();
        bool reporting = line.Report || line.Record != null || replay != null;
        var memory = reporting ? new MemoryLog(console.Write) : null;
        ILog log = memory ?? (ILog)console;
        using var audio = windowed ? DesktopAudio.Open(console) : null;
        GameSession session;
        try
        {
            session = GameSession.Create(line, audio ?? (IAudioOutput)new SilentAudioOutput(), log, replay);
        }
        catch (CommandLineError e)
        {
            return BadUsage(e);
        }
        FileStream? recording = null;
        if (line.Record != null)
        {
            try
            {
                recording = File.Create(line.Record);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"gubbo: cannot write the replay {line.Record}: {e.Message}");
                return 1;
            }
            session.Record(recording);
        }

        if (line.Autopilot) session.Pilot = new Autopilot(line.GameOver);
        if (line.DumpPlanet != null)
        {
            session.Start();
            session.Engine.Step(HeadlessRunner.FrameSeconds);
            try
            {
                GameAutomation.DumpPlanet(session.Engine, line.DumpPlanet);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"gubbo: cannot write the planet dump to {line.DumpPlanet}: {e.Message}");
                return 1;
            }
            finally
            {
                session.Shutdown();
            }
            return 0;
        }

        var stats = new FrameStats(line.Frames ?? 600);
        int drawCalls = 0;
        bool screenshotFailed = false;
        if (windowed)
        {
            using var window = new WindowRunner(session, line, audio, console);
            window.Run(stats);
            drawCalls = window.DrawCalls;
            screenshotFailed = window.ScreenshotFailed;
        }
        else HeadlessRunner.Run(session, session.FrameLimit(line.Frames), stats);

        session.Shutdown();
        string report = GameAutomation.Report(session.Engine);
        if (line.Report || replay != null) Console.WriteLine(report);
        if (line.Stats) Console.WriteLine(stats.Line(session.Engine.ActiveScene.AllObjects.Count, drawCalls));
        if (session.Recorder != null)
        {
            session.Recorder.Finish(report);
            session.Recorder.Dispose();
        }
        if (replay != null && report != replay.Report)
        {
            Console.Error.WriteLine("gubbo: the replay did not end as the recorded run did; the recorded report was:");
            Console.Error.WriteLine(replay.Report);
            return 3;
        }
        return screenshotFailed ? 1 : 0;
    }

    private static int BadUsage(CommandLineError e)
    {
        Console.Error.WriteLine($"gubbo: {e.Message}");
        Console.Error.WriteLine(CommandLineParser.Usage);
        return 2;
    }
}
