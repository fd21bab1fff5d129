/*
 * Checks the animator's state machine: triggers, flags, states that end by themselves, pausing and
 * graph mistakes. Make puts an Animator with a given graph on an object called "Model" and loads
 * it, after which the tests set parameters and step frames of 1/60 s. Parameters are not acted on
 * when set but in a following frame, so a step has to come between setting one and reading the
 * state.
 */
using Gubbo.Engine.Animation;
using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Tests.Animation;

public class AnimatorTests
{
    private const float Frame = 1f / 60f;

    // Shaped like the hero's graph: a running loop, jumps that fall back by themselves, flying states left by
    // the "Running" trigger, deaths from anywhere.
    private static AnimatorGraph HeroGraph() => new AnimatorGraph("Hero")
        .State("Running", 0.5f, loop: true)
        .State("Jump", 0.5f, next: "Running")
        .State("Fly", 1f, loop: true)
        .State("Die", 1f)
        .Transition(AnimatorGraph.AnyState, "Jump", trigger: "Jump")
        .Transition(AnimatorGraph.AnyState, "Fly", trigger: "Fly")
        .Transition(AnimatorGraph.AnyState, "Die", trigger: "Die")
        .Transition("Fly", "Running", trigger: "Running");

    private static (GameEngine engine, Animator animator) Make(AnimatorGraph graph, MemoryLog? log = null)
    {
        var engine = EngineFixture.Create(s => s.CreateObject("Model").AddComponent<Animator>().Graph = graph, log);
        return (engine, engine.ActiveScene.Require("Model").GetComponent<Animator>()!);
    }

    [Fact]
    public void TriggersMoveBetweenStatesAndStaySetUntilConsumedOrReset()
    {
        var (engine, anim) = Make(HeroGraph());
        Assert.Equal("Running", anim.CurrentStateName);

        engine.Run(45); // 0.75 s of a 0.5 s loop
        // Normalized time keeps counting past one loop, 0.75 / 0.5 = 1.5, while Phase is the place
        // within the current loop, 0.5.
        Assert.Equal(1.5f, anim.NormalizedTime, 3);
        Assert.Equal(0.5f, anim.Phase, 3);

        anim.SetTrigger("Jump");
        engine.Step(Frame);
        Assert.True(anim.IsInState("Jump"));
        Assert.False(anim.IsTriggerSet("Jump"));
        // The frame that enters "Jump" leaves it at time 0. After 29 more it is at 29/60 s, just
        // short of its 0.5 s, and the thirtieth ends it.
        engine.Run(29);
        Assert.True(anim.IsInState("Jump"));
        engine.Step(Frame);
        Assert.True(anim.IsInState("Running")); // played to its end: back by itself

        // Nothing leaves "Running" on "Running", so the trigger waits, and fires as soon as "Fly" is entered...
        anim.SetTrigger("Running");
        engine.Step(Frame);
        Assert.True(anim.IsTriggerSet("Running"));
        anim.SetTrigger("Fly");
        // Two frames because a frame takes one transition: the first enters "Fly", the second uses
        // the waiting "Running" trigger to leave it.
        engine.Run(2);
        Assert.Equal("Running", anim.CurrentStateName);

        // ...which is why the game resets it before it flies.
        anim.SetTrigger("Running");
        anim.ResetTrigger("Running");
        anim.SetTrigger("Fly");
        engine.Run(10);
        Assert.Equal("Fly", anim.CurrentStateName);
    }

    /// <summary>
    /// With three triggers waiting during "Fly", the any-state move to "Fly" is skipped because
    /// that state is playing, and the one to "Die" beats the "Fly" to "Running" transition although
    /// that trigger was set earlier.
    /// </summary>
    [Fact]
    public void AnyStateTransitionsWinAndNeverReenterThePlayingState()
    {
        var (engine, anim) = Make(HeroGraph());
        anim.SetTrigger("Fly");
        engine.Run(30);
        anim.SetTrigger("Fly");
        anim.SetTrigger("Running");
        anim.SetTrigger("Die");
        engine.Step(Frame);
        Assert.Equal("Die", anim.CurrentStateName);
        Assert.True(anim.IsTriggerSet("Fly")); // "Fly" while flying was not taken, so it waits
        // Now that "Die" is playing, "Fly" is no longer the current state, so the trigger left
        // over from before is taken.
        engine.Step(Frame);
        Assert.Equal("Fly", anim.CurrentStateName);
    }

    [Fact]
    public void PauseAndTheEnableSwitchFreezeThePose()
    {
        var (engine, anim) = Make(HeroGraph());
        engine.Run(12);
        // Kept as read and compared exactly later: a frozen animator must not drift even by a
        // rounding error.
        float t = anim.NormalizedTime;

        engine.Clock.TimeScale = 0;
        // Set while time stands still, this trigger must neither be acted on nor be lost. It
        // survives the pause and the disabled stretch, and fires in the first frame in which the
        // animator runs again.
        anim.SetTrigger("Die");
        engine.Run(30);
        Assert.Equal(("Running", t), (anim.CurrentStateName, anim.NormalizedTime));

        engine.Clock.TimeScale = 1;
        anim.Enabled = false;
        engine.Run(30);
        Assert.Equal(("Running", t), (anim.CurrentStateName, anim.NormalizedTime));

        anim.Enabled = true;
        engine.Step(Frame);
        Assert.Equal("Die", anim.CurrentStateName);
        // 120 frames are 2 s, twice the length of "Die", so the phase would have wrapped or run
        // past 1 if the state did not hold its end.
        engine.Run(120);
        Assert.Equal(("Die", 1f), (anim.CurrentStateName, anim.Phase)); // a single play holds its last pose
    }

    [Theory]
    [InlineData(new[] { false }, "Idle")]
    [InlineData(new[] { true }, "Running")]
    [InlineData(new[] { true, false }, "Idle")]
    [InlineData(new[] { true, true, true }, "Running")]
    public void FlagsHoldAStateWhileTheyHaveTheWantedValue(bool[] frames, string expected)
    {
        // The two transitions watch the same flag for opposite values, so at most one can apply in
        // a frame and an unchanged flag does not flip the state back and forth. Unlike a trigger,
        // the flag is not used up: after three frames of true it still reads true.
        var graph = new AnimatorGraph("TutorialHero")
            .State("Idle", 1f, loop: true)
            .State("Running", 0.5f, loop: true)
            .Transition("Idle", "Running", flag: "Running", flagValue: true)
            .Transition("Running", "Idle", flag: "Running", flagValue: false);
        var (engine, anim) = Make(graph);
        foreach (bool running in frames)
        {
            anim.SetBool("Running", running);
            engine.Step(Frame);
        }
        Assert.Equal(expected, anim.CurrentStateName);
        Assert.Equal(frames[^1], anim.GetBool("Running"));
    }

    // A biting flower: the frame step sets "Attack" and reads the state in its late step, like a camera would.
    private sealed class Biter : Behaviour
    {
        public Animator? Anim;
        public int Period = 40, Counter;
        /// <summary>
        /// One entry per frame, so an index in this list is a frame number counted from 0.
        /// </summary>
        public readonly List<bool> Biting = new();
        protected internal override void Update()
        {
            // The counter is raised before the comparison, so the first attack falls in the 40th
            // frame, index 39, and then one follows after 40 more.
            if (++Counter == Period) { Counter = 0; Anim!.SetTrigger("Attack"); }
        }
        protected internal override void LateUpdate() => Biting.Add(Anim!.IsInState("Attack"));
    }

    [Fact]
    public void ATriggerSetInAFrameStepShowsInThatFramesLateStepAndExitTimeEndsTheState()
    {
        var graph = new AnimatorGraph("Flower")
            .State("Idle", 2f, loop: true)
            .State("Attack", 0.25f, next: "Idle");
        graph.Transition("Idle", "Attack", trigger: "Attack");
        var engine = EngineFixture.Create(s =>
        {
            var o = s.CreateObject("Flower");
            var biter = o.AddComponent<Biter>(); // created first: its late step would run first but for run order
            biter.Anim = o.AddComponent<Animator>();
            biter.Anim.Graph = graph;
        });
        engine.Run(120);
        var biting = engine.ActiveScene.Require("Flower").GetComponent<Biter>()!.Biting;
        // Picks the frames in which a bite begins: biting now, and not in the frame before.
        var bites = Enumerable.Range(0, biting.Count).Where(i => biting[i] && (i == 0 || !biting[i - 1])).ToArray();
        Assert.Equal(new[] { 39, 79, 119 }, bites);
        // Frames 39 to 78 are one full period. The entering frame counts, so 0.25 * 60 = 15 frames
        // show the attack.
        Assert.Equal(15, biting.Skip(39).Take(40).Count(b => b)); // 0.25 s at 60 frames per second
    }

    [Fact]
    public void MistakesInAGraphShowOnFirstUseAndUnknownParametersAreLoggedOnce()
    {
        // Building this graph does not fail although "Run" is missing; the error comes when an
        // Animator takes it into use, and RethrowErrors brings it out of Make.
        var broken = new AnimatorGraph("Broken").State("Idle", 1f).Transition("Idle", "Run", trigger: "Go");
        var error = Assert.Throws<InvalidOperationException>(() => Make(broken));
        Assert.Contains("'Broken' has no state 'Run'", error.Message);
        Assert.Throws<ArgumentException>(() => new AnimatorGraph("G").State("A", 1f).Transition("A", "A"));

        var log = new MemoryLog();
        var (engine, anim) = Make(HeroGraph(), log);
        var graph = anim.Graph!;
        Assert.Throws<InvalidOperationException>(() => graph.State("Late", 1f)); // shared graphs are frozen in use
        anim.SetTrigger("Jupm");
        // The repeated misspelling must not add a second line to the log.
        anim.SetTrigger("Jupm");
        anim.SetBool("Jump", true); // a trigger, not a flag
        engine.Run(5);
        Assert.Equal("Running", anim.CurrentStateName);
        Assert.Equal(
            new[] { "Animator on 'Model': graph 'Hero' has no trigger 'Jupm'", "Animator on 'Model': graph 'Hero' has no flag 'Jump'" },
            log.Lines);
    }
}
