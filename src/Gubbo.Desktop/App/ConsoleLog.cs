using Gubbo.Engine.Platform;

namespace Gubbo.Desktop.App;

/// <summary>The game's log lines, echoed to standard error so they never mix with the automation output.</summary>
public sealed class ConsoleLog : ILog
{
    public void Write(string line) => Console.Error.WriteLine(line);
}
