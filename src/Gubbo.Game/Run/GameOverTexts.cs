using System.Globalization;
using Gubbo.Game.Meta;

namespace Gubbo.Game.Run;

/// <summary>The wording of the game-over panel's account of the run, in English and Spanish.</summary>
public sealed record GameOverTexts(string Score, string Best, string NewBest, string Coins, string Pieces, string Distance,
    string Video, string VideoOfSeconds)
{
    public static readonly GameOverTexts English = new("SCORE", "BEST", "NEW BEST!", "COINS", "PIECES", "DISTANCE",
        "Plays a short video", "Plays a short video ({0} s)");

    public static readonly GameOverTexts Spanish = new("PUNTOS", "RÉCORD", "¡NUEVO RÉCORD!", "MONEDAS", "PIEZAS", "DISTANCIA",
        "Reproduce un vídeo corto", "Reproduce un vídeo corto ({0} s)");

    public static GameOverTexts For(int language) => language == LenguageUpdate.Spanish ? Spanish : English;

    /// <summary>What the continue button's hint says: the video's length in whole seconds when the service tells it.</summary>
    public string VideoHint(float seconds) =>
        seconds > 0 ? string.Format(CultureInfo.InvariantCulture, VideoOfSeconds, (int)MathF.Ceiling(seconds)) : Video;
}
