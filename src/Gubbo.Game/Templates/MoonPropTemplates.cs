using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;

namespace Gubbo.Game.Templates;

/// <summary>The Moon's astronaut debris and its flag; all of it is in the way.</summary>
public static class MoonPropTemplates
{
    /// <summary>The helmet's look hangs on a child, which the generator turns.</summary>
    public static Template Helmet()
    {
        var art = ArtKit.Prop(PropKind.Helmet, World.Moon);
        return new("Helmet", root =>
        {
            root.Tag = Tags.Obstacle;
            Parts.Sphere(root, new Vector3(0, 0.35f, 0), 0.45f);
            Parts.Draw(Parts.Child(root, "HelmetModel"), art.Mesh, art.Material);
        });
    }

    public static Template Arm() => Debris("Arm", PropKind.Arm);

    public static Template Capsule() => Debris("MoonCapsule", PropKind.Capsule1);

    public static Template Satelite() => Debris("Satelite", PropKind.Satellite);

    public static Template Flag() => MarsPropTemplates.Prop("Flag", PropKind.Flag, World.Moon,
        (root, _) => Parts.Capsule(root, new Vector3(0, 1.0f, 0), 0.2f, 2.0f));

    private static Template Debris(string name, PropKind kind) =>
        MarsPropTemplates.Prop(name, kind, World.Moon,
            (root, art) => Parts.Box(root, MarsPropTemplates.Middle(art), MarsPropTemplates.Size(art)));
}
