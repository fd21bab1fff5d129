using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;

namespace Gubbo.Game.Meta;

/// <summary>
/// Keeps the screen in portrait and applies the quality preset: the stored one when the scene starts, a new one
/// when the player picks it on the settings panel (Low 0, Medium 3, High 5). The button of the preset in force
/// is greyed out like the language in force.
/// </summary>
public sealed class DisableScreenRot : Behaviour
{
    /// <summary>The chosen preset. Absent on a first launch, which plays at High.</summary>
    public const string QualityKey = "QualityLevel";
    public const int Low = 0;
    public const int Medium = 3;
    public const int High = 5;

    /// <summary>Several rules count frames, not seconds, so every preset keeps the frame rate they were tuned at.</summary>
    public const int FrameRate = 60;

    /// <summary>The quality buttons and the preset each one applies, parallel by index; may be empty.</summary>
    public Button[] qualityButtons = [];
    public int[] qualityLevels = [];

    protected override void Start()
    {
        DisableAutoRotation();
        QualityParams(Settings.HasKey(QualityKey) ? Settings.GetInt(QualityKey) : High);
    }

    public void DisableAutoRotation()
    {
        Engine.Device.Orientation = ScreenOrientation.Portrait;
        Engine.Device.AutoRotate = false;
    }

    public void QualityParams(int qualityLevel)
    {
        var device = Engine.Device;
        device.TargetFrameRate = FrameRate;
        device.VSyncCount = 0;
        device.AntiAliasing = 0;
        if (qualityLevel == High)
        {
            device.ShadowCascades = 2;
            device.ShadowDistance = 70f;
        }
        else if (qualityLevel == Low)
        {
            device.ShadowCascades = 0;
            device.ShadowDistance = 15f;
        }
        device.SleepTimeout = NeverSleep;
        for (int i = 0; i < qualityButtons.Length && i < qualityLevels.Length; i++)
            qualityButtons[i].Interactable = qualityLevels[i] != qualityLevel;
    }

    /// <summary>The settings panel's choice: stored, then applied.</summary>
    public void ChooseQuality(int qualityLevel)
    {
        Settings.SetInt(QualityKey, qualityLevel);
        QualityParams(qualityLevel);
    }

    private const int NeverSleep = -1;
}
