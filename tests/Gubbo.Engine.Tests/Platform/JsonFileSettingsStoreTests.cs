using Gubbo.Engine.Platform;

namespace Gubbo.Engine.Tests.Platform;

public sealed class JsonFileSettingsStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gubbo-settings-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog _log = new();

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private JsonFileSettingsStore Open() => new(_log, _dir);

    private string FilePath => Path.Combine(_dir, JsonFileSettingsStore.FileName);

    public static TheoryData<float> Floats => new()
    {
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 4.0000005f, float.NaN,
        float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void ValuesComeBackWithTheirTypesAndExactFloats(float f)
    {
        var store = Open();
        store.SetFloat("speedForce", f);
        store.SetInt("Coins", int.MinValue);
        store.SetString("lastMissions", "missionType:coin,\"quoted\";ñ\n");
        store.SetInt("Score", 0);
        Assert.True(store.IsDirty);
        store.Commit();
        Assert.False(store.IsDirty);

        var again = Open();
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
        store.BeforeReplace = () => throw new SimulatedCrash();
        Assert.Throws<SimulatedCrash>(store.Commit);
        Assert.True(File.Exists(store.TempPath));

        var afterCrash = Open();
        Assert.Equal(10, afterCrash.GetInt("Coins"));
        afterCrash.SetInt("Coins", 11);
        afterCrash.Commit(); // the leftover is simply replaced
        Assert.False(File.Exists(afterCrash.TempPath));
        Assert.Equal(11, Open().GetInt("Coins"));
    }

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
        Assert.NotNull(store.BackupPath);
        Assert.Equal(content, File.ReadAllText(store.BackupPath!));
        Assert.False(File.Exists(FilePath));
        var line = Assert.Single(_log.Lines);
        Assert.Contains($"could not read {FilePath}", line);
        Assert.Contains($"kept it as {store.BackupPath}", line);

        store.SetInt("Coins", 3);
        store.Commit();
        Assert.Equal(3, Open().GetInt("Coins"));
        Assert.True(File.Exists(store.BackupPath));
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
        Assert.Equal(3, _log.Lines.Count);
        Assert.Contains(_log.Lines, l => l.Contains("skipped 'Skin'") && l.Contains("unknown type 'double'"));

        Assert.Equal(0, store.GetInt("speedForce"));
        Assert.Equal("", store.GetString("Coins"));
        Assert.Equal("Settings: 'Coins' holds a int, not a string; read as absent", _log.Lines[^1]);
        Assert.Equal(5, _log.Lines.Count);
    }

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

    private sealed class SimulatedCrash : Exception;
}
