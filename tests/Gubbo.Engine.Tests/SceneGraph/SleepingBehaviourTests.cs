/*
 * Checks that a behaviour put to sleep drops out of Update and LateUpdate while staying active and
 * enabled, and that it takes its old place again when woken. Build makes w, a, b and c in that
 * order and runs one frame before attaching the list, so waking and starting are already over.
 * Frame then runs a single frame and returns its update lines. The tests set IsAsleep between
 * frames, or let Waker do it in the middle of one.
 */
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Tests.SceneGraph;

public class SleepingBehaviourTests
{
    /// <summary>Wakes its target when told to, from its own frame step.</summary>
    private sealed class Waker : Journal
    {
        public Behaviour? Target;
        public bool WakeNow;

        protected internal override void Update()
        {
            // Journals first, so that w.Update is in the list before the target wakes.
            base.Update();
            if (!WakeNow || Target == null) return;
            Target.IsAsleep = false;
            // Makes the waking happen once, so later frames run without interference.
            WakeNow = false;
        }
    }

    private static (GameEngine engine, List<string> lines, Journal a, Journal b, Journal c, Waker waker) Build()
    {
        var lines = new List<string>();
        Journal a = null!, b = null!, c = null!;
        Waker waker = null!;
        var engine = EngineFixture.Create(s =>
        {
            waker = s.CreateObject("w").AddComponent<Waker>();
            a = s.CreateObject("a").AddComponent<Journal>();
            b = s.CreateObject("b").AddComponent<Journal>();
            c = s.CreateObject("c").AddComponent<Journal>();
        });
        engine.Step(1 / 60f);
        foreach (var j in new Journal[] { waker, a, b, c }) j.Lines = lines;
        return (engine, lines, a, b, c, waker);
    }

    private static List<string> Frame(GameEngine engine, List<string> lines)
    {
        lines.Clear();
        engine.Step(1 / 60f);
        // Filters into a new list, so the full journal of the frame stays readable in the shared
        // one.
        return lines.Where(l => l.EndsWith(".Update", StringComparison.Ordinal) || l.EndsWith(".LateUpdate", StringComparison.Ordinal)).ToList();
    }

    [Fact]
    public void AnAsleepBehaviourTakesNoFrameStepsAndWakesIntoItsOldPlace()
    {
        var (engine, lines, a, b, c, _) = Build();
        b.IsAsleep = true;
        Assert.Equal(["w.Update", "a.Update", "c.Update", "w.LateUpdate", "a.LateUpdate", "c.LateUpdate"], Frame(engine, lines));
        // A second frame shows that sleep lasts until it is ended, not just for the frame after it
        // was set.
        Assert.Equal(["w.Update", "a.Update", "c.Update", "w.LateUpdate", "a.LateUpdate", "c.LateUpdate"], Frame(engine, lines));
        Assert.True(b.IsAsleep && b.IsActiveAndEnabled);

        // Woken between frames (a contact, say), it is back for the whole of the next frame, in creation order.
        b.IsAsleep = false;
        Assert.Equal(["w.Update", "a.Update", "b.Update", "c.Update", "w.LateUpdate", "a.LateUpdate", "b.LateUpdate", "c.LateUpdate"], Frame(engine, lines));

        // Asleep and awake again within one frame: nothing lost, nothing twice.
        a.IsAsleep = true;
        a.IsAsleep = false;
        Assert.Equal(["w.Update", "a.Update", "b.Update", "c.Update", "w.LateUpdate", "a.LateUpdate", "b.LateUpdate", "c.LateUpdate"], Frame(engine, lines));
        Assert.DoesNotContain(lines, l => l.EndsWith("OnDisable", StringComparison.Ordinal) || l.EndsWith("OnEnable", StringComparison.Ordinal));
    }

    [Fact]
    public void OneWokenWhileItsListRunsJoinsAfterTheRunAndTakesTheRestOfTheFrame()
    {
        var (engine, lines, a, _, c, waker) = Build();
        c.IsAsleep = true;
        // Lets c sit out a whole frame first, so that the waking below meets a behaviour already
        // out of the run.
        Frame(engine, lines);
        waker.Target = c;
        waker.WakeNow = true;
        // The update list was running when c woke: c misses this frame's update but not its late one.
        Assert.Equal(["w.Update", "a.Update", "b.Update", "w.LateUpdate", "a.LateUpdate", "b.LateUpdate", "c.LateUpdate"], Frame(engine, lines));
        // One frame later c is back in both steps, in its place by creation.
        Assert.Equal(["w.Update", "a.Update", "b.Update", "c.Update", "w.LateUpdate", "a.LateUpdate", "b.LateUpdate", "c.LateUpdate"], Frame(engine, lines));
    }

    [Fact]
    public void OneAsleepBeforeItsStartStillStartsAndAnAsleepOneMayBeDestroyed()
    {
        var lines = new List<string>();
        Journal late = null!, gone = null!;
        var engine = EngineFixture.Create(s =>
        {
            late = s.CreateObject("late").AddComponent<Journal>();
            late.Lines = lines;
            gone = s.CreateObject("gone").AddComponent<Journal>();
        });
        late.IsAsleep = true;
        gone.IsAsleep = true;
        engine.Step(1 / 60f);
        // Start is still given to a behaviour that fell asleep before its first frame; only the
        // frame steps are withheld.
        Assert.Contains("late.Start", lines);
        Assert.DoesNotContain("late.Update", lines);
        engine.ActiveScene.Destroy(gone.SceneObject);
        engine.Step(1 / 60f);
        // Set after the frame in which its object was destroyed, so the test covers waking
        // something already gone as well as destroying something asleep.
        gone.IsAsleep = false;
        late.IsAsleep = false;
        lines.Clear();
        engine.Step(1 / 60f);
        // Woken between frames, it takes both steps of the next one and is not started a second
        // time.
        Assert.Equal(["late.Update", "late.LateUpdate"], lines);
    }
}
