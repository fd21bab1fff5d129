/*
 * Provides the engine setup and the lifecycle recorder that tests share. Create fixes the random
 * seed, so runs repeat, and loads the scene before it returns, so callers find the built objects
 * ready.
 */
using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Tests;

/// <summary>A headless engine with one empty scene called "Test" loaded, failures rethrown.</summary>
internal static class EngineFixture
{
    public static GameEngine Create(Action<Scene>? build = null, MemoryLog? log = null)
    {
        // Without RethrowErrors an exception inside a component would not reach the test.
        var engine = new GameEngine(HeadlessServices.Create(seed: 7, log: log ?? new MemoryLog())) { RethrowErrors = true };
        engine.Scenes.Register(build ?? (_ => { }), "Test");
        engine.LoadNow("Test");
        return engine;
    }
}

/// <summary>Writes every lifecycle step it takes into a shared journal as "name.Step".</summary>
internal class Journal : Behaviour
{
    /// <summary>
    /// While this is null, steps go unrecorded. Give several components the same list to see their
    /// order relative to one another.
    /// </summary>
    public List<string>? Lines;
    private void Note(string step) => Lines?.Add($"{Name}.{step}");
    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

/// <summary>
/// Lets a test tell order set by RunOrder from order of creation.
/// </summary>
[RunOrder(-100)]
internal sealed class EarlyJournal : Journal;
