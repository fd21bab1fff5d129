using Gubbo.Engine;
using Gubbo.Engine.Platform;
using Gubbo.Game.Autoplay;
using Gubbo.Game.Meta;
using Gubbo.Game.Planet;
using Gubbo.Game.Scenes;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Tests.Scenes;

/// <summary>
/// The window holds a world change at the frame's end and carries it out on a worker a few frames later; what the
/// player then gets must be the very world a change at once gives, for the same seed and input.
/// </summary>
public class WorldChangeOnAWorkerTests
{
    public static TheoryData<string> Changes => new() { "portal", "home" };

    [Theory]
    [MemberData(nameof(Changes))]
    public async Task TheNextWorldIsTheSameWhenItIsMadeOnAWorkerLater(string change)
    {
        var atOnce = Play(change, hold: false);
        var direct = (Seen(atOnce.Fx.Engine), Next: atOnce.Fx.Engine.Random.Value());

        var later = Play(change, hold: true);
        var engine = later.Fx.Engine;
        string leaving = engine.ActiveSceneName;
        for (int i = 0; i < 900 && engine.HeldLoad == null; i++) later.Frames(1);
        Assert.NotNull(engine.HeldLoad);
        Assert.Equal(leaving, engine.ActiveSceneName);
        await Task.Run(() =>
        {
            engine.ActivateHeldLoad();
            engine.Step(1 / 60f);
        });
        later.Frames(Settle - 1);

        Assert.Equal(direct, (Seen(engine), engine.Random.Value()));
    }

    public static TheoryData<string> EveryWayOut => new() { "portal", "home", "revive", "tutorial death", "tutorial gate", "demo end" };

    /// <summary>
    /// Every way the game leaves a scene goes through the held load, so the window makes the next scene on its
    /// worker: none may build it inside a frame (a long frame) or between frames on the window's thread.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryWayOut))]
    public async Task EveryWayOutOfASceneIsHeldForTheWorker(string way)
    {
        var (w, expected, leave) = Start(way);
        var engine = w.Fx.Engine;
        var from = engine.ActiveScene;
        engine.HoldSceneLoads = true;
        leave();
        for (int i = 0; i < 900 && engine.HeldLoad == null; i++) w.Frames(1);

        Assert.Equal(expected, engine.HeldLoad);
        Assert.Same(from, engine.ActiveScene);
        Assert.False(from.IsUnloaded);
        Assert.Throws<InvalidOperationException>(() => engine.Step(1 / 60f));
        await Task.Run(() =>
        {
            engine.ActivateHeldLoad();
            engine.Step(1 / 60f);
        });
        Assert.NotSame(from, engine.ActiveScene);
        Assert.Equal(expected, engine.ActiveSceneName);
        w.Frames(Settle);
        Assert.Empty(engine.Errors);
    }

    private static (RealWorld w, string next, Action leave) Start(string way)
    {
        switch (way)
        {
            case "portal":
            {
                var w = RealWorld.Load(SceneNames.Jupiter, seed: 4);
                w.Frames(30);
                return (w, SceneNames.Moon, w.TakeWholePortal);
            }
            case "home":
            {
                var w = RealWorld.Load(SceneNames.Mars, seed: 4);
                w.Frames(30);
                w.Fx.Engine.Ui.Click(MenuRig.PlayButtonName);
                w.Frames(40);
                w.Fx.Engine.Ui.Click(GameControls.PauseButtonName);
                w.Frames(5);
                return (w, SceneNames.Mars, () => w.Fx.Engine.Ui.Click(MenuRig.HomeButtonName));
            }
            case "revive":
            {
                // What a watched video does: the world again, the run carried on.
                var w = RealWorld.Load(SceneNames.Jupiter, seed: 4);
                w.Frames(30);
                w.Rules.Die();
                for (int i = 0; i < 600 && !w.Menus.inGameOverMenu.ActiveInHierarchy; i++) w.Frames(1);
                Assert.True(w.Menus.inGameOverMenu.ActiveInHierarchy, "no game over");
                w.Frames(2);
                var revive = w.Scene.FindComponents<ReviveAdd>(includeInactive: true).First(r => r.Name == ReviveAdd.ContinueButtonName && r.SceneObject.ActiveInHierarchy);
                return (w, SceneNames.Jupiter, revive.ClickMe);
            }
            case "tutorial death":
            {
                var w = RealWorld.Load(SceneNames.Tutorial, seed: 4);
                w.Frames(30);
                return (w, SceneNames.Tutorial, w.Rules.Die);
            }
            case "tutorial gate":
            {
                // A first launch: the entry scene sends the player on to the panel tutorial in its first frame.
                var w = RealWorld.Load(SceneCatalog.EntryScene, seed: 4);
                return (w, SceneNames.Level0, () => { });
            }
            default:
            {
                // A touch ends the demo between two frames: the fresh menu must be made on the worker too.
                var w = RealWorld.Load(SceneNames.Mars, seed: 4);
                var attract = new AttractMode(new SandboxSettingsStore(new MemorySettingsStore()));
                var engine = w.Fx.Engine;
                for (int i = 0; i < (AttractMode.IdleSeconds + 3) * 60; i++)
                {
                    attract.BeforeFrame(engine, playerActive: false, 1 / 60f);
                    engine.Step(1 / 60f);
                }
                Assert.True(attract.IsPlaying);
                return (w, SceneNames.Mars, () => attract.BeforeFrame(engine, playerActive: true, 1 / 60f));
            }
        }
    }

    private const int Settle = 30;

    private static RealWorld Play(string change, bool hold)
    {
        var w = RealWorld.Load(change == "portal" ? "Jupiter" : "Mars", seed: 12);
        w.Fx.Engine.HoldSceneLoads = hold;
        w.Frames(30);
        if (change == "portal") w.TakeWholePortal();
        else
        {
            w.Fx.Engine.Ui.Click(MenuRig.PlayButtonName);
            w.Frames(40);
            w.Fx.Engine.Ui.Click(GameControls.PauseButtonName);
            w.Frames(5);
            w.Fx.Engine.Ui.Click(MenuRig.HomeButtonName);
        }
        if (hold) return w;
        // Home loads the scene it leaves: a new scene object tells the change.
        var from = w.Scene;
        for (int i = 0; i < 900 && w.Scene == from; i++) w.Frames(1);
        Assert.NotSame(from, w.Scene);
        w.Frames(Settle);
        return w;
    }

    // What a player, a replay and the planet checks see of the new world.
    private static (string scene, string planet, string report, string objects) Seen(GameEngine engine)
    {
        using var dump = new MemoryStream();
        PlanetDump.Write(engine.ActiveScene, dump);
        return (engine.ActiveSceneName, Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(dump.ToArray())),
            RunReport.Write(engine), string.Join(",", engine.ActiveScene.AllObjects.Select(o => o.Name)));
    }
}
