/*
 * Models falling debris around the origin, adding it to the caller's MeshBuilder in its current
 * placement. The three methods are independent of each other, and only Rock takes its stone
 * colours from a Palette.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>What falls from the sky: a glowing Mars rock, and on the Moon old capsules and robot arms.</summary>
internal static class MeteorModels
{
    private static readonly Color Ember = Color.FromHex("#FF7A22");
    private static readonly Color EmberHot = Color.FromHex("#FFD23F");

    public static void Rock(MeshBuilder b, Palette p)
    {
        b.Ball(Vector3.Zero, new Vector3(0.55f, 0.5f, 0.6f), p.RockDark, true, 0.18f, 77, Ember, 0.1f);
        b.Ball(new Vector3(0.25f, 0.2f, -0.2f), new Vector3(0.3f), p.Rock, false, 0.25f, 78, EmberHot);
    }

    public static void Capsule(MeshBuilder b)
    {
        var shell = Color.FromHex("#E7E3DA");
        b.Prism(8, 0.5f, 0.25f, -0.25f, 0.4f, shell, Color.FromHex("#E0602E"), Ember, 22.5f);
        // The glowing shield's upper radius of 0.5 at height -0.25 equals the shell's lower edge,
        // so the two meet without a step.
        b.Prism(8, 0.52f, 0.5f, -0.35f, -0.25f, Ember, Ember, EmberHot, 22.5f);
    }

    public static void Arm(MeshBuilder b)
    {
        var suit = Color.FromHex("#F2F2F0");
        var dark = Color.FromHex("#3A3F48");
        b.Tube(new Vector3(-0.5f, 0, 0), new Vector3(0.1f, 0.1f, 0), 0.12f, 6, suit);
        // The ball sits on the point both tubes share and covers the open joint where they bend.
        b.Ball(new Vector3(0.1f, 0.1f, 0), new Vector3(0.15f), dark);
        b.Tube(new Vector3(0.1f, 0.1f, 0), new Vector3(0.5f, 0.45f, 0.1f), 0.1f, 6, suit);
        b.Ball(new Vector3(-0.55f, 0, 0), new Vector3(0.16f), Ember);
    }
}
