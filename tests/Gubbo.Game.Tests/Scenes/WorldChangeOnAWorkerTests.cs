using Gubbo.Engine;
using Gubbo.Game.Planet;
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
