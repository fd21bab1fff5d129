/*
 * Builds the small object graph that run tests act on and hands its parts back as properties.
 * Build creates the hero and a "Managers" object, links the managers with the GameManager in both
 * directions, and has WireScenery supply the model, portal, camera, border and icons. It takes the
 * scene being made, so tests call it inside their scene builder and keep the returned references.
 */
using System.Numerics;
using Gubbo.Engine.Animation;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Player;
using Gubbo.Game.Run;

namespace Gubbo.Game.Tests;

/// <summary>The smallest world a run needs: a hero with mover and run object, and the managers beside it.</summary>
internal sealed class TestHero
{
    public required SceneObject Hero { get; init; }
    public required GameManager Manager { get; init; }
    /// <summary>
    /// Null when Build was called with withMover false; the hero then has no FollowFinger at all.
    /// </summary>
    public required FollowFinger? Mover { get; init; }
    public required Rigidbody Body { get; init; }
    public required CoinManager Coins { get; init; }
    public required ScoreManager Score { get; init; }
    public required PlayerPrefsManager Prefs { get; init; }

    public static TestHero Build(Scene scene, bool withMover = true)
    {
        var hero = scene.CreateObject("Gubbo");
        hero.Tag = "Player";
        var body = hero.AddComponent<Rigidbody>();
        // Build makes no floor, so with gravity on the hero would simply fall.
        body.UseGravity = false;
        var mover = withMover ? hero.AddComponent<FollowFinger>() : null;
        hero.AddComponent<AbductionPlayer>().Enabled = false;
        var managers = scene.CreateObject("Managers");
        var coins = managers.AddComponent<CoinManager>();
        var score = managers.AddComponent<ScoreManager>();
        var prefs = managers.AddComponent<PlayerPrefsManager>();
        var ui = managers.AddComponent<UIManagerPlayer>();
        ui.newRecordGameObject = scene.CreateObject("NewRecord", managers.Transform);
        ui.newRecordGameObject.SetActive(false);
        managers.AddComponent<ResetScore>().scoreManager = score;
        // The GameManager sits on the hero, not on "Managers", so a wiring error about it names
        // the object 'Gubbo'.
        var manager = hero.AddComponent<GameManager>();
        manager.coinManager = coins;
        manager.scoreManager = score;
        manager.playerPrefsManager = prefs;
        manager.uiManager = ui;
        // The links back can only be set once the GameManager exists, which is why they follow all
        // the managers.
        coins.manager = score.manager = prefs.manager = ui.manager = manager;
        WireScenery(scene, hero, manager);
        // Has to come after WireScenery, which creates the Animator that the mover shares with the
        // GameManager.
        if (mover != null) mover.animator = manager.animationPlayer;
        hero.Transform.Position = Vector3.Zero;
        return new TestHero { Hero = hero, Manager = manager, Mover = mover, Body = body, Coins = coins, Score = score, Prefs = prefs };
    }

    // Bare stand-ins for what the world rigs give the run object: nothing drawn, the camera held still.
    private static void WireScenery(Scene scene, SceneObject hero, GameManager manager)
    {
        manager.animationPlayer = scene.CreateObject("Model", hero.Transform).AddComponent<Animator>();
        var portal = scene.CreateObject("PortalEnd", hero.Transform);
        portal.SetActive(false);
        manager.portalEnd = portal;
        // cameraPlayer gets the rig, which is the camera's parent, and not the camera itself.
        var rig = scene.CreateObject("CameraRig", hero.Transform);
        var camera = scene.CreateObject("Main Camera", rig.Transform);
        camera.AddComponent<PlayerCamera>().Enabled = false;
        manager.cameraPlayer = rig;
        manager.border = scene.CreateObject("Border");
        var planets = scene.CreateObject("PlanetsContainer");
        // Child order and active state matter: the first icon starts shown and the second hidden,
        // as in the real menu.
        scene.CreateObject("WorldIcon0", planets.Transform);
        scene.CreateObject("WorldIcon1", planets.Transform).SetActive(false);
        manager.planetsContainer = planets;
    }
}
