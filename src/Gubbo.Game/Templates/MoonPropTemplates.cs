using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Templates;

/// <summary>The Moon's astronaut debris and its flag; all of it is in the way.</summary>
public static class MoonPropTemplates
{
    private static readonly Color White = Color.FromHex("#F2F2F5");
    private static readonly Color Visor = Color.FromHex("#E0A23A");

    public static Template Helmet() => new("Helmet", root =>
    {
        root.Tag = Tags.Obstacle;
        Parts.Sphere(root, new Vector3(0, 0.45f, 0), 0.5f);
        var model = Parts.Child(root, "HelmetModel");
        Parts.Draw(model, MeshCache.Get("helmet", b =>
        {
            b.Ball(new Vector3(0, 0.45f, 0), new Vector3(0.5f, 0.45f, 0.5f), White, bands: 6, segments: 10);
            b.Ball(new Vector3(0, 0.5f, 0.28f), new Vector3(0.32f, 0.25f, 0.25f), Visor);
        }));
    });

    public static Template Arm() => new("Arm", root =>
    {
        root.Tag = Tags.Obstacle;
        Parts.Box(root, new Vector3(0, 0.3f, 0), new Vector3(0.6f, 0.6f, 1.6f));
        Parts.Draw(root, MeshCache.Get("arm", b =>
        {
            b.Box(new Vector3(0, 0, -0.3f), new Vector3(0.4f, 0.4f, 1.0f), StandInPalette.Moon.Metal);
            b.Box(new Vector3(0, 0, 0.45f), new Vector3(0.3f, 0.6f, 0.3f), StandInPalette.Moon.Accent);
        }));
    });

    public static Template Capsule() => new("MoonCapsule", root =>
    {
        root.Tag = Tags.Obstacle;
        Parts.Capsule(root, new Vector3(0, 0.6f, 0), 0.6f, 1.4f);
        Parts.Draw(root, MeshCache.Get("mooncapsule", b =>
        {
            b.Prism(Vector3.Zero, 8, 0.7f, 0.3f, 0f, 1.1f, White);
            b.Prism(Vector3.Zero, 8, 0.72f, 0.72f, 0f, 0.12f, Visor);
        }));
    });

    public static Template Satelite() => new("Satelite", root =>
    {
        root.Tag = Tags.Obstacle;
        Parts.Box(root, new Vector3(0, 0.5f, 0), new Vector3(2.4f, 1.0f, 0.8f));
        Parts.Draw(root, MeshCache.Get("satelite", b =>
        {
            b.Box(new Vector3(0, 0.2f, 0), new Vector3(0.7f, 0.7f, 0.7f), Visor);
            b.Box(new Vector3(0, 0.5f, 0), new Vector3(2.4f, 0.05f, 0.6f), StandInPalette.Moon.Metal, Color.FromHex("#1D3F8A"));
            b.Prism(new Vector3(0, 0.9f, 0), 8, 0.05f, 0.4f, 0f, 0.25f, White);
        }));
    });

    public static Template Flag() => new("Flag", root =>
    {
        root.Tag = Tags.Obstacle;
        Parts.Capsule(root, new Vector3(0, 1.0f, 0), 0.15f, 2.0f);
        Parts.Draw(root, MeshCache.Get("flag", b =>
        {
            b.Prism(Vector3.Zero, 6, 0.05f, 0.05f, 0f, 2.2f, White);
            b.Box(new Vector3(0.6f, 1.5f, 0), new Vector3(1.1f, 0.7f, 0.03f), Color.FromHex("#1F5FBF"));
            b.Box(new Vector3(0.6f, 1.75f, 0.02f), new Vector3(1.1f, 0.15f, 0.01f), Color.FromHex("#D93A3A"));
        }));
    });
}
