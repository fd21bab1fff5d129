/*
 * Checks that an exception from one behaviour's Update is logged and counted while the others
 * still get their Update and LateUpdate. A healthy behaviour stands after a failing one, so a step
 * that stopped at the first error would miss it.
 */
using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Tests.SceneGraph;

public class FailingStepTests
{
    [Fact]
    public void AFailingUpdateIsLoggedAndEveryOtherBehaviourStillUpdates()
    {
        var lines = new List<string>();
        var log = new MemoryLog();
        var engine = EngineFixture.Create(scene =>
        {
            scene.CreateObject("a").AddComponent<Journal>().Lines = lines;
            scene.CreateObject("bad").AddComponent<FailingUpdate>();
            scene.CreateObject("c").AddComponent<Journal>().Lines = lines;
            scene.CreateObject("bad2").AddComponent<FailingUpdate>();
        }, log);
        engine.RethrowErrors = false;
        engine.Step(1 / 60f);
        // Leaves only the second step's lines to compare; the errors keep adding up.
        lines.Clear();
        engine.Step(1 / 60f);
        Assert.Equal(new[] { "a.Update", "c.Update", "a.LateUpdate", "c.LateUpdate" }, lines);
        // Two failing behaviours over two steps give 2 * 2 = 4, so a failure does not stop later
        // calls.
        Assert.Equal(4, engine.Errors.Count);
        Assert.Contains(log.Lines, l => l.Contains("in Update of FailingUpdate on 'bad2'"));
    }

    private sealed class FailingUpdate : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("broken");
    }
}
