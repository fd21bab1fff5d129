using Gubbo.Desktop.Input;
using Gubbo.Engine.Input;

namespace Gubbo.Desktop.Tests.Input;

public class NavigationReaderTests
{
    [Fact]
    public void TheStickMovesOncePerPushAndOnlyAgainAfterComingBackToTheMiddle()
    {
        var reader = new NavigationReader(new QueuedPresses());
        // Pad y grows downwards; a diagonal goes the way it leans most.
        var seen = new List<NavigationCommand?>
        {
            reader.Stick(0.4f, 0f),     // not far enough
            reader.Stick(0.9f, 0.2f),
            reader.Stick(1f, 0f),       // still held
            reader.Stick(0.4f, 0f),     // eased, but not back to rest
            reader.Stick(0.9f, 0f),
            reader.Stick(0f, 0f),
            reader.Stick(0.3f, 0.8f),
            reader.Stick(0f, 0.1f),
            reader.Stick(-0.6f, -0.7f),
        };
        Assert.Equal([null, NavigationCommand.Right, null, null, null, null, NavigationCommand.Down, null, NavigationCommand.Up], seen);
    }
}
