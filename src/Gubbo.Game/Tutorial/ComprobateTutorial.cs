using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Run;

namespace Gubbo.Game.Tutorial;

/// <summary>
/// The gate of the entry scene: a player who has done the tutorial ("Complete" non-zero) goes straight to
/// "Mars", anyone else to the panel tutorial "Level0".
/// </summary>
public sealed class ComprobateTutorial : Behaviour
{
    public bool comprobate;

    protected override void Awake()
    {
        int complete = Settings.GetInt(SettingsKeys.Complete);
        if (!comprobate) return;
        Engine.Scenes.Load(complete != 0 ? SceneNames.Mars : SceneNames.Level0);
    }
}
