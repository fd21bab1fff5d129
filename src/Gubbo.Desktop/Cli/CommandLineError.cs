namespace Gubbo.Desktop.Cli;

/// <summary>
/// A flag or value the parser refused; the executable prints it, with the usage unless the message already
/// lists what would have been right, and exits 2.
/// </summary>
public sealed class CommandLineError(string message, bool withUsage = true) : Exception(message)
{
    public bool WithUsage { get; } = withUsage;
}
