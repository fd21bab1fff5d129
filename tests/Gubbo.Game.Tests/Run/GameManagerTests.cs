/*
 * Checks what GameManager sets up when a scene starts and what it does when the portal pieces are
 * complete. Each test builds a bare scene around a TestHero through GameFixture, runs a frame so
 * that start-up work is done, and then reads the physics, the mover, the settings and the manager.
 * GameManager.singleton and autoStart are static and so outlive a fixture, which is why the tests
 * set them up or compare them with the hero they have just built.
 */
using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Player;
using Gubbo.Game.Run;

namespace Gubbo.Game.Tests.Run;

public class GameManagerTests
{
    [Theory]
    [InlineData("Mars", -9.81f, 4f, 10f, 0, "Jupiter")]
    [InlineData("Jupiter", -9.81f, 4.5f, 10.5f, 2, "Moon")]
    [InlineData("Moon", -2f, 3.5f, 4.5f, 1, "Mercury")]
    [InlineData("Mercury", -9.81f, 4.5f, 10.5f, 3, "Mars")]
    public void EachWorldSetsGravityJumpsBorderAndTheNextWorld(string world, float gravity, float jump, float teleport, int border, string next)
    {
        var fx = new GameFixture();
        // Zero gravity matches none of the rows, so the value checked below has to come from the
        // world's own start-up.
        fx.Engine.Physics.Gravity = Vector3.Zero;
        TestHero h = null!;
        SceneObject frame = null!;
        fx.Load(world, s => { h = TestHero.Build(s); frame = BorderFrame(s, h); });
        fx.Frames(1);
        Assert.Equal(new Vector3(0, gravity, 0), fx.Engine.Physics.Gravity);
        Assert.Equal((jump, teleport), (h.Mover!.jumpForce, h.Mover.jumpTP));
        // The border number is a child index in the frame. Comparing the whole list also proves
        // that no second piece of art was switched on.
        Assert.Equal([border], ActiveChildren(frame));
        Assert.Equal(next, h.Manager.sceneNext);
        Assert.Equal(world == "Moon" ? 1 : 0, fx.Settings.GetInt("LevelsComplete"));
    }

    /// <summary>
    /// The walkthrough sets Earth's gravity and counts 7 of its pieces as taken; the panel tutorial and any other
    /// scene change nothing. All of them lead to Mars and none starts a run or shows world art.
    /// </summary>
    [Theory]
    [InlineData("Tutorial", false, -9.81f, 7)]
    [InlineData("Level0", true, -1f, 0)]
    [InlineData("Shop", true, -1f, 0)]
    public void ScenesThatAreNoWorldLeadToMarsAndLeaveTheWorldAlone(string scene, bool withMover, float gravity, int pieces)
    {
        var fx = new GameFixture();
        // Gravity of -1 and jumps of 1 and 2 are marker values. A row that expects -1 thus says
        // the scene left gravity alone, while Tutorial must replace it with -9.81.
        fx.Engine.Physics.Gravity = new Vector3(0, -1f, 0);
        TestHero h = null!;
        SceneObject frame = null!;
        fx.Load(scene, s =>
        {
            h = TestHero.Build(s, withMover);
            if (h.Mover != null) (h.Mover.jumpForce, h.Mover.jumpTP) = (1f, 2f);
            frame = BorderFrame(s, h);
        });
        fx.Frames(1);
        Assert.Equal(new Vector3(0, gravity, 0), fx.Engine.Physics.Gravity);
        if (h.Mover != null) Assert.Equal((1f, 2f), (h.Mover.jumpForce, h.Mover.jumpTP));
        Assert.Empty(ActiveChildren(frame));
        Assert.Equal((pieces, "Mars", GameManager.Level.none), (h.Manager.portalPieces, h.Manager.sceneNext, h.Manager.currentMap));
        Assert.Equal(0, fx.Settings.GetInt("LevelsComplete"));
    }

    /// <summary>
    /// Gives the manager a frame with four hidden children, one for each world's art. They start
    /// inactive, so an active one later was switched on by the code under test.
    /// </summary>
    private static SceneObject BorderFrame(Scene scene, TestHero h)
    {
        var frame = scene.CreateObject("Border");
        for (int i = 0; i < 4; i++) scene.CreateObject($"Art{i}", frame.Transform).SetActive(false);
        h.Manager.border = frame;
        return frame;
    }

    private static int[] ActiveChildren(SceneObject frame) =>
        Enumerable.Range(0, frame.Transform.ChildCount).Where(i => frame.Transform.GetChild(i).SceneObject.ActiveSelf).ToArray();

    /// <summary>
    /// The carried speed counts only when a score is carried too: Jupiter with 5.2 stored and 300
    /// points starts at 5.2 + 1 = 6.2, but with 0 points it falls back to 4.
    /// </summary>
    [Theory]
    [InlineData("Mars", 5.2f, 0, 4f)]
    [InlineData("Jupiter", 5.2f, 300, 6.2f)]
    [InlineData("Jupiter", 0f, 0, 4f)]
    [InlineData("Jupiter", 5.2f, 0, 4f)]
    public void WorldStartSpeedIsOneAboveTheCarriedSpeedOrFour(string world, float stored, int carriedScore, float expected)
    {
        var fx = new GameFixture();
        fx.Settings.SetFloat("speedForce", stored);
        fx.Settings.SetInt("temporaryScore", carriedScore);
        TestHero h = null!;
        fx.Load(world, s => h = TestHero.Build(s));
        // Set after the load and before the first frame, which must use the flag up and clear it,
        // as the last assertion checks. A flag left on would leak into the next scene, being
        // static.
        GameManager.autoStart = carriedScore != 0;
        fx.Frames(1);
        Assert.Equal(expected, h.Mover!.speedForce, 4);
        Assert.Equal(expected, fx.Settings.GetFloat("speedForce"), 4);
        Assert.False(GameManager.autoStart);
    }

    [Fact]
    public void SecondRunObjectInOneSceneRemovesItself()
    {
        var fx = new GameFixture();
        TestHero first = null!, second = null!;
        // Both heroes are built in the same scene, so the order of building decides: the first
        // keeps the singleton and the second's whole hero object is destroyed by the end of the
        // frame.
        fx.Load("Jupiter", s => { first = TestHero.Build(s); second = TestHero.Build(s); });
        fx.Frames(1);
        Assert.Same(first.Manager, GameManager.singleton);
        Assert.True(second.Hero.IsDestroyed);
        Assert.False(first.Hero.IsDestroyed);
    }

    [Fact]
    public void NewSceneTakesOverTheSingleton()
    {
        var fx = new GameFixture();
        TestHero mars = null!, jupiter = null!;
        fx.Engine.Scenes.Register(s => jupiter = TestHero.Build(s), "Jupiter");
        fx.Load("Mars", s => mars = TestHero.Build(s));
        fx.Frames(1);
        Assert.Same(mars.Manager, GameManager.singleton);
        // No frame runs between this load and the check, so the new manager must take the
        // singleton during the load itself.
        fx.Engine.LoadNow("Jupiter");
        Assert.Same(jupiter.Manager, GameManager.singleton);
    }

    [Fact]
    public void EighthPieceStartsAbductionAndPortalExitKeepsItsPlace()
    {
        var fx = new GameFixture();
        TestHero h = null!;
        SceneObject exit = null!;
        // The Moon has to be registered beforehand, because the test ends by letting the manager
        // move on to it.
        fx.Engine.Scenes.Register(s => TestHero.Build(s), "Moon");
        fx.Load("Jupiter", s =>
        {
            var holder = s.CreateObject("PortalHolder");
            exit = s.CreateObject("PortalEnd", holder.Transform);
            exit.SetActive(false);
            h = TestHero.Build(s);
            h.Hero.Transform.Position = new Vector3(3, 0.5f, -2);
            h.Manager.portalEnd = exit;
        });
        // The exit is placed from the hero's position during the load, while still inactive: (3,
        // 0.5, -2) plus (0.6, 11.33, -0.94).
        Assert.Equal(new Vector3(3.6f, 11.83f, -2.94f), exit.Transform.Position);
        fx.Frames(1);
        h.Manager.portalPieces = 7;
        // Seven pieces are one short, so the check must leave the steering component in place.
        h.Manager.ComprobatePieces();
        Assert.NotNull(h.Hero.GetComponent<FollowFinger>());

        h.Mover!.speedForce = 5.2f;
        h.Manager.portalPieces = 8;
        h.Manager.ComprobatePieces();

        Assert.Null(h.Hero.GetComponent<FollowFinger>());
        Assert.True(h.Hero.GetComponent<AbductionPlayer>()!.Enabled);
        Assert.True(fx.Log.Contains("Abduccionmanager"));
        Assert.Equal(5.2f, fx.Settings.GetFloat("speedForce"));
        // The exit leaves its holder but must keep the same world position, so that it no longer
        // moves with that parent.
        Assert.Null(exit.Transform.Parent);
        Assert.True(exit.ActiveSelf);
        Assert.Equal(new Vector3(3.6f, 11.83f, -2.94f), exit.Transform.Position);

        h.Manager.ComprobatePieces();
        fx.Frames(1);
        Assert.Equal("Moon", fx.Engine.ActiveSceneName);
    }
}
