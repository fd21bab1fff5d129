using System.Globalization;

namespace Gubbo.Engine.Platform.Feedback;

/// <summary>
/// The reports folder beside the settings: "reports/outbox/&lt;time&gt;/" holds one report each (card.json, and
/// screenshot.png and log.txt when chosen) until the service has taken it, then it moves to "reports/sent/".
/// A report is written in a hidden folder and renamed into place, so the outbox never holds half a report.
/// Folder names come from the time alone, never from what the player typed.
/// </summary>
public sealed class ReportOutbox(string dataDirectory)
{
    public const string CardFile = "card.json";
    public const string ScreenshotFile = "screenshot.png";
    public const string LogFile = "log.txt";

    /// <summary>Left in a report the service took but that could not be moved to "sent".</summary>
    public const string SentMarker = ".sent";

    public string OutboxPath { get; } = Path.Combine(dataDirectory, "reports", "outbox");
    public string SentPath { get; } = Path.Combine(dataDirectory, "reports", "sent");

    /// <summary>Writes one report and returns its folder.</summary>
    /// <exception cref="IOException">The disk refused.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder is not writable.</exception>
    public string Write(DateTime utcTime, byte[] card, byte[]? screenshot, string? log)
    {
        Directory.CreateDirectory(OutboxPath);
        string stamp = utcTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string folder = Path.Combine(OutboxPath, stamp);
        for (int n = 2; Directory.Exists(folder) || Directory.Exists(Path.Combine(SentPath, Path.GetFileName(folder))); n++)
            folder = Path.Combine(OutboxPath, $"{stamp}-{n}");
        string temp = Path.Combine(OutboxPath, "." + Path.GetFileName(folder) + ".part");
        if (Directory.Exists(temp)) Directory.Delete(temp, recursive: true);
        Directory.CreateDirectory(temp);
        try
        {
            File.WriteAllBytes(Path.Combine(temp, CardFile), card);
            if (screenshot != null) File.WriteAllBytes(Path.Combine(temp, ScreenshotFile), screenshot);
            if (log != null) File.WriteAllText(Path.Combine(temp, LogFile), log);
            Directory.Move(temp, folder);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        return folder;
    }

    /// <summary>The reports still waiting, oldest first; half-written ones are left out.</summary>
    public IReadOnlyList<string> Pending()
    {
        if (!Directory.Exists(OutboxPath)) return [];
        return Directory.GetDirectories(OutboxPath)
            .Where(d => !Path.GetFileName(d).StartsWith('.') && File.Exists(Path.Combine(d, CardFile)) && !File.Exists(Path.Combine(d, SentMarker)))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Moves a sent report out of the outbox, so it is never sent twice; returns its new folder.</summary>
    public string MarkSent(string folder)
    {
        Directory.CreateDirectory(SentPath);
        string target = Path.Combine(SentPath, Path.GetFileName(folder));
        Directory.Move(folder, target);
        return target;
    }

    private static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
