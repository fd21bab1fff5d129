namespace Gubbo.Engine.Platform;

/// <summary>Where plain log lines go.</summary>
public interface ILog
{
    void Write(string line);
}
