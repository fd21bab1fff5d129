/*
 * Covers the pieces around a desktop session: the display check, the autosave, the save and data
 * folders, the planet dump and the screenshot writer. Most tests build real files in a temporary
 * folder and delete it in a finally block. The autosave tests instead pass time through Tick,
 * which simulates frames, so minutes of waiting cost no real time. Failures are provoked by
 * putting a file or folder where the other kind is needed.
 */
using Gubbo.Desktop.App;
using Gubbo.Desktop.Cli;
using Gubbo.Engine.Platform;

namespace Gubbo.Desktop.Tests.App;

/// <summary>
/// The tests that start sessions or call Program.Main use static game state, so they must not run
/// beside other classes of this collection.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class SessionPiecesTests
{
    /// <summary>
    /// Either variable is enough on Linux, and an empty one counts as unset. Elsewhere the
    /// variables do not matter.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData(":99", null, true, true)]
    [InlineData(null, "wayland-0", true, true)]
    [InlineData("", "", true, false)]
    [InlineData(null, null, false, true)]
    public void AWindowNeedsADisplayOnLinux(string? display, string? wayland, bool linux, bool expected)
    {
        var vars = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(expected, DisplayCheck.HasDisplay(n => vars.GetValueOrDefault(n), linux));
    }

    [Fact]
    public void AutosaveCommitsOnceASecondAfterAChangeAndBacksOffWhileTheDiskRefuses()
    {
        var store = new FlakyStore(refusals: 3);
        var autosave = new SettingsAutosave(store);
        // Three seconds without a change must bring no commit, which also puts the later change at
        // second 3.
        Tick(autosave, 3, store.Frame);
        Assert.Empty(store.Attempts);

        store.SetInt("Coins", 3);
        Tick(autosave, 40, store.Frame);
        // A second after the change, then 2, 4 and 8 s apart while refused; clean once the fourth try lands.
        Assert.Equal([4, 6, 10, 18], store.Attempts);
        Assert.False(store.IsDirty);

        store.SetInt("Coins", 4);
        Tick(autosave, 1, store.Frame);
        Assert.Equal(5, store.Attempts.Count);
        // The second change comes at 43 s and is written within a second, so a commit that
        // succeeds also ends the long waits.
        Assert.InRange(store.Attempts[^1], 43, 44);
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void AWriteTheDiskRefusedReachesItLaterWithoutAnotherChange()
    {
        var dir = Directory.CreateTempSubdirectory("gubbo-autosave-").FullName;
        try
        {
            var log = new MemoryLog();
            var store = new JsonFileSettingsStore(log, dir);
            var autosave = new SettingsAutosave(store);
            // Something the store cannot clear sits where its temporary file goes: every write is refused.
            Directory.CreateDirectory(Path.Combine(store.TempPath, "busy"));
            store.SetInt("Coins", 10);
            Tick(autosave, 10);
            Assert.False(File.Exists(store.FilePath));
            // Ten seconds hold several refused tries, but the log tells of the trouble only once.
            Assert.Single(log.Lines, l => l.Contains("could not write"));

            Directory.Delete(store.TempPath, recursive: true);
            // No value is set again: the store has to be still dirty from the refused write. Two
            // minutes leave ample room for the wait the autosave has grown to.
            Tick(autosave, 120);
            // A fresh store reads the folder anew, so the value must really have reached the disk.
            Assert.Equal(10, new JsonFileSettingsStore(new MemoryLog(), dir).GetInt("Coins"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void AnUnusableDataDirIsRefusedWithTheReason()
    {
        var dir = Directory.CreateTempSubdirectory("gubbo-datadir-").FullName;
        try
        {
            string file = Path.Combine(dir, "not-a-folder");
            File.WriteAllText(file, "");
            // The first path is itself a file, the second would need a folder inside that file.
            // Neither can become a data folder.
            foreach (var bad in new[] { file, Path.Combine(file, "below") })
            {
                var line = new CommandLine { Headless = true, DataDir = bad };
                var e = Assert.Throws<CommandLineError>(() => GameSession.Create(line, null, new MemoryLog(), _ => []));
                Assert.StartsWith("--data-dir: ", e.Message);
                Assert.Contains(file, e.Message);
                // The same refusal seen from outside: the program turns the error into exit code
                // 2.
                Assert.Equal(2, Program.Main(["--headless", "--frames", "1", "--data-dir", bad]));
            }
            Assert.Equal("", File.ReadAllText(file));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void APlanetDumpOfASceneWithoutAPlanetIsRefusedAndWritesNothing()
    {
        var dir = Directory.CreateTempSubdirectory("gubbo-dump-").FullName;
        try
        {
            string dump = Path.Combine(dir, "planet.json");
            Assert.Equal(2, Program.Main(["--scene", "Gallery", "--dump-planet", dump, "--data-dir", Path.Combine(dir, "data")]));
            Assert.False(File.Exists(dump));
            // The same dump path works for a scene with a planet, so the refusal above came from
            // the scene and not from the path.
            Assert.Equal(0, Program.Main(["--scene", "Moon", "--seed", "3", "--dump-planet", dump, "--data-dir", Path.Combine(dir, "data")]));
            Assert.Contains("\"scene\":\"Moon\"", File.ReadAllText(dump));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// A default folder that cannot be used still lets the session start, with a notice and
    /// CannotSave set. A folder named with --data-dir is refused with an error instead.
    /// </summary>
    [Theory]
    [InlineData("unusable folder", "Progress cannot be saved: the save folder cannot be used.")]
    [InlineData("corrupt with backup", "Your saves could not be read: the previous backup was restored.")]
    [InlineData("corrupt", "Your saves could not be read: the game starts afresh.")]
    [InlineData("good", null)]
    public void TheWindowIsToldWhatBecameOfTheSaves(string state, string? notice)
    {
        var dir = Directory.CreateTempSubdirectory("gubbo-notice-").FullName;
        try
        {
            string folder = Path.Combine(dir, "data");
            Directory.CreateDirectory(folder);
            string main = Path.Combine(folder, JsonFileSettingsStore.FileName);
            const string Good = "{\"format\": 1, \"values\": {\"Coins\": {\"int\": 9}}}";
            switch (state)
            {
                case "unusable folder":
                    // A file takes the folder's place and the save folder is then asked for below
                    // it, so it cannot be created.
                    Directory.Delete(folder);
                    File.WriteAllText(folder, "");
                    folder = Path.Combine(folder, "gubbo");
                    break;
                case "corrupt with backup":
                    // A lone brace is JSON that breaks off, so the main file cannot be parsed and
                    // only the backup holds the 9 coins.
                    File.WriteAllText(main, "{");
                    File.WriteAllText(main + ".bak", Good);
                    break;
                case "corrupt": File.WriteAllText(main, "{"); break;
                default: File.WriteAllText(main, Good); break;
            }
            var log = new MemoryLog();
            var session = GameSession.Create(new CommandLine { Headless = true }, null, log, _ => [], defaultFolder: folder);
            Assert.Equal(notice, session.SaveNoticeText);
            Assert.Equal(state == "unusable folder", session.CannotSave);
            if (state.StartsWith("corrupt with", StringComparison.Ordinal)) Assert.Equal(9, session.Settings.GetInt("Coins"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void AScreenshotThatCannotBeWrittenSaysWhy()
    {
        var dir = Directory.CreateTempSubdirectory("gubbo-shot-").FullName;
        try
        {
            string file = Path.Combine(dir, "taken");
            File.WriteAllText(file, "");
            var log = new MemoryLog();
            // The target lies below a file, so its folder cannot be made. The writer returns false
            // and logs instead of throwing.
            Assert.False(Screenshot.WriteFile(Path.Combine(file, "shot.png"), [1, 2, 3], log));
            var line = Assert.Single(log.Lines);
            Assert.StartsWith($"Screenshot could not be written to {Path.Combine(file, "shot.png")}: ", line);
            // Some text must follow the path, so that the log gives a reason and not only the
            // failure.
            Assert.True(line.Length > $"Screenshot could not be written to {Path.Combine(file, "shot.png")}: ".Length + 5);

            // The folder "sub" does not exist yet, so a successful write has to create it.
            Assert.True(Screenshot.WriteFile(Path.Combine(dir, "sub", "shot.png"), [1, 2, 3], log));
            Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(dir, "sub", "shot.png")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Plays the given seconds as 60 frames each. The callback runs before the autosave, so a store
    /// that counts frames has already counted the current one when Commit is called.
    /// </summary>
    private static void Tick(SettingsAutosave autosave, int seconds, Action? eachFrame = null)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            eachFrame?.Invoke();
            autosave.AfterFrame(1.0 / 60);
        }
    }

    /// <summary>
    /// Refuses the first commits by returning before the base class runs, which leaves the store
    /// dirty, and notes each try in whole seconds of simulated time.
    /// </summary>
    private sealed class FlakyStore(int refusals) : MemorySettingsStore
    {
        private int _refusals = refusals;
        private int _frames;

        public List<int> Attempts { get; } = new();

        public override void Commit()
        {
            Attempts.Add((int)Math.Round(_frames / 60.0));
            // With 3 refusals the tests see 3, 2 and 1 and refuse; the fourth sees 0 and commits.
            // The count then stays below zero, so later commits pass too.
            if (_refusals-- > 0) return;
            base.Commit();
        }

        public void Frame() => _frames++;
    }
}
