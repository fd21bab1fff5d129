using System.Globalization;

namespace Gubbo.Engine.Platform;

/// <summary>
/// The machine the desktop game runs on: the language from the system (unless overridden), the local clock
/// (replaceable for automation), and screen and quality switches recorded for the front end to apply.
/// </summary>
public sealed class SystemDevice : IDevice
{
    public SystemDevice(string? languageOverride = null, Func<DateTime>? clock = null)
    {
        SystemLanguage = languageOverride
            ?? SystemLanguages.Detect(CultureInfo.CurrentUICulture, Environment.GetEnvironmentVariable);
        Clock = clock ?? (() => DateTime.Now);
    }

    /// <summary>An English language name such as "English" or "Spanish"; "Unknown" when the system does not say.</summary>
    public string SystemLanguage { get; set; }

    public Func<DateTime> Clock { get; set; }
    public DateTime LocalNow => Clock();

    /// <summary>Pixels the game lays out on; the front end keeps it current.</summary>
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;

    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;
    public bool AutoRotate { get; set; }

    /// <summary>Several rules count frames rather than seconds, so the front end caps the frame rate here.</summary>
    public int TargetFrameRate { get; set; } = 60;
    public int VSyncCount { get; set; } = 1;
    public int AntiAliasing { get; set; }
    public ShadowQuality Shadows { get; set; } = ShadowQuality.All;
    public int ShadowCascades { get; set; } = 2;
    public float ShadowDistance { get; set; } = 70f;

    /// <summary>-1 never dims, -2 follows the system. A desktop has no such switch; the value is only recorded.</summary>
    public int SleepTimeout { get; set; } = -2;
}
