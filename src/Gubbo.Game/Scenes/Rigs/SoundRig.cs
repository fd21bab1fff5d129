using Gubbo.Engine.Audio;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Player;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>The three sound players of a world: the world's, the hero's with its footsteps, and the music.</summary>
public static class SoundRig
{
    public const int WorldSlots = 7;
    public const int HeroSlots = 4;

    public static SoundParts Build(Scene scene, SceneObject hero, FollowFinger mover, World world)
    {
        var worldObject = scene.CreateObject("SoundController");
        var worldSounds = worldObject.AddComponent<SoundController>();
        worldSounds.audioDat = worldObject.AddComponent<AudioSource>();
        worldSounds.audioClip = new AudioClip?[WorldSlots];

        var heroObject = scene.CreateObject("PlayerSoundController", hero.Transform);
        var heroSounds = heroObject.AddComponent<PlayerSoundController>();
        heroSounds.audioDat = heroObject.AddComponent<AudioSource>();
        heroSounds.audioClip = new AudioClip?[HeroSlots];
        heroSounds.followFinger = mover;

        var stepsObject = scene.CreateObject("StepsSounds", heroObject.Transform);
        var stepsSource = stepsObject.AddComponent<AudioSource>();
        stepsSource.Loop = true;
        stepsSource.PlayOnAwake = true;
        stepsSource.Volume = 0.5f;
        var steps = stepsObject.AddComponent<StepsSounds>();
        steps.followFinger = mover;
        heroSounds.steps = stepsObject;

        var musicObject = scene.CreateObject("Music");
        var music = musicObject.AddComponent<MusicController>();
        var musicSource = musicObject.AddComponent<AudioSource>();
        musicSource.Loop = true;
        musicSource.PlayOnAwake = true;
        musicSource.Volume = 0.6f;

        SoundClips.Fill(worldSounds, heroSounds.audioClip, stepsSource, musicSource, world);
        return new SoundParts(worldSounds, heroSounds, steps, music);
    }
}
