using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>
/// What a floor tile's collapse works with, made only for a tile that collapses or is asked about it: a planet
/// holds some 1,600 tiles and the hero runs over a few dozen of them.
/// </summary>
internal sealed class TileCollapse
{
    private static readonly Vector3 Sink = new(0, 0, 0.6f);

    public SceneObject? FloorAnim;
    public Vector3 initPos;
    public Vector3 finalPos;
    public Vector3 currentPos;
    public float timeAnim = 0.4f;
    public float timer;
    public MeshRenderer? meshRenderer;
    public Material? rendererMaterial;
    public Color initColor = HexagonAnimation.CollapseStartColor;
    public Color finalColor = HexagonAnimation.CollapseEndColor;
    public Color currentColor = HexagonAnimation.CollapseStartColor;

    /// <summary>Takes the tile's floor piece, where it stands and its renderer; nothing moves the piece before its collapse.</summary>
    public TileCollapse(Transform tile)
    {
        if (tile.ChildCount == 0) return;
        FloorAnim = tile.GetChild(0).SceneObject;
        initPos = FloorAnim.Transform.LocalPosition;
        finalPos = initPos - Sink;
        currentPos = initPos;
        meshRenderer = FloorAnim.GetComponent<MeshRenderer>();
    }
}
