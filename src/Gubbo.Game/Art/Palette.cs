/*
 * Holds one immutable set of colours per world and picks the set through For. The model builders
 * in this namespace receive a Palette as a parameter and read colours from it, so the same shape
 * can be painted for a different world. The four sets are built once, when the type is
 * initialised, and then shared by every caller.
 */
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>The colours one world is painted in: ground, rock, man-made metal, glow and sky.</summary>
public sealed record Palette
{
    /// <summary>
    /// Each property is required, so a new colour added here stops the four sets below from
    /// compiling until they supply it. The init accessors keep a shared set from being altered
    /// later; use a with expression to get a changed copy.
    /// </summary>
    public required World World { get; init; }
    /// <summary>
    /// In all four sets the ground colours darken in the order Ground, GroundAlt, GroundEdge,
    /// GroundSide.
    /// </summary>
    public required Color Ground { get; init; }
    public required Color GroundAlt { get; init; }
    public required Color GroundEdge { get; init; }
    public required Color GroundSide { get; init; }
    public required Color Rock { get; init; }
    /// <summary>
    /// Darker than Rock in every set, while RockLight is lighter; props pair these shades to make
    /// their facets readable.
    /// </summary>
    public required Color RockDark { get; init; }
    public required Color RockLight { get; init; }
    public required Color Accent { get; init; }
    public required Color AccentAlt { get; init; }
    public required Color Glow { get; init; }
    public required Color Foliage { get; init; }
    public required Color SkyTop { get; init; }
    public required Color SkyHorizon { get; init; }
    public required Color Fog { get; init; }
    public required Color Ambient { get; init; }
    public required Color Sun { get; init; }

    /// <summary>
    /// Returns the shared instance, not a copy. A value without an arm throws, so a new world needs
    /// both a set below and an arm here.
    /// </summary>
    public static Palette For(World world) => world switch
    {
        World.Mars => Mars,
        World.Jupiter => Jupiter,
        World.Moon => Moon,
        World.Mercury => Mercury,
        _ => throw new ArgumentOutOfRangeException(nameof(world), world, "no palette for this world"),
    };

    /// <summary>
    /// Fog is within a few steps of SkyHorizon here, #DC9066 against #E09468, so distant ground can
    /// blend into the sky.
    /// </summary>
    public static readonly Palette Mars = new()
    {
        World = World.Mars,
        Ground = Color.FromHex("#C96A3E"), GroundAlt = Color.FromHex("#BF6038"), GroundEdge = Color.FromHex("#A44C2B"),
        GroundSide = Color.FromHex("#5E2616"),
        Rock = Color.FromHex("#93402A"), RockDark = Color.FromHex("#5C2617"), RockLight = Color.FromHex("#C97C55"),
        Accent = Color.FromHex("#F2A03D"), AccentAlt = Color.FromHex("#F4E3C8"), Glow = Color.FromHex("#FFB347"),
        Foliage = Color.FromHex("#C9A46A"),
        SkyTop = Color.FromHex("#4A1E1A"), SkyHorizon = Color.FromHex("#E09468"), Fog = Color.FromHex("#DC9066"),
        Ambient = Color.FromHex("#5A403C"), Sun = Color.FromHex("#FFE4C4"),
    };

    /// <summary>
    /// The rock is teal against violet ground, so here the two differ in hue and not just in
    /// brightness.
    /// </summary>
    public static readonly Palette Jupiter = new()
    {
        World = World.Jupiter,
        Ground = Color.FromHex("#7A56A8"), GroundAlt = Color.FromHex("#7150A0"), GroundEdge = Color.FromHex("#5A3D88"),
        GroundSide = Color.FromHex("#34214F"),
        Rock = Color.FromHex("#2E8F94"), RockDark = Color.FromHex("#1C5A66"), RockLight = Color.FromHex("#5CC9C0"),
        Accent = Color.FromHex("#4FE3D0"), AccentAlt = Color.FromHex("#F27BC8"), Glow = Color.FromHex("#7FFFF0"),
        Foliage = Color.FromHex("#38D1B4"),
        SkyTop = Color.FromHex("#26104A"), SkyHorizon = Color.FromHex("#B46BC8"), Fog = Color.FromHex("#9A62B8"),
        Ambient = Color.FromHex("#4E3E66"), Sun = Color.FromHex("#FFF0FA"),
    };

    /// <summary>
    /// The sky and fog are close to black while the sun is pure white, the strongest contrast of
    /// the four sets.
    /// </summary>
    public static readonly Palette Moon = new()
    {
        World = World.Moon,
        Ground = Color.FromHex("#8C8E96"), GroundAlt = Color.FromHex("#83858E"), GroundEdge = Color.FromHex("#6A6C75"),
        GroundSide = Color.FromHex("#404148"),
        Rock = Color.FromHex("#5E6068"), RockDark = Color.FromHex("#3C3D44"), RockLight = Color.FromHex("#A3A5AD"),
        Accent = Color.FromHex("#4D8DFF"), AccentAlt = Color.FromHex("#F2F2F5"), Glow = Color.FromHex("#9CC8FF"),
        Foliage = Color.FromHex("#A0A4B0"),
        SkyTop = Color.FromHex("#020208"), SkyHorizon = Color.FromHex("#10121E"), Fog = Color.FromHex("#0E1019"),
        Ambient = Color.FromHex("#3A3C48"), Sun = Color.FromHex("#FFFFFF"),
    };

    /// <summary>
    /// Accent has the same value as the lava colour in MercuryPropModels, but the two are separate
    /// literals, so changing one leaves the other as it was.
    /// </summary>
    public static readonly Palette Mercury = new()
    {
        World = World.Mercury,
        Ground = Color.FromHex("#4A4448"), GroundAlt = Color.FromHex("#413B40"), GroundEdge = Color.FromHex("#342F33"),
        GroundSide = Color.FromHex("#1E1A1D"),
        Rock = Color.FromHex("#3A3438"), RockDark = Color.FromHex("#221E21"), RockLight = Color.FromHex("#625A5E"),
        Accent = Color.FromHex("#FF6A1A"), AccentAlt = Color.FromHex("#FFC23D"), Glow = Color.FromHex("#FF7A22"),
        Foliage = Color.FromHex("#7A4A3A"),
        SkyTop = Color.FromHex("#1A0706"), SkyHorizon = Color.FromHex("#8A2E12"), Fog = Color.FromHex("#5A2012"),
        Ambient = Color.FromHex("#5A4040"), Sun = Color.FromHex("#FFD2A8"),
    };
}
