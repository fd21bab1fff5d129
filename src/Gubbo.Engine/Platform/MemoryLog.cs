namespace Gubbo.Engine.Platform;

/// <summary>Keeps every line in memory (tests read them) and passes each on to an optional sink.</summary>
public sealed class MemoryLog(Action<string>? sink = null) : ILog
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;

    public void Write(string line)
    {
        _lines.Add(line);
        sink?.Invoke(line);
    }

    /// <summary>Forgets the lines kept so far (they were already passed on); a report then starts from here.</summary>
    public void Clear() => _lines.Clear();

    public bool Contains(string fragment) => _lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));

    /// <summary>The last <paramref name="count"/> lines, oldest first.</summary>
    public IReadOnlyList<string> Tail(int count) => _lines.Skip(Math.Max(0, _lines.Count - count)).ToList();
}
