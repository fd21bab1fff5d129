using Gubbo.Engine.Platform;

namespace Gubbo.Desktop.App;

/// <summary>
/// Keeps the stored settings durable without writing every frame: at most once a second, and only after a
/// change. While the disk refuses, each new try waits twice as long as the last, up to a minute; the store
/// stays dirty meanwhile, so nothing is forgotten.
/// </summary>
public sealed class SettingsAutosave(MemorySettingsStore store)
{
    public const double Interval = 1.0;
    public const double LongestWait = 60.0;

    private double _wait = Interval;
    private double _since;

    /// <summary>Seconds until the next try once something changed.</summary>
    public double Wait => _wait;

    public void AfterFrame(double realSeconds)
    {
        _since += realSeconds;
        if (_since < _wait) return;
        _since = 0;
        if (store.IsDirty) store.Commit();
        _wait = store.IsDirty ? Math.Min(_wait * 2, LongestWait) : Interval;
    }
}
