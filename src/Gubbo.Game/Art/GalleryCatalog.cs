/*
 * Turns a world into an ordered list of gallery items, each pairing a label and footprint with a
 * callback that builds the look later. Items touches no scene: it only captures the kind, shape,
 * look number and world in closures. GalleryLayout.Build then creates and places a holder object
 * for each item and runs its Dress callback on it. For props that callback ends in DressProp,
 * which hangs meshes, moving components and lamps under the holder; rocks and structures attach a
 * single mesh.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Effects;

namespace Gubbo.Game.Art;

/// <summary>Every look a world shows in the gallery, in the order they are laid out.</summary>
public static class GalleryCatalog
{
    /// <summary>
    /// List order is placement order: the layout fills its rows from front to back in this
    /// sequence, so moving an entry moves its slot and may shift those after it. Structures are
    /// added for Mars alone, while common props, portals and rocks come with every world.
    /// </summary>
    public static List<GalleryItem> Items(World world)
    {
        var items = new List<GalleryItem>();
        foreach (var kind in CommonProps) items.Add(Prop(kind, world));
        foreach (var kind in WorldProps(world)) items.Add(Prop(kind, world));
        if (world == World.Mars)
            foreach (var kind in Enum.GetValues<StructureKind>())
                for (int look = 0; look < ArtKit.StructureLooks; look++)
                {
                    // The for variable is one variable shared by all its passes, and the callback
                    // runs only after the loops have ended. Without this copy each callback would
                    // see the final value of look, one past the last valid index.
                    var (k, l) = (kind, look);
                    // The look number picks a character from " AB": 0 gives a space that Trim
                    // removes, leaving the bare kind, 1 adds A and 2 adds B. A look number of 3
                    // would index past the string and throw, so more looks need more letters here.
                    items.Add(new GalleryItem($"{k}{" AB"[l]}".Trim(), GalleryFootprint.Structure,
                        o => ArtKit.Attach(o, ArtKit.Structure(k, l))) { Shape = ArtKit.ShapeOf(k) });
                }
        foreach (var kind in Portals) items.Add(Prop(kind, world));
        foreach (var shape in Enum.GetValues<RockShape>())
            for (int look = 0; look < ArtKit.RockLooks(shape); look++)
            {
                // Copied for the same reason as in the structure loop: the callback outlives the
                // loop and must keep its own look number.
                var (s, l) = (shape, look);
                items.Add(new GalleryItem($"Rock {s} {l}", GalleryFootprint.Rock, o => ArtKit.Attach(o, ArtKit.Rock(s, l, world))) { Shape = s });
            }
        return items;
    }

    /// <summary>The speed the coins carry for a drift that was never built; they only spin.</summary>
    public const int CoinDrift = 2;

    private static readonly PropKind[] CommonProps =
    [
        PropKind.Coin, PropKind.Coinx10, PropKind.PortalPiece1, PropKind.PortalPiece2, PropKind.TeleportPad, PropKind.Trampoline,
    ];

    /// <summary>Big enough to hide what stands behind them, so they stand farther back.</summary>
    private static readonly PropKind[] Portals = [PropKind.StartPortal, PropKind.PortalExit];

    /// <summary>
    /// A kind may appear twice, as Jupiter's trees and Mercury's geysers do; each entry becomes an
    /// item with a slot of its own. An unlisted world gives an empty array, not an exception.
    /// </summary>
    private static PropKind[] WorldProps(World world) => world switch
    {
        World.Mars =>
        [
            PropKind.SolarPanel1, PropKind.SolarPanel2, PropKind.Capsule1, PropKind.Capsule2, PropKind.Capsule3,
            PropKind.Container1, PropKind.Container2, PropKind.Container3, PropKind.MeteorRock,
        ],
        World.Jupiter => [PropKind.Tree1, PropKind.Tree2, PropKind.Flower, PropKind.Alien, PropKind.Tree1, PropKind.Tree2],
        World.Moon => [PropKind.Helmet, PropKind.Arm, PropKind.Capsule1, PropKind.Satellite, PropKind.Flag, PropKind.MeteorCapsule, PropKind.MeteorArm],
        World.Mercury => [PropKind.LavaLake, PropKind.Geyser, PropKind.Crocodile, PropKind.Creature, PropKind.Geyser, PropKind.LavaLake],
        _ => [],
    };

    /// <summary>
    /// The lake footprint makes the layout reserve five columns and lay no floor under seven cells;
    /// any other prop takes one column on ordinary floor.
    /// </summary>
    private static GalleryItem Prop(PropKind kind, World world) =>
        new(kind.ToString(), kind == PropKind.LavaLake ? GalleryFootprint.Lake : GalleryFootprint.Prop, o => DressProp(o, kind, world));

    /// <summary>
    /// Runs when the layout calls Dress, with the holder already at its cell. Offsets here are
    /// therefore relative to the holder, and a kind without a case of its own gets one motionless
    /// mesh.
    /// </summary>
    private static void DressProp(SceneObject o, PropKind kind, World world)
    {
        var scene = o.Scene;
        switch (kind)
        {
            case PropKind.Flower:
                ArtKit.Attach(o, ArtKit.Prop(kind, world));
                ArtKit.Attach(o, ArtKit.Prop(PropKind.FlowerHead, world), "Head").Transform.LocalPosition = new Vector3(0.05f, 0.9f, 0);
                break;
            case PropKind.LavaLake:
                ArtKit.Attach(o, ArtKit.Prop(kind, world));
                ArtKit.Attach(o, ArtKit.Prop(PropKind.LavaSurface, world), "Surface");
                // The glow comes from Mercury's palette whatever world is passed in, and the
                // geyser's lamp does the same.
                AddLight(o, new Vector3(0, 0.8f, 0), Palette.For(World.Mercury).Glow, 7f, 1.6f);
                break;
            case PropKind.Geyser:
                ArtKit.Attach(o, ArtKit.Prop(kind, world));
                ArtKit.Attach(o, ArtKit.Prop(PropKind.GeyserFire, world), "Fire");
                AddLight(o, new Vector3(0, 1.2f, 0), Palette.For(World.Mercury).Glow, 5f, 1.2f);
                break;
            case PropKind.TeleportPad:
                ArtKit.Attach(o, ArtKit.Prop(kind, world));
                ArtKit.Attach(o, ArtKit.Prop(PropKind.TeleportBeam, world), "Beam");
                break;
            case PropKind.Trampoline:
                ArtKit.Attach(o, ArtKit.Prop(kind, world));
                ArtKit.Attach(o, ArtKit.Prop(PropKind.TrampolinePad, world), "Pad");
                break;
            case PropKind.PortalExit:
                // The ring gets an object of its own so that its lift of 2.6 and scale of 0.6
                // carry over to the swirl and the lamp parented to it, while the holder stays on
                // the floor.
                var ring = scene.CreateObject("Ring", o.Transform);
                ring.Transform.LocalPosition = new Vector3(0, 2.6f, 0);
                ring.Transform.LocalScale = new Vector3(0.6f);
                ArtKit.Attach(ring, ArtKit.Prop(kind, world));
                ArtKit.Attach(ring, ArtKit.Prop(PropKind.PortalSwirl, world), "Swirl").AddComponent<Turntable>().DegreesPerSecond = 120f;
                AddLight(ring, Vector3.Zero, Color.FromHex("#4FF0E0"), 5f, 1.2f);
                break;
            case PropKind.Coin or PropKind.Coinx10:
                // The spin sits on the attached look and the drift component on the holder, so the
                // two act on different transforms.
                ArtKit.Attach(o, ArtKit.Prop(kind, world)).AddComponent<Turntable>();
                o.AddComponent<ItemTraslation>().speed = CoinDrift;
                break;
            case PropKind.PortalPiece1 or PropKind.PortalPiece2:
                Banded(ArtKit.Attach(o, ArtKit.Prop(kind, world))).AddComponent<Turntable>();
                AddLight(o, new Vector3(0, 1f, 0), Color.FromHex("#4FF0E0"), 3.5f, 1f);
                break;
            case PropKind.MeteorRock or PropKind.MeteorCapsule or PropKind.MeteorArm:
                var falling = ArtKit.Attach(o, ArtKit.Prop(kind, world));
                // Only the look is raised and spun; the holder keeps its place on the tile.
                falling.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
                falling.AddComponent<Turntable>().DegreesPerSecond = 200f;
                break;
            default:
                ArtKit.Attach(o, ArtKit.Prop(kind, world));
                break;
        }
    }

    /// <summary>A portal piece's look as it is in play: banded, the bands breathing.</summary>
    public static SceneObject Banded(SceneObject look)
    {
        // Needs a look that already has a mesh renderer, so it is applied to what Attach returns.
        // It hands back the same object, which lets callers go on adding components.
        look.RequireComponent<MeshRenderer>().SharedMaterial = ArtMaterials.ShinyBands;
        look.AddComponent<TextureRotation>();
        return look;
    }

    private static void AddLight(SceneObject parent, Vector3 at, Color color, float range, float intensity)
    {
        // The lamp is a child object, so its position is in the parent's space and it moves along
        // with the parent.
        var lamp = parent.Scene.CreateObject("Light", parent.Transform);
        lamp.Transform.LocalPosition = at;
        var light = lamp.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = color;
        light.Range = range;
        light.Intensity = intensity;
    }
}
