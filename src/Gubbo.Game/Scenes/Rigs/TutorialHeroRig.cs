using System.Numerics;
using Gubbo.Engine.Animation;
using Gubbo.Engine.Audio;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;
using Gubbo.Game.Art.Sound;
using Gubbo.Game.Planet;
using Gubbo.Game.Player;
using Gubbo.Game.Run;
using Gubbo.Game.Tutorial;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>
/// The panel tutorial's hero: the Gubbo with its own mover, contact rules and sounds, a camera behind it, the
/// world's sound player and music, and the start portal it steps out of at the first tap.
/// </summary>
public static class TutorialHeroRig
{
    public const string StartPortalName = "PortalBegin";

    /// <summary>Slower than a world's first run: the courses are short and every move is new.</summary>
    public const float Speed = 2f;

    /// <summary>Clears the low wall with room to spare for a swipe a little early or late.</summary>
    public const float JumpForce = 5.5f;

    public static readonly Vector3 CameraOffset = new(0, 5f, -5.6f);
    public const float CameraPitch = 32f;

    public sealed record Parts(SceneObject Hero, MovementTutorial Mover, OnCollisionerTutorial Rules, Animator Animator,
        SceneObject Model, SceneObject Camera, SoundController Sounds, SceneObject StartPortal);

    public static Parts Build(Scene scene, World world)
    {
        var hero = scene.CreateObject(HeroRig.HeroName);
        hero.Tag = Tags.Player;
        hero.Transform.SetPositionAndRotation(HexagonGridLevel0.HeroStart, HeroRig.StartFacing);
        hero.AddComponent<Rigidbody>();
        var collider = hero.AddComponent<CapsuleCollider>();
        collider.Radius = HeroRig.ColliderRadius;
        collider.Height = HeroRig.ColliderHeight;
        collider.Center = new Vector3(0, HeroRig.ColliderHeight / 2, 0);

        var model = GubboModel.Build(scene, hero.Transform, 0);
        var animator = model.RequireComponent<Animator>();
        // Until the first tap the Gubbo waits inside the start portal, out of sight and still.
        model.SetActive(false);
        animator.Enabled = false;

        var mover = hero.AddComponent<MovementTutorial>();
        mover.animator = animator;
        mover.speedForce = Speed;
        mover.jumpForce = JumpForce;
        mover.Enabled = false;

        var rules = hero.AddComponent<OnCollisionerTutorial>();
        rules.animPlayer = animator;
        rules.mySelf = hero;

        var camera = BuildCamera(scene, hero);
        rules.cameraPlayer = camera;
        var sounds = BuildSounds(scene, hero, mover, world);
        rules.soundController = sounds;

        var portal = scene.CreateObject(StartPortalName);
        portal.Transform.Position = HexagonGridLevel0.HeroStart;
        portal.Transform.Rotation = HeroRig.StartFacing;
        ArtKit.Attach(portal, ArtKit.Prop(PropKind.StartPortal, world));
        return new Parts(hero, mover, rules, animator, model, camera, sounds, portal);
    }

    private static SceneObject BuildCamera(Scene scene, SceneObject hero)
    {
        var cameraObject = scene.CreateObject(CameraRig.CameraName, hero.Transform);
        cameraObject.Transform.LocalPosition = CameraOffset;
        cameraObject.Transform.LocalRotation = Rotations.Euler(CameraPitch, 0, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        camera.FarClip = 140f;
        cameraObject.AddComponent<PlayerCamera>().mySelf = hero;
        return cameraObject;
    }

    private static SoundController BuildSounds(Scene scene, SceneObject hero, MovementTutorial mover, World world)
    {
        var worldObject = scene.CreateObject("SoundController");
        var worldSounds = worldObject.AddComponent<SoundController>();
        worldSounds.audioDat = worldObject.AddComponent<AudioSource>();
        worldSounds.audioClip = new AudioClip?[SoundRig.WorldSlots];
        worldSounds.audioDat.Volume = SoundMix.Effects;

        var heroObject = scene.CreateObject("PlayerSoundTutorial", hero.Transform);
        var heroSounds = heroObject.AddComponent<PlayerSoundTutorial>();
        heroSounds.audioDat = heroObject.AddComponent<AudioSource>();
        heroSounds.audioClip = new AudioClip?[SoundRig.HeroSlots];
        heroSounds.audioDat.Volume = SoundMix.Effects;
        heroSounds.followFinger = mover;
        heroSounds.jumpClip = SoundKit.Jump;

        var stepsObject = scene.CreateObject("StepsSounds", heroObject.Transform);
        var steps = stepsObject.AddComponent<AudioSource>();
        steps.Loop = true;
        steps.PlayOnAwake = true;
        steps.Volume = SoundMix.Footsteps;
        heroSounds.steps = stepsObject;

        var musicObject = scene.CreateObject("Music");
        musicObject.AddComponent<MusicController>();
        var music = musicObject.AddComponent<AudioSource>();
        music.Loop = true;
        music.PlayOnAwake = true;
        music.Volume = SoundMix.Music;
        music.FadeOut = SoundMix.MusicFadeOut;

        SoundClips.Fill(worldSounds, heroSounds.audioClip, steps, music, world);
        // There is no menu here to switch sounds off later, so the stored switches hold from the first frame.
        var settings = scene.Engine.Settings;
        musicObject.SetActive(!SoundSwitches.StoredOff(settings, SettingsKeys.SaveMusic));
        bool sound = !SoundSwitches.StoredOff(settings, SettingsKeys.SaveSounds);
        worldObject.SetActive(sound);
        heroObject.SetActive(sound);
        return worldSounds;
    }
}
