/*
 * Plays whole stretches of a run in the real world scenes and checks what the player would see and
 * what the settings store keeps. RealWorld looks up the hero, its components and the active scene
 * afresh on each access, so the same handle keeps working after the portal has loaded the next
 * world. Pickups are moved onto the hero with Fetch, while jumps come from staged touches or a
 * velocity set by hand. Worlds follow each other as Mars, Jupiter, Moon, Mercury and then Mars
 * again, each one faster by 1.
 */
using System.Numerics;
using Gubbo.Engine.Input;
using Gubbo.Game.Hazards;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Tests.Player;

public class RunScenarioTests
{
    [Fact]
    public void EighthPieceLiftsTheHeroIntoThePortalAndTheNextWorldRunsOneFaster()
    {
        var w = RealWorld.Load("Jupiter");
        w.Frames(30);
        // Fetch returns false when no piece with a live collider is left, so these asserts also
        // prove that the scene holds enough pieces. Stopping at seven shows that the portal waits
        // for the eighth.
        for (int i = 0; i < 7; i++) Assert.True(w.Fetch("PortalPiece"));
        Assert.Equal("7/8", w.Menus.txtPiecesPortalCounter!.Value);
        Assert.NotNull(w.Mover);
        // An uneven speed shows that the value itself is carried: 5.2 is stored at the abduction
        // and the Moon run starts at 5.2 + 1 = 6.2.
        w.Mover!.speedForce = 5.2f;

        Assert.True(w.Fetch("PortalPiece"));

        Assert.Equal("8/8", w.Menus.txtPiecesPortalCounter!.Value);
        // Mover asks the hero for the component each time, so null means that it has been removed
        // and not merely disabled.
        Assert.Null(w.Mover);
        Assert.True(w.Fx.Log.Contains("Abduccionmanager"));
        Assert.Equal(5.2f, w.Fx.Settings.GetFloat("speedForce"));
        Assert.True(w.Camera.isFinish);
        float height = w.Hero.Transform.Position.Y;
        w.Frames(60);
        Assert.Equal(height + 2f, w.Hero.Transform.Position.Y, 1);

        Assert.True(w.RunUntilLeaving("Jupiter"));
        Assert.True(w.Fx.Log.Contains("YAYAYAYYA"));
        Assert.Equal("Moon", w.Fx.Engine.ActiveSceneName);
        w.Frames(1);
        Assert.Equal(6.2f, w.Mover!.speedForce, 4);
        Assert.True(w.Mover.Enabled);
        // The flag is static and outlives the scene; it has to be down again once the new world
        // has started by itself.
        Assert.False(GameManager.autoStart);
    }

    [Fact]
    public void TheHudWalletCountsEachCoinTheMomentItIsTaken()
    {
        var w = RealWorld.Load("Mars");
        w.Frames(10);
        w.Fx.Engine.Ui.Click(MenuRig.PlayButtonName);
        w.Frames(30);
        var wallet = w.Rules.coins!;
        Assert.Equal("0", wallet.Value);
        Assert.True(w.Fetch("Coin"));
        Assert.True(w.Fetch("Coin"));
        Assert.Equal((2, "2"), (w.Coins.actualCoin, wallet.Value));
        // An ordinary coin is given the other tag, so the test doesn't depend on the scene having
        // placed one. It then counts as ten: 2 + 10 = 12.
        FirstLive(w, "Coin").Tag = "Coinx10";
        Assert.True(w.Fetch("Coinx10"));
        Assert.Equal("12", wallet.Value);
        Assert.Equal(12, w.Coins.actualCoin);
    }

    /// <summary>
    /// Taken objects can still turn up in the tag search, so the enabled collider picks one that
    /// can still be collected, as Fetch does.
    /// </summary>
    private static Gubbo.Engine.SceneGraph.SceneObject FirstLive(RealWorld w, string tag) =>
        w.Scene.FindAllWithTag(tag).First(o => o.GetComponent<Gubbo.Engine.Physics.Collider>() is { Enabled: true });

    [Fact]
    public void FourWorldChainWrapsFromMercuryToMarsWithoutTheMainMenu()
    {
        var w = RealWorld.Load("Mars");
        w.Frames(10);
        w.Fx.Engine.Ui.Click(MenuRig.PlayButtonName);
        w.Frames(30);
        var visited = new List<string>();
        foreach (var world in new[] { "Mars", "Jupiter", "Moon", "Mercury" })
        {
            Assert.Equal(world, w.Fx.Engine.ActiveSceneName);
            w.Frames(5);
            // The speed is noted before the portal is taken, because the mover is gone from the
            // hero once the last piece is in.
            visited.Add($"{world}:{w.Mover!.speedForce:0.#}");
            w.TakeWholePortal();
            Assert.True(w.RunUntilLeaving(world));
        }
        Assert.Equal(["Mars:4", "Jupiter:5", "Moon:6", "Mercury:7"], visited);
        Assert.Equal("Mars", w.Fx.Engine.ActiveSceneName);
        w.Frames(2);
        // The chain ends in the scene where it began with a click on PLAY, so a hidden menu and an
        // enabled mover show that this second visit started without one.
        Assert.False(w.Scene.Require("MainMenu").ActiveSelf);
        Assert.True(w.Mover!.Enabled);
        Assert.Equal(8f, w.Mover.speedForce, 3);
        Assert.True(w.Score.activateScore);
    }

    [Fact]
    public void CoinsScoreAndDistancesCarryIntoTheNextWorld()
    {
        var w = RealWorld.Load("Jupiter");
        w.Frames(60);
        Assert.True(w.Fetch("Coin"));
        int wallet = w.Coins.actualCoin;
        Assert.Equal(1, CoinManager.coinsInGame);
        Assert.True(w.Fx.Log.Contains("Entro"));
        w.TakeWholePortal();
        Assert.True(w.RunUntilLeaving("Jupiter"));
        float score = w.Fx.Settings.GetInt("temporaryScore");
        float distance = w.Fx.Settings.GetFloat("Distance"), air = w.Fx.Settings.GetFloat("JumpDistance");
        Assert.True(score > 0 && distance > 0);

        w.Frames(1);
        Assert.Equal(1, CoinManager.coinsInGame);
        Assert.Equal(wallet, w.Coins.actualCoin);
        // One frame has passed in the new world, and at five points a second it adds 5/60 to the
        // stored score.
        Assert.Equal(score + 5f / 60f, w.Score.score, 3);
        // Ground and air distance are compared as a sum, so it doesn't matter which of them the
        // frame's travel went to. At speed 5 that frame adds 5 * 10 / 60, about 0.83.
        Assert.Equal(distance + air + w.Mover!.speedForce * 10f / 60f, w.Mover.distance + w.Mover.jumpDistance, 2);
        Assert.Equal(wallet.ToString(), w.Scene.Require("CoinsText").GetComponent<Gubbo.Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void TilesCollapseOnlyUnderAGroundedHero()
    {
        var w = RealWorld.Load("Jupiter");
        w.Frames(90);
        var fallen = w.Scene.FindComponents<HexagonAnimation>().Where(t => t.hasHexagonFallen).ToList();
        Assert.NotEmpty(fallen);
        Assert.Contains(fallen, t => t.SceneObject == w.Rules.hexagone);

        // Up in the air: the tiles crossed now stay.
        w.Body.Velocity = new Vector3(0, 6f, 0);
        w.Mover!.canJump = false;
        w.Frames(2);
        var before = Fallen(w);
        var crossedInTheAir = new HashSet<string>();
        for (int i = 0; i < 25; i++)
        {
            w.Frames(1);
            crossedInTheAir.UnionWith(Fallen(w));
            // Tiles passed under the hero get the prefix "left:" to tell them from fallen ones in
            // the same set. They prove that the hero did cross tiles in the air; without them the
            // last assert could pass on an empty flight.
            if (w.Rules.hexagone != null) crossedInTheAir.Add("left:" + w.Rules.hexagone.Name);
        }
        Assert.True(w.Hero.Transform.Position.Y > 1f);
        Assert.Contains(crossedInTheAir, n => n.StartsWith("left:", StringComparison.Ordinal));
        Assert.Empty(crossedInTheAir.Where(n => !n.StartsWith("left:", StringComparison.Ordinal)).Except(before));
    }

    private static HashSet<string> Fallen(RealWorld w) =>
        w.Scene.FindComponents<HexagonAnimation>().Where(t => t.hasHexagonFallen).Select(t => t.Name).ToHashSet();

    // The tile the hero runs onto dips and springs back and turns a little as it is set off; none of that may push
    // the body: a hero running on is never lifted (a rise of 4 a second is a jump, and only a swipe makes one).
    [Fact]
    public void TilesSetOffUnderARunningHeroNeverThrowItUp()
    {
        var w = RealWorld.Load("Jupiter");
        float highest = float.MinValue;
        var setOff = new HashSet<string>();
        for (int i = 0; i < 240 && !w.Rules.IsDying; i++)
        {
            w.Frames(1);
            highest = MathF.Max(highest, w.Body.Velocity.Y);
            setOff.UnionWith(Fallen(w));
        }
        // Guards against an empty pass: the velocity limit means something only if enough tiles
        // were set off under the hero.
        Assert.True(setOff.Count >= 5, $"only {setOff.Count} tiles set off");
        Assert.InRange(highest, float.MinValue, 0.1f);
    }

    [Fact]
    public void AHeroFallingThroughAHoleDies()
    {
        var w = RealWorld.Load("Moon");
        w.Frames(30);
        var here = w.Hero.Transform.Position;
        // Clears every tile within 3 units of the hero, so that it has no floor to run on to
        // before it drops.
        foreach (var tile in w.Scene.FindComponents<HexagonAnimation>())
            if (Vector3.Distance(tile.Transform.Position, here) < 3f) w.Scene.Destroy(tile.SceneObject);
        w.Frames(240);
        Assert.True(w.Hero.Transform.Position.Y < -1f);
        Assert.True(w.Rules.IsDying);
        Assert.True(w.Scene.Require("GameOverMenu").ActiveSelf);
    }

    [Theory]
    [InlineData("Mercury", 4.5f, "Jump,Jump2")]
    [InlineData("Moon", 3.5f, "MoonPlane")]
    public void AnUpwardSwipeJumpsFromTheFloorAndLandsBackInTheRun(string world, float jumpForce, string poses)
    {
        var w = RealWorld.Load(world);
        w.Frames(40);
        var input = w.Fx.Engine.Input;
        // The finger goes down in one frame and moves 120 px up in the next, since a swipe is read
        // across frames. The small sideways part of 5 px must not stop it from counting as upward.
        input.Stage(new Touch(0, new Vector2(500, 300), Vector2.Zero, TouchPhase.Began));
        w.Frames(1);
        input.Stage(new Touch(0, new Vector2(505, 420), new Vector2(5, 120), TouchPhase.Moved));
        w.Frames(1);
        Assert.Equal(jumpForce, w.Body.Velocity.Y, 0);
        w.Frames(15);
        Assert.True(w.Hero.Transform.Position.Y > 0.3f);
        Assert.Contains(w.Animator.CurrentStateName, poses.Split(','));
        Assert.True(w.Mover!.jumpDistance > 0);
        w.Frames(240);
        // The run goes on for 240 frames with its hazards in place, so the running pose is only
        // expected of a hero that is still alive.
        if (!w.Rules.IsDying) Assert.Equal("Running", w.Animator.CurrentStateName);
    }
}
