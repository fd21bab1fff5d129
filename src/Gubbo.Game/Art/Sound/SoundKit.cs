using System.Collections.Concurrent;
using Gubbo.Engine.Audio;

namespace Gubbo.Game.Art.Sound;

/// <summary>
/// Every clip of the game, synthesized on first use and shared from then on: the effects the hero's and the
/// world's sound players hold, the footsteps loop and one music loop per world. Synthesis is most of a cold
/// world build, so <see cref="Prepare"/> can make a world's clips in parallel ahead of the scene that asks for them.
/// </summary>
public static class SoundKit
{
    /// <summary>How loud an effect plays (RMS of its sounding part); music sits a little under it.</summary>
    public const float EffectLoudness = 0.2f;

    // One slot per clip, made once by whoever asks first; others asking meanwhile wait for that one.
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Cache = new();

    public static AudioClip Coin => Effect("Coin", EffectRecipes.Coin);
    public static AudioClip Teleport => Effect("Teleport", EffectRecipes.Teleport);
    public static AudioClip PortalPiece => Effect("PortalPiece", EffectRecipes.PortalPiece);
    public static AudioClip PortalOpening => Effect("PortalOpening", EffectRecipes.PortalOpening);
    public static AudioClip Crash => Effect("Crash", EffectRecipes.Crash);
    public static AudioClip Explosion => Effect("Explosion", EffectRecipes.Explosion);
    public static AudioClip GubboCall => Effect("GubboCall", EffectRecipes.GubboCall);
    public static AudioClip MeteorWhistle => Effect("MeteorWhistle", EffectRecipes.MeteorWhistle);
    public static AudioClip TutorialCrash => Effect("TutorialCrash", EffectRecipes.TutorialCrash);
    public static AudioClip Jump => Effect("Jump", EffectRecipes.Jump);
    public static AudioClip CountdownTick => Effect("CountdownTick", EffectRecipes.CountdownTick);
    public static AudioClip CountdownGo => Effect("CountdownGo", EffectRecipes.CountdownGo);
    public static AudioClip DeathSting => Effect("DeathSting", EffectRecipes.DeathSting);

    /// <summary>Plays on a looping source while the hero is on the ground; one loop is one run cycle.</summary>
    public static AudioClip Footsteps => Get("Footsteps", () => Synth.Finish(EffectRecipes.Footsteps(), EffectLoudness, 0.002f));

    public static AudioClip Music(World world) => Get($"Music{world}", () => MusicRecipes.For(world));

    /// <summary>The one-shot effects, for the sound players' clip lists and for checks that cover them all.</summary>
    public static IReadOnlyList<AudioClip> Effects =>
        [Coin, Teleport, PortalPiece, PortalOpening, Crash, Explosion, GubboCall, MeteorWhistle, TutorialCrash, Jump, CountdownTick,
            CountdownGo, DeathSting];

    /// <summary>
    /// Starts synthesizing every effect, the footsteps and <paramref name="world"/>'s music on the thread pool, one
    /// clip a task, longest first. A scene built meanwhile waits only for the clips it takes that are not done yet.
    /// </summary>
    public static Task Prepare(World world)
    {
        Func<AudioClip>[] clips =
        [
            () => Music(world), () => Footsteps, () => PortalOpening, () => Explosion, () => Crash, () => Teleport, () => Coin,
            () => PortalPiece, () => GubboCall, () => MeteorWhistle, () => TutorialCrash, () => Jump, () => CountdownTick,
            () => CountdownGo, () => DeathSting,
        ];
        return Task.WhenAll(clips.Select(clip => Task.Run(clip)));
    }

    private static AudioClip Effect(string name, Func<float[]> recipe) => Get(name, () => Synth.Finish(recipe(), EffectLoudness));

    private static AudioClip Get(string name, Func<float[]> make)
    {
        if (Cache.TryGetValue(name, out var slot)) return slot.Value;
        return Cache.GetOrAdd(name, new Lazy<AudioClip>(() => new AudioClip(name, make(), Synth.Rate))).Value;
    }
}
