/*
 * Measures an engine step over a scene with a fixed, repeating load. Setup builds the scene,
 * caches the animators and the shot source, then warms up by calling the benchmark method itself.
 * Both share one frame counter, so the trigger rota carries on unbroken into the measured frames.
 */
using BenchmarkDotNet.Attributes;
using Gubbo.Engine;
using Gubbo.Engine.Animation;
using Gubbo.Engine.Audio;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Bench;

/// <summary>
/// One engine frame of a busy world's animation and sound: 200 animators (flowers biting on triggers, aliens
/// walking) and 24 looping sources plus a one-shot fired every frame and cleaned up when it ends.
/// </summary>
[MemoryDiagnoser]
public class AnimationAudioFrameBench
{
    private static readonly AnimatorGraph Flower = new AnimatorGraph("Flower")
        .State("Idle", 1f, loop: true)
        .State("Attack", 0.4f, next: "Idle")
        .Transition("Idle", "Attack", trigger: "Attack");

    private static readonly AudioClip Loop = new("loop", new float[44100]);
    private static readonly AudioClip Blip = new("blip", new float[4410]);

    private GameEngine _engine = null!;
    private readonly List<Animator> _animators = new();
    private AudioSource _shots = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(HeadlessServices.Create(seed: 1));
        _engine.Scenes.Register(Build, "Bench");
        _engine.LoadNow("Bench");
        // Looked up once, after the load has made the scene, so the searches stay out of the
        // measured frame.
        _animators.AddRange(_engine.ActiveScene.FindComponents<Animator>());
        _shots = _engine.ActiveScene.Require("Shots").GetComponent<AudioSource>()!;
        // 600 frames are ten simulated seconds, or 15 full rounds of the 40-frame trigger rota.
        for (int i = 0; i < 600; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _frame++;
        // Triggers 5 of the 200 animators a frame: when _frame is 41 the start is 1, so 1, 41, 81,
        // 121 and 161 fire. Each comes round again after 40 frames.
        for (int i = _frame % 40; i < _animators.Count; i += 40) _animators[i].SetTrigger("Attack");
        _shots.PlayOneShot(Blip);
        _engine.Step(1 / 60f);
    }

    private static void Build(Scene scene)
    {
        for (int i = 0; i < 200; i++) scene.CreateObject($"Flower{i}").AddComponent<Animator>().Graph = Flower;
        for (int i = 0; i < 24; i++)
        {
            var source = scene.CreateObject($"Loop{i}").AddComponent<AudioSource>();
            source.Clip = Loop;
            source.Loop = true;
            source.PlayOnAwake = true;
        }
        scene.CreateObject("Shots").AddComponent<AudioSource>();
    }
}
