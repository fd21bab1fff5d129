namespace Gubbo.Engine.Platform;

/// <summary>
/// The settings store kept in "settings.json" in the user data folder (<see cref="UserDataFolder"/>, or the
/// folder given). A commit writes a temporary file beside it, flushes it to disk and renames it over the old
/// one, so a crash at any moment leaves either the old file or the new one, never a torn one. A file that
/// cannot be read is moved aside as a backup (never deleted), the log says where, and the game starts with
/// empty settings rather than not at all. One unreadable entry in a good file is logged and left out.
/// </summary>
public sealed class JsonFileSettingsStore : MemorySettingsStore
{
    public const string FileName = "settings.json";

    public JsonFileSettingsStore(ILog log, string? directory = null) : base(log)
    {
        Directory = directory ?? UserDataFolder.Resolve();
        FilePath = Path.Combine(Directory, FileName);
        TempPath = FilePath + ".tmp";
        Load();
    }

    public string Directory { get; }
    public string FilePath { get; }
    public string TempPath { get; }

    /// <summary>Where an unreadable file was moved at load, if one was.</summary>
    public string? BackupPath { get; private set; }

    /// <summary>Runs between the flushed temporary file and the rename; tests make it throw to play a crash.</summary>
    internal Action? BeforeReplace { get; set; }

    // Set when an unreadable file could not be moved aside: writing would replace it, so the store never writes.
    private bool _guardingUnreadableFile;

    /// <summary>Writes the values if any changed. A disk that refuses is logged, and the next commit tries again.</summary>
    public override void Commit()
    {
        if (!IsDirty) return;
        if (_guardingUnreadableFile)
        {
            Log!.Warn($"Settings: not writing over the unreadable {FilePath}; this session's changes stay in memory");
            return;
        }
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            var bytes = SettingsFileFormat.Encode(Values);
            using (var file = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke();
            File.Move(TempPath, FilePath, overwrite: true);
            base.Commit();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log!.Warn($"Settings: could not write {FilePath} ({e.Message}); the values stay in memory and the next commit tries again");
        }
    }

    private void Load()
    {
        if (File.Exists(FilePath))
        {
            if (!TryRead(FilePath, out var why)) KeepAside(why);
            return;
        }
        // No file but a temporary one: the very first commit stopped before its rename. Take it if it is whole.
        if (File.Exists(TempPath))
        {
            if (TryRead(TempPath, out var why))
            {
                Log!.Warn($"Settings: {FilePath} is missing; took the values of the unfinished write {TempPath}");
                IsDirty = true;
            }
            else Log!.Warn($"Settings: ignored the unfinished write {TempPath} ({why})");
        }
    }

    private bool TryRead(string path, out string why)
    {
        why = "";
        try
        {
            var bytes = File.ReadAllBytes(path);
            var values = SettingsFileFormat.Decode(bytes, (key, reason) => Log!.Warn($"Settings: skipped '{key}' in {path}: {reason}"));
            Values.Clear();
            foreach (var (k, v) in values) Values[k] = v;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            why = e.Message;
            return false;
        }
    }

    private void KeepAside(string why)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string backup = FilePath + ".corrupt-" + stamp;
        for (int n = 2; File.Exists(backup); n++) backup = $"{FilePath}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(FilePath, backup);
            BackupPath = backup;
            Log!.Warn($"Settings: could not read {FilePath} ({why}); kept it as {backup} and started with empty settings");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _guardingUnreadableFile = true;
            Log!.Warn($"Settings: could not read {FilePath} ({why}) nor move it aside ({e.Message}); started with empty settings and will not write over it");
        }
    }
}
