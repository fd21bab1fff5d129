using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;

namespace Gubbo.Game.Templates;

/// <summary>
/// Mercury's geyser and creatures. A geyser is a vent the hero may cross while it sleeps; its first child is the
/// fire, with the "LavaFire" trigger, that the geyser's timer switches on and off. The geyser stands on its
/// local z, which the generator spins it about.
/// </summary>
public static class MercuryPropTemplates
{
    public static Template Geiser()
    {
        var flame = ArtKit.Prop(PropKind.GeyserFire, World.Mercury);
        var rim = ArtKit.Prop(PropKind.Geyser, World.Mercury);
        return new("Geiser", root => BuildGeiser(root, flame, rim));
    }

    private static void BuildGeiser(SceneObject root, ArtPiece flame, ArtPiece rim)
    {
        root.Transform.LocalRotation = MeshCache.ZUp;
        var fire = Parts.Child(root, "GeiserFire", new Vector3(0, 0, 1.5f));
        fire.Tag = Tags.LavaFire;
        Parts.Capsule(fire, Vector3.Zero, 0.5f, 3f, trigger: true);
        // The looks stand upright in the world, so they undo the geyser's lie; the fire's look starts at the ground.
        var fireLook = Parts.Child(fire, "FireLook", new Vector3(0, 0, -1.5f));
        fireLook.Transform.LocalRotation = Quaternion.Inverse(MeshCache.ZUp);
        Parts.Draw(fireLook, flame.Mesh, flame.Material);
        HazardParts.Geyser(root, fire, fireLook.Transform);
        var vent = Parts.Child(root, "Vent");
        vent.Transform.LocalRotation = Quaternion.Inverse(MeshCache.ZUp);
        Parts.Draw(vent, rim.Mesh, rim.Material);
    }

    public static Template Crocodile() => CreatureTemplates.Walker("Crocodile", "CocoWalk", b =>
    {
        var skin = Color.FromHex("#4E7A3A");
        b.Box(new Vector3(0, 0.1f, 0), new Vector3(0.6f, 0.4f, 1.6f), skin, Color.FromHex("#6E9A4A"));
        b.Box(new Vector3(0, 0.15f, 0.95f), new Vector3(0.4f, 0.25f, 0.6f), skin);
        b.Prism(new Vector3(0, 0.2f, -0.9f), 4, 0.2f, 0.02f, 0f, 0.2f, skin);
    });

    public static Template Gormiti() => CreatureTemplates.Walker("Gormiti", "MonsterWalk", b =>
    {
        var p = Palette.Mercury;
        b.Box(new Vector3(0, 0.1f, 0), new Vector3(0.8f, 1.0f, 0.6f), p.RockLight(), p.Accent);
        b.Ball(new Vector3(0, 1.35f, 0), new Vector3(0.35f, 0.3f, 0.35f), p.Accent);
        b.Box(new Vector3(0.55f, 0.5f, 0), new Vector3(0.25f, 0.7f, 0.25f), p.Rock);
        b.Box(new Vector3(-0.55f, 0.5f, 0), new Vector3(0.25f, 0.7f, 0.25f), p.Rock);
    });

    private static Color RockLight(this Palette p) => Color.Lerp(p.Rock, Color.White, 0.25f);
}
