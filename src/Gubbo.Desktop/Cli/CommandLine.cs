using Gubbo.Game;
using Gubbo.Game.Autoplay;

namespace Gubbo.Desktop.Cli;

/// <summary>What one launch of the executable was asked to do.</summary>
public sealed record CommandLine
{
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? Scene { get; init; }
    public World? World { get; init; }
    public int? Seed { get; init; }
    public string? DataDir { get; init; }

    /// <summary>The system language the game sees, as the device names it ("English", "Spanish"); null keeps the system's.</summary>
    public string? Language { get; init; }

    public string? Screenshot { get; init; }
    public bool Stats { get; init; }

    /// <summary>Step the next frame while software GL fills this one: less time on the main thread, a frame more input lag.</summary>
    public bool StepAhead { get; init; }

    /// <summary>The window's size in pixels at start; null keeps the default portrait size.</summary>
    public (int Width, int Height)? Window { get; init; }

    /// <summary>Cells a side for every world's planet instead of its own (for the growth benchmark); null keeps them.</summary>
    public int? PlanetSize { get; init; }
    public string? DumpPlanet { get; init; }
    public bool Report { get; init; }

    /// <summary>Play every scene (or the one --scene names) over --seeds seeds for --frames frames each, headless.</summary>
    public bool Soak { get; init; }
    public int? Seeds { get; init; }

    /// <summary>No advert is ever ready: continue stays off and no banner shows.</summary>
    public bool NoAdverts { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }

    /// <summary>Every log line in the terminal too, not only the warnings.</summary>
    public bool Verbose { get; init; }

    /// <summary>The game plays itself, through the same touches a player makes.</summary>
    public bool Autopilot { get; init; }

    /// <summary>What the autopilot presses at the game over.</summary>
    public GameOverChoice GameOver { get; init; } = GameOverChoice.Revive;

    /// <summary>Runs the autopilot over many seeds per world and prints the balance table; nothing else runs.</summary>
    public bool Balance { get; init; }

    /// <summary>Seeds per world for <see cref="Balance"/>.</summary>
    public int Runs { get; init; } = 50;

    /// <summary>Writes the seed, the stored settings and every frame's input to this file.</summary>
    public string? Record { get; init; }

    /// <summary>Plays a recorded file back instead of reading the devices.</summary>
    public string? Replay { get; init; }
}
