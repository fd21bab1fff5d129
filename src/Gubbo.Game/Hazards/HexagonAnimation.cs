using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Player;

namespace Gubbo.Game.Hazards;

/// <summary>
/// The collapse of a floor tile the hero ran over: its floor piece dips and springs back while the tile fades
/// from opaque orange to transparent white, until the hero's contact rules remove it. It shares the contact
/// rules' type with the hero but takes no part in them. A standing tile sleeps (a planet holds tens of thousands):
/// <see cref="Collapse"/> wakes it in the very frame the hero sets it off.
/// </summary>
[NoInheritedWiring]
public sealed class HexagonAnimation : CollisionerPlayer
{
    public static readonly Color CollapseStartColor = new(0.887f, 0.387f, 0.104f, 1f);
    public static readonly Color CollapseEndColor = new(1f, 1f, 1f, 0f);
    private static readonly Vector3 Sink = new(0, 0, 0.6f);

    public bool hasHexagonFallen;
    public SceneObject? FloorAnim;
    public Vector3 initPos;
    public Vector3 finalPos;
    public Vector3 currentPos;
    public float timeAnim = 0.4f;
    public float timer;
    public MeshRenderer? meshRenderer;
    public Material? rendererMaterial;
    public Color initColor = CollapseStartColor;
    public Color finalColor = CollapseEndColor;
    public Color currentColor = CollapseStartColor;

    protected override void Start()
    {
        if (Transform.ChildCount == 0) return;
        FloorAnim = Transform.GetChild(0).SceneObject;
        initPos = FloorAnim.Transform.LocalPosition;
        finalPos = initPos - Sink;
        currentPos = initPos;
        meshRenderer = FloorAnim.GetComponent<MeshRenderer>();
        initColor = currentColor = CollapseStartColor;
        finalColor = CollapseEndColor;
        if (!hasHexagonFallen) IsAsleep = true;
    }

    /// <summary>Starts the dip and the fade; from the frame step of this frame on, if it is not over yet.</summary>
    public void Collapse()
    {
        hasHexagonFallen = true;
        IsAsleep = false;
    }

    protected override void Update()
    {
        if (!hasHexagonFallen || FloorAnim == null) return;
        timer += Time.DeltaTime;
        AnimPosition();
        AnimMaterial();
    }

    private void AnimPosition()
    {
        float half = timeAnim * 0.5f;
        // The dip takes the first half of the fade; after it the floor stands at its place again.
        currentPos = initPos with { Z = timer <= half ? Easing.Lerp(initPos.Z, finalPos.Z, timer, half) : initPos.Z };
        FloorAnim!.Transform.LocalPosition = currentPos;
    }

    private void AnimMaterial()
    {
        if (meshRenderer == null) return;
        // Each tile fades alone, so it takes its own copy of the shared floor material on the first frame.
        rendererMaterial ??= meshRenderer.Material;
        currentColor = new Color(
            Easing.Lerp(initColor.R, finalColor.R, timer, timeAnim),
            Easing.Lerp(initColor.G, finalColor.G, timer, timeAnim),
            Easing.Lerp(initColor.B, finalColor.B, timer, timeAnim),
            Easing.Lerp(initColor.A, finalColor.A, timer, timeAnim));
        rendererMaterial.SetColor(Material.ColorProperty, currentColor);
        rendererMaterial.Transparent = true;
        meshRenderer.Material = rendererMaterial;
    }

    // A tile reacts to nothing the hero's rules would.
    protected override void OnTriggerEnter(Collider other) { }
    protected override void OnTriggerExit(Collider other) { }
    protected override void OnCollisionEnter(Collision collision) { }
    protected override void OnApplicationQuit() { }
}
