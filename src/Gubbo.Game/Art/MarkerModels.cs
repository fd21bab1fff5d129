using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>The walkthrough's arrow marker: a glowing shaft and head that point straight down at what matters.</summary>
public static class MarkerModels
{
    private static readonly Color Head = Color.FromHex("#FFD23F");
    private static readonly Color Shaft = Color.FromHex("#FF9F1C");

    private static Mesh? _arrow;

    public static Mesh ArrowDown => _arrow ??= BuildArrow();

    private static Mesh BuildArrow()
    {
        var b = new MeshBuilder();
        b.Prism(8, 0f, 0.34f, 0f, 0.5f, Head, top: Head);
        b.Prism(8, 0.13f, 0.13f, 0.5f, 1.2f, Shaft, top: Head);
        return b.ToMesh("ArrowDown");
    }
}
