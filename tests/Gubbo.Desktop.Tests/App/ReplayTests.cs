/*
 * Records headless autopilot runs to a replay file, then plays them back or damages them. Record
 * and Play each build a GameSession and hand it to Run, which steps it to its frame limit and
 * returns the report. Since the report is compared as text, any drift between the recording and
 * the replay shows up. Run resets the game's static state around each session, so neither run can
 * colour the other.
 */
using System.Text;
using Gubbo.Desktop.App;
using Gubbo.Desktop.Cli;
using Gubbo.Engine.Platform;
using Gubbo.Game;
using Gubbo.Game.Autoplay;
using Gubbo.Game.Replays;
using Gubbo.Game.Run;

namespace Gubbo.Desktop.Tests.App;

/// <summary>
/// Test classes in one collection do not run in parallel, which matters because the sessions here
/// share static game state.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ReplayTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("gubbo-replay-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void AReplayOfARecordedRunGivesTheSameReportByteForByte()
    {
        // A player with a history: the replay must start from the same wallet and best score, not a first launch.
        var stored = new JsonFileSettingsStore(new MemoryLog(), Path.Combine(_dir, "data"));
        stored.SetInt("Coins", 37);
        stored.SetInt("Score", 12);
        stored.SetFloat("SomeFloat", 0.1f);
        stored.Commit();
        string file = Path.Combine(_dir, "run.replay");
        // The data folder is the one just filled, so the recorded run starts with 37 coins and a
        // best score of 12.
        string recorded = Record(file, "--autopilot", "--scene", "Mars", "--frames", "720", "--data-dir", Path.Combine(_dir, "data"));

        var replay = ReplayReader.Read(file);
        Assert.Equal(720, replay.FrameCount);
        Assert.Equal(recorded, replay.Report);
        Assert.Contains("\"frames\":720", recorded);
        Assert.Matches("\"distance\":[1-9]", recorded);
        // The stored best score is 12, so even a run that scores less must report at least that.
        Assert.Matches("\"maxScore\":(1[2-9]|[2-9][0-9])", recorded);
        string settingsFile = Path.Combine(_dir, "data", JsonFileSettingsStore.FileName);
        // Taken after the recording, since that run may itself save to this folder; from here on
        // only the replay could change the file.
        var afterRecording = File.ReadAllBytes(settingsFile);

        Assert.Equal(recorded, Play(replay));
        // Nothing of the replay reaches the player's own settings.
        Assert.Equal(afterRecording, File.ReadAllBytes(settingsFile));
    }

    [Theory]
    [InlineData("flip", "do not match the digest")]
    [InlineData("cut", "cut short")]
    [InlineData("version", "format version 2")]
    [InlineData("garbage", "not a Gubbo replay")]
    [InlineData("empty", "is empty")]
    public void ADamagedOrForeignReplayIsRefusedWithAClearMessage(string damage, string message)
    {
        string file = Path.Combine(_dir, "run.replay");
        Record(file, "--autopilot", "--scene", "Mars", "--frames", "120", "--seed", "4");
        var bytes = File.ReadAllBytes(file);
        byte[] damaged = damage switch
        {
            // One touch moved a pixel: still well-formed JSON, only the digest can tell.
            "flip" => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(bytes).Replace("[1,540,700,", "[1,541,700,")),
            "cut" => bytes[..(bytes.Length * 2 / 3)],
            "version" => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(bytes).Replace("\"version\":1", "\"version\":2")),
            "garbage" => Encoding.UTF8.GetBytes("{\"hello\":1}\n"),
            _ => [],
        };
        // Replace returns the text unchanged when it finds nothing, so this catches a recording
        // without the expected touch or version text, where no damage was done.
        Assert.NotEqual(bytes, damaged);
        File.WriteAllBytes(file, damaged);

        var error = Assert.Throws<ReplayError>(() => ReplayReader.Read(file));
        Assert.True(error.Message.Contains(message, StringComparison.Ordinal), error.Message);
        Assert.Contains(file, error.Message);
    }

    /// <summary>
    /// The recorder must be attached before the first frame and finished with the report after the
    /// last, while the stream is still open. Without --data-dir the settings go to a folder beside
    /// the replay file, away from the player's own.
    /// </summary>
    private static string Record(string file, params string[] args)
    {
        var line = CommandLineParser.Parse(["--headless", "--record", file, .. args]);
        var session = GameSession.Create(line, null, new MemoryLog(), _ => [], defaultFolder: Path.Combine(Path.GetDirectoryName(file)!, "default"));
        session.Pilot = new Autopilot(line.GameOver);
        using var stream = File.Create(file);
        session.Record(stream);
        string report = Run(session, line.Frames);
        session.Recorder!.Finish(report);
        return report;
    }

    /// <summary>
    /// The replay is passed in as an object, and the path on the command line only selects replay
    /// mode. No frame count is given either: FrameLimit has to find it from the session.
    /// </summary>
    private static string Play(Replay replay)
    {
        var line = CommandLineParser.Parse(["--headless", "--replay", "unused"]);
        return Run(GameSession.Create(line, null, new MemoryLog(), _ => [], replay: replay), null);
    }

    private static string Run(GameSession session, int? frames)
    {
        RunStatics.ResetStatics();
        HeadlessRunner.Run(session, session.FrameLimit(frames), new FrameStats(600));
        session.Shutdown();
        // The report is read before the static state is cleared for the next run.
        string report = GameAutomation.Report(session.Engine);
        RunStatics.ResetStatics();
        return report;
    }
}
