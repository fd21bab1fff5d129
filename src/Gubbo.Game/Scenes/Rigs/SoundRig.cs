/*
 * Creates four objects, each with an AudioSource at its SoundMix volume: world effects and music
 * without a parent, hero effects under the hero, and footsteps under the hero effects.
 * SoundClips.Fill then supplies the clips, so the arrays and sources must exist before it runs.
 */
using Gubbo.Engine.Audio;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art.Sound;
using Gubbo.Game.Player;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>The three sound players of a world: the world's, the hero's with its footsteps, and the music.</summary>
public static class SoundRig
{
    /// <summary>
    /// Array lengths, shared with the tutorial's hero. An index that Fill writes must stay below
    /// them, or the write throws.
    /// </summary>
    public const int WorldSlots = 7;
    public const int HeroSlots = 4;

    public static SoundParts Build(Scene scene, SceneObject hero, FollowFinger? mover, World world)
    {
        var worldObject = scene.CreateObject("SoundController");
        var worldSounds = worldObject.AddComponent<SoundController>();
        worldSounds.audioDat = worldObject.AddComponent<AudioSource>();
        // Fill writes five indexes here, so at least two of the seven slots stay null.
        worldSounds.audioClip = new AudioClip?[WorldSlots];
        worldSounds.audioDat.Volume = SoundMix.Effects;
        worldSounds.meteorVolume = SoundMix.Meteor;

        var heroObject = scene.CreateObject("PlayerSoundController", hero.Transform);
        var heroSounds = heroObject.AddComponent<PlayerSoundController>();
        heroSounds.audioDat = heroObject.AddComponent<AudioSource>();
        heroSounds.audioClip = new AudioClip?[HeroSlots];
        heroSounds.audioDat.Volume = SoundMix.Effects;
        // A null mover is passed on unchanged, here and to the footsteps.
        heroSounds.followFinger = mover;

        var stepsObject = scene.CreateObject("StepsSounds", heroObject.Transform);
        var stepsSource = stepsObject.AddComponent<AudioSource>();
        stepsSource.Loop = true;
        stepsSource.PlayOnAwake = true;
        stepsSource.Volume = SoundMix.Footsteps;
        var steps = stepsObject.AddComponent<StepsSounds>();
        steps.followFinger = mover;
        heroSounds.steps = stepsObject;

        var musicObject = scene.CreateObject("Music");
        var music = musicObject.AddComponent<MusicController>();
        var musicSource = musicObject.AddComponent<AudioSource>();
        musicSource.Loop = true;
        musicSource.PlayOnAwake = true;
        musicSource.Volume = SoundMix.Music;
        musicSource.FadeOut = SoundMix.MusicFadeOut;

        SoundClips.Fill(worldSounds, heroSounds.audioClip, stepsSource, musicSource, world);
        // Set apart from Fill because this clip has its own field, not a slot in the array.
        heroSounds.jumpClip = SoundKit.Jump;
        return new SoundParts(worldSounds, heroSounds, steps, music);
    }
}
