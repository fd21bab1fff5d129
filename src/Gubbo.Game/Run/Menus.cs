using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Run;

public sealed class Menus : Behaviour
{
    public void StartGame(bool OffMenus) { _ = OffMenus; }
}
