/*
 * Hands SoundKit's clips to a world's sound players in one pass: some by slot index, others
 * through named fields or straight onto the footstep and music sources. SoundRig and
 * TutorialHeroRig both call it after allocating the clip arrays, because it writes into them and
 * creates none. Only the music clip depends on the world.
 */
using Gubbo.Engine.Audio;
using Gubbo.Game.Art.Sound;
using Gubbo.Game.Player;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>Puts the art kit's clips into the numbered slots the contact rules and menus play.</summary>
internal static class SoundClips
{
    /// <summary>
    /// The jump clip is not set here, since only the hero's array arrives; each caller assigns
    /// jumpClip itself.
    /// </summary>
    public static void Fill(SoundController world, AudioClip?[] hero, AudioSource steps, AudioSource music, World w)
    {
        world.audioClip[SoundController.Coin] = SoundKit.Coin;
        world.audioClip[SoundController.Teleport] = SoundKit.Teleport;
        world.audioClip[SoundController.PortalPiece] = SoundKit.PortalPiece;
        world.audioClip[SoundController.PortalOpening] = SoundKit.PortalOpening;
        world.audioClip[SoundController.TutorialCrash] = SoundKit.TutorialCrash;
        world.clipmeteor = SoundKit.MeteorWhistle;
        world.countdownClip = SoundKit.CountdownTick;
        world.goClip = SoundKit.CountdownGo;
        world.deathClip = SoundKit.DeathSting;
        hero[PlayerSoundController.Crash] = SoundKit.Crash;
        hero[PlayerSoundController.Explosion] = SoundKit.Explosion;
        hero[PlayerSoundController.Call] = SoundKit.GubboCall;
        steps.Clip = SoundKit.Footsteps;
        music.Clip = SoundKit.Music(w);
    }
}
