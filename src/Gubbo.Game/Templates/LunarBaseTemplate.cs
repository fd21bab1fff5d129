using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Templates;

/// <summary>
/// The lunar base: domes, a comms mast and a landing pad scattered over the middle of its footprint, with open
/// ground between them to run through. Every module stays within 12 units of the anchor, inside the footprint
/// whichever way the base faces. The domes and the mast are formations; the pad is a low "Flat" deck.
/// </summary>
public static class LunarBaseTemplate
{
    private static readonly (Vector3 at, float radius)[] Domes =
    [
        (new Vector3(-7f, 0, 4f), 3.2f), (new Vector3(5f, 0, 6f), 2.4f), (new Vector3(6f, 0, -6.5f), 2.8f),
    ];

    public static Template Create() => new("LunarBase", root =>
    {
        var moon = StandInPalette.Moon;
        int i = 0;
        foreach (var (at, radius) in Domes)
        {
            var dome = Parts.Child(root, $"Dome{i++}", at);
            dome.Tag = Tags.Formation;
            Parts.Sphere(dome, Vector3.Zero, radius);
            Parts.Draw(dome, MeshCache.Get($"dome/{radius}", b =>
            {
                b.Ball(Vector3.Zero, new Vector3(radius, radius * 0.8f, radius), moon.Metal, bands: 8, segments: 14);
                b.Prism(Vector3.Zero, 14, radius * 1.02f, radius * 1.02f, 0f, 0.25f, moon.Accent);
            }));
        }

        var mast = Parts.Child(root, "Mast", new Vector3(-3f, 0, -7f));
        mast.Tag = Tags.Formation;
        Parts.Capsule(mast, new Vector3(0, 2.5f, 0), 0.4f, 5f);
        Parts.Draw(mast, MeshCache.Get("mast", b =>
        {
            b.Prism(Vector3.Zero, 4, 0.35f, 0.1f, 0f, 5f, moon.Metal);
            b.Prism(new Vector3(0, 5f, 0), 10, 0.1f, 1.0f, 0f, 0.4f, Color.White);
            b.Ball(new Vector3(0, 5.6f, 0), new Vector3(0.15f, 0.15f, 0.15f), Color.FromHex("#FF4040"));
        }));

        var pad = Parts.Child(root, "LandingPad", new Vector3(0f, 0, 0f));
        pad.Tag = Tags.Flat;
        Parts.Hex(pad, 2.6f, 0f, 0.35f);
        Parts.Draw(pad, MeshCache.Get("landingpad", b =>
        {
            b.Prism(Vector3.Zero, 6, 2.6f, 2.5f, 0f, 0.35f, moon.GroundSide, moon.Metal);
            b.Prism(Vector3.Zero, 6, 1.2f, 1.2f, 0.35f, 0.37f, moon.Accent);
        }));
    });
}
