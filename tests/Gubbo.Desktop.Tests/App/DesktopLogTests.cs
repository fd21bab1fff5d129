/*
 * Checks which lines DesktopLog sends to gubbo.log in its folder and which to the terminal, a
 * callback that here fills a list. Each test has its own temporary path.
 */
using Gubbo.Desktop.App;

namespace Gubbo.Desktop.Tests.App;

public sealed class DesktopLogTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gubbo-desktop-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The other test puts a file at this path and deletes it itself, so there may be no folder
        // to remove.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Theory]
    [InlineData(false, new[] { "No sound device: the game runs silently" })]
    [InlineData(true, new[] { "Entro", "YA", "No sound device: the game runs silently" })]
    public void TheFileGetsEveryLineAndTheTerminalOnlyWarningsUnlessVerbose(bool verbose, string[] terminal)
    {
        var shown = new List<string>();
        // The log is disposed at the end of this block, before its file is read back.
        using (var log = new DesktopLog(_dir, verbose, shown.Add))
        {
            log.Write("Entro");
            log.Write("YA");
            log.Warn("No sound device: the game runs silently");
        }
        Assert.Equal(terminal, shown);
        var file = File.ReadAllLines(Path.Combine(_dir, "gubbo.log"));
        // The first 24 characters of each file line are a prefix, cut off here. A warning is
        // marked in the file but not on the terminal.
        Assert.Equal(["Entro", "YA", "warning: No sound device: the game runs silently"], file.Select(l => l[24..]));
    }

    [Fact]
    public void WithoutAWritableFolderEveryLineGoesToTheTerminal()
    {
        File.WriteAllText(_dir, "a file where the folder should be");
        try
        {
            var shown = new List<string>();
            using var log = new DesktopLog(_dir, verbose: false, shown.Add);
            log.Write("Entro");
            Assert.Null(log.File);
            Assert.StartsWith("gubbo: cannot write the log file", shown[0]);
            Assert.Equal("Entro", shown[^1]);
        }
        finally { File.Delete(_dir); }
    }
}
