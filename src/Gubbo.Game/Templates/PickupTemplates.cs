using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;
using Gubbo.Game.Hazards;

namespace Gubbo.Game.Templates;

/// <summary>
/// What the hero picks up or steps on: coins, the rare coin, the two looks of a portal piece and the teleport
/// pad. All are triggers; the looks that spin stand on their local z, so their spin about z turns them about
/// the vertical.
/// </summary>
public static class PickupTemplates
{
    public static Template Coin() => new("Coin", root =>
    {
        root.Tag = Tags.Coin;
        Parts.Sphere(root, new Vector3(0, 0.6f, 0), 0.5f, trigger: true);
        Spinner(root, "CoinModel", ArtKit.Prop(PropKind.Coin, World.Mars));
    });

    public static Template CoinRare() => new("Coinx10", root =>
    {
        root.Tag = Tags.Coinx10;
        Parts.Sphere(root, new Vector3(0, 0.7f, 0), 0.6f, trigger: true);
        Spinner(root, "CoinModel", ArtKit.Prop(PropKind.Coinx10, World.Mars));
    });

    /// <summary>A portal piece; its first child holds the light that the pickup switches on.</summary>
    public static Template PortalPiece(int look) => new($"PortalShard{look}", root =>
    {
        root.Tag = Tags.PortalPiece;
        Parts.Sphere(root, new Vector3(0, 0.9f, 0), 0.7f, trigger: true);
        var model = Spinner(root, "PieceModel", ArtKit.Prop(look == 1 ? PropKind.PortalPiece1 : PropKind.PortalPiece2, World.Mars));
        var light = model.AddComponent<Light>();
        light.Color = look == 1 ? Color.FromHex("#7FFFF0") : Color.FromHex("#E07BFF");
        light.Intensity = 0f;
        light.Range = 4f;
    });

    public static Template Teleport(World world) => new("Teleport", root =>
    {
        root.Tag = Tags.Teleport;
        Parts.Hex(root, 0.7f, 0f, 0.5f, trigger: true);
        var pad = ArtKit.Prop(PropKind.TeleportPad, world);
        Parts.Draw(root, pad.Mesh, pad.Material);
        ArtKit.Attach(root, ArtKit.Prop(PropKind.TeleportBeam, World.Mars), "Beam");
    });

    private static SceneObject Spinner(SceneObject root, string name, ArtPiece look)
    {
        var model = ArtKit.Attach(root, look, name, zUp: true);
        model.AddComponent<ItemRotation>();
        return model;
    }
}
