namespace Gubbo.Game.Scenes.Rigs;

/// <summary>
/// The one mix of a world, as the volumes of its sound players: effects at full, the music a few dB under them,
/// the footsteps clearly heard over the music, meteors no louder than a coin. The sound card's master gain sits on
/// top, chosen so a busy moment still peaks under -6 dBFS (the figures are in docs/art.md).
/// </summary>
public static class SoundMix
{
    public const float Effects = 1f;
    public const float Music = 1f;
    public const float Footsteps = 0.85f;
    public const float Meteor = 0.7f;

    /// <summary>Seconds the music takes to fade away when it is switched off, as at game over.</summary>
    public const float MusicFadeOut = 1f;
}
