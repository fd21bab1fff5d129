using System.Globalization;
using System.Text;

namespace Gubbo.Engine.Platform;

/// <summary>
/// The game's log on disk, "gubbo.log" beside the settings. Every launch starts a fresh file and keeps the
/// ones before it as "gubbo.1.log", "gubbo.2.log"...; a file that grows past <see cref="MaxBytes"/> rotates the
/// same way mid-session, so at most <see cref="KeepFiles"/> files of bounded size ever exist. Each line is
/// flushed as it is written, so a crash leaves the lines that led up to it. Writers on any thread may share it.
/// </summary>
public sealed class RotatingLogFile : IDisposable
{
    public const string FileName = "gubbo.log";
    public const int KeepFiles = 3;
    public const long DefaultMaxBytes = 1 << 20;

    private readonly object _gate = new();
    private readonly Func<DateTime> _clock;
    private StreamWriter? _writer;
    private long _bytes;

    /// <exception cref="IOException">The folder or the file cannot be created.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder is not writable.</exception>
    public RotatingLogFile(string directory, long maxBytes = DefaultMaxBytes, Func<DateTime>? utcClock = null)
    {
        Directory.CreateDirectory(directory);
        FilePath = Path.Combine(directory, FileName);
        MaxBytes = maxBytes;
        _clock = utcClock ?? (() => DateTime.UtcNow);
        Open();
    }

    public string FilePath { get; }
    public long MaxBytes { get; }

    /// <summary>The name of the n-th older file; 0 is the current one.</summary>
    public string PathOf(int age) => age == 0 ? FilePath : Path.Combine(Path.GetDirectoryName(FilePath)!, $"gubbo.{age}.log");

    public void Write(string line, bool warning = false)
    {
        var stamp = _clock().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var text = warning ? $"{stamp} warning: {line}" : $"{stamp} {line}";
        lock (_gate)
        {
            if (_writer == null) return;
            if (_bytes > 0 && _bytes + text.Length > MaxBytes)
            {
                _writer.Dispose();
                Open();
            }
            _writer.WriteLine(text);
            _bytes += Encoding.UTF8.GetByteCount(text) + 1;
        }
    }

    /// <summary>The last <paramref name="count"/> lines, oldest first, reaching into the file before when the current one is short.</summary>
    public IReadOnlyList<string> Tail(int count)
    {
        lock (_gate)
        {
            _writer?.Flush();
            var lines = new List<string>();
            for (int age = 0; age < KeepFiles && lines.Count < count; age++)
            {
                var older = ReadLines(PathOf(age));
                lines.InsertRange(0, older.Skip(Math.Max(0, older.Count - (count - lines.Count))));
            }
            return lines;
        }
    }

    private List<string> ReadLines(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream, Encoding.UTF8);
            var lines = new List<string>();
            while (reader.ReadLine() is { } line) lines.Add(line);
            return lines;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private void Open()
    {
        Shift();
        var stream = new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        _bytes = 0;
    }

    // gubbo.log -> gubbo.1.log -> gubbo.2.log; the oldest drops off.
    private void Shift()
    {
        for (int age = KeepFiles - 1; age >= 1; age--)
        {
            var from = PathOf(age - 1);
            if (File.Exists(from)) File.Move(from, PathOf(age), overwrite: true);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
