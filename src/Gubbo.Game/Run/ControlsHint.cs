using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Run;

/// <summary>
/// A short reminder of the controls for a player who has not finished the tutorial: on the main menu while it is
/// open, and at the start of a run for <see cref="showSeconds"/> seconds, once per scene. Once the tutorial is
/// complete it never shows, and never in the tutorial's own scenes, which teach the controls their own way.
/// </summary>
public sealed class ControlsHint : Behaviour
{
    /// <summary>How long the hint stays; 0 keeps it as long as its panel is open.</summary>
    public float showSeconds;

    private float _shown;
    private bool _spent;

    protected override void OnEnable()
    {
        var world = Worlds.Of(Scene.Name);
        bool worldRun = world.StartsRun || world.HoldsMainMenu;
        if (_spent || !worldRun || Settings.GetInt(SettingsKeys.Complete) != 0) SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (showSeconds <= 0) return;
        _shown += Time.DeltaTime;
        if (_shown < showSeconds) return;
        _spent = true;
        SceneObject.SetActive(false);
    }
}
