/*
 * Plays real worlds with an Autopilot at the controls, to check that it reaches the portal and
 * that it gets from a game over back into a new run. The first test leaves a whole run to
 * AutopilotTrial, while the second goes through Drive, which lets the pilot act on the engine
 * before each single frame.
 */
using System.Numerics;
using Gubbo.Game.Autoplay;
using Gubbo.Game.Hazards;

namespace Gubbo.Game.Tests.Autoplay;

public class AutopilotTests
{
    [Theory]
    [InlineData(World.Mars, 2)]
    [InlineData(World.Jupiter, 8)]
    [InlineData(World.Moon, 45)]
    [InlineData(World.Mercury, 32)]
    public void TheAutopilotReachesThePortalFromAFirstLaunch(World world, int seed)
    {
        var run = AutopilotTrial.Play(world, seed, limitSeconds: 150);
        Assert.True(run.ReachedPortal, $"{world} seed {seed}: {run}");
        Assert.Equal(8, run.Pieces);
    }

    [Fact]
    public void AtTheGameOverItGoesHomeAndStartsTheNextRunFromTheMainMenu()
    {
        var w = RealWorld.Load("Mars", seed: 8);
        var pilot = new Autopilot(GameOverChoice.Home);
        Drive(w, pilot, 120);
        Assert.True(w.Mover!.Enabled);
        Assert.False(w.Scene.Require("MainMenu").ActiveSelf);

        // The floor goes from under the running hero: nobody could steer out of that.
        var here = w.Hero.Transform.Position;
        foreach (var tile in w.Scene.FindComponents<HexagonAnimation>())
            if (Vector3.Distance(tile.Transform.Position, here) < 4f) w.Scene.Destroy(tile.SceneObject);
        // Stepping one frame at a time stops the loop as soon as the menu shows, so IsDying is
        // read before the pilot can leave for home.
        for (int i = 0; i < 600 && !w.Scene.Require("GameOverMenu").ActiveSelf; i++) Drive(w, pilot, 1);
        Assert.True(w.Rules.IsDying);

        for (int i = 0; i < 600 && !w.Scene.Require("MainMenu").ActiveSelf; i++) Drive(w, pilot, 1);
        Assert.Equal("Mars", w.Fx.Engine.ActiveSceneName);
        Assert.False(w.Rules.IsDying);
        // MenuPause counts frames here; five more give the pilot time to start the run.
        Drive(w, pilot, Autopilot.MenuPause + 5);
        Assert.False(w.Scene.Require("MainMenu").ActiveSelf);
        Assert.True(w.Mover!.Enabled);
        Assert.True(w.Score.activateScore);
    }

    private static void Drive(RealWorld w, Autopilot pilot, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            pilot.Drive(w.Fx.Engine);
            w.Frames(1);
        }
    }
}
