using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;

namespace Gubbo.Game.Templates;

/// <summary>
/// Jupiter's props. Trees stand on their first child's local z (the generator spins them about it); the
/// flower's first child is turned about the vertical, and its bite collider waits inactive for the attack.
/// </summary>
public static class JupiterPropTemplates
{
    public static Template Tree(int look)
    {
        var art = ArtKit.Prop(look == 1 ? PropKind.Tree1 : PropKind.Tree2, World.Jupiter);
        var lying = MeshCache.LyingDown(art.Mesh);
        return new($"Tree{look}", root =>
        {
            root.Tag = Tags.Obstacle;
            Parts.Capsule(root, new Vector3(0, 1.2f, 0), 0.45f, 2.4f);
            Parts.StandingOnZ(root, "TreeModel", lying, art.Material);
        });
    }

    public static Template Flower() => new("Flower", root =>
    {
        root.Tag = Tags.Obstacle;
        Parts.Capsule(root, new Vector3(0, 0.6f, 0), 0.25f, 1.2f);
        var model = Parts.Child(root, "FlowerModel");
        Parts.Draw(model, MeshCache.Get("flower", b =>
        {
            var p = Palette.Jupiter;
            b.Prism(Vector3.Zero, 5, 0.12f, 0.08f, 0f, 1.1f, p.Foliage);
            b.Ball(new Vector3(0, 1.3f, 0.25f), new Vector3(0.45f, 0.35f, 0.5f), p.Accent);
            b.Prism(new Vector3(0, 1.3f, 0.6f), 6, 0.3f, 0.05f, -0.05f, 0.05f, Color.FromHex("#FFF3A0"));
        }));
        var bite = Parts.Child(model, "FlowerBite", new Vector3(0, 1.0f, 0.9f));
        bite.Tag = Tags.Obstacle;
        Parts.Sphere(bite, Vector3.Zero, 0.6f);
        bite.SetActive(false);
        HazardParts.Flower(root, model, bite);
    });

    /// <summary>The Jupiter alien: the walking body is the child the patrol finds its planet by.</summary>
    public static Template Alien() => CreatureTemplates.Walker("Alien", "alienBakerWalking", b =>
    {
        var p = Palette.Jupiter;
        b.Ball(new Vector3(0, 0.55f, 0), new Vector3(0.4f, 0.5f, 0.4f), Color.FromHex("#7CE05A"));
        b.Ball(new Vector3(0, 1.15f, 0.05f), new Vector3(0.3f, 0.28f, 0.3f), Color.FromHex("#9BF07A"));
        b.Ball(new Vector3(0, 1.2f, 0.3f), new Vector3(0.12f, 0.12f, 0.06f), Color.Black);
        b.Prism(new Vector3(0, 1.4f, 0), 4, 0.03f, 0.03f, 0f, 0.35f, p.Accent);
    });
}
