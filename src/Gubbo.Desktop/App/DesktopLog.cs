using Gubbo.Engine.Platform;

namespace Gubbo.Desktop.App;

/// <summary>
/// The game's log on the desktop: every line goes to the log file beside the settings; the terminal (standard
/// error, so it never mixes with automation output) gets warnings only, or every line with --verbose. Without a
/// writable folder the terminal gets everything, so no line is lost.
/// </summary>
public sealed class DesktopLog : ILog, IDisposable
{
    private readonly Action<string> _terminal;

    public DesktopLog(string directory, bool verbose, Action<string>? terminal = null)
    {
        _terminal = terminal ?? Console.Error.WriteLine;
        try
        {
            File = new RotatingLogFile(directory);
            Verbose = verbose;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Verbose = true;
            _terminal($"gubbo: cannot write the log file in {directory} ({e.Message}); logging to the terminal");
        }
    }

    public RotatingLogFile? File { get; }
    public bool Verbose { get; }

    public void Write(string line)
    {
        File?.Write(line);
        if (Verbose) _terminal(line);
    }

    public void Warn(string line)
    {
        File?.Write(line, warning: true);
        _terminal(line);
    }

    public void Dispose() => File?.Dispose();
}
