using Gubbo.Desktop.App;

namespace Gubbo.Desktop.Tests.App;

public class StepAheadTests
{
    // The window's order, with a held load at one frame (-1: none) and a quit asked for by one frame's step.
    private static List<string> Run(int frames, int heldAt, int quitAt, bool enabled)
    {
        var order = new StepAhead(enabled);
        var log = new List<string>();
        int steps = 0;
        bool quitting = false;
        for (int frame = 0; frame < frames && !quitting; frame++)
        {
            if (order.StepAtTop()) Step();
            log.Add($"draw {steps}");
            bool held = frame == heldAt;
            if (order.StepNow(frame == frames - 1, held, quitting)) Step();
            if (held && frame + 1 < frames)
            {
                // While the run goes on, the worker runs the new scene's first frame, shown under the curtain; the game frame after the
                // curtain steps at its top.
                steps++;
                log.Add($"step {steps}");
                log.Add($"curtain {steps}");
                frame++;
            }
        }
        return log;

        void Step()
        {
            steps++;
            log.Add($"step {steps}");
            if (steps == quitAt) quitting = true;
        }
    }

    [Theory]
    [InlineData(1, -1, -1)]
    [InlineData(5, -1, -1)]
    [InlineData(6, 2, -1)]
    [InlineData(6, 5, -1)]
    [InlineData(8, -1, 3)]
    public void EveryDrawnFrameSeesExactlyOneStepSinceTheFrameBefore(int frames, int heldAt, int quitAt)
    {
        foreach (bool enabled in new[] { true, false }) Check(Run(frames, heldAt, quitAt, enabled), frames, quitAt, enabled);
    }

    private static void Check(List<string> log, int frames, int quitAt, bool ahead)
    {
        int drawn = 0, steps = 0, lastDrawnAt = 0;
        foreach (var entry in log)
        {
            if (entry.StartsWith("step")) steps++;
            else
            {
                drawn++;
                Assert.EndsWith($" {steps}", entry);
                Assert.Equal(lastDrawnAt + 1, steps);
                lastDrawnAt = steps;
            }
        }
        // No step runs for a frame that is never drawn, but for the one whose step, run ahead, asked to quit; a step
        // at the top of its frame that asks to quit still has its frame drawn.
        bool quitAhead = quitAt > 0 && ahead;
        Assert.Equal(quitAhead ? 1 : 0, steps - lastDrawnAt);
        Assert.Equal(quitAt > 0 ? (quitAhead ? quitAt - 1 : quitAt) : frames, drawn);
    }

    [Fact]
    public void TheLastFrameAndAHeldLoadStepNothingAhead()
    {
        var order = new StepAhead();
        Assert.True(order.StepAtTop());
        Assert.False(order.StepNow(lastFrame: true, loadHeld: false, quitting: false));
        Assert.True(order.StepAtTop());
        Assert.False(order.StepNow(lastFrame: false, loadHeld: true, quitting: false));
        Assert.True(order.StepAtTop());
        Assert.True(order.StepNow(lastFrame: false, loadHeld: false, quitting: false));
        Assert.False(order.StepAtTop());
    }

    [Fact]
    public void SwitchedOffEveryStepRunsAtTheTopOfItsFrame()
    {
        var order = new StepAhead(enabled: false);
        for (int frame = 0; frame < 3; frame++)
        {
            Assert.True(order.StepAtTop());
            Assert.False(order.StepNow(lastFrame: false, loadHeld: false, quitting: false));
        }
    }
}
