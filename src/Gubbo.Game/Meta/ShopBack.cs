namespace Gubbo.Game.Meta;

/// <summary>The shop scene's way back to the main menu in "Mars", preloaded.</summary>
public sealed class ShopBack : PreloadedSceneButton
{
    protected override string SceneName => SceneNames.Mars;
}
