namespace Gubbo.Game.Art;

/// <summary>
/// The UI sprites that are pictures rather than shapes: the desktop paints each once, by name, at the size it
/// asks for, and keeps it as a texture.
/// </summary>
public static class PaintedSprites
{
    private static readonly Dictionary<string, Func<int, byte[]>> Painters = new(StringComparer.Ordinal)
    {
        [GubboPortrait.Talking] = size => GubboPortrait.Paint(GubboPortrait.Talking, size),
        [GubboPortrait.Delighted] = size => GubboPortrait.Paint(GubboPortrait.Delighted, size),
        [GubboPortrait.Worried] = size => GubboPortrait.Paint(GubboPortrait.Worried, size),
        [HintHand.Sprite] = HintHand.Paint,
    };

    public static IReadOnlyCollection<string> Names => Painters.Keys;

    public static bool Has(string? sprite) => sprite != null && Painters.ContainsKey(sprite);

    /// <summary>The sprite as RGBA bytes, rows from the top, <paramref name="size"/> pixels square.</summary>
    public static byte[] Paint(string sprite, int size) =>
        Painters.TryGetValue(sprite, out var paint) ? paint(size) : throw new ArgumentException($"no painted sprite '{sprite}'", nameof(sprite));
}
