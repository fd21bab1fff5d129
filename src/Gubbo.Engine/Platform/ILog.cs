namespace Gubbo.Engine.Platform;

/// <summary>
/// Where plain log lines go. The game's own lines carry no level; <see cref="Warn"/> marks the few that tell
/// of something gone wrong (a failing step, unreadable stored data, a missing device), which the desktop also
/// shows in the terminal.
/// </summary>
public interface ILog
{
    void Write(string line);

    void Warn(string line) => Write(line);
}
