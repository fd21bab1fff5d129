using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;

namespace Gubbo.Game.Meta;

/// <summary>
/// The world selector: its arrows move the scroll bar a quarter of the way (the bar keeps 0 to 1), and a world's
/// card loads that world's scene as an ordinary load, so Mars shows its main menu and the others start running.
/// </summary>
public sealed class LevelSelector : Behaviour
{
    public const float Step = 0.25f;

    public void RightArrow(Scrollbar scrollbar) => scrollbar.Value += Step;

    public void LeftArrow(Scrollbar scrollbar) => scrollbar.Value -= Step;

    public void World(string world) => Engine.Scenes.Load(world);
}
