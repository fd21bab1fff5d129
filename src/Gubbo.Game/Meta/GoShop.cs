namespace Gubbo.Game.Meta;

/// <summary>The main menu's way into the shop scene, preloaded.</summary>
public sealed class GoShop : PreloadedSceneButton
{
    protected override string SceneName => SceneNames.Shop;
}
