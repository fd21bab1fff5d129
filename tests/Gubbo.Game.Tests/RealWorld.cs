using System.Numerics;
using Gubbo.Engine.Animation;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Player;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes;

namespace Gubbo.Game.Tests;

/// <summary>The game's own world scenes, loaded headless, with handles on what a run is made of.</summary>
internal sealed class RealWorld
{
    public RealWorld(GameFixture fx) => Fx = fx;

    public GameFixture Fx { get; }
    public Scene Scene => Fx.Engine.ActiveScene;
    public SceneObject Hero => Scene.FindWithTag("Player")!;
    public GameManager Run => Hero.GetComponent<GameManager>()!;
    public FollowFinger? Mover => Hero.GetComponent<FollowFinger>();
    public CollisionerPlayer Rules => Hero.GetComponent<CollisionerPlayer>()!;
    public Rigidbody Body => Hero.GetComponent<Rigidbody>()!;
    public Animator Animator => Hero.GetComponentInChildren<Animator>(includeInactive: true)!;
    public ScoreManager Score => Scene.FindComponent<ScoreManager>()!;
    public CoinManager Coins => Scene.FindComponent<CoinManager>()!;
    public Menus Menus => Scene.FindComponent<Menus>()!;
    public PlayerCamera Camera => Scene.FindComponent<PlayerCamera>()!;

    public static RealWorld Load(string scene, int seed = 21, Gubbo.Engine.Platform.MemorySettingsStore? settings = null, Gubbo.Engine.Audio.IAudioOutput? audio = null)
    {
        var fx = new GameFixture(seed, settings, audio: audio);
        SceneCatalog.RegisterAll(fx.Engine);
        fx.Engine.LoadNow(scene);
        return new RealWorld(fx);
    }

    public void Frames(int n) => Fx.Frames(n);

    /// <summary>Brings one object with the tag to the hero, as if the hero had run into it; false if none is left.</summary>
    public bool Fetch(string tag)
    {
        // A taken piece stays in place with its trigger off; a taken coin is switched off.
        var target = Scene.FindAllWithTag(tag).FirstOrDefault(o => o.GetComponent<Collider>() is { Enabled: true });
        if (target == null) return false;
        target.Transform.Position = Hero.Transform.Position + new Vector3(0, 0.1f, 0);
        Frames(1);
        return true;
    }

    /// <summary>Frames until the active scene is no longer <paramref name="scene"/>; false after <paramref name="limit"/>.</summary>
    public bool RunUntilLeaving(string scene, int limit = 900)
    {
        for (int i = 0; i < limit; i++)
        {
            if (Fx.Engine.ActiveSceneName != scene) return true;
            Frames(1);
        }
        return Fx.Engine.ActiveSceneName != scene;
    }

    public void TakeWholePortal()
    {
        for (int i = 0; i < CollisionerPlayer.PiecesPerWorld; i++)
            if (!Fetch("PortalPiece")) throw new InvalidOperationException($"'{Scene.Name}' has only {i} portal pieces");
    }
}
