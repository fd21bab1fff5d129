/*
 * Checks that a scene load held back by the engine and carried out on a worker gives the same
 * result as one made at once. Drawing journals each lifecycle step with a number from the engine's
 * random source, so two runs match only if steps and draws come in the same order. Start builds an
 * engine whose scene asks for "Next" from inside an Update; one test runs that both ways and
 * compares the journals, the other asks for the load between frames.
 */
namespace Gubbo.Engine.Tests.SceneGraph;

public class HeldSceneLoadTests
{
    /// <summary>Journals its steps with a draw from the random source each, so the order of draws shows too.</summary>
    private sealed class Drawing : Journal
    {
        protected internal override void Awake() => Draw("Awake");
        protected internal override void Start() => Draw("Start");
        protected internal override void Update()
        {
            Draw("Update");
            // Only the object of the first scene asks, so the three objects of the next scene do
            // not load it again.
            if (Name == "leaver" && Engine.Clock.FrameCount == 3) Engine.Scenes.Load("Next");
        }
        protected internal override void OnDestroy() => Draw("OnDestroy");
        private void Draw(string step) => Lines?.Add($"{Name}.{step} {Engine.Random.Range(0, 1000)}");
    }

    private static (GameEngine engine, List<string> lines) Start()
    {
        var lines = new List<string>();
        var engine = EngineFixture.Create(s => s.CreateObject("leaver").AddComponent<Drawing>().Lines = lines);
        engine.Scenes.Register(s =>
        {
            for (int i = 0; i < 3; i++) s.CreateObject($"next{i}").AddComponent<Drawing>().Lines = lines;
        }, "Next");
        return (engine, lines);
    }

    [Fact]
    public async Task AHeldLoadCarriedOutOnAWorkerDrawsAndStepsAsALoadAtOnce()
    {
        var (direct, expected) = Start();
        direct.Run(8);
        Assert.Equal("Next", direct.ActiveSceneName);

        var (held, lines) = Start();
        held.HoldSceneLoads = true;
        int frames = 0;
        // Stops after the frame in which the load was asked for; the cap of 8 ends the loop if it
        // never is.
        for (; held.HeldLoad == null && frames < 8; frames++) held.Step(1 / 60f);
        // The frame that asked ended with the old scene still whole, and nothing of the next one made.
        Assert.Equal(("Next", "Test"), (held.HeldLoad, held.ActiveSceneName));
        Assert.False(held.ActiveScene.Require("leaver").IsDestroyed);
        Assert.DoesNotContain(lines, l => l.StartsWith("next", StringComparison.Ordinal));
        Assert.Throws<InvalidOperationException>(() => held.Step(1 / 60f));

        await Task.Run(() =>
        {
            held.ActivateHeldLoad();
            held.Step(1 / 60f);
        });
        // Brings the held engine to the same 8 frames as the direct one: if 3 ran in the loop, 1
        // on the worker leaves 4.
        held.Run(8 - frames - 1);

        Assert.Equal(expected, lines);
        Assert.Null(held.HeldLoad);
        // One more draw from each shows that both random sources stand at the same point, even if
        // something drew without journaling it.
        Assert.Equal(direct.Random.Value(), held.Random.Value());
        Assert.Throws<InvalidOperationException>(() => held.ActivateHeldLoad());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ALoadBetweenFramesIsHeldAsAFrameEndLoadIsOrMadeAtOnce(bool hold)
    {
        var (engine, lines) = Start();
        engine.HoldSceneLoads = hold;
        engine.Run(2);
        engine.LoadBetweenFrames("Next");
        if (hold)
        {
            // Nothing of the next scene is made, the old one stands whole, and no frame may run until the worker is done.
            Assert.Equal(("Next", "Test"), (engine.HeldLoad, engine.ActiveSceneName));
            Assert.DoesNotContain(lines, l => l.StartsWith("next", StringComparison.Ordinal));
            Assert.Throws<InvalidOperationException>(() => engine.Step(1 / 60f));
            Assert.Throws<InvalidOperationException>(() => engine.LoadBetweenFrames("Next"));
            await Task.Run(engine.ActivateHeldLoad);
        }
        // Without a hold the new scene is already active when the call returns, with no frame in
        // between.
        Assert.Equal(("Next", (string?)null), (engine.ActiveSceneName, engine.HeldLoad));
        Assert.Contains(lines, l => l.StartsWith("leaver.OnDestroy", StringComparison.Ordinal));
        engine.Step(1 / 60f);
        Assert.Contains(lines, l => l.StartsWith("next2.Update", StringComparison.Ordinal));
    }
}
