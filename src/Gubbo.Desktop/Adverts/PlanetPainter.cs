/*
 * Paints a world's planet as flat shapes, each call working from its arguments and fixed tables
 * alone. Draw lays down a halo and the ground disc, adds the surface that suits the world, then
 * shades the rim over it. Craters and lava pools get their places from SpotAt, which adds the turn
 * to each spot's angle; the bands drift by a wave instead. The caller makes the planet spin by
 * passing a growing turn in radians.
 */
using System.Numerics;
using Gubbo.Game;
using Gubbo.Game.Art;
using Raylib_cs;
using static Gubbo.Desktop.Adverts.AdvertCanvas;

namespace Gubbo.Desktop.Adverts;

/// <summary>A world of the game as a turning planet in its own palette: rust craters, violet bands, grey craters, lava cracks.</summary>
internal static class PlanetPainter
{
    /// <summary>
    /// Indexed by the reel's world number, 0 to 3. The same number picks the names in AdvertTexts,
    /// so both lists must keep the same order.
    /// </summary>
    private static readonly World[] Order = [.. Worlds.RunOrder.Select(w => w.Look)];

    // Features at fixed places on the disc (fraction of the radius, angle, size), turned with the planet.
    private static readonly Vector3[] Spots =
    [
        new(0.55f, 0.3f, 0.16f), new(0.3f, 2.1f, 0.11f), new(0.7f, 3.4f, 0.09f), new(0.45f, 4.6f, 0.14f),
        new(0.2f, 5.5f, 0.07f), new(0.75f, 1.2f, 0.06f), new(0.62f, 5.0f, 0.1f),
    ];

    public static Palette PaletteOf(int world) => Palette.For(Order[world]);

    public static void Draw(in AdvertCanvas canvas, int world, Vector2 centre, float radius, float turn)
    {
        var palette = PaletteOf(world);
        canvas.Circle(centre, radius * 1.08f, Raylib_(palette.Glow, 0.18f));
        canvas.Circle(centre, radius, Raylib_(palette.Ground));
        switch (Order[world])
        {
            case World.Jupiter: Bands(canvas, palette, centre, radius, turn); break;
            case World.Mercury: Cracks(canvas, palette, centre, radius, turn); break;
            default: Craters(canvas, palette, centre, radius, turn); break;
        }
        // Shade along the lower right rim and a highlight on the upper left give the disc its roundness.
        canvas.Ring(centre, radius * 0.9f, radius, 20f, 160f, Raylib_(palette.GroundSide, 0.45f));
        canvas.Ring(centre, radius * 0.88f, radius * 0.95f, 205f, 280f, Raylib_(palette.RockLight, 0.22f));
    }

    private static Vector2 SpotAt(Vector3 spot, Vector2 centre, float radius, float turn)
    {
        float a = spot.Y + turn;
        // Spots circle the disc's centre at a constant distance: 0.55 at radius 340 stays 187
        // away. None reaches past the rim at any turn, so craters need no clipping.
        return centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (spot.X * radius);
    }

    private static void Craters(in AdvertCanvas canvas, Palette palette, Vector2 centre, float radius, float turn)
    {
        foreach (var spot in Spots)
        {
            var at = SpotAt(spot, centre, radius, turn);
            float r = spot.Z * radius;
            canvas.Circle(at, r, Raylib_(palette.RockLight, 0.8f));
            // Shifted down and right but still within the lighter circle, which leaves a bright
            // crescent on the upper left.
            canvas.Circle(at + new Vector2(r * 0.12f, r * 0.12f), r * 0.82f, Raylib_(palette.RockDark, 0.85f));
        }
    }

    private static void Bands(in AdvertCanvas canvas, Palette palette, Vector2 centre, float radius, float turn)
    {
        Span<Color> colours = [Raylib_(palette.Rock, 0.9f), Raylib_(palette.GroundEdge), Raylib_(palette.RockLight, 0.7f), Raylib_(palette.GroundAlt)];
        const float row = 6f;
        for (float y = centre.Y - radius; y < centre.Y + radius; y += row)
        {
            // The wave depends on height, so whole rows are painted or left as bare ground; a
            // growing turn moves the bands up the disc.
            float wave = MathF.Sin((y - centre.Y) / radius * 7f + turn * 2f);
            if (wave < 0.15f) continue;
            // Cuts the row to the disc's width at the row's middle height, giving the bands a
            // round edge.
            if (Chord(centre, radius, y + row / 2f) is not { } chord) continue;
            // Colour changes every half radius from the top: at radius 340, a row 200 down gets
            // 200 / 170, band 1.
            int band = (int)((y - centre.Y + radius) / (radius * 0.5f)) % colours.Length;
            // The extra 0.5 overlaps the next row so no seam shows between them.
            canvas.Fill(chord.Left, y, chord.Width, row + 0.5f, colours[band]);
        }
        var spot = SpotAt(new Vector3(0.45f, 0.6f, 0f), centre, radius, turn * 0.5f);
        canvas.Circle(spot, radius * 0.16f, Raylib_(palette.AccentAlt, 0.85f));
        canvas.Circle(spot, radius * 0.09f, Raylib_(palette.Rock));
    }

    private static void Cracks(in AdvertCanvas canvas, Palette palette, Vector2 centre, float radius, float turn)
    {
        var glow = Raylib_(palette.Glow, 0.3f);
        var lava = Raylib_(palette.Accent);
        var hot = Raylib_(palette.AccentAlt);
        foreach (var spot in Spots)
        {
            var pool = SpotAt(spot, centre, radius * 0.85f, turn);
            float size = spot.Z * radius;
            // Three jagged cracks run out of every lava pool.
            for (int k = 0; k < 3; k++)
            {
                // Cracks leave the pool 2.1 radians apart, roughly a third of a circle. Adding
                // turn here as well as to the pool keeps their shape fixed while the planet spins.
                float a = spot.Y * 3f + k * 2.1f + turn;
                var from = pool;
                for (int j = 1; j <= 3; j++)
                {
                    // Bends -0.5, 0.5, -0.5 over the three pieces make the zigzag.
                    float bend = (j % 2 == 0 ? 0.5f : -0.5f);
                    var to = from + new Vector2(MathF.Cos(a + bend), MathF.Sin(a + bend)) * (size * 0.7f);
                    // Ends the crack short of the rim; a later piece would have to start from the
                    // one not drawn.
                    if (Vector2.Distance(to, centre) > radius * 0.93f) break;
                    canvas.Line(from, to, 12f, glow);
                    canvas.Line(from, to, 4f, lava);
                    from = to;
                }
            }
            // Pools come after their cracks to cover where these begin.
            canvas.Circle(pool, size * 0.75f, glow);
            canvas.Circle(pool, size * 0.5f, lava);
            canvas.Circle(pool, size * 0.28f, hot);
        }
    }
}
