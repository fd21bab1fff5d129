using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Run;

public sealed class UIManagerPlayer : Behaviour
{
    public void UpdateTotalCoins() { }
    public void UpdateCoinsInGame() { }
    public void UpdateScoreText() { }
    public void NewRecord() { }
}
