namespace Gubbo.Engine.Platform;

/// <summary>What sits at a path, links followed.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    Pipe,
    Device,
    Socket,
    BrokenLink,
}
