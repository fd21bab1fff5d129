using System.Globalization;
using Gubbo.Desktop.Cli;
using Gubbo.Engine.Platform;

namespace Gubbo.Desktop.App;

/// <summary>
/// The desktop as a device. The screen is the 1080 x 1920 canvas the game lays out on, whatever the window's size,
/// so touch pixels and widget layout mean the same on every window.
/// </summary>
public sealed class DesktopDevice : IDevice
{
    public const int CanvasWidth = 1080;
    public const int CanvasHeight = 1920;

    public DesktopDevice(string? languageOverride)
    {
        SystemLanguage = languageOverride
            ?? LanguageCodes.FromEnvironment(System.Environment.GetEnvironmentVariable)
            ?? LanguageCodes.Parse(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName)
            ?? LanguageCodes.English;
    }

    public string SystemLanguage { get; }
    public DateTime LocalNow => DateTime.Now;
    public int ScreenWidth => CanvasWidth;
    public int ScreenHeight => CanvasHeight;
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;
    public bool AutoRotate { get; set; }
    public int TargetFrameRate { get; set; } = 60;
    public int VSyncCount { get; set; } = 1;
    public int AntiAliasing { get; set; }
    public ShadowQuality Shadows { get; set; } = ShadowQuality.All;

    // A desktop has no screen dimming to switch off; the value is kept for the game to read back.
    public int SleepTimeout { get; set; } = -2;
}
