/*
 * Builds a headless engine for tests on an in-memory log, settings store and feedback service, and
 * exposes them so a test can read what the game wrote. Load registers a build callback and loads
 * that scene at once; Frames then steps it.
 */
using Gubbo.Engine;
using Gubbo.Engine.Audio;
using Gubbo.Engine.Platform;
using Gubbo.Engine.Platform.Feedback;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Run;

namespace Gubbo.Game.Tests;

/// <summary>A headless engine on a fresh launch: statics reset, an empty store, failures rethrown.</summary>
internal sealed class GameFixture
{
    public GameFixture(int seed = 5, MemorySettingsStore? settings = null, IAdvertService? adverts = null, IAudioOutput? audio = null,
        MemoryFeedbackService? feedback = null)
    {
        // Comes before the engine is built, since statics outlive a fixture and would carry one
        // test's run into the next.
        RunStatics.ResetStatics();
        Log = new MemoryLog();
        Settings = settings ?? new MemorySettingsStore(Log);
        Feedback = feedback ?? new MemoryFeedbackService();
        Engine = new GameEngine(HeadlessServices.Create(seed, Log, Settings, adverts: adverts, audio: audio, feedback: Feedback)) { RethrowErrors = true };
    }

    public GameEngine Engine { get; }
    public MemoryLog Log { get; }
    public MemorySettingsStore Settings { get; }
    public MemoryFeedbackService Feedback { get; }

    public Scene Load(string name, Action<Scene> build)
    {
        Engine.Scenes.Register(build, name);
        return Engine.LoadNow(name);
    }

    public void Frames(int n) => Engine.Run(n);
}
