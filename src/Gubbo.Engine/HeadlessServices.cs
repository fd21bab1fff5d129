/*
 * Assembles an EngineServices from whatever the caller passes in, filling each omitted service
 * with a default that works in memory, returns fixed values or stays silent.
 */
using Gubbo.Engine.Audio;
using Gubbo.Engine.Platform;
using Gubbo.Engine.Platform.Feedback;

namespace Gubbo.Engine;

/// <summary>Services for a run without window, sound card or disk: tests, benchmarks, automation.</summary>
public static class HeadlessServices
{
    /// <summary>
    /// The seed only drives the default random source: a caller passing its own random still has
    /// this seed reported in Seed, so the two should agree.
    /// </summary>
    public static EngineServices Create(int? seed = 1, MemoryLog? log = null, ISettingsStore? settings = null,
        IRandomSource? random = null, IDevice? device = null, IAdvertService? adverts = null, IAudioOutput? audio = null,
        IFeedbackService? feedback = null)
    {
        // Settled first, because the default settings store and the returned services must share
        // one log.
        log ??= new MemoryLog();
        return new EngineServices
        {
            Random = random ?? new SeededRandomSource(seed),
            Settings = settings ?? new MemorySettingsStore(log),
            Device = device ?? new FixedDevice(),
            Log = log,
            Adverts = adverts ?? new NoAdvertService(),
            Audio = audio ?? new SilentAudioOutput(),
            Feedback = feedback ?? new MemoryFeedbackService(),
            Seed = seed,
        };
    }
}
