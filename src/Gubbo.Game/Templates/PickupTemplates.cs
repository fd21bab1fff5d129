using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;
using Gubbo.Game.Effects;
using Gubbo.Game.Hazards;

namespace Gubbo.Game.Templates;

/// <summary>
/// What the hero picks up or steps on: coins, the rare coin, the two looks of a portal piece and the teleport
/// pad. All are triggers; the looks that spin stand on their local z, so their spin about z turns them about
/// the vertical.
/// </summary>
public static class PickupTemplates
{
    public static Template Coin()
    {
        var look = Lying(PropKind.Coin);
        return new("Coin", root =>
        {
            root.Tag = Tags.Coin;
            Parts.Sphere(root, new Vector3(0, 0.6f, 0), 0.5f, trigger: true);
            Spinner(root, "CoinModel", look);
        });
    }

    public static Template CoinRare()
    {
        var look = Lying(PropKind.Coinx10);
        return new("Coinx10", root =>
        {
            root.Tag = Tags.Coinx10;
            Parts.Sphere(root, new Vector3(0, 0.7f, 0), 0.6f, trigger: true);
            Spinner(root, "CoinModel", look);
        });
    }

    /// <summary>
    /// A portal piece; its first child holds the light that the pickup switches on, and the bands of its crystal
    /// breathe (<see cref="TextureRotation"/> on a material of its own).
    /// </summary>
    public static Template PortalPiece(int look)
    {
        var art = PieceLook(look);
        var glow = look == 1 ? Color.FromHex("#7FFFF0") : Color.FromHex("#E07BFF");
        return new($"PortalShard{look}", root =>
        {
            root.Tag = Tags.PortalPiece;
            Parts.Sphere(root, new Vector3(0, 0.9f, 0), 0.7f, trigger: true);
            var model = Spinner(root, "PieceModel", art);
            model.AddComponent<TextureRotation>();
            var light = model.AddComponent<Light>();
            light.Color = glow;
            light.Intensity = 0f;
            light.Range = 4f;
        });
    }

    /// <summary>
    /// A portal piece the Gubbo already holds, for the drop at the opening of the walkthrough: the same look with
    /// no tag and no trigger, and it switches itself off once the camera has left it behind.
    /// </summary>
    public static Template StartPiece(int look)
    {
        var art = PieceLook(look);
        return new($"StartPiece{look}", root => Spinner(root, "PieceModel", art).AddComponent<BecameInvisible>());
    }

    /// <summary>A piece's crystal, banded: still until something swings the tiling of its material.</summary>
    private static (Mesh mesh, Material material) PieceLook(int look) =>
        (Lying(look == 1 ? PropKind.PortalPiece1 : PropKind.PortalPiece2).mesh, ArtMaterials.ShinyBands);

    /// <summary>The trail a start piece leaves as it falls.</summary>
    public static Template StartPieceTrail() => new("StelaParticle", root =>
    {
        var sparks = root.AddComponent<ParticleEmitter>();
        sparks.EmissionRate = 40f;
        sparks.Lifetime = 0.5f;
        sparks.StartSpeed = 1.2f;
        sparks.Spread = 30f;
        sparks.StartSize = 0.22f;
        sparks.EndSize = 0.02f;
        sparks.StartColor = Color.FromHex("#7FFFF0");
        sparks.EndColor = new Color(0.5f, 0.9f, 1f, 0f);
    });

    public static Template Teleport(World world)
    {
        var pad = ArtKit.Prop(PropKind.TeleportPad, world);
        var beam = ArtKit.Prop(PropKind.TeleportBeam, world);
        return new("Teleport", root =>
        {
            root.Tag = Tags.Teleport;
            Parts.Hex(root, 0.7f, 0f, 0.5f, trigger: true);
            Parts.Draw(root, pad.Mesh, pad.Material);
            Parts.Draw(Parts.Child(root, "Beam"), beam.Mesh, beam.Material);
        });
    }

    private static (Mesh mesh, Material material) Lying(PropKind kind)
    {
        var art = ArtKit.Prop(kind, World.Mars);
        return (MeshCache.LyingDown(art.Mesh), art.Material);
    }

    private static SceneObject Spinner(SceneObject root, string name, (Mesh mesh, Material material) look)
    {
        var model = Parts.StandingOnZ(root, name, look.mesh, look.material);
        model.AddComponent<ItemRotation>();
        return model;
    }
}
