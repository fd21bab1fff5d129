/*
 * Exercises JsonFileSettingsStore on real files in a temporary folder: exact round trips,
 * interrupted and refused writes, recovery from unreadable files and odd things at the settings
 * path. Each Open builds a new store over the same folder, so a second one stands for the next
 * start and sees only what reached the disk. Commit writes TempPath first and then puts it in
 * place of the settings file; the BeforeReplace hook lets a test fail between those two steps. The
 * last tests cover the helpers that choose and check the data folder.
 */
using Gubbo.Engine.Platform;

namespace Gubbo.Engine.Tests.Platform;

public sealed class JsonFileSettingsStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gubbo-settings-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog _log = new();

    /// <summary>
    /// The tests that only resolve folder names never create the folder, and deleting a missing one
    /// would throw.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private JsonFileSettingsStore Open() => new(_log, _dir);

    private string FilePath => Path.Combine(_dir, JsonFileSettingsStore.FileName);

    /// <summary>
    /// Values that a careless decimal format loses: the sign of -0, the smallest and largest
    /// magnitudes, and 4.0000005, the next float above 4, which six digits would turn into 4.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 4.0000005f,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void ValuesComeBackWithTheirTypesAndExactFloats(float f)
    {
        var store = Open();
        store.SetFloat("speedForce", f);
        store.SetInt("Coins", int.MinValue);
        store.SetString("lastMissions", "missionType:coin,\"quoted\";ñ\n");
        // GetInt gives 0 for a missing key as well, so only HasKey can show later that this zero
        // was really stored.
        store.SetInt("Score", 0);
        Assert.True(store.IsDirty);
        store.Commit();
        Assert.False(store.IsDirty);

        var again = Open();
        // Bits are compared because -0 and 0 are equal as numbers, and a lost sign would go
        // unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(again.GetFloat("speedForce")));
        Assert.Equal(int.MinValue, again.GetInt("Coins"));
        Assert.Equal("missionType:coin,\"quoted\";ñ\n", again.GetString("lastMissions"));
        Assert.True(again.HasKey("Score"));
        Assert.False(again.HasKey("Skin"));
        Assert.False(again.IsDirty);
        again.SetInt("Coins", int.MinValue); // the same value again: nothing to write
        Assert.False(again.IsDirty);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void ACrashBetweenWriteAndRenameLeavesTheOldValues()
    {
        var store = Open();
        store.SetInt("Coins", 10);
        store.Commit();

        store.SetInt("Coins", 99);
        // The hook runs when the temporary file is already written, so 99 is in TempPath while the
        // settings file still holds 10.
        store.BeforeReplace = () => throw new SimulatedCrash();
        Assert.Throws<SimulatedCrash>(store.Commit);
        Assert.True(File.Exists(store.TempPath));

        var afterCrash = Open();
        // With a readable settings file in place, the leftover holding 99 is not consulted.
        Assert.Equal(10, afterCrash.GetInt("Coins"));
        afterCrash.SetInt("Coins", 11);
        afterCrash.Commit(); // the leftover is simply replaced
        Assert.False(File.Exists(afterCrash.TempPath));
        Assert.Equal(11, Open().GetInt("Coins"));
    }

    /// <summary>
    /// Here no settings file exists yet, so the temporary file is the only copy. A whole one is
    /// taken over and leaves the store dirty, so that the next Commit puts it in its proper place;
    /// a cut one gives an empty, clean store. Both cases log one line.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFirstWriteThatNeverGotRenamedIsTakenOnlyIfWhole(bool whole)
    {
        var store = Open();
        store.SetInt("Complete", 1);
        store.BeforeReplace = () => throw new SimulatedCrash();
        Assert.Throws<SimulatedCrash>(store.Commit);
        if (!whole) File.WriteAllText(store.TempPath, File.ReadAllText(store.TempPath)[..20]);

        var next = Open();
        Assert.Equal(whole ? 1 : 0, next.GetInt("Complete"));
        Assert.Single(_log.Lines);
        Assert.Equal(whole, next.IsDirty);
    }

    /// <summary>
    /// The first text lacks its last two braces, so Coins must not be salvaged from it although its
    /// entry looks complete. The third is valid JSON with the wrong root.
    /// </summary>
    [Theory]
    [InlineData("{\"format\": 1, \"values\": {\"Coins\": {\"int\": 5}")]
    [InlineData("\0\0\0\0\0\0")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void ACorruptFileIsKeptAsABackupAndTheGameStartsEmpty(string content)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, content);

        var store = Open();
        Assert.False(store.HasKey("Coins"));
        // Lost and not FromBackup, because this folder never saw a commit and so has no backup to
        // fall back on.
        Assert.Equal(SettingsRecovery.Lost, store.Recovery);
        Assert.NotNull(store.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
        Assert.False(File.Exists(FilePath));
        Assert.Contains($"could not read {FilePath}", _log.Lines[0]);
        Assert.Contains($"kept it as {store.SetAsidePath}", _log.Lines[0]);
        Assert.Contains("no backup", _log.Lines[1]);

        store.SetInt("Coins", 3);
        store.Commit();
        Assert.Equal(3, Open().GetInt("Coins"));
        // Saving again must not remove the copy that was set aside, as it may be all that is left
        // of the player's data.
        Assert.True(File.Exists(store.SetAsidePath));
    }

    [Fact]
    public void AFileThatCannotBeReadCostsAtMostTheLastSave()
    {
        var store = Open();
        store.SetInt("Coins", 10);
        store.Commit();
        // The second commit keeps the replaced version as the backup: the file then holds 20 and
        // the backup 10, so ruining the file loses only the step to 20.
        store.SetInt("Coins", 20);
        store.Commit();
        File.WriteAllText(FilePath, "{\"format\": 1, \"val");

        var restored = Open();
        Assert.Equal(10, restored.GetInt("Coins"));
        Assert.Equal(SettingsRecovery.FromBackup, restored.Recovery);
        Assert.Contains(_log.Lines, l => l.Contains($"restored the values of the backup {restored.BackupPath}"));
        // The restored values are not in the settings file yet. Being dirty makes the next Commit
        // write them, after which a start needs no recovery.
        Assert.True(restored.IsDirty);
        restored.Commit();
        Assert.Equal((10, SettingsRecovery.None), (Open().GetInt("Coins"), Open().Recovery));

        File.WriteAllText(FilePath, "garbage");
        File.WriteAllText(restored.BackupPath, "more garbage");
        var lost = Open();
        Assert.Equal(SettingsRecovery.Lost, lost.Recovery);
        Assert.False(lost.HasKey("Coins"));
        // An unreadable backup stays where it is, with its content untouched.
        Assert.Equal("more garbage", File.ReadAllText(lost.BackupPath));
    }

    [Fact]
    public void AByteOrderMarkIsNoReasonToRejectTheFile()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, "{\"format\": 1, \"values\": {\"Coins\": {\"int\": 75}}}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // Makes sure the mark really is on disk; without it the test would pass and prove nothing.
        Assert.Equal(0xEF, File.ReadAllBytes(FilePath)[0]);
        var store = Open();
        Assert.Equal(75, store.GetInt("Coins"));
        Assert.Equal(SettingsRecovery.None, store.Recovery);
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("\"-Infinity\"")]
    public void NonFiniteFloatsAreKeptInTheFileButReadAsAbsentWithALogLine(string stored)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, $"{{\"format\": 1, \"values\": {{\"Distance\": {{\"float\": {stored}}}, \"JumpDistance\": {{\"float\": 2.5}}}}}}");
        var store = Open();
        Assert.Equal(0f, store.GetFloat("Distance"));
        Assert.Equal(7f, store.GetFloat("Distance", 7f));
        Assert.Equal(2.5f, store.GetFloat("JumpDistance"));
        // Each of the two reads of Distance logs its own line; JumpDistance next to it is not
        // affected.
        Assert.Equal(2, _log.Lines.Count(l => l.Contains("'Distance'") && l.Contains("read as absent")));

        store.SetFloat("speedForce", float.NaN);
        // A NaN set while running is treated like one from the file: the caller gets its fallback.
        Assert.Equal(4f, store.GetFloat("speedForce", 4f));
        store.Commit();
        // Reading as absent must not turn into deleting: after a commit the file still has to
        // contain the stored text.
        Assert.Contains(stored, File.ReadAllText(FilePath));
    }

    [Fact]
    public void ARefusedWriteStaysDirtyIsLoggedOnceAndLandsWhenTheDiskTakesItAgain()
    {
        var store = Open();
        int refusals = 3;
        // Counts down 3, 2, 1 and lets the fourth call through. Commit catches the IOException, so
        // the three refusals show only as a store that stays dirty, with one log line between
        // them.
        store.BeforeReplace = () => { if (refusals-- > 0) throw new IOException("No space left on device"); };
        store.SetInt("Coins", 10);
        for (int i = 0; i < 3; i++)
        {
            store.Commit();
            Assert.True(store.IsDirty);
        }
        Assert.False(File.Exists(FilePath));
        Assert.Single(_log.Lines, l => l.Contains("No space left on device"));

        store.Commit();
        Assert.False(store.IsDirty);
        Assert.Equal(10, Open().GetInt("Coins"));
        Assert.Equal($"Settings: {FilePath} written again", _log.Lines[^1]);
    }

    [Fact]
    public void ALinkPlantedAtTheTemporaryPathIsReplacedNotFollowed()
    {
        Directory.CreateDirectory(_dir);
        string victim = Path.Combine(_dir, "victim.txt");
        File.WriteAllText(victim, "precious");
        var store = Open();
        // If Commit opened the temporary path through this link, the settings would end up in
        // victim.txt in place of its text.
        File.CreateSymbolicLink(store.TempPath, victim);

        store.SetInt("Coins", 5);
        store.Commit();

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Equal(5, Open().GetInt("Coins"));
        Assert.False(File.Exists(store.TempPath));
    }

    /// <summary>
    /// The first value picks the set-up in the switch below, the second is the wording expected in
    /// the log.
    /// </summary>
    public static TheoryData<string, string> OddFiles => new()
    {
        { "pipe", "a named pipe, not a regular file" },
        { "zero", "a device, not a regular file" },
        { "folder", "a folder, not a regular file" },
        { "huge", "far too large for a settings file" },
    };

    [Theory]
    [MemberData(nameof(OddFiles))]
    public async Task SomethingOddAtTheSettingsPathIsLeftAloneAndTheSavesGoBesideIt(string odd, string logged)
    {
        // The word or joins the two patterns, so this means Windows and either pipe or zero. Those
        // two need mkfifo and /dev/zero; the folder and huge cases run everywhere.
        if (OperatingSystem.IsWindows() && odd is "pipe" or "zero") return;
        Directory.CreateDirectory(_dir);
        switch (odd)
        {
            case "pipe": System.Diagnostics.Process.Start("mkfifo", FilePath).WaitForExit(); break;
            case "zero": File.CreateSymbolicLink(FilePath, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(FilePath); break;
            default:
                // SetLength gives a file one byte over the limit without writing that much data.
                using (var f = File.Create(FilePath)) f.SetLength(JsonFileSettingsStore.MaxFileBytes + 1);
                break;
        }
        // Taken before the store runs and compared after the commit, to show that the odd thing
        // was not replaced.
        var kind = FileProbe.Inspect(FilePath);

        // A pipe would block the start for ever and /dev/zero would fill the memory: the store must not open them.
        var store = await Task.Run(Open).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Contains(_log.Lines, l => l.Contains(FilePath) && l.Contains(logged));
        store.SetInt("Coins", 8);
        store.Commit();

        Assert.Equal(kind, FileProbe.Inspect(FilePath));
        var again = await Task.Run(Open).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(8, again.GetInt("Coins"));
        // The settings path cannot be used, so the 8 was saved to the backup, and each later start
        // reads it from there.
        Assert.Equal(SettingsRecovery.FromBackup, again.Recovery);
    }

    [Fact]
    public void AFolderThatCannotHoldTheSettingsIsNamedWithTheReason()
    {
        Directory.CreateDirectory(_dir);
        string file = Path.Combine(_dir, "a-file");
        File.WriteAllText(file, "");
        Assert.Contains("not a folder", DataFolderCheck.Problem(file));
        // Neither inside nor deeper exists; the message has to name the file above them that
        // blocks the path, not the path asked for.
        Assert.Equal($"{file} is a regular file, not a folder", DataFolderCheck.Problem(Path.Combine(file, "inside", "deeper")));

        string fresh = Path.Combine(_dir, "new", "folder");
        Assert.Null(DataFolderCheck.Problem(fresh));
        // Enumerating a missing folder throws, so this shows both that the check created the
        // folder and that it left no trial file in it.
        Assert.Empty(Directory.EnumerateFileSystemEntries(fresh));
    }

    [Fact]
    public void BadEntriesAreSkippedAndWrongTypesReadAsAbsentBothWithALogLine()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, """
            {"format": 1, "values": {
              "Coins": {"int": 250},
              "Skin": {"double": 2},
              "Score": {"int": 4.5},
              "Music": 1,
              "speedForce": {"float": 6.5},
              "TotalSkins": {"string": "0;3"}
            }}
            """);
        var store = Open();
        Assert.Equal(250, store.GetInt("Coins"));
        Assert.Equal(6.5f, store.GetFloat("speedForce"));
        Assert.Equal("0;3", store.GetString("TotalSkins"));
        Assert.False(store.HasKey("Skin") || store.HasKey("Score") || store.HasKey("Music"));
        // One line each for Skin with an unknown type, Score with a fraction in an int, and Music
        // without a type. The two mistyped reads below bring the count to five.
        Assert.Equal(3, _log.Lines.Count);
        Assert.Contains(_log.Lines, l => l.Contains("skipped 'Skin'") && l.Contains("unknown type 'double'"));

        Assert.Equal(0, store.GetInt("speedForce"));
        Assert.Equal("", store.GetString("Coins"));
        Assert.Equal("Settings: 'Coins' holds a int, not a string; read as absent", _log.Lines[^1]);
        Assert.Equal(5, _log.Lines.Count);
    }

    /// <summary>
    /// An empty or relative XDG_DATA_HOME falls back to .local/share under the home folder, and
    /// macOS ignores the variable. The name is lower-cased on Linux and kept as given on macOS.
    /// </summary>
    [Theory]
    [InlineData(false, "/home/p/data", "/home/p/data/gubbo")]
    [InlineData(false, "", "/home/p/.local/share/gubbo")]
    [InlineData(false, "relative/dir", "/home/p/.local/share/gubbo")]
    [InlineData(true, "/home/p/data", "/home/p/Library/Application Support/Gubbo")]
    public void TheDataFolderFollowsTheSystemsConventions(bool mac, string xdg, string expected)
    {
        string? Env(string name) => name == "XDG_DATA_HOME" ? xdg : null;
        Assert.Equal(expected, UserDataFolder.Resolve("Gubbo", windows: false, mac, Env, "/home/p"));
    }

    /// <summary>
    /// Such names would resolve to the base folder, its parent or a nested path. The backslash is
    /// refused even with windows set to false.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    public void AFolderNameThatIsNotOneIsRefused(string name)
    {
        Assert.Throws<ArgumentException>(() => UserDataFolder.Resolve(name, windows: false, mac: false, _ => null, "/home/p"));
    }

    /// <summary>
    /// Not an IOException, because Commit handles that one itself; this type passes through to the
    /// test and leaves the files as they were at that moment.
    /// </summary>
    private sealed class SimulatedCrash : Exception;
}
