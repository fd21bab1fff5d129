namespace Gubbo.Engine.Platform;

/// <summary>Keeps every line in memory (tests read them) and passes each on to an optional next log. Any thread may write.</summary>
public sealed class MemoryLog(ILog? next = null) : ILog
{
    private readonly object _gate = new();
    private readonly List<string> _lines = new();
    private readonly List<string> _warnings = new();

    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _lines.ToList(); }
    }

    /// <summary>The lines written as warnings, also found among <see cref="Lines"/>.</summary>
    public IReadOnlyList<string> Warnings
    {
        get { lock (_gate) return _warnings.ToList(); }
    }

    public void Write(string line)
    {
        lock (_gate) _lines.Add(line);
        next?.Write(line);
    }

    /// <summary>Forgets the lines kept so far (they were already passed on); a report then starts from here.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _lines.Clear();
            _warnings.Clear();
        }
    }

    public void Warn(string line)
    {
        lock (_gate)
        {
            _lines.Add(line);
            _warnings.Add(line);
        }
        next?.Warn(line);
    }

    public bool Contains(string fragment)
    {
        lock (_gate) return _lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));
    }

    /// <summary>The last <paramref name="count"/> lines, oldest first.</summary>
    public IReadOnlyList<string> Tail(int count)
    {
        lock (_gate) return _lines.Skip(Math.Max(0, _lines.Count - count)).ToList();
    }
}
