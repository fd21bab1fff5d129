/*
 * Takes the adverts from command line and stored setting through to readiness and banner, showing
 * that either one alone switches them off.
 */
using Gubbo.Desktop.Adverts;
using Gubbo.Desktop.Cli;
using Gubbo.Engine.Platform;
using Gubbo.Game.Meta;

namespace Gubbo.Desktop.Tests.Adverts;

public class LocalAdvertsTests
{
    [Theory]
    [InlineData(new string[0], null, true)]
    [InlineData(new[] { "--no-ads" }, null, false)]
    [InlineData(new string[0], 0, false)]
    [InlineData(new string[0], 1, true)]
    [InlineData(new[] { "--no-ads" }, 1, false)]
    public void AFlagOrTheSettingSwitchesTheAdvertsOff(string[] args, int? setting, bool served)
    {
        var settings = new MemorySettingsStore();
        // A null setting leaves the key unwritten, so the first row proves adverts are on by
        // default.
        if (setting is int s) settings.SetInt(LocalAdverts.EnabledKey, s);
        var adverts = LocalAdverts.Create(CommandLineParser.Parse(args).NoAdverts, settings, new MemoryLog());
        adverts.Initialize("", testMode: false);
        // Ninety steps of 1/60 s pass 1.5 seconds of advert time before readiness is read.
        for (int i = 0; i < 90; i++) adverts.Pump(1f / 60f);
        Assert.Equal(served, adverts.IsReady(AdvertPlacements.RewardedVideo));
        adverts.ShowBanner(AdvertPlacements.Banner);
        Assert.Equal(served, adverts.BannerShown);
    }
}
