/*
 * Checks when routines and delayed calls resume and what ends them early. Waiter's routines add a
 * label to Done once their wait is over, so the list shows which of them went on and in what
 * order. Make hands out an engine that has already run one frame, so the behaviour is awake and
 * started, and the tests count their frames from there.
 */
using System.Collections;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.Time;

namespace Gubbo.Engine.Tests.Time;

public class RoutineTests
{
    private sealed class Waiter : Behaviour
    {
        public int Updates;
        public readonly List<string> Done = new();
        protected internal override void Update() => Updates++;
        public IEnumerator After(Wait wait, string label) { yield return wait; Done.Add(label); }
        /// <summary>
        /// Yielding another enumerator instead of a wait holds this routine until the inner one has
        /// finished.
        /// </summary>
        public IEnumerator Outer() { yield return Inner(); Done.Add("outer"); }
        private IEnumerator Inner() { yield return Wait.Seconds(0.5f); Done.Add("inner"); }
        public void Called() => Done.Add("invoke");
        public IEnumerator SwitchOwnObjectOff() { yield return Wait.Frame; SceneObject.SetActive(false); Done.Add("off"); }
    }

    private static (GameEngine, Waiter) Make()
    {
        var engine = EngineFixture.Create(s => s.CreateObject("w").AddComponent<Waiter>());
        engine.Step(1 / 60f);
        return (engine, engine.ActiveScene.Require("w").GetComponent<Waiter>()!);
    }

    [Fact]
    public void TimeScaleZeroFreezesGameTimeWaitsAndDelayedCallsButNotRealTimeOrFrames()
    {
        var (engine, w) = Make();
        w.StartRoutine(w.After(Wait.Seconds(1f), "game"));
        w.StartRoutine(w.After(Wait.Realtime(1f), "real"));
        w.Invoke(w.Called, 1f);
        engine.Clock.TimeScale = 0;
        int updatesBefore = w.Updates;
        double gameTime = engine.Clock.GameTime;
        // 120 frames of 1/60 s are 2 s of real time, enough for the 1 s real-time wait, while game
        // time does not move and Update still runs in each frame.
        engine.Run(120);
        Assert.Equal(new[] { "real" }, w.Done);
        Assert.Equal(updatesBefore + 120, w.Updates);
        Assert.Equal(gameTime, engine.Clock.GameTime);
        engine.Clock.TimeScale = 1;
        // One frame more than the 60 that make up a second, so rounding cannot leave the waits
        // just short.
        engine.Run(61);
        Assert.Equal(new[] { "real", "game", "invoke" }, w.Done);
    }

    [Fact]
    public void FrameWaitResumesNextFrameAndEndOfFrameThisFrame()
    {
        var (engine, w) = Make();
        w.StartRoutine(w.After(Wait.Frame, "frame"));
        // Yielding null counts as a wait for the next frame, like Wait.Frame.
        w.StartRoutine(w.After(null!, "null"));
        w.StartRoutine(w.After(Wait.EndOfFrame, "eof"));
        Assert.Empty(w.Done);
        engine.Step(1 / 60f);
        Assert.Equal(new[] { "frame", "null", "eof" }, w.Done);
    }

    [Fact]
    public void NestedRoutineRunsToItsEndBeforeTheOuterGoesOn()
    {
        var (engine, w) = Make();
        w.StartRoutine(w.Outer());
        // 29 frames make about 0.483 s, short of the inner wait of 0.5 s. Two more pass it, and
        // the outer routine goes on within those same frames.
        engine.Run(29);
        Assert.Empty(w.Done);
        engine.Run(2);
        Assert.Equal(new[] { "inner", "outer" }, w.Done);
    }

    [Fact]
    public void RoutinesEndWithTheirObjectAndOnStop()
    {
        var (engine, w) = Make();
        // Each wait is ended in its own way: "a" by StopAllRoutines, "b" by switching the object
        // off, which switching it on again does not undo, and "c" and the delayed call by
        // destroying the object. The destruction comes at the end of the first frame, well before
        // 0.1 s, and 30 frames give a survivor time to show.
        w.StartRoutine(w.After(Wait.Seconds(0.1f), "a"));
        w.StopAllRoutines();
        w.StartRoutine(w.After(Wait.Seconds(0.1f), "b"));
        w.SceneObject.SetActive(false);
        w.SceneObject.SetActive(true);
        w.StartRoutine(w.After(Wait.Seconds(0.1f), "c"));
        w.Invoke(w.Called, 0.1f);
        engine.ActiveScene.Destroy(w.SceneObject);
        engine.Run(30);
        Assert.Empty(w.Done);
    }

    [Fact]
    public void RoutineThatSwitchesItsOwnObjectOffEndsQuietly()
    {
        var (engine, w) = Make();
        var routine = w.StartRoutine(w.SwitchOwnObjectOff());
        engine.Run(2);
        // The label is added after SetActive(false), so the running piece of a routine is carried
        // through to its end even though its object has just gone inactive.
        Assert.Equal(new[] { "off" }, w.Done);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void LongFramesAreClampedAndFrameCountCounts()
    {
        var (engine, _) = Make();
        double before = engine.Clock.GameTime;
        engine.Step(5f);
        // A frame of 5 s is cut to the maximum, both in the step length and in what game time
        // gains. It still counts as one frame, which with the one run by Make gives 2.
        Assert.Equal(engine.Clock.MaximumDeltaTime, engine.Clock.DeltaTime, 5);
        Assert.Equal(before + engine.Clock.MaximumDeltaTime, engine.Clock.GameTime, 5);
        Assert.Equal(2, engine.Clock.FrameCount);
    }
}
