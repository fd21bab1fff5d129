namespace Gubbo.Game.Art;

/// <summary>
/// Every look that is not floor, rock or structure. Parts that move on their own (a flower's head, a geyser's
/// fire, a trampoline's pad, a portal's swirl) are kinds of their own, so a template can hang them on a child.
/// </summary>
public enum PropKind
{
    SolarPanel1,
    SolarPanel2,
    Capsule1,
    Capsule2,
    Capsule3,
    Container1,
    Container2,
    Container3,
    Tree1,
    Tree2,
    Flower,
    FlowerHead,
    Alien,
    Helmet,
    Arm,
    Satellite,
    Flag,
    LunarBase,
    LavaLake,
    LavaSurface,
    Geyser,
    GeyserFire,
    Crocodile,
    Creature,
    Coin,
    Coinx10,
    PortalPiece1,
    PortalPiece2,
    PortalExit,
    PortalSwirl,
    StartPortal,
    TeleportPad,
    TeleportBeam,
    Trampoline,
    TrampolinePad,
    MeteorRock,
    MeteorCapsule,
    MeteorArm,
}
