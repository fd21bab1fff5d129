using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>
/// One coat of the Gubbo: skin, belly, antenna tips, feet, eyes and the main colour of what it wears (see
/// <see cref="GubboGear"/>). Skin 0, the one everybody owns, is mint: it stands out against the rust, violet, grey
/// and basalt of every world, and wears nothing.
/// </summary>
public sealed record GubboSkin(string Name, Color Body, Color Belly, Color Tips, Color Feet, Color Iris, Color Gear = default)
{
    public static readonly IReadOnlyList<GubboSkin> All =
    [
        new("Mint", Color.FromHex("#5EE0A8"), Color.FromHex("#E4FFF1"), Color.FromHex("#FFD23F"), Color.FromHex("#2E7D61"), Color.FromHex("#1B2D3D")),
        new("Tangerine", Color.FromHex("#FF9A3C"), Color.FromHex("#FFE2B8"), Color.FromHex("#FF5E5B"), Color.FromHex("#8C4A2F"), Color.FromHex("#2B1B3D"), Color.FromHex("#D7263D")),
        new("Grape", Color.FromHex("#9B6BFF"), Color.FromHex("#EADFFF"), Color.FromHex("#5EF2E0"), Color.FromHex("#4B2E8C"), Color.FromHex("#1B1B3D"), Color.FromHex("#3B2A8C")),
        new("Sky", Color.FromHex("#4DB3FF"), Color.FromHex("#E0F3FF"), Color.FromHex("#FF7BC8"), Color.FromHex("#235A8C"), Color.FromHex("#10203A"), Color.FromHex("#FF9F1C")),
        new("Bubblegum", Color.FromHex("#FF7BB5"), Color.FromHex("#FFE3F0"), Color.FromHex("#7BFFDA"), Color.FromHex("#9C3A6B"), Color.FromHex("#3A1028"), Color.FromHex("#FFFFFF")),
        new("Gold", Color.FromHex("#FFD23F"), Color.FromHex("#FFF6D0"), Color.FromHex("#FF6A1A"), Color.FromHex("#A8741A"), Color.FromHex("#3A2810"), Color.FromHex("#C8102E")),
        new("Panda", Color.FromHex("#F4F4F4"), Color.FromHex("#FFFFFF"), Color.FromHex("#222222"), Color.FromHex("#2A2A2A"), Color.FromHex("#101010"), Color.FromHex("#3FAE49")),
        new("Robot", Color.FromHex("#A9B4C2"), Color.FromHex("#DDE5EE"), Color.FromHex("#4FF0E0"), Color.FromHex("#4A5260"), Color.FromHex("#0E5A66"), Color.FromHex("#FF3B3B")),
    ];
}
