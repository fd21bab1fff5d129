using Gubbo.Engine;
using Gubbo.Engine.Platform;
using Gubbo.Game.Player;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes;

namespace Gubbo.Game.Autoplay;

/// <summary>
/// One headless run of one world by the autopilot, from a first launch at the first lap's speed: the world's scene
/// is loaded fresh (Mars through its main menu) and played at 60 frames a second until the portal is complete,
/// the hero dies, or the time limit passes.
/// </summary>
public static class AutopilotTrial
{
    public const float FrameSeconds = 1f / 60f;
    public const float DefaultLimitSeconds = 240f;

    public static RunOutcome Play(World world, int seed, float limitSeconds = DefaultLimitSeconds)
    {
        RunStatics.ResetStatics();
        var log = new MemoryLog();
        var engine = new GameEngine(HeadlessServices.Create(seed, log, new MemorySettingsStore(log), adverts: new NoAdvertService()));
        SceneCatalog.RegisterAll(engine);
        engine.LoadNow(world.ToString());
        var pilot = new Autopilot(GameOverChoice.Home);
        int limit = (int)(limitSeconds / FrameSeconds);
        float startedAt = -1;
        try
        {
            for (int frame = 0; frame < limit; frame++)
            {
                pilot.Drive(engine);
                engine.Step(FrameSeconds);
                var hero = engine.ActiveScene.FindWithTag(Tags.Player);
                var rules = hero?.GetComponent<CollisionerPlayer>();
                var run = hero?.GetComponent<GameManager>();
                if (startedAt < 0 && hero?.GetComponent<FollowFinger>() is { Enabled: true }) startedAt = engine.Clock.Time;
                float seconds = startedAt < 0 ? 0 : engine.Clock.Time - startedAt;
                int pieces = run?.portalPieces ?? 0;
                if (pieces >= CollisionerPlayer.PiecesPerWorld) return new(world, seed, true, seconds, CoinManager.coinsInGame, pieces, "");
                if (rules is { IsDying: true })
                    return new(world, seed, false, seconds, CoinManager.coinsInGame, pieces, rules.DeathCause.Length > 0 ? rules.DeathCause : "unknown");
            }
            return new(world, seed, false, limitSeconds, CoinManager.coinsInGame, 0, "");
        }
        finally
        {
            RunStatics.ResetStatics();
        }
    }
}
