/*
 * Keeps one fixed set of nine colours per world and picks the set that belongs to a given world.
 * For maps a World value to one of four static instances, so repeated lookups for a world share
 * the same object. A further world needs both its own instance and its own arm in For.
 */
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Templates;

/// <summary>The colours each world's stand-in looks are painted in.</summary>
public sealed record StandInPalette(Color Ground, Color GroundAlt, Color GroundSide, Color Rock, Color RockDark,
    Color Metal, Color Accent, Color Glow, Color Foliage)
{
    /// <summary>
    /// A world without an arm throws at lookup instead of being painted in another world's colours.
    /// </summary>
    public static StandInPalette For(World world) => world switch
    {
        World.Mars => Mars,
        World.Jupiter => Jupiter,
        World.Moon => Moon,
        World.Mercury => Mercury,
        _ => throw new ArgumentOutOfRangeException(nameof(world), world, "no palette for this world"),
    };

    /// <summary>
    /// The arguments are positional and share one type, so a swapped pair still compiles: #D9774A
    /// is Ground, #7A3420 in third place is GroundSide, and #C9A46A in last place is Foliage.
    /// </summary>
    public static readonly StandInPalette Mars = new(Color.FromHex("#D9774A"), Color.FromHex("#C9683E"),
        Color.FromHex("#7A3420"), Color.FromHex("#A94B2B"), Color.FromHex("#6E2C1A"), Color.FromHex("#C8CCD2"),
        Color.FromHex("#F2A03D"), Color.FromHex("#FFB347"), Color.FromHex("#C9A46A"));

    public static readonly StandInPalette Jupiter = new(Color.FromHex("#8A62B8"), Color.FromHex("#7C55AA"),
        Color.FromHex("#3E2760"), Color.FromHex("#2E8F94"), Color.FromHex("#1C5A66"), Color.FromHex("#B8C0D8"),
        Color.FromHex("#F27BC8"), Color.FromHex("#7FFFF0"), Color.FromHex("#38D1B4"));

    public static readonly StandInPalette Moon = new(Color.FromHex("#A9AAB0"), Color.FromHex("#9A9BA2"),
        Color.FromHex("#55565E"), Color.FromHex("#77787F"), Color.FromHex("#4C4D55"), Color.FromHex("#E8E8EE"),
        Color.FromHex("#4D8DFF"), Color.FromHex("#9CC8FF"), Color.FromHex("#A0A4B0"));

    public static readonly StandInPalette Mercury = new(Color.FromHex("#4A4448"), Color.FromHex("#413B40"),
        Color.FromHex("#1E1A1D"), Color.FromHex("#3A3438"), Color.FromHex("#221E21"), Color.FromHex("#8C8488"),
        Color.FromHex("#FF6A1A"), Color.FromHex("#FF7A22"), Color.FromHex("#7A4A3A"));
}
