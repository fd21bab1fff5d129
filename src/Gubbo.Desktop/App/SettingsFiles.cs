using Gubbo.Engine.Platform;

namespace Gubbo.Desktop.App;

/// <summary>Where the settings live: a JSON file in the data folder.</summary>
public static class SettingsFiles
{
    public const string FileName = "settings.json";

    public static string DefaultDataDir() =>
        Path.Combine(System.Environment.GetFolderPath(System.Environment.SpecialFolder.LocalApplicationData, System.Environment.SpecialFolderOption.Create), "Gubbo");

    public static ISettingsStore Open(string? dataDir, ILog log)
    {
        _ = Path.Combine(dataDir ?? DefaultDataDir(), FileName);
        // Until the file-backed store lands, settings last for one run.
        return new MemorySettingsStore(log);
    }
}
