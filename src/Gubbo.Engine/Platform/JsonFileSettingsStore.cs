namespace Gubbo.Engine.Platform;

/// <summary>
/// The settings store kept in "settings.json" in the folder given (usually the game's <see cref="UserDataFolder"/>),
/// with the save before it kept as "settings.json.bak".
/// <para>
/// A commit writes a new temporary file beside it (created exclusively, so it never follows a link nor reuses a
/// file), flushes it, moves the current file over the backup, renames the temporary file into place and
/// flushes the folder. A crash at any moment leaves the old file or the new one, never a torn one.
/// </para>
/// <para>
/// At start only regular files of a sane size are opened. A file that cannot be read is moved aside as
/// ".corrupt-..." (never deleted) and the backup is loaded instead; anything else at that path (a pipe, a
/// device, a folder, a huge file) is left exactly as it is and the saves go to the backup's name beside it.
/// One unreadable entry in a good file is logged and left out.
/// </para>
/// </summary>
public sealed class JsonFileSettingsStore : MemorySettingsStore
{
    public const string FileName = "settings.json";

    /// <summary>No settings file of this game comes near this; anything larger is not one.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    // Where commits go: the settings file, the backup's name while something odd sits at the settings file's
    // path, or nowhere while that odd thing could not be moved out of the way.
    private string? _target;
    private bool _failing;

    public JsonFileSettingsStore(ILog log, string directory) : base(log)
    {
        Directory = directory;
        FilePath = Path.Combine(Directory, FileName);
        TempPath = FilePath + ".tmp";
        BackupPath = FilePath + ".bak";
        _target = FilePath;
        Load();
    }

    public string Directory { get; }
    public string FilePath { get; }
    public string TempPath { get; }

    /// <summary>The save before the current one, loaded when the settings file cannot be.</summary>
    public string BackupPath { get; }

    /// <summary>Where an unreadable settings file was moved at start, if one was.</summary>
    public string? SetAsidePath { get; private set; }

    public SettingsRecovery Recovery { get; private set; }

    /// <summary>Runs between the flushed temporary file and the renames; tests make it throw to play a crash or a full disk.</summary>
    internal Action? BeforeReplace { get; set; }

    /// <summary>
    /// Writes the values if any changed. A disk that refuses is logged once (and once more when it takes them
    /// again); the store stays dirty, so the next commit tries again.
    /// </summary>
    public override void Commit()
    {
        if (!IsDirty) return;
        if (_target == null)
        {
            Refused($"nowhere safe to write beside the unreadable {FilePath}");
            return;
        }
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            WriteNewFile(TempPath, SettingsFileFormat.Encode(Values));
            BeforeReplace?.Invoke();
            if (_target == FilePath && FileProbe.Inspect(FilePath).Kind == FileKind.Regular && FileProbe.Inspect(BackupPath).Kind is FileKind.Missing or FileKind.Regular)
                File.Move(FilePath, BackupPath, overwrite: true);
            File.Move(TempPath, _target, overwrite: true);
            FolderFlush.Flush(Directory);
            base.Commit();
            if (_failing) Log!.Warn($"Settings: {_target} written again");
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refused($"could not write {_target} ({e.Message})");
        }
    }

    private void Refused(string why)
    {
        if (!_failing) Log!.Warn($"Settings: {why}; the values stay in memory and are written as soon as the disk takes them");
        _failing = true;
    }

    // Whatever sits at the temporary path (a leftover, or a link planted there) is removed, not followed, and
    // the file is then created exclusively: if anything appears there meanwhile, the commit fails instead.
    private static void WriteNewFile(string path, byte[] bytes)
    {
        if (FileProbe.Inspect(path).Kind != FileKind.Missing) File.Delete(path);
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    private void Load()
    {
        var (kind, length) = FileProbe.Inspect(FilePath);
        if (kind == FileKind.Missing)
        {
            if (!TakeUnfinishedWrite() && LoadBackup(afterTrouble: false)) Recovery = SettingsRecovery.FromBackup;
            return;
        }
        bool replaceable;
        if (!Usable(kind, length, out string why))
        {
            Log!.Warn($"Settings: {FilePath} is {why}; left it as it is");
            replaceable = false;
        }
        else if (TryRead(FilePath, out why)) return;
        else replaceable = KeepAside(why);

        bool restored = LoadBackup(afterTrouble: true);
        Recovery = restored ? SettingsRecovery.FromBackup : SettingsRecovery.Lost;
        if (replaceable) return;
        // Something of the player's is in the way: save under the backup's name unless that too is something we cannot read.
        if (restored || FileProbe.Inspect(BackupPath).Kind == FileKind.Missing)
        {
            _target = BackupPath;
            Log!.Warn($"Settings: saves go to {BackupPath} while {FilePath} is in the way");
        }
        else
        {
            _target = null;
            Log!.Warn($"Settings: neither {FilePath} nor {BackupPath} can be replaced safely; this session's changes stay in memory");
        }
    }

    // No file but a temporary one: a commit stopped before its last rename. Take it if it is whole.
    private bool TakeUnfinishedWrite()
    {
        if (FileProbe.Inspect(TempPath).Kind == FileKind.Missing) return false;
        if (!TryRead(TempPath, out var why))
        {
            Log!.Warn($"Settings: ignored the unfinished write {TempPath} ({why})");
            return false;
        }
        Log!.Warn($"Settings: {FilePath} is missing; took the values of the unfinished write {TempPath}");
        IsDirty = true;
        return true;
    }

    private bool LoadBackup(bool afterTrouble)
    {
        var (kind, length) = FileProbe.Inspect(BackupPath);
        if (kind == FileKind.Missing)
        {
            if (afterTrouble) Log!.Warn($"Settings: no backup {BackupPath} either; started with empty settings");
            return false;
        }
        if (!Usable(kind, length, out string why) || !TryRead(BackupPath, out why))
        {
            Log!.Warn($"Settings: could not read the backup {BackupPath} either ({why}); started with empty settings");
            return false;
        }
        Log!.Warn($"Settings: restored the values of the backup {BackupPath}");
        IsDirty = true;
        return true;
    }

    private static bool Usable(FileKind kind, long length, out string why)
    {
        why = kind != FileKind.Regular ? $"{FileProbe.Describe(kind)}, not a regular file"
            : length > MaxFileBytes ? $"{length} bytes, far too large for a settings file"
            : "";
        return why.Length == 0;
    }

    private bool TryRead(string path, out string why)
    {
        why = "";
        try
        {
            var bytes = ReadAtMost(path, MaxFileBytes);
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

    // The length was checked before opening, but the file may grow meanwhile: never read past the limit.
    private static byte[] ReadAtMost(string path, long limit)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int n;
        while ((n = file.Read(chunk)) > 0)
        {
            if (bytes.Length + n > limit) throw new FormatException($"larger than {limit} bytes");
            bytes.Write(chunk, 0, n);
        }
        return bytes.ToArray();
    }

    private bool KeepAside(string why)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = FilePath + ".corrupt-" + stamp;
        for (int n = 2; FileProbe.Inspect(aside).Kind != FileKind.Missing; n++) aside = $"{FilePath}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(FilePath, aside);
            SetAsidePath = aside;
            Log!.Warn($"Settings: could not read {FilePath} ({why}); kept it as {aside}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log!.Warn($"Settings: could not read {FilePath} ({why}) nor move it aside ({e.Message}); it stays as it is");
            return false;
        }
    }
}
