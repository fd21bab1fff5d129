using System.Globalization;
using Gubbo.Game;
using Gubbo.Game.Autoplay;

namespace Gubbo.Desktop.Cli;

/// <summary>Turns the arguments into a <see cref="CommandLine"/>, or throws <see cref="CommandLineError"/>.</summary>
public static class CommandLineParser
{
    public const string Usage = """
        usage: gubbo [--headless] [--frames N] [--scene NAME] [--world NAME] [--seed S] [--data-dir DIR]
                     [--lang CODE] [--screenshot FILE] [--stats] [--dump-planet FILE] [--report] [--no-ads]
                     [--autopilot] [--game-over revive|home] [--record FILE] [--replay FILE]
                     [--balance] [--runs N] [--help]

          --headless          run without window or sound, 1/60 s per frame (until --frames or the game quits)
          --frames N          stop after N frames
          --scene NAME        first scene (default: the game's entry scene)
          --world NAME        world the Gallery shows: Mars, Jupiter, Moon or Mercury
          --seed S            seed of the random source (default: a new seed every run)
          --data-dir DIR      folder of the settings file (default: the user's data folder)
          --lang CODE         language instead of the system's: en, es, 0 (English) or 1 (Spanish)
          --screenshot FILE   write a PNG of the last frame, widgets included (needs the window)
          --stats             print one line of frame timings at exit
          --dump-planet FILE  write the first scene's planet as JSON after its first frame, then exit
          --report            print the run report at exit
          --no-ads            switch the adverts off (also the setting "AdsEnabled" = 0)
          --autopilot         the game plays itself (steering, jumps, menus) through the player's touches
          --game-over CHOICE  what the autopilot presses at the game over: revive (when offered) or home
          --record FILE       write the seed, the stored settings and every frame's input to FILE
          --replay FILE       play FILE back (headless or in the window) and print its report; nothing is saved
          --balance           run the autopilot over --runs seeds per world (or only --world) and print the table
          --runs N            seeds per world for --balance (default 50)
          --help              print this text
        """;

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var line = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineError($"{flag} needs a value");
                return args[++i];
            }
            line = flag switch
            {
                "--headless" => line with { Headless = true },
                "--frames" => line with { Frames = PositiveInt(flag, Value()) },
                "--scene" => line with { Scene = NonEmpty(flag, Value()) },
                "--world" => line with { World = WorldNamed(Value()) },
                "--seed" => line with { Seed = Int(flag, Value()) },
                "--data-dir" => line with { DataDir = NonEmpty(flag, Value()) },
                "--lang" => line with { Language = LanguageCodes.Parse(Value()) ?? throw new CommandLineError($"--lang: unknown language '{args[i]}' (en, es, 0 or 1)") },
                "--screenshot" => line with { Screenshot = NonEmpty(flag, Value()) },
                "--stats" => line with { Stats = true },
                "--dump-planet" => line with { DumpPlanet = NonEmpty(flag, Value()) },
                "--report" => line with { Report = true },
                "--no-ads" => line with { NoAdverts = true },
                "--autopilot" => line with { Autopilot = true },
                "--game-over" => line with { GameOver = Choice(Value()) },
                "--record" => line with { Record = NonEmpty(flag, Value()) },
                "--replay" => line with { Replay = NonEmpty(flag, Value()) },
                "--balance" => line with { Balance = true },
                "--runs" => line with { Runs = PositiveInt(flag, Value()) },
                "--help" or "-h" => line with { Help = true },
                _ => throw new CommandLineError($"unknown argument '{flag}'"),
            };
        }
        if (line.Headless && line.Screenshot != null)
            throw new CommandLineError("--screenshot needs the window; leave out --headless");
        if (line.Record != null && line.Replay != null)
            throw new CommandLineError("--record and --replay do not go together: a replay records nothing");
        if (line.Replay != null && (line.Autopilot || line.Seed != null || line.Scene != null || line.Language != null))
            throw new CommandLineError("--replay takes its seed, scene, language and input from the file; leave out --autopilot, --seed, --scene and --lang");
        return line;
    }

    private static int Int(string flag, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
            ? v
            : throw new CommandLineError($"{flag}: '{text}' is not a whole number");

    private static int PositiveInt(string flag, string text)
    {
        int v = Int(flag, text);
        return v > 0 ? v : throw new CommandLineError($"{flag}: {v} is not a positive number");
    }

    private static string NonEmpty(string flag, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new CommandLineError($"{flag} needs a value") : text;

    private static GameOverChoice Choice(string text) => text.ToLowerInvariant() switch
    {
        "revive" => GameOverChoice.Revive,
        "home" => GameOverChoice.Home,
        _ => throw new CommandLineError($"--game-over: '{text}' is neither revive nor home"),
    };

    private static World WorldNamed(string text)
    {
        foreach (var w in Enum.GetValues<World>())
            if (string.Equals(w.ToString(), text, StringComparison.OrdinalIgnoreCase)) return w;
        throw new CommandLineError($"--world: unknown world '{text}' ({string.Join(", ", Enum.GetNames<World>())})");
    }
}
