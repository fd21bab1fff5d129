/*
 * Runs HeldLoadChain on headless engines that hold their scene loads. A load is asked for with
 * LoadBetweenFrames, then Run carries it out and, if told to, steps the new scene's first frame,
 * which may ask for another load. The tests cover a chain that ends, a load without a first frame
 * and a chain that never ends.
 */
using Gubbo.Desktop.App;
using Gubbo.Engine;
using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes;

namespace Gubbo.Desktop.Tests.App;

public class HeldLoadChainTests
{
    // The walkthrough with the lessons done goes on to Mars in its own first frame: the worker carries that load on
    // too, so the window never steps a frame with a load still held.
    [Fact]
    public void ASceneThatGoesOnInItsFirstFrameIsFollowedToTheNext()
    {
        // The run's state is static, so what an earlier test left behind must be cleared before
        // the scene is built.
        RunStatics.ResetStatics();
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.Complete, 1);
        var engine = new GameEngine(HeadlessServices.Create(seed: 3, settings: store)) { RethrowErrors = true, HoldSceneLoads = true };
        SceneCatalog.RegisterAll(engine);
        engine.LoadBetweenFrames(SceneNames.Tutorial);
        int steps = 0;

        int chained = HeldLoadChain.Run(engine, firstFrame: true, () => { }, () => steps++);

        // Only the load that followed from a first frame counts as chained: the walkthrough and
        // Mars make two steps but one chained load.
        Assert.Equal(1, chained);
        Assert.Equal(2, steps);
        Assert.Equal(MarsScene.Name, engine.ActiveSceneName);
        Assert.Null(engine.HeldLoad);
        // With RethrowErrors on, an error in this ordinary frame after the chain would fail the
        // test.
        engine.Step(1f / 60f);
    }

    [Fact]
    public void WithoutAFirstFrameOnlyTheLoadIsCarriedOut()
    {
        var engine = TwoScenes(goOn: false);
        engine.LoadBetweenFrames("A");
        Assert.Equal(0, HeldLoadChain.Run(engine, firstFrame: false, () => { }, () => { }));
        Assert.Equal("A", engine.ActiveSceneName);
        // The scene is in place but its behaviour has not been updated yet.
        Assert.Equal(0, engine.ActiveScene.FindComponent<GoOn>()!.Frames);
    }

    [Fact]
    public void ScenesThatSendEachOtherOnForEverAreStopped()
    {
        var engine = TwoScenes(goOn: true);
        engine.LoadBetweenFrames("A");
        var e = Assert.Throws<InvalidOperationException>(() => HeldLoadChain.Run(engine, firstFrame: true, () => { }, () => { }));
        Assert.Contains($"{HeldLoadChain.MaxChainedLoads} loads in a row", e.Message);
    }

    /// <summary>
    /// With goOn, A loads B and B loads A, each in its first update, so the chain can end only at
    /// the limit. Without it Next is null and both scenes stay put.
    /// </summary>
    private static GameEngine TwoScenes(bool goOn)
    {
        var engine = new GameEngine(HeadlessServices.Create(seed: 1)) { RethrowErrors = true, HoldSceneLoads = true };
        engine.Scenes.Register(s => s.CreateObject("go").AddComponent(new GoOn { Next = goOn ? "B" : null }), "A");
        engine.Scenes.Register(s => s.CreateObject("go").AddComponent(new GoOn { Next = goOn ? "A" : null }), "B");
        return engine;
    }

    private sealed class GoOn : Behaviour
    {
        public string? Next;
        public int Frames;

        protected override void Update()
        {
            Frames++;
            if (Next != null) Engine.Scenes.Load(Next);
        }
    }
}
