/*
 * Checks when a requested scene load takes effect. Load switches scenes at the end of the running
 * frame, while LoadInBackground waits until its operation is released and is dropped if the scene
 * that started it goes first. A name that was never registered is refused at the call to Load, not
 * at the end of the frame.
 */
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Tests.SceneGraph;

public class SceneDirectorTests
{
    private sealed class LoadsNextInUpdate : Behaviour
    {
        public List<string> Seen = new();
        protected internal override void Update()
        {
            Engine.Scenes.Load("Other");
            // Noted after the request, to show that the old scene is still active for the rest of
            // Update.
            Seen.Add(Engine.ActiveSceneName);
        }
        protected internal override void LateUpdate() => Seen.Add("late in " + Engine.ActiveSceneName);
    }

    [Fact]
    public void LoadRequestedMidFrameHappensAtFrameEnd()
    {
        var engine = EngineFixture.Create(s => s.CreateObject("loader").AddComponent<LoadsNextInUpdate>());
        engine.Scenes.Register(s => s.CreateObject("other thing"), "Other", "OTHER");
        // Fetched before the step, because afterwards the old scene is gone and cannot be
        // searched; the kept reference still lets Seen be read.
        var loader = engine.ActiveScene.Require("loader").GetComponent<LoadsNextInUpdate>()!;
        engine.Step(1 / 60f);
        Assert.Equal(new[] { "Test", "late in Test" }, loader.Seen);
        Assert.Equal("Other", engine.ActiveSceneName);
        Assert.True(loader.IsDestroyed);
        Assert.NotNull(engine.ActiveScene.Find("other thing"));
    }

    [Fact]
    public void BackgroundLoadWaitsForActivation()
    {
        var engine = EngineFixture.Create();
        engine.Scenes.Register(s => s.CreateObject("shelf"), "Shop", "SHOP");
        // Asked for by its second name, the scene still reports itself as "Shop", the first one it
        // was registered under.
        var op = engine.Scenes.LoadInBackground("SHOP");
        engine.Run(10);
        Assert.Equal("Test", engine.ActiveSceneName);
        // However many frames pass, the load stays at 0.9 and is not done until activation is
        // allowed; the switch then comes with the next step.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        op.AllowSceneActivation = true;
        engine.Step(1 / 60f);
        Assert.True(op.IsDone);
        Assert.Equal("Shop", engine.ActiveSceneName);
    }

    // A menu that preloads the shop on every visit must not pile up loads nobody can release after it is gone.
    [Fact]
    public void AHeldBackgroundLoadGoesWithTheSceneThatStartedIt()
    {
        var engine = EngineFixture.Create();
        engine.Scenes.Register(s => s.CreateObject("shelf"), "Shop");
        engine.Scenes.Register(s => s.CreateObject("field"), "Field");
        var held = engine.Scenes.LoadInBackground("Shop");
        engine.Scenes.Load("Field");
        engine.Step(1 / 60f);
        Assert.Equal("Field", engine.ActiveSceneName);

        // Released too late: the operation must neither replace "Field" nor report itself done.
        held.AllowSceneActivation = true;
        engine.Run(3);
        Assert.Equal("Field", engine.ActiveSceneName);
        Assert.False(held.IsDone);
    }

    [Fact]
    public void UnknownSceneNameIsAClearError()
    {
        var engine = EngineFixture.Create();
        var e = Assert.Throws<InvalidOperationException>(() => engine.Scenes.Load("Pluto"));
        Assert.Contains("Pluto", e.Message);
    }
}
