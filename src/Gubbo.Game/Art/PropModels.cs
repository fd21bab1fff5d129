/*
 * Maps each prop kind to a freshly built mesh and to the material it is drawn with. Build makes
 * one MeshBuilder, passes it to the model method chosen by the kind, which adds the faces, and
 * then turns the result into a named mesh. MaterialOf is a separate lookup that shares no state
 * with Build, so a change to a kind may have to be made in both switches. They treat an unlisted
 * kind differently: Build throws, while MaterialOf quietly answers Solid.
 */
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>Which builder and which material make each prop.</summary>
internal static class PropModels
{
    /// <summary>
    /// The last arm catches every kind not named above it, so a new glowing or shiny prop renders
    /// as Solid until it gets an arm here.
    /// </summary>
    public static Material MaterialOf(PropKind kind) => kind switch
    {
        PropKind.LavaSurface => ArtMaterials.Glow,
        PropKind.GeyserFire or PropKind.PortalSwirl or PropKind.TeleportBeam => ArtMaterials.GlowTransparent,
        PropKind.Coin => ArtMaterials.Gold,
        PropKind.Coinx10 => ArtMaterials.Amethyst,
        PropKind.PortalPiece1 or PropKind.PortalPiece2 or PropKind.PortalExit
            or PropKind.MeteorRock => ArtMaterials.Shiny,
        _ => ArtMaterials.Solid,
    };

    /// <summary>
    /// Nothing is cached here: each call builds the geometry again. The palette reaches only the
    /// models that take their colours from it; the rest look the same in every world.
    /// </summary>
    public static Mesh Build(PropKind kind, Palette p)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            // Kinds are numbered from 1 but looks from 0, so SolarPanel2 passes 1 and Capsule3
            // passes 2.
            case PropKind.SolarPanel1: RustPropModels.SolarPanel(b, 0); break;
            case PropKind.SolarPanel2: RustPropModels.SolarPanel(b, 1); break;
            case PropKind.Capsule1: RustPropModels.Capsule(b, 0, p); break;
            case PropKind.Capsule2: RustPropModels.Capsule(b, 1, p); break;
            case PropKind.Capsule3: RustPropModels.Capsule(b, 2, p); break;
            case PropKind.Container1: RustPropModels.Container(b, 0); break;
            case PropKind.Container2: RustPropModels.Container(b, 1); break;
            case PropKind.Container3: RustPropModels.Container(b, 2); break;
            case PropKind.Tree1: JupiterPropModels.Tree1(b); break;
            case PropKind.Tree2: JupiterPropModels.Tree2(b); break;
            case PropKind.Flower: JupiterPropModels.Flower(b); break;
            case PropKind.FlowerHead: JupiterPropModels.FlowerHead(b); break;
            case PropKind.Alien: JupiterPropModels.Alien(b); break;
            case PropKind.Helmet: MoonPropModels.Helmet(b); break;
            case PropKind.Arm: MoonPropModels.Arm(b); break;
            case PropKind.Satellite: MoonPropModels.Satellite(b); break;
            case PropKind.Flag: MoonPropModels.Flag(b); break;
            case PropKind.LunarBase: MoonPropModels.LunarBase(b); break;
            case PropKind.LavaLake: MercuryPropModels.LakeRim(b, p); break;
            case PropKind.LavaSurface: MercuryPropModels.LavaSurface(b); break;
            case PropKind.Geyser: MercuryPropModels.Geyser(b, p); break;
            case PropKind.GeyserFire: MercuryPropModels.GeyserFire(b); break;
            case PropKind.Crocodile: MercuryPropModels.Crocodile(b); break;
            case PropKind.Creature: MercuryPropModels.Creature(b, p); break;
            // Both coins come from one method and differ by the flag, while MaterialOf separately
            // gives them gold and amethyst.
            case PropKind.Coin: PickupModels.Coin(b, false); break;
            case PropKind.Coinx10: PickupModels.Coin(b, true); break;
            case PropKind.PortalPiece1: PickupModels.PortalPiece(b, 0); break;
            case PropKind.PortalPiece2: PickupModels.PortalPiece(b, 1); break;
            case PropKind.PortalExit: PickupModels.PortalExit(b); break;
            case PropKind.PortalSwirl: PickupModels.PortalSwirl(b); break;
            case PropKind.StartPortal: PickupModels.StartPortal(b); break;
            case PropKind.TeleportPad: PickupModels.TeleportPad(b, p); break;
            case PropKind.TeleportBeam: PickupModels.TeleportBeam(b); break;
            case PropKind.Trampoline: PickupModels.Trampoline(b, p); break;
            case PropKind.TrampolinePad: PickupModels.TrampolinePad(b); break;
            case PropKind.MeteorRock: MeteorModels.Rock(b, p); break;
            case PropKind.MeteorCapsule: MeteorModels.Capsule(b); break;
            case PropKind.MeteorArm: MeteorModels.Arm(b); break;
            // Each named kind has a case above, so this is reached by a number cast to the enum or
            // by a kind added without a model.
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "no model for this prop");
        }
        // The name joins kind and world, as in "Tree1 Jupiter", even for props that ignore the
        // palette.
        return b.ToMesh($"{kind} {p.World}");
    }
}
