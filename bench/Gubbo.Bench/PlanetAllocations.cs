using System.Diagnostics.Tracing;
using System.Globalization;
using Gubbo.Desktop.Soak;
using Gubbo.Engine;
using Gubbo.Game.Scenes;

namespace Gubbo.Bench;

/// <summary>
/// What a warm planet build allocates, by type: the runtime's allocation samples (one about every 100 KB) over
/// many builds of one world, summed per type and printed per build, biggest first. Sampled, so small types are
/// noisy, but it shows where the bytes go. Run with <c>dotnet run -c Release --project bench/Gubbo.Bench --
/// planet-allocations Mars [builds]</c>.
/// </summary>
internal sealed class PlanetAllocations : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, long> _bytes = new();
    private bool _counting;

    public static void Run(string world, int builds, TextWriter output)
    {
        using var listener = new PlanetAllocations();
        var random = new ReseedableRandom();
        var engine = new GameEngine(HeadlessServices.Create(random: random));
        SceneCatalog.RegisterAll(engine);
        engine.LoadNow(world);
        engine.Step(1 / 60f);
        listener._counting = true;
        for (int seed = 1; seed <= builds; seed++)
        {
            random.Reseed(seed);
            engine.LoadNow(world);
            engine.Step(1 / 60f);
        }
        listener._counting = false;
        output.WriteLine($"{world}: allocations by type, KB per warm build over {builds} builds (sampled)");
        foreach (var (type, bytes) in listener._bytes.OrderByDescending(kv => kv.Value).Take(30))
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{bytes / (double)builds / 1024.0,9:0.0}  {type}"));
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_counting || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        var names = e.PayloadNames!;
        string type = e.Payload![names.IndexOf("TypeName")] as string ?? "?";
        // Large objects are collected only with the oldest generation, so they are worth seeing apart.
        if (Convert.ToInt32(e.Payload[names.IndexOf("AllocationKind")], CultureInfo.InvariantCulture) == 1) type = "large: " + type;
        long amount = Convert.ToInt64(e.Payload[names.IndexOf("AllocationAmount64")], CultureInfo.InvariantCulture);
        _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
    }
}
