using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;

namespace Gubbo.Game.Meta;

/// <summary>
/// A button that prepares its scene in the background as soon as it starts, held back, and lets it in when
/// clicked, so the switch is immediate. The click is taken at once: a click before the load is ready switches
/// as soon as it is.
/// </summary>
public abstract class PreloadedSceneButton : Behaviour
{
    public SceneLoadOperation? Pending { get; private set; }

    protected abstract string SceneName { get; }

    protected override void Start()
    {
        Pending = Engine.Scenes.LoadInBackground(SceneName);
        SceneObject.RequireComponent<Button>().OnClick.Add(Switch);
    }

    public void Switch()
    {
        if (Pending != null) Pending.AllowSceneActivation = true;
    }
}
