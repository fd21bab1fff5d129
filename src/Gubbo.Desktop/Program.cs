using Gubbo.Desktop.App;
using Gubbo.Desktop.Cli;
using Gubbo.Desktop.Ui;
using Gubbo.Engine.Audio;
using Gubbo.Engine.Platform;
using Gubbo.Game;

namespace Gubbo.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupMarks.Mark("main");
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
        bool windowed = !line.Headless && line.DumpPlanet == null;
        if (windowed && !DisplayCheck.HasDisplay(System.Environment.GetEnvironmentVariable, OperatingSystem.IsLinux()))
        {
            Console.Error.WriteLine(DisplayCheck.Missing);
            return 1;
        }

        // Fonts need no window to be read and rasterised: start on them at once.
        var fonts = windowed ? Task.Run(() =>
        {
            var atlases = FontSet.Rasterise();
            StartupMarks.Mark("fonts_rasterised");
            return atlases;
        }) : null;

        // The run report ends with the last log lines, so a reporting run also keeps them in memory.
        ILog log = line.Report ? new MemoryLog(new ConsoleLog().Write) : new ConsoleLog();
        using var audio = windowed ? DesktopAudio.Open(log) : null;
        StartupMarks.Mark("audio");
        GameSession session;
        try
        {
            session = GameSession.Create(line, audio ?? (IAudioOutput)new SilentAudioOutput(), log);
        }
        catch (CommandLineError e)
        {
            return BadUsage(e);
        }

        StartupMarks.Mark("session");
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
            // The scene graph is plain C#: build the first scene and run its first frame (every start step, the
            // planet's cells among them) while the window, the shaders and the fonts load.
            var firstScene = Task.Run(() =>
            {
                session.Start();
                session.Engine.Step(HeadlessRunner.FrameSeconds);
                StartupMarks.Mark("scene_built");
            });
            using var window = new WindowRunner(session, line, audio, fonts!);
            window.Run(stats, firstScene);
            drawCalls = window.DrawCalls;
            screenshotFailed = window.ScreenshotFailed;
        }
        else HeadlessRunner.Run(session, line.Frames, stats);

        session.Shutdown();
        if (line.Report) Console.WriteLine(GameAutomation.Report(session.Engine));
        if (line.Stats)
        {
            Console.WriteLine(stats.Line(session.Engine.ActiveScene.AllObjects.Count, drawCalls));
            Console.WriteLine(stats.PhaseLines());
            if (windowed) Console.WriteLine(StartupMarks.Line());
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
