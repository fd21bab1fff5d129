/*
 * Stores device values in plain settable properties, so each read gives back the default or the
 * last value set, without asking the system.
 */
namespace Gubbo.Engine.Platform;

/// <summary>A device whose language, clock and screen are whatever the front end or a test says.</summary>
public sealed class FixedDevice : IDevice
{
    public string SystemLanguage { get; set; } = "English";
    /// <summary>
    /// LocalNow calls this on every read, so a replacement takes effect at once; the default
    /// returns the same noon each time, so time stands still until one is set.
    /// </summary>
    public Func<DateTime> Clock { get; set; } = () => new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
    public DateTime LocalNow => Clock();
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;
    public bool AutoRotate { get; set; }
    public int TargetFrameRate { get; set; } = 60;
    public int VSyncCount { get; set; } = 1;
    public int AntiAliasing { get; set; }
    public ShadowQuality Shadows { get; set; } = ShadowQuality.All;
    public int ShadowCascades { get; set; } = 2;
    public float ShadowDistance { get; set; } = 70f;
    public int SleepTimeout { get; set; } = -2;
}
