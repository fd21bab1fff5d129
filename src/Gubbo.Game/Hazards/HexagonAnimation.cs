using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Player;

namespace Gubbo.Game.Hazards;

/// <summary>
/// The collapse of a floor tile the hero ran over: its floor piece dips and springs back while the tile fades
/// from opaque orange to transparent white, until the hero's contact rules remove it. It shares the contact
/// rules' type with the hero but takes no part in them. Its floor piece and the collapse's values are taken
/// when first needed (<see cref="TileCollapse"/>), not for every tile of the planet at its start, and a standing
/// tile sleeps (a planet holds tens of thousands): <see cref="Fall"/> wakes it in the very frame the hero sets it off.
/// </summary>
[NoInheritedWiring]
public sealed class HexagonAnimation : CollisionerPlayer
{
    public static readonly Color CollapseStartColor = new(0.887f, 0.387f, 0.104f, 1f);
    public static readonly Color CollapseEndColor = new(1f, 1f, 1f, 0f);

    public bool hasHexagonFallen;
    private TileCollapse? _collapse;

    private TileCollapse Collapse => _collapse ??= new TileCollapse(Transform);

    public SceneObject? FloorAnim { get => Collapse.FloorAnim; set => Collapse.FloorAnim = value; }
    public Vector3 initPos { get => Collapse.initPos; set => Collapse.initPos = value; }
    public Vector3 finalPos { get => Collapse.finalPos; set => Collapse.finalPos = value; }
    public Vector3 currentPos { get => Collapse.currentPos; set => Collapse.currentPos = value; }
    public float timeAnim { get => Collapse.timeAnim; set => Collapse.timeAnim = value; }
    public float timer { get => Collapse.timer; set => Collapse.timer = value; }
    public MeshRenderer? meshRenderer { get => Collapse.meshRenderer; set => Collapse.meshRenderer = value; }
    public Material? rendererMaterial { get => Collapse.rendererMaterial; set => Collapse.rendererMaterial = value; }
    public Color initColor { get => Collapse.initColor; set => Collapse.initColor = value; }
    public Color finalColor { get => Collapse.finalColor; set => Collapse.finalColor = value; }
    public Color currentColor { get => Collapse.currentColor; set => Collapse.currentColor = value; }

    // The hero's rules start on their own object only; a standing tile only goes to sleep.
    protected override void Start()
    {
        if (!hasHexagonFallen) IsAsleep = true;
    }

    /// <summary>Starts the dip and the fade, from this frame's frame step on if that has not run yet.</summary>
    public void Fall()
    {
        hasHexagonFallen = true;
        IsAsleep = false;
    }

    protected override void Update()
    {
        if (!hasHexagonFallen) return;
        var c = Collapse;
        if (c.FloorAnim == null) return;
        c.timer += Time.DeltaTime;
        AnimPosition(c);
        AnimMaterial(c);
    }

    private static void AnimPosition(TileCollapse c)
    {
        float half = c.timeAnim * 0.5f;
        // The dip takes the first half of the fade; after it the floor stands at its place again.
        c.currentPos = c.initPos with { Z = c.timer <= half ? Easing.Lerp(c.initPos.Z, c.finalPos.Z, c.timer, half) : c.initPos.Z };
        c.FloorAnim!.Transform.LocalPosition = c.currentPos;
    }

    private static void AnimMaterial(TileCollapse c)
    {
        var renderer = c.meshRenderer;
        if (renderer == null) return;
        // Each tile fades alone, so it takes its own copy of the shared floor material on the first frame.
        var material = c.rendererMaterial ??= renderer.Material;
        c.currentColor = new Color(
            Easing.Lerp(c.initColor.R, c.finalColor.R, c.timer, c.timeAnim),
            Easing.Lerp(c.initColor.G, c.finalColor.G, c.timer, c.timeAnim),
            Easing.Lerp(c.initColor.B, c.finalColor.B, c.timer, c.timeAnim),
            Easing.Lerp(c.initColor.A, c.finalColor.A, c.timer, c.timeAnim));
        material.SetColor(Material.ColorProperty, c.currentColor);
        material.Transparent = true;
        renderer.Material = material;
    }

    // A tile reacts to nothing the hero's rules would.
    protected override void OnTriggerEnter(Collider other) { }
    protected override void OnTriggerExit(Collider other) { }
    protected override void OnCollisionEnter(Collision collision) { }
    protected override void OnApplicationQuit() { }
}
