/*
 * Checks that SoakRunner plays its scenes with each seed, counts a run that throws and carries on
 * with the others, and that SoakLog.IsFailure tells error lines from ordinary output. Two small
 * drivers stand in for a player: one does nothing, the other throws before a chosen frame.
 */
using Gubbo.Desktop.Soak;
using Gubbo.Engine;

namespace Gubbo.Desktop.Tests.Soak;

[Collection(GameStaticsCollection.Name)]
public class SoakRunnerTests
{
    [Fact]
    public void AFailingRunIsCountedNamedAndTheSoakGoesOn()
    {
        var problems = new StringWriter();
        // Two scenes with seeds 1 and 2 make four runs, and only Gallery with seed 2 gets the
        // driver that throws.
        var summary = SoakRunner.Run(["Gallery", "RenderBench"], seeds: 2, frames: 20,
            (scene, seed) => scene == "Gallery" && seed == 2 ? new Failing(atFrame: 5) : new Idle(), problems);

        Assert.Equal(4, summary.Runs);
        // The failing run adds 5 frames instead of 20, which gives the 65 in the summary line.
        Assert.Equal(20 + 20 + 5 + 20, summary.Frames);
        Assert.Equal(1, summary.Exceptions);
        Assert.False(summary.Clean);
        Assert.Contains("soak Gallery seed 2 frame 5: InvalidOperationException: the driver tripped", problems.ToString());
        Assert.Matches(@"^soak runs=4 frames=65 scene_loads=4 exceptions=1 error_lines=0 peak_mb=\d+\.\d growth_mb=-?\d+\.\d\d seconds=\d+$", summary.Line());
    }

    [Theory]
    [InlineData("NullReferenceException in Update of 'Alien': boom", true)]
    [InlineData("Settings: could not write /x/settings.json (disk full)", true)]
    [InlineData("Numero de piezas: 3", false)]
    [InlineData("Abduccionmanager", false)]
    public void FailureLinesAreToldFromTheGamesOwnChatter(string line, bool failure) => Assert.Equal(failure, SoakLog.IsFailure(line));

    private sealed class Idle : IRunDriver
    {
        public void BeforeFrame(GameEngine engine, int frame) { }
    }

    private sealed class Failing(int atFrame) : IRunDriver
    {
        public void BeforeFrame(GameEngine engine, int frame)
        {
            if (frame == atFrame) throw new InvalidOperationException("the driver tripped");
        }
    }
}
