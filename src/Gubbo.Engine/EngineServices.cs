using Gubbo.Engine.Audio;
using Gubbo.Engine.Platform;
using Gubbo.Engine.Platform.Feedback;

namespace Gubbo.Engine;

/// <summary>The platform services an engine runs on; the front end or a test chooses each one.</summary>
public sealed class EngineServices
{
    public required IRandomSource Random { get; init; }
    public required ISettingsStore Settings { get; init; }
    public required IDevice Device { get; init; }
    public required ILog Log { get; init; }
    public required IAdvertService Adverts { get; init; }
    public required IAudioOutput Audio { get; init; }

    /// <summary>The run's seed, which the engine's own side streams (particle sprays) follow; null: a new look every run.</summary>
    public int? Seed { get; init; }

    /// <summary>Where the player's problem reports go; by default they are kept in memory.</summary>
    public IFeedbackService Feedback { get; init; } = new MemoryFeedbackService();
}
