/*
 * Walks the arguments once from left to right, building an immutable CommandLine by copying it
 * with one property changed per flag. Flags that take a value pull it through the local function
 * Value, which also moves the loop past it, and the small helpers below check and convert it.
 * Rules between flags are tested only after the loop, so the order of flags does not matter. The
 * first problem found stops the parse with a CommandLineError.
 */
using System.Globalization;
using Gubbo.Game;
using Gubbo.Game.Autoplay;

namespace Gubbo.Desktop.Cli;

/// <summary>Turns the arguments into a <see cref="CommandLine"/>, or throws <see cref="CommandLineError"/>.</summary>
public static class CommandLineParser
{
    /// <summary>
    /// The limits and defaults in this text are typed by hand. A change to the planet size range in
    /// Parse or to the default of CommandLine.Runs has to be repeated here.
    /// </summary>
    public const string Usage = """
        usage: gubbo [--headless] [--frames N] [--scene NAME] [--world NAME] [--seed S] [--data-dir DIR]
                     [--lang CODE] [--screenshot FILE] [--stats] [--step-ahead] [--window WxH] [--planet-size N]
                     [--dump-planet FILE] [--report] [--no-ads] [--verbose] [--version] [--help]
                     [--autopilot] [--game-over revive|home] [--record FILE] [--replay FILE]
               gubbo --soak [--seeds N] [--frames N] [--scene NAME] [--autopilot]
               gubbo --balance [--runs N] [--world NAME] [--seed FIRST]

          --headless          run without window or sound, 1/60 s per frame (until --frames or the game quits)
          --frames N          stop after N frames
          --scene NAME        first scene (default: the game's entry scene)
          --world NAME        world the Gallery shows: Mars, Jupiter, Moon or Mercury
          --seed S            seed of the random source (default: a new seed every run)
          --data-dir DIR      folder of the settings file (default: the user's data folder)
          --lang CODE         language instead of the system's: en, es, 0 (English) or 1 (Spanish)
          --screenshot FILE   write a PNG of the last frame, widgets included (needs the window)
          --stats             print frame timings at exit: one line over all frames, one per phase
          --step-ahead        step the next frame while this one is filled: less main-thread time, a frame more input lag
          --window WxH        window size in pixels at start (default 540x960), for example 1080x1920
          --planet-size N     every world's planet N cells a side (16 to 255; the worlds use 40), to measure growth
          --dump-planet FILE  write the first scene's planet as JSON after its first frame, then exit
          --report            print the run report at exit
          --no-ads            switch the adverts off (also the setting "AdsEnabled" = 0)
          --autopilot         the game plays itself (steering, jumps, menus) through the player's touches
          --game-over CHOICE  what the autopilot presses at the game over: revive (when offered) or home
          --record FILE       write the seed, the stored settings and every frame's input to FILE
          --replay FILE       play FILE back (headless or in the window) and print its report; nothing is saved
          --balance           run the autopilot over --runs seeds per world from --seed (default 1), or only
                              --world, and print the balance table
          --runs N            seeds per world for --balance (default 50)
          --soak              play every scene headless over many seeds (--seeds, default 100) for --frames
                              frames each (default 3000) and print one summary line; exits 1 if anything failed;
                              with --autopilot the runs are played
          --seeds N           how many seeds --soak plays per scene
          --verbose           every log line in the terminal too (they always go to gubbo.log beside the settings)
          --version           print the version
          --help              print this text
        """;

    /// <summary>
    /// An empty list gives the defaults of CommandLine. When a flag is repeated, the last value
    /// wins. Help and Version are only recorded, so a bad argument beside them still throws.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var line = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            // Copied before Value moves i, so that error messages still name the flag and not its
            // value.
            string flag = args[i];
            // Takes the argument after the flag and advances the loop's own i, so the loop does
            // not read the value as a flag. Call it once per flag, as a second call would consume
            // another argument.
            string Value()
            {
                // Anything starting with two dashes counts as the next flag: "--screenshot
                // --stats" reports that --screenshot needs a value. A single dash is let through,
                // which is what allows "--seed -5".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineError($"{flag} needs a value");
                return args[++i];
            }
            // Only the matching arm is evaluated, so Value consumes an argument just for the flags
            // that call it. In the --lang arm, args[i] in the message is already the value,
            // because Value has run by then.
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
                "--step-ahead" => line with { StepAhead = true },
                "--window" => line with { Window = WindowSize(Value()) },
                "--planet-size" => line with { PlanetSize = Between(flag, Value(), 16, 255) },
                "--dump-planet" => line with { DumpPlanet = NonEmpty(flag, Value()) },
                "--report" => line with { Report = true },
                "--no-ads" => line with { NoAdverts = true },
                "--autopilot" => line with { Autopilot = true },
                "--game-over" => line with { GameOver = Choice(Value()) },
                "--record" => line with { Record = NonEmpty(flag, Value()) },
                "--replay" => line with { Replay = NonEmpty(flag, Value()) },
                "--balance" => line with { Balance = true },
                "--runs" => line with { Runs = PositiveInt(flag, Value()) },
                "--soak" => line with { Soak = true },
                "--seeds" => line with { Seeds = PositiveInt(flag, Value()) },
                "--verbose" => line with { Verbose = true },
                "--version" => line with { Version = true },
                "--help" or "-h" => line with { Help = true },
                _ => throw new CommandLineError($"unknown argument '{flag}'"),
            };
        }
        // From here on the whole line is known, so combinations can be refused whichever flag came
        // first.
        if (line.Headless && line.Screenshot != null)
            throw new CommandLineError("--screenshot needs the window; leave out --headless");
        if (line.Record != null && line.Replay != null)
            throw new CommandLineError("--record and --replay do not go together: a replay records nothing");
        // Seed is compared with null and not with 0, because 0 is a seed the user may give.
        if (line.Replay != null && (line.Autopilot || line.Seed != null || line.Scene != null || line.Language != null))
            throw new CommandLineError("--replay takes its seed, scene, language and input from the file; leave out --autopilot, --seed, --scene and --lang");
        if (line.Soak && (line.Screenshot != null || line.DumpPlanet != null || line.Report || line.Stats))
            throw new CommandLineError("--soak runs on its own; leave out --screenshot, --dump-planet, --report and --stats");
        // Seeds stays null unless the flag was given, which is how its mere presence can be
        // detected here.
        if (line.Seeds != null && !line.Soak)
            throw new CommandLineError("--seeds only goes with --soak");
        return line;
    }

    /// <summary>
    /// Accepts digits with an optional leading sign and nothing else, whatever the system's
    /// culture: "-7" passes, while " 7", "1,000" and "7.0" fail. A number too large for an int,
    /// such as 2147483648, gets the same message.
    /// </summary>
    private static int Int(string flag, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
            ? v
            : throw new CommandLineError($"{flag}: '{text}' is not a whole number");

    /// <summary>
    /// Zero is refused as well as negative numbers. Text that is no number at all is already
    /// rejected by Int, with its own message.
    /// </summary>
    private static int PositiveInt(string flag, string text)
    {
        int v = Int(flag, text);
        return v > 0 ? v : throw new CommandLineError($"{flag}: {v} is not a positive number");
    }

    private const int LargestWindowSide = 16384;

    /// <summary>
    /// Both ends are allowed: with 16 and 255, the values 16 and 255 pass while 15 and 256 throw.
    /// </summary>
    private static int Between(string flag, string text, int min, int max)
    {
        int v = Int(flag, text);
        return v >= min && v <= max ? v : throw new CommandLineError($"{flag}: {v} is not between {min} and {max}");
    }

    /// <summary>
    /// Reads width, then height. "1080x1920" splits into two parts and gives (1080, 1920); "1080x"
    /// leaves an empty second part and "1x2x3" gives three parts, so both are refused.
    /// </summary>
    private static (int, int) WindowSize(string text)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits only, so signs and spaces fail in the parse itself. The
        // later tests remove zero and sides above the limit.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w > 0 && h > 0 && w <= LargestWindowSide && h <= LargestWindowSide)
            return (w, h);
        throw new CommandLineError($"--window: '{text}' is not a size like 1080x1920 (1 to {LargestWindowSide} pixels a side)");
    }

    /// <summary>
    /// Refuses blank text, which a quoted empty argument can produce, but returns accepted text
    /// untrimmed so that paths and names stay as typed.
    /// </summary>
    private static string NonEmpty(string flag, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new CommandLineError($"{flag} needs a value") : text;

    private static GameOverChoice Choice(string text) => text.ToLowerInvariant() switch
    {
        "revive" => GameOverChoice.Revive,
        "home" => GameOverChoice.Home,
        _ => throw new CommandLineError($"--game-over: '{text}' is neither revive nor home"),
    };

    /// <summary>
    /// Compares names without regard to case, instead of using Enum.Parse, which would also accept
    /// numbers such as "1". The error lists the worlds itself, so the usage text is turned off for
    /// it.
    /// </summary>
    private static World WorldNamed(string text)
    {
        foreach (var w in Enum.GetValues<World>())
            if (string.Equals(w.ToString(), text, StringComparison.OrdinalIgnoreCase)) return w;
        throw new CommandLineError($"--world: no world named '{text}'; the worlds are {string.Join(", ", Enum.GetNames<World>())}", withUsage: false);
    }
}
