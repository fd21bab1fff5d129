/*
 * Looks up the score, coin and hero components in the active scene, then writes their values in a
 * fixed order as one JSON object. A missing component turns its fields into null, so the set of
 * keys stays the same in scenes without a run. Nothing is kept between calls.
 */
using System.Text;
using System.Text.Json;
using Gubbo.Engine;
using Gubbo.Engine.Platform;
using Gubbo.Game.Player;

namespace Gubbo.Game.Run;

/// <summary>The run in the active scene as one JSON line, for automation: numbers from the scene's own objects.</summary>
public static class RunReport
{
    public const int LogLines = 20;

    public static string Write(GameEngine engine)
    {
        var scene = engine.ActiveScene;
        var score = scene.FindComponent<ScoreManager>();
        var coins = scene.FindComponent<CoinManager>();
        var hero = scene.FindWithTag(Tags.Player);
        var run = hero?.GetComponent<GameManager>() ?? scene.FindComponent<GameManager>();
        var mover = hero?.GetComponent<FollowFinger>();
        var rules = hero?.GetComponent<CollisionerPlayer>();

        using var buffer = new MemoryStream();
        // Disposing the writer flushes its pending output, so this block must close before the
        // buffer is read.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("scene", engine.ActiveSceneName);
            json.WriteNumber("frames", engine.Clock.FrameCount);
            Number(json, "score", score?.score);
            Number(json, "maxScore", score?.maxScore);
            Number(json, "wallet", coins?.actualCoin);
            // The count is static and outlives a scene; without the check, a scene with no
            // CoinManager would report a carried number.
            Number(json, "coinsInGame", coins == null ? null : CoinManager.coinsInGame);
            Number(json, "portalPieces", run?.portalPieces);
            Number(json, "speedForce", mover?.speedForce);
            Number(json, "distance", mover?.distance);
            Number(json, "jumpDistance", mover?.jumpDistance);
            // Null means no CollisionerPlayer was found on a hero, while false means one that is
            // dying.
            if (rules == null) json.WriteNull("alive");
            else json.WriteBoolean("alive", !rules.IsDying);
            json.WriteStartArray("log");
            if (engine.Log is MemoryLog log)
                foreach (var line in log.Tail(LogLines)) json.WriteStringValue(line);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    // Sums of many 1/60 s steps land a hair off round figures; two decimals show what the player would see.
    private static void Number(Utf8JsonWriter json, string name, double? value)
    {
        // Integers arrive widened to double, so 7 stays 7 and 59.9999 becomes 60.
        if (value is double v) json.WriteNumber(name, Math.Round(v, 2));
        else json.WriteNull(name);
    }
}
