/*
 * Checks the JSON that GameAutomation.Report gives for an engine, once for Jupiter and once for a
 * scene without a run. Values are read by property name, so renaming a property in the report
 * breaks these tests.
 */
using System.Text.Json;
using Gubbo.Game.Scenes;

namespace Gubbo.Game.Tests.Run;

public class RunReportTests
{
    [Fact]
    public void JupiterAfter150FramesReportsTheRunOfTheSpawnArea()
    {
        var fx = new GameFixture(seed: 11);
        SceneCatalog.RegisterAll(fx.Engine);
        fx.Engine.LoadNow("Jupiter");
        fx.Frames(150);

        using var report = JsonDocument.Parse(GameAutomation.Report(fx.Engine));
        var r = report.RootElement;
        Assert.Equal("Jupiter", r.GetProperty("scene").GetString());
        Assert.Equal(150, r.GetProperty("frames").GetInt32());
        Assert.Equal(12.5, r.GetProperty("score").GetDouble());
        // Only the sum of running and jumping distance is pinned, to three decimals; how the 100
        // splits between them is left open.
        Assert.Equal(100, r.GetProperty("distance").GetDouble() + r.GetProperty("jumpDistance").GetDouble(), 3);
        Assert.Equal(4, r.GetProperty("speedForce").GetDouble());
        Assert.True(r.GetProperty("alive").GetBoolean());
        Assert.Equal(0, r.GetProperty("portalPieces").GetInt32());
        Assert.True(r.GetProperty("log").GetArrayLength() <= 20);
    }

    [Fact]
    public void SceneWithoutARunReportsNulls()
    {
        var fx = new GameFixture();
        fx.Load("Empty", _ => { });
        using var report = JsonDocument.Parse(GameAutomation.Report(fx.Engine));
        // GetProperty throws on a missing name, so the report has to write the key with an
        // explicit null, not leave it out.
        Assert.Equal(JsonValueKind.Null, report.RootElement.GetProperty("score").ValueKind);
        Assert.Equal(JsonValueKind.Null, report.RootElement.GetProperty("alive").ValueKind);
    }
}
