using System.Numerics;
using Gubbo.Engine;
using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.TestSupport;

namespace Gubbo.Game.Tests.Hazards;

/// <summary>
/// A headless engine for hazard scenarios: every sound that starts is recorded, draws can be scripted (the
/// rest come from a seeded source), and a scene is either built by hand or around the run's rig.
/// </summary>
internal sealed class HazardStage
{
    public const float Frame = 1f / 60f;

    public HazardStage(ScriptedRandomSource? random = null)
    {
        RunStatics.ResetStatics();
        Random = random ?? new ScriptedRandomSource(new SeededRandomSource(11));
        Engine = new GameEngine(HeadlessServices.Create(random: Random, audio: Audio)) { RethrowErrors = true };
    }

    public GameEngine Engine { get; }
    public ScriptedRandomSource Random { get; }
    public RecordingAudioOutput Audio { get; } = new();
    public Scene Scene => Engine.ActiveScene;

    public Scene Load(Action<Scene> build, string name = "Stage")
    {
        Engine.Scenes.Register(build, name);
        return Engine.LoadNow(name);
    }

    /// <summary>A world scene with the run's hero, camera, sounds and menus, floating (no gravity) where it starts.</summary>
    public RunRig.Parts LoadRun(World world, Action<Scene, RunRig.Parts>? extra = null)
    {
        RunRig.Parts? parts = null;
        Load(s =>
        {
            parts = RunRig.Build(s, world, Vector3.Zero);
            parts.Hero.Body.UseGravity = false;
            extra?.Invoke(s, parts);
        }, world.ToString());
        return parts!;
    }

    public void Frames(int n) => Engine.Run(n, Frame);

    public void Seconds(float s) => Frames((int)MathF.Round(s / Frame));

    public int Sounds(string clip) => Audio.Started.Count(r => r.Clip == clip);
}
