using Gubbo.Engine;
using Gubbo.Game.Autoplay;

namespace Gubbo.Desktop.Soak;

/// <summary>The soak played by the autopilot: runs that go through portals, world changes, deaths, home and the main menu.</summary>
public sealed class AutopilotDriver(GameOverChoice atGameOver) : IRunDriver
{
    private readonly Autopilot _pilot = new(atGameOver);

    public void BeforeFrame(GameEngine engine, int frame) => _pilot.Drive(engine);
}
