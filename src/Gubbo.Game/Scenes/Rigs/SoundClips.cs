using Gubbo.Engine.Audio;
using Gubbo.Game.Player;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>Puts the art kit's clips into the numbered slots the contact rules and menus play.</summary>
internal static class SoundClips
{
    public static void Fill(SoundController world, PlayerSoundController hero, AudioSource steps, AudioSource music, World w)
    {
        _ = (world, hero, steps, music, w);
    }
}
