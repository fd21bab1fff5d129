using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;

namespace Gubbo.Game.Templates;

/// <summary>
/// The lunar base: the art kit's domes joined by tubes, a hall, a comms mast, a row of solar panels and a
/// landing pad, with solid parts fitted to the look. Everything solid is a formation; the pad's deck is "Flat"
/// ground to land on. The look spans about 33 by 26 units around its anchor, inside the footprint the generator
/// claims whichever way the base faces.
/// </summary>
public static class LunarBaseTemplate
{
    private static readonly (Vector3 at, float radius)[] Domes =
    [
        (new Vector3(-8f, 0, 3f), 3.6f), (new Vector3(6f, 0, 4f), 3f), (new Vector3(0, 0, -6f), 4.2f),
        (new Vector3(-14f, 0, -5f), 2.4f), (new Vector3(13f, 0, -4f), 2.6f),
    ];

    private static readonly Vector3 Pad = new(8f, 0, -11f);
    private static readonly Vector3 Mast = new(-5f, 0, -12f);

    public static Template Create()
    {
        var art = ArtKit.Prop(PropKind.LunarBase, World.Moon);
        return new("LunarBase", root => Build(root, art));
    }

    private static void Build(SceneObject root, ArtPiece art)
    {
        Parts.Draw(root, art.Mesh, art.Material);

        for (int i = 0; i < Domes.Length; i++)
        {
            var (at, r) = Domes[i];
            Parts.Sphere(Solid(root, $"Dome{i}", at), new Vector3(0, 0.6f, 0), r);
            var next = Domes[(i + 1) % Domes.Length].at;
            var tube = Solid(root, $"Tube{i}", (at + next) / 2 + new Vector3(0, 0.8f, 0));
            tube.Transform.LocalRotation = Rotations.LookRotation(next - at);
            Parts.Box(tube, Vector3.Zero, new Vector3(1.1f, 1.1f, Vector3.Distance(at, next)));
        }
        Parts.Box(Solid(root, "Hall", new Vector3(0, 0, 2f)), new Vector3(0, 1.8f, 0), new Vector3(5f, 3.6f, 3f));
        Parts.Capsule(Solid(root, "Mast", Mast), new Vector3(0, 3.5f, 0), 0.3f, 7f);
        Parts.Box(Solid(root, "Panels", new Vector3(-12.4f, 0, 9.2f)), new Vector3(0, 0.55f, 0), new Vector3(9.6f, 1.1f, 4f));
        Parts.Capsule(Solid(root, "PadTower", Pad), new Vector3(0, 1.5f, 0), 1.4f, 3f);

        var deck = Parts.Child(root, "LandingPad", Pad);
        deck.Tag = Tags.Flat;
        Parts.Hex(deck, 4f, 0f, 0.15f);
    }

    private static SceneObject Solid(SceneObject root, string name, Vector3 at)
    {
        var part = Parts.Child(root, name, at);
        part.Tag = Tags.Formation;
        return part;
    }
}
