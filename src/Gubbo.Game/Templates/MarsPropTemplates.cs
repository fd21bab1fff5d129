using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;
using Gubbo.Game.Planet;

namespace Gubbo.Game.Templates;

/// <summary>
/// Props of the Mars-type worlds. Solar panels and capsules are obstacles; a container is an obstacle too, but
/// its lid is a "Flat" surface: a hero who lands on the low one may jump on from there.
/// </summary>
public static class MarsPropTemplates
{
    private static readonly PropKind[] Panels = [PropKind.SolarPanel1, PropKind.SolarPanel2, PropKind.SolarPanel2];
    private static readonly PropKind[] Capsules = [PropKind.Capsule1, PropKind.Capsule2, PropKind.Capsule3];
    private static readonly PropKind[] Containers = [PropKind.Container1, PropKind.Container2, PropKind.Container3];

    public static StructureProps For(World world) => new()
    {
        solarPanel1 = SolarPanel(world, 0), solarPanel12 = SolarPanel(world, 1), solarPanel13 = SolarPanel(world, 2),
        capsule = Capsule(world, 0), capsule2 = Capsule(world, 1), capsule3 = Capsule(world, 2),
        container = Container(world, 0), container2 = Container(world, 1), container3 = Container(world, 2),
    };

    public static Template SolarPanel(World world, int look) => Prop($"SolarPanel{look}", Panels[look], world,
        (root, art) => Parts.Box(root, Middle(art), Size(art)));

    public static Template Capsule(World world, int look) => Prop($"Capsule{look}", Capsules[look], world,
        (root, art) => Parts.Box(root, Middle(art), Size(art)));

    public static Template Container(World world, int look) => Prop($"Container{look}", Containers[look], world, (root, art) =>
    {
        float top = art.Mesh.BoundsMax.Y;
        Parts.Box(root, Middle(art) with { Y = top / 2 }, Size(art) with { Y = top });
        var lid = Parts.Child(root, "Lid", new Vector3(0, top, 0));
        lid.Tag = Tags.Flat;
        Parts.Box(lid, new Vector3(Middle(art).X, 0.03f, Middle(art).Z), Size(art) with { Y = 0.06f });
    });

    /// <summary>An "Obstacle" wearing the art kit's look, with colliders fitted to it by <paramref name="collide"/>.</summary>
    public static Template Prop(string name, PropKind kind, World world, Action<SceneObject, ArtPiece> collide)
    {
        var art = ArtKit.Prop(kind, world);
        return new(name, root =>
        {
            root.Tag = Tags.Obstacle;
            Parts.Draw(root, art.Mesh, art.Material);
            collide(root, art);
        });
    }

    public static Vector3 Middle(ArtPiece art) => (art.Mesh.BoundsMin + art.Mesh.BoundsMax) / 2;

    /// <summary>The look's bounding box, trimmed a little so that grazing a corner of the look is not a crash.</summary>
    public static Vector3 Size(ArtPiece art) => (art.Mesh.BoundsMax - art.Mesh.BoundsMin) * 0.85f;
}
