/*
 * Checks two choices made from the menus: which world to load and which quality preset to use.
 * World tests open the selector from the Mars main menu, then move its scrollbar or click a card.
 * Preset tests compare the device's values, the stored level and the greyed button, both after a
 * click and after a load with the preset already stored.
 */
using Gubbo.Engine.Platform;
using Gubbo.Engine.UI;
using Gubbo.Game.Meta;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Tests.Meta;

public class WorldSelectionTests
{
    [Fact]
    public void TheArrowsMoveTheBarByAQuarterWithinItsEnds()
    {
        var fx = new GameFixture();
        RigWorld.Load(fx, World.Mars);
        fx.Engine.Ui.Click(MenuRig.WorldsButtonName);
        var bar = fx.Engine.ActiveScene.Require(WorldSelectorPanel.ScrollbarName).RequireComponent<Scrollbar>();
        var seen = new List<float>();
        // Five clicks are one more than the four quarters from 0 to 1, so the last must leave the
        // bar at its end. Quarters are exact in a float, which is why plain equality works.
        for (int i = 0; i < 5; i++)
        {
            fx.Engine.Ui.Click(WorldSelectorPanel.RightArrowName);
            seen.Add(bar.Value);
        }
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 1f], seen);
        for (int i = 0; i < 5; i++) fx.Engine.Ui.Click(WorldSelectorPanel.LeftArrowName);
        Assert.Equal(0f, bar.Value);
    }

    // Mars waits in its main menu; the other worlds start their run at once, as after any plain load.
    [Theory]
    [InlineData("Mars", true)]
    [InlineData("Jupiter", false)]
    [InlineData("Moon", false)]
    [InlineData("Mercury", false)]
    public void ACardLoadsItsWorldWithoutAutoStart(string world, bool mainMenu)
    {
        var fx = new GameFixture();
        RigWorld.Load(fx, World.Mars);
        fx.Engine.Ui.Click(MenuRig.WorldsButtonName);
        fx.Engine.Ui.Click(WorldSelectorPanel.CardName(world));
        fx.Frames(3);
        Assert.Equal(world, fx.Engine.ActiveSceneName);
        // A visible main menu and a running mover exclude each other: Mars shows the first, the
        // other worlds the second.
        Assert.Equal(mainMenu, RigWorld.Last!.Panels.Main.ActiveSelf);
        Assert.Equal(!mainMenu, RigWorld.Last!.Hero.Mover!.Enabled);
    }

    /// <summary>
    /// Level 3 expects 4 and 33, the very values seeded on the device below, so it has to leave the
    /// shadows as they were. Levels 0 and 5 replace both.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 15f)]
    [InlineData(3, 4, 33f)]
    [InlineData(5, 2, 70f)]
    public void AQualityPresetCapsTheFrameRateAndSetsOnlyItsShadows(int level, int cascades, float distance)
    {
        var fx = new GameFixture();
        var device = (FixedDevice)fx.Engine.Device;
        var w = RigWorld.Load(fx, World.Mars);
        fx.Frames(1);
        // Values that differ from the expected ones are set first, so that the zeros for VSync and
        // anti-aliasing can only come from the preset.
        device.ShadowCascades = 4;
        device.ShadowDistance = 33f;
        device.VSyncCount = 1;
        device.AntiAliasing = 4;
        w.Panels.Screen.ChooseQuality(level);

        Assert.Equal(level, fx.Settings.GetInt(DisableScreenRot.QualityKey));
        Assert.Equal((DisableScreenRot.FrameRate, 0, 0), (device.TargetFrameRate, device.VSyncCount, device.AntiAliasing));
        Assert.Equal((cascades, distance), (device.ShadowCascades, device.ShadowDistance));
        Assert.Equal(-1, device.SleepTimeout);
        Assert.Equal(ScreenOrientation.Portrait, device.Orientation);
        Assert.False(device.AutoRotate);
        var greyed = MenuRig.QualityButtons.Where(q => !fx.Engine.ActiveScene.Require(q.Name).RequireComponent<Button>().Interactable);
        // Exactly one button is greyed, that of the level in force.
        Assert.Equal([level], greyed.Select(q => q.Level));
    }

    [Fact]
    public void TheStoredPresetIsAppliedWhenASceneStarts()
    {
        var fx = new GameFixture();
        // Must be stored before the load, as no button is clicked here and only the scene's start
        // can apply it.
        fx.Settings.SetInt(DisableScreenRot.QualityKey, DisableScreenRot.Low);
        RigWorld.Load(fx, World.Jupiter);
        fx.Frames(1);
        Assert.Equal(0, fx.Engine.Device.ShadowCascades);
        Assert.False(fx.Engine.ActiveScene.Require("QualityLow").RequireComponent<Button>().Interactable);
    }
}
