using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Planet;

namespace Gubbo.Game.Templates;

/// <summary>
/// Props of the Mars-type worlds. Solar panels and capsules are obstacles; a container is low enough to jump
/// on, and its lid is a "Flat" surface the hero may jump from again.
/// </summary>
public static class MarsPropTemplates
{
    public static StructureProps For(World world) => new()
    {
        solarPanel1 = SolarPanel(world, 0), solarPanel12 = SolarPanel(world, 1), solarPanel13 = SolarPanel(world, 2),
        capsule = Capsule(world, 0), capsule2 = Capsule(world, 1), capsule3 = Capsule(world, 2),
        container = Container(world, 0), container2 = Container(world, 1), container3 = Container(world, 2),
    };

    public static Template SolarPanel(World world, int look) => new($"SolarPanel{look}", root =>
    {
        root.Tag = Tags.Obstacle;
        Parts.Box(root, new Vector3(0, 0.7f, 0), new Vector3(1.5f, 1.4f, 0.9f));
        Parts.Draw(root, MeshCache.Get($"solar/{world}/{look}", b =>
        {
            var p = StandInPalette.For(world);
            b.Box(Vector3.Zero, new Vector3(0.12f, 1.0f, 0.12f), p.Metal);
            var panel = Color.Lerp(Color.FromHex("#1D3F8A"), p.Accent, look * 0.15f);
            b.Placement = Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateTranslation(0, 1.0f, 0);
            b.Box(Vector3.Zero, new Vector3(1.6f, 0.06f, 0.9f), p.Metal, panel);
        }));
    });

    public static Template Capsule(World world, int look) => new($"Capsule{look}", root =>
    {
        root.Tag = Tags.Obstacle;
        Parts.Capsule(root, new Vector3(0, 0.7f, 0), 0.6f, 1.4f);
        Parts.Draw(root, MeshCache.Get($"capsule/{world}/{look}", b =>
        {
            var p = StandInPalette.For(world);
            var shell = look switch { 0 => p.Metal, 1 => Color.Lerp(p.Metal, p.Accent, 0.5f), _ => Color.Lerp(p.Metal, p.RockDark, 0.4f) };
            b.Prism(Vector3.Zero, 8, 0.6f, 0.55f, 0f, 0.8f, shell);
            b.Prism(new Vector3(0, 0.8f, 0), 8, 0.55f, 0.15f, 0f, 0.6f, Color.Lerp(shell, Color.White, 0.2f));
            b.Box(new Vector3(0, 0.35f, 0.52f), new Vector3(0.35f, 0.3f, 0.08f), Color.FromHex("#7FD8FF"));
        }));
    });

    public static Template Container(World world, int look) => new($"Container{look}", root =>
    {
        root.Tag = Tags.Obstacle;
        Parts.Box(root, new Vector3(0, 0.3f, 0), new Vector3(1.5f, 0.6f, 1.1f));
        var lid = Parts.Child(root, "Lid", new Vector3(0, 0.6f, 0));
        lid.Tag = Tags.Flat;
        Parts.Box(lid, new Vector3(0, 0.03f, 0), new Vector3(1.5f, 0.06f, 1.1f));
        Parts.Draw(root, MeshCache.Get($"container/{world}/{look}", b =>
        {
            var p = StandInPalette.For(world);
            var paint = look switch { 0 => Color.FromHex("#C0392B"), 1 => Color.FromHex("#2E86C1"), _ => Color.FromHex("#D4AC0D") };
            b.Box(Vector3.Zero, new Vector3(1.5f, 0.66f, 1.1f), paint, Color.Lerp(paint, p.Metal, 0.4f));
        }));
    });
}
