using Gubbo.Engine.Platform;

namespace Gubbo.Desktop.Soak;

/// <summary>
/// The log of a soak run: counts the lines that report a failure (warnings, and plain lines that read like one)
/// and keeps the first few of them, and nothing
/// else, so that a day of logging does not itself grow the memory the soak watches.
/// </summary>
public sealed class SoakLog : ILog
{
    public const int Kept = 10;

    private static readonly string[] FailureWords = ["exception", "error", "could not", "cannot", "failed"];

    private readonly List<string> _first = new();

    public int ErrorLines { get; private set; }
    public IReadOnlyList<string> FirstErrors => _first;

    public void Write(string line)
    {
        if (IsFailure(line)) Count(line);
    }

    /// <summary>The game marks the lines that tell of something gone wrong: every one counts.</summary>
    public void Warn(string line) => Count(line);

    private void Count(string line)
    {
        ErrorLines++;
        if (_first.Count < Kept) _first.Add(line);
    }

    public static bool IsFailure(string line)
    {
        foreach (var word in FailureWords)
            if (line.Contains(word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
