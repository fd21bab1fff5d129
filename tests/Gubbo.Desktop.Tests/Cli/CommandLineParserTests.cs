/*
 * Checks how the command line's words turn into a CommandLine value, and how wrong ones are
 * refused. Tests hand CommandLineParser.Parse an argument array and either compare the whole
 * result with an expected CommandLine, so a stray change to another field fails too, or expect a
 * CommandLineError. Scene names are the exception: Parse takes them as plain text, and
 * GameSession.UnknownScene checks them against the registered scenes.
 */
using Gubbo.Desktop.Cli;
using Gubbo.Game;
using Gubbo.Game.Autoplay;

namespace Gubbo.Desktop.Tests.Cli;

public class CommandLineParserTests
{
    [Fact]
    public void EveryFlagLandsInItsField()
    {
        // Some values arrive in another form than they leave: "moon" becomes World.Moon whatever
        // its case, "es" becomes the language name Spanish, and "1080x1920" becomes a pair of
        // numbers. "-4" shows that a value may start with a single dash.
        var line = CommandLineParser.Parse([
            "--headless", "--frames", "30", "--scene", "Mars", "--world", "moon", "--seed", "-4", "--data-dir", "/tmp/g",
            "--lang", "es", "--stats", "--step-ahead", "--window", "1080x1920", "--planet-size", "127", "--dump-planet", "p.json", "--report", "--verbose", "--version",
            "--autopilot", "--game-over", "home", "--record", "run.replay", "--balance", "--runs", "7",
        ]);
        Assert.Equal(new CommandLine
        {
            Headless = true, Frames = 30, Scene = "Mars", World = World.Moon, Seed = -4, DataDir = "/tmp/g",
            Language = "Spanish", Stats = true, StepAhead = true, Window = (1080, 1920), PlanetSize = 127, DumpPlanet = "p.json", Report = true, Verbose = true, Version = true,
            Autopilot = true, GameOver = GameOverChoice.Home, Record = "run.replay", Balance = true, Runs = 7,
        }, line);
    }

    [Fact]
    public void NoArgumentsMeansAPlainWindowedLaunch() => Assert.Equal(new CommandLine(), CommandLineParser.Parse([]));

    /// <summary>
    /// Besides malformed values, these rows pin limits and combinations. Planet sizes 15 and 256
    /// are refused, a flag directly after --scene is not taken as its value, a bare word is no
    /// argument, and --seeds needs --soak beside it.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "1.5")]
    [InlineData("--world", "Venus")]
    [InlineData("--lang", "fr")]
    [InlineData("--bogus")]
    [InlineData("--scene")]
    [InlineData("--scene", "--headless")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("Mars")]
    [InlineData("--window", "1080")]
    [InlineData("--window", "0x960")]
    [InlineData("--window", "540x-960")]
    [InlineData("--window", "540x960x2")]
    [InlineData("--window", "99999x960")]
    [InlineData("--planet-size", "15")]
    [InlineData("--planet-size", "256")]
    [InlineData("--game-over", "retry")]
    [InlineData("--runs", "0")]
    [InlineData("--record", "a.replay", "--replay", "b.replay")]
    [InlineData("--replay", "b.replay", "--autopilot")]
    [InlineData("--replay", "b.replay", "--seed", "3")]
    [InlineData("--seeds", "3")]
    [InlineData("--soak", "--seeds", "0")]
    [InlineData("--soak", "--report")]
    public void BadFlagsAndValuesAreRefused(params string[] args) =>
        Assert.Throws<CommandLineError>(() => CommandLineParser.Parse(args));

    [Fact]
    public void ASoakTakesSeedsFramesAndAScene() =>
        Assert.Equal(new CommandLine { Soak = true, Seeds = 5, Frames = 900, Scene = "Moon" },
            CommandLineParser.Parse(["--soak", "--seeds", "5", "--frames", "900", "--scene", "Moon"]));

    [Fact]
    public void AnUnknownWorldListsTheValidOnesWithoutTheUsage()
    {
        var e = Assert.Throws<CommandLineError>(() => CommandLineParser.Parse(["--world", "Venus"]));
        Assert.Equal("--world: no world named 'Venus'; the worlds are Mars, Jupiter, Moon, Mercury", e.Message);
        Assert.False(e.WithUsage);
    }

    [Fact]
    public void AnUnknownSceneListsTheRegisteredOnes()
    {
        // Null means the scene exists. The lookup minds case, unlike the one for worlds: "Moon" is
        // found and "moon" is not.
        Assert.Null(Gubbo.Desktop.App.GameSession.UnknownScene("Moon"));
        var message = Gubbo.Desktop.App.GameSession.UnknownScene("moon");
        Assert.StartsWith("--scene: no scene named 'moon'; the scenes are ", message);
        Assert.Contains("Jupiter, Level0, Mars", message);
    }

    [Fact]
    public void HelpIsAFlagLikeTheOthers() => Assert.True(CommandLineParser.Parse(["--help"]).Help);
}
