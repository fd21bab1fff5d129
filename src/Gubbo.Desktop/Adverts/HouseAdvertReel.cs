/*
 * Draws the house advert's frames on a 1080 by 1920 canvas and tells whether a point lies on its
 * skip button. Draw derives the picture from the playback, which it only reads: it picks the world
 * and how far its quarter has run, lays down sky, stars, planet, coins and figure, then puts texts
 * and controls on top. Between frames the object keeps just the star layout and prepared strings.
 */
using System.Numerics;
using Gubbo.Engine.Platform;
using Raylib_cs;
using static Gubbo.Desktop.Adverts.AdvertCanvas;

namespace Gubbo.Desktop.Adverts;

/// <summary>
/// The game's own advert: a reel of the four worlds, a quarter of the video each, the Gubbo running on each
/// planet with coins to catch, a countdown ring in the corner and the skip control at the bottom.
/// </summary>
internal sealed class HouseAdvertReel
{
    public const float Width = 1080f;
    public const float Height = 1920f;
    /// <summary>
    /// Top left corner of the skip button; Skip paints and OnSkip tests this same rectangle, so
    /// moving it here moves both.
    /// </summary>
    public static readonly Vector2 SkipAt = new(800, 1690);
    public static readonly Vector2 SkipSize = new(240, 110);

    private static readonly Color Title = new(255, 158, 51, 255);
    private static readonly Color Gold = new(255, 210, 63, 255);
    private static readonly Color Ink = new(20, 14, 36, 255);

    private readonly Vector3[] _stars = new Vector3[90];
    private readonly string[] _numbers = new string[100];
    private readonly string[] _skipIn = new string[20];
    private AdvertTexts? _skipInTexts;

    public HouseAdvertReel()
    {
        // A fixed seed gives every reel the same sky. X and Y hold a star's place, Z its radius
        // from 1 to 4.
        var random = new Random(7);
        for (int i = 0; i < _stars.Length; i++)
            _stars[i] = new Vector3(random.NextSingle() * Width, random.NextSingle() * Height, 1f + random.NextSingle() * 3f);
        for (int i = 0; i < _numbers.Length; i++) _numbers[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Tests the place only, edges included; whether skipping is allowed yet is video.CanSkip's
    /// matter.
    /// </summary>
    public static bool OnSkip(Vector2 canvasTopDown) =>
        canvasTopDown.X >= SkipAt.X && canvasTopDown.X <= SkipAt.X + SkipSize.X
        && canvasTopDown.Y >= SkipAt.Y && canvasTopDown.Y <= SkipAt.Y + SkipSize.Y;

    public void Draw(in AdvertCanvas canvas, AdvertPlayback video, bool skipHovered, AdvertTexts texts)
    {
        float quarter = video.Duration / 4f;
        // With a 30 s video at 20 s, quarter is 7.5, so world is 2 and local (20 - 15) / 7.5 =
        // 0.67. The clamp keeps the very end on world 3, and the floor of 1e-3 avoids dividing by
        // zero.
        int world = Math.Clamp((int)(video.Elapsed / MathF.Max(quarter, 1e-3f)), 0, 3);
        float local = quarter <= 0 ? 1f : (video.Elapsed - world * quarter) / quarter;
        var palette = PlanetPainter.PaletteOf(world);

        canvas.Gradient(0, 0, Width, Height, Raylib_(palette.SkyTop), Raylib_(palette.SkyHorizon));
        foreach (var s in _stars)
            canvas.Circle(new Vector2(s.X, s.Y), s.Z, new Color(255, 255, 255, (int)(120 + 100 * MathF.Sin(video.Elapsed * 3f + s.X))));

        // Each world swings in from the right and leaves to the left.
        float swing = local < 0.12f ? 1f - Ease(local / 0.12f) : local > 0.9f ? -Ease((local - 0.9f) / 0.1f) : 0f;
        // Swing 1 puts the centre at x 1640 and -1 at -560; with a radius of 340 the planet is
        // then wholly off the canvas.
        var centre = new Vector2(540 + swing * 1100f, 1080);
        const float radius = 340f;
        PlanetPainter.Draw(canvas, world, centre, radius, video.Elapsed * 0.6f);
        Coins(canvas, centre, radius, video.Elapsed);
        GubboPainter.Draw(canvas, centre - new Vector2(0, radius - 6f), 150f, video.Elapsed);

        canvas.Headline("GUBBO", new Vector2(540, 250), 190, Title);
        canvas.Headline(texts.Tagline, new Vector2(540, 400), 58, Color.White);
        // The world's name and line share the planet's swing and travel with it, while the title
        // and tagline stay put.
        canvas.Headline(texts.WorldName(world), new Vector2(540 + swing * 1100f, 1530), 124, Raylib_(palette.AccentAlt));
        canvas.Headline(texts.WorldLine(world), new Vector2(540 + swing * 1100f, 1630), 52, Color.White);
        canvas.Gradient(0, 1680, Width, Height - 1680, new Color(0, 0, 0, 0), new Color(0, 0, 0, 170));

        Tag(canvas, texts);
        Countdown(canvas, video);
        canvas.Text(texts.Reward, new Vector2(390, 1745), 34, new Color(230, 225, 255, 200));
        Skip(canvas, video, skipHovered, texts);
        canvas.Fill(0, Height - 14, Width, 14, new Color(0, 0, 0, 140));
        canvas.Fill(0, Height - 14, Width * video.Progress, 14, Gold);
    }

    private static void Coins(in AdvertCanvas canvas, Vector2 centre, float radius, float time)
    {
        // Coins ride round the planet and vanish as they reach the Gubbo at the top.
        for (int i = 0; i < 5; i++)
        {
            // Angles start at the top of the planet. The offset wraps at 0.42, the gap between
            // coins, so every 0.7 s coin i jumps back to where coin i + 1 has just arrived and the
            // stream looks continuous.
            float a = -MathF.PI / 2f + 0.35f + i * 0.42f - (time * 0.6f % 0.42f);
            var at = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (radius + 60f);
            // Full size down to 0.35 radians from the top, then shrinking evenly: at 0.175 the
            // radius is 13, at the top 0.
            float r = 26f * Math.Clamp((a + MathF.PI / 2f) / 0.35f, 0f, 1f);
            if (r <= 1f) continue;
            canvas.Circle(at, r, Gold);
            canvas.Circle(at, r * 0.62f, new Color(255, 176, 40, 255));
        }
    }

    private static void Tag(in AdvertCanvas canvas, AdvertTexts texts)
    {
        canvas.Rounded(40, 60, 230, 76, 0.5f, Gold);
        canvas.Text(texts.Tag, new Vector2(155, 98), 44, Ink);
    }

    private void Countdown(in AdvertCanvas canvas, AdvertPlayback video)
    {
        var at = new Vector2(970, 100);
        canvas.Circle(at, 64, new Color(0, 0, 0, 150));
        // The arc shrinks as the video runs: at progress 0.25 it spans -90 to 180 degrees, three
        // quarters of the ring.
        canvas.Ring(at, 52, 64, -90f, -90f + 360f * (1f - video.Progress), Gold);
        canvas.Text(_numbers[Math.Clamp(video.SecondsLeft, 0, 99)], at, 60, Color.White);
    }

    private void Skip(in AdvertCanvas canvas, AdvertPlayback video, bool hovered, AdvertTexts texts)
    {
        bool ready = video.CanSkip;
        var face = !ready ? new Color(0, 0, 0, 120) : hovered ? new Color(255, 255, 255, 80) : new Color(255, 255, 255, 45);
        canvas.Rounded(SkipAt.X, SkipAt.Y, SkipSize.X, SkipSize.Y, 0.45f, face);
        var centre = SkipAt + SkipSize / 2f;
        if (ready) canvas.Text(texts.Skip, centre, 48, Color.White);
        else canvas.Text(SkipIn(video.SecondsUntilSkip, texts), centre, 38, new Color(255, 255, 255, 170));
    }

    private string SkipIn(int seconds, AdvertTexts texts)
    {
        // The cached labels belong to one language, so a change of texts must empty them before
        // any is reused.
        if (texts != _skipInTexts)
        {
            Array.Clear(_skipIn);
            _skipInTexts = texts;
        }
        seconds = Math.Clamp(seconds, 0, _skipIn.Length - 1);
        // Joined on first use and kept, so a label shown for many frames is built once; waits
        // above 19 s read as 19.
        return _skipIn[seconds] ??= texts.SkipIn + _numbers[seconds];
    }

    private static float Ease(float t)
    {
        // Fast at first, then slowing: 0.5 gives 0.75.
        t = Math.Clamp(t, 0f, 1f);
        return 1f - (1f - t) * (1f - t);
    }
}
