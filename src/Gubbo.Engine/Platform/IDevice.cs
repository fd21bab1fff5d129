namespace Gubbo.Engine.Platform;

/// <summary>The machine the game runs on, as far as game logic may ask about it.</summary>
public interface IDevice
{
    /// <summary>The system's language as an English name, e.g. "English", "Spanish".</summary>
    string SystemLanguage { get; }

    /// <summary>The local wall clock.</summary>
    DateTime LocalNow { get; }

    int ScreenWidth { get; }
    int ScreenHeight { get; }
    ScreenOrientation Orientation { get; set; }
    bool AutoRotate { get; set; }
    int TargetFrameRate { get; set; }
    int VSyncCount { get; set; }
    int AntiAliasing { get; set; }
    ShadowQuality Shadows { get; set; }
    /// <summary>Cascades of the sun's shadow map: 0 (one map), 2 or 4.</summary>
    int ShadowCascades { get; set; }
    /// <summary>How far from the camera shadows are drawn, in world units.</summary>
    float ShadowDistance { get; set; }
    /// <summary>Seconds of inactivity before the screen dims; -1 never. Recorded where the desktop has no such switch.</summary>
    int SleepTimeout { get; set; }
}

public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, AutoRotation }

public enum ShadowQuality { Disable, HardOnly, All }
