using Gubbo.Desktop.App;
using Gubbo.Desktop.Cli;
using Gubbo.Engine.Audio;
using Gubbo.Engine.Platform;
using Gubbo.Game;
using Gubbo.Game.Autoplay;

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

        // The run report ends with the last log lines, so a reporting run also keeps them in memory.
        ILog log = line.Report ? new MemoryLog(new ConsoleLog().Write) : new ConsoleLog();
        using var audio = windowed ? DesktopAudio.Open(log) : null;
        GameSession session;
        try
        {
            session = GameSession.Create(line, audio ?? (IAudioOutput)new SilentAudioOutput(), log);
        }
        catch (CommandLineError e)
        {
            return BadUsage(e);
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
            using var window = new WindowRunner(session, line, audio);
            window.Run(stats);
            drawCalls = window.DrawCalls;
            screenshotFailed = window.ScreenshotFailed;
        }
        else HeadlessRunner.Run(session, line.Frames, stats);

        session.Shutdown();
        if (line.Report) Console.WriteLine(GameAutomation.Report(session.Engine));
        if (line.Stats) Console.WriteLine(stats.Line(session.Engine.ActiveScene.AllObjects.Count, drawCalls));
        return screenshotFailed ? 1 : 0;
    }

    private static int BadUsage(CommandLineError e)
    {
        Console.Error.WriteLine($"gubbo: {e.Message}");
        Console.Error.WriteLine(CommandLineParser.Usage);
        return 2;
    }
}
