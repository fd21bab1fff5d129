using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Hazards;

namespace Gubbo.Game.Templates;

/// <summary>
/// What the hero picks up or steps on: coins, the rare coin, the two looks of a portal piece and the teleport
/// pad. All are triggers; the models that spin stand on their local z.
/// </summary>
public static class PickupTemplates
{
    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color GoldDark = Color.FromHex("#C98A12");

    public static Template Coin() => new("Coin", root =>
    {
        root.Tag = Tags.Coin;
        Parts.Sphere(root, new Vector3(0, 0.6f, 0), 0.5f, trigger: true);
        Spinner(root, "CoinModel", MeshCache.Get("coin", b => Disc(b, 0.35f, Gold, GoldDark), zUp: true), StandInMaterials.Solid);
    });

    public static Template CoinRare() => new("Coinx10", root =>
    {
        root.Tag = Tags.Coinx10;
        Parts.Sphere(root, new Vector3(0, 0.6f, 0), 0.6f, trigger: true);
        Spinner(root, "CoinModel", MeshCache.Get("coinx10", b =>
        {
            Disc(b, 0.5f, Color.FromHex("#BDF4FF"), Color.FromHex("#3FA7D6"));
            b.Prism(Vector3.Zero, 4, 0.2f, 0.2f, -0.08f, 0.08f, Gold, startDegrees: 45);
        }, zUp: true), StandInMaterials.Glow);
    });

    /// <summary>A portal piece; its first child holds the light that the pickup switches on.</summary>
    public static Template PortalPiece(int look) => new($"PortalShard{look}", root =>
    {
        root.Tag = Tags.PortalPiece;
        Parts.Sphere(root, new Vector3(0, 0.8f, 0), 0.7f, trigger: true);
        var glow = look == 1 ? Color.FromHex("#7FFFF0") : Color.FromHex("#E07BFF");
        var model = Spinner(root, "PieceModel", MeshCache.Get($"portalpiece/{look}", b =>
        {
            if (look == 1) b.Prism(Vector3.Zero, 4, 0.05f, 0.35f, -0.5f, 0.5f, glow, startDegrees: 0);
            else b.Prism(Vector3.Zero, 3, 0.4f, 0.05f, -0.45f, 0.45f, glow, startDegrees: 0);
        }, zUp: true), StandInMaterials.Glow);
        model.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        var light = model.AddComponent<Light>();
        light.Color = glow;
        light.Intensity = 0f;
        light.Range = 4f;
    });

    public static Template Teleport() => new("Teleport", root =>
    {
        root.Tag = Tags.Teleport;
        Parts.Hex(root, 0.7f, 0f, 0.5f, trigger: true);
        Parts.Draw(root, MeshCache.Get("teleport", b =>
        {
            b.Prism(Vector3.Zero, 6, 0.8f, 0.75f, 0f, 0.08f, Color.FromHex("#2B3440"), Color.FromHex("#39F0FF"));
            b.Prism(Vector3.Zero, 6, 0.45f, 0.45f, 0.08f, 0.1f, Color.FromHex("#E8FFFF"));
        }), StandInMaterials.Glow);
    });

    private static SceneObject Spinner(SceneObject root, string name, Mesh mesh, Material material)
    {
        var model = Parts.Child(root, name, new Vector3(0, 0.6f, 0));
        model.Transform.LocalRotation = MeshCache.ZUp;
        Parts.Draw(model, mesh, material);
        model.AddComponent<ItemRotation>();
        return model;
    }

    // Stands on its rim facing ±x, so a turn about the vertical shows its face and its edge in turn.
    private static void Disc(PlainMeshBuilder b, float radius, Color face, Color rim)
    {
        var saved = b.Placement;
        b.Placement = Matrix4x4.CreateRotationZ(MathF.PI / 2) * saved;
        b.Prism(Vector3.Zero, 12, radius, radius, -0.06f, 0.06f, rim, face);
        b.Placement = saved;
    }
}
