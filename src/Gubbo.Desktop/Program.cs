using Gubbo.Desktop.App;
using Gubbo.Desktop.Cli;
using Gubbo.Desktop.Rendering;
using Gubbo.Desktop.Soak;
using Gubbo.Desktop.Ui;
using Gubbo.Engine.Platform;
using Gubbo.Game;
using Gubbo.Game.Art.Sound;
using Gubbo.Game.Autoplay;
using Gubbo.Game.Replays;

namespace Gubbo.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupMarks.Mark("main");
        WindowsConsole.AttachToTerminal();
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
        if (line.Version)
        {
            Console.WriteLine($"gubbo {GameInfo.Version}");
            return 0;
        }
        if (line.Scene is { } scene && GameSession.UnknownScene(scene) is { } unknown) return BadName(unknown);
        if (line.Soak) return Soak(line);
        if (line.Balance) return BalanceRuns.Run(line);
        bool windowed = !line.Headless && line.DumpPlanet == null;
        if (windowed && !DisplayCheck.HasDisplay(System.Environment.GetEnvironmentVariable, OperatingSystem.IsLinux()))
        {
            Console.Error.WriteLine(DisplayCheck.Missing);
            return 1;
        }

        // Fonts and the icon need no window to be made: start on them at once.
        var fonts = windowed ? Task.Run(() =>
        {
            var atlases = FontSet.Rasterise();
            StartupMarks.Mark("fonts_rasterised");
            return atlases;
        }) : null;
        var icon = windowed ? WindowIcon.PaintAhead() : null;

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

        string dataDir = GameSession.DataFolder(line);
        using var desktopLog = new DesktopLog(dataDir, line.Verbose);
        // The run report ends with the last log lines, so a reporting run also keeps them in memory; the
        // window's own messages (sound card, fonts) stay out of it, so a run reports the same headless.
        bool reporting = line.Report || line.Record != null || replay != null;
        ILog log = reporting ? new MemoryLog(desktopLog) : desktopLog;
        using var audio = windowed ? DesktopAudio.Open(desktopLog) : null;
        StartupMarks.Mark("audio");
        GameSession session;
        try
        {
            session = GameSession.Create(line, audio, log,
                count => desktopLog.File?.Tail(count) ?? (log as MemoryLog)?.Tail(count) ?? [], replay: replay);
        }
        catch (CommandLineError e)
        {
            return BadName(e.Message);
        }
        if (line.Record != null)
        {
            try
            {
                session.Record(File.Create(line.Record));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"gubbo: cannot write the replay {line.Record}: {e.Message}");
                return 1;
            }
        }
        if (line.Autopilot) session.Pilot = new Autopilot(line.GameOver);

        StartupMarks.Mark("session");
        if (line.DumpPlanet != null)
        {
            session.Start();
            session.Engine.Step(HeadlessRunner.FrameSeconds);
            if (!GameAutomation.HasPlanet(session.Engine))
            {
                Console.Error.WriteLine($"gubbo: scene '{session.Engine.ActiveScene.Name}' has no planet to dump; a world scene or Level0 has one");
                session.Shutdown();
                return 2;
            }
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
            // The scene graph is plain C#: build the first scene, run its first frame (every start step, the
            // planet's cells among them) and file it for the renderer (its chunks baked, every mesh packed: no GL
            // call) while the window opens and the fonts load.
            var firstScene = Task.Run(() =>
            {
                session.Start();
                StartupMarks.Mark("scene_started");
                // A recorded or replayed run counts every frame it steps: its first frame is the window loop's.
                if (session.Recorder == null && session.Playback == null)
                {
                    session.BeforeStep();
                    session.Engine.Step(HeadlessRunner.FrameSeconds);
                    session.AfterStep();
                }
                StartupMarks.Mark("scene_built");
                var filing = new SceneFiling();
                filing.File(session.Engine.ActiveScene);
                StartupMarks.Mark("scene_filed");
                return filing;
            });
            // Synthesizing the sounds is most of a cold world build: in parallel, ahead of the scene that takes them.
            _ = SoundKit.Prepare(session.FirstWorld);
            using var window = new WindowRunner(session, line, audio, new WindowStartup(fonts!, icon!, firstScene), desktopLog);
            window.Run(stats);
            drawCalls = window.DrawCalls;
            screenshotFailed = window.ScreenshotFailed;
        }
        else HeadlessRunner.Run(session, session.FrameLimit(line.Frames), stats);

        session.Shutdown();
        string report = GameAutomation.Report(session.Engine);
        if (line.Report || replay != null) Console.WriteLine(report);
        if (line.Stats)
        {
            Console.WriteLine(stats.Line(session.Engine.ActiveScene.AllObjects.Count, drawCalls));
            Console.WriteLine(stats.PhaseLines());
            if (windowed) Console.WriteLine(StartupMarks.Line());
        }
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

    private static int Soak(CommandLine line)
    {
        var scenes = line.Scene == null ? null : new[] { line.Scene };
        var summary = SoakRunner.Run(scenes, line.Seeds ?? 100, line.Frames ?? 3000, DriverFor(line), Console.Error);
        Console.WriteLine(summary.Line());
        return summary.Clean ? 0 : 1;
    }

    private static Func<string, int, IRunDriver> DriverFor(CommandLine line) =>
        line.Autopilot ? (_, _) => new AutopilotDriver(line.GameOver) : (_, seed) => new WanderingDriver(seed);

    // A wrong name already lists the right ones: the whole usage would bury it.
    private static int BadName(string message)
    {
        Console.Error.WriteLine($"gubbo: {message}");
        return 2;
    }

    private static int BadUsage(CommandLineError e)
    {
        if (!e.WithUsage) return BadName(e.Message);
        Console.Error.WriteLine($"gubbo: {e.Message}");
        Console.Error.WriteLine(CommandLineParser.Usage);
        return 2;
    }
}
