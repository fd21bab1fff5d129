/*
 * Starts the real worlds on a settings file that is cut short, wrongly typed or full of non-finite
 * numbers, and checks that the game falls back to defaults, logs the trouble and keeps the values
 * that are still good. The file has to be written before Store is called and the world loaded. To
 * see what reached the disk, the tests open a second store on the same folder.
 */
using Gubbo.Engine.Platform;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Tests.Run;

public sealed class BadStoredDataTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each has a folder of its own, which
    /// Dispose deletes.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("gubbo-run-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private JsonFileSettingsStore Store(MemoryLog log) => new(log, _dir);

    private void WriteFile(string text) => File.WriteAllText(Path.Combine(_dir, JsonFileSettingsStore.FileName), text);

    [Fact]
    public void CorruptFileStartsTheGameOnAnEmptyStoreAndSaysSo()
    {
        // The JSON breaks off inside the Coins entry, so not even the 12 may be taken over: the
        // wallet must read 0.
        WriteFile("{\"format\": 1, \"values\": {\"Coins\": {\"int\": 12");
        var log = new MemoryLog();
        var w = RealWorld.Load("Mars", settings: Store(log));
        w.Frames(30);
        Assert.True(w.Scene.Require("MainMenu").ActiveSelf);
        Assert.Equal(0, w.Coins.actualCoin);
        Assert.NotEmpty(log.Lines);
        Assert.Equal(1, w.Fx.Settings.GetInt("SaveMusic"));
    }

    [Fact]
    public void WrongTypedKeysReadAsAbsentWhileTheIntactWalletAndBestSurviveARunAndItsAbandonment()
    {
        // Coins and Score have the type the game reads, while the speed and the carried score are
        // strings. One bad key must not cost the player the others.
        WriteFile("""
            {"format": 1, "values": {
              "Coins": {"int": 40}, "Score": {"int": 777},
              "temporaryScore": {"string": "lots"}, "speedForce": {"string": "fast"},
              "Distance": {"int": 3}, "SaveMusic": {"float": 1.0}, "lastMissions": {"int": 5}
            }}
            """);
        var log = new MemoryLog();
        var w = RealWorld.Load("Jupiter", settings: Store(log));
        w.Frames(60);
        Assert.Equal(40, w.Coins.actualCoin);
        Assert.Equal(777, w.Score.maxScore);
        Assert.Equal(4f, w.Mover!.speedForce);
        Assert.True(log.Contains("'temporaryScore'"));
        Assert.True(log.Contains("'speedForce'"));

        Assert.True(w.Fetch("Coin"));
        w.Fx.Engine.Ui.Click(Gubbo.Game.GameControls.PauseButtonName);
        w.Fx.Engine.Ui.Click(MenuRig.HomeButtonName);
        w.Frames(2);
        // Going home and quitting come before the file is read again, so the values below are
        // those left after an abandoned run: 40 + 1 coins, the old best and no carried score.
        w.Fx.Engine.Quit();

        var reread = new JsonFileSettingsStore(new MemoryLog(), _dir);
        Assert.Equal(41, reread.GetInt("Coins"));
        Assert.Equal(777, reread.GetInt("Score"));
        Assert.Equal(0, reread.GetInt("temporaryScore"));
    }

    [Fact]
    public void NonFiniteStoredDistancesAndSpeedStartTheRunAfreshAndTheReportStillWrites()
    {
        WriteFile("""
            {"format": 1, "values": {
              "Distance": {"float": "NaN"}, "JumpDistance": {"float": "Infinity"}, "speedForce": {"float": "-Infinity"}
            }}
            """);
        var log = new MemoryLog();
        var w = RealWorld.Load("Jupiter", settings: Store(log));
        w.Frames(60);

        using var report = System.Text.Json.JsonDocument.Parse(GameAutomation.Report(w.Fx.Engine));
        var r = report.RootElement;
        // The upper limit shows that counting began near zero, and the lower one that the hero did
        // move during the 60 frames. A NaN or Infinity carried over would fit neither.
        Assert.InRange(r.GetProperty("distance").GetDouble() + r.GetProperty("jumpDistance").GetDouble(), 1, 100);
        Assert.Equal(4, r.GetProperty("speedForce").GetDouble());
        Assert.True(log.Contains("'Distance' holds NaN"));
        Assert.True(log.Contains("'JumpDistance' holds Infinity"));
        Assert.True(log.Contains("'speedForce' holds -Infinity"));
    }

    [Fact]
    public void FirstLaunchWritesTheSwitchesToDiskAtOnce()
    {
        var w = RealWorld.Load("Mars", settings: Store(new MemoryLog()));
        w.Frames(1);
        var onDisk = new JsonFileSettingsStore(new MemoryLog(), _dir);
        Assert.Equal((1, 1, 1), (onDisk.GetInt("SaveMusic"), onDisk.GetInt("SaveSounds"), onDisk.GetInt("SaveNotifications")));
    }
}
