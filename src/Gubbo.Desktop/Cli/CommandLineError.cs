namespace Gubbo.Desktop.Cli;

/// <summary>A flag or value the parser refused; the executable prints it with the usage and exits 2.</summary>
public sealed class CommandLineError(string message) : Exception(message);
