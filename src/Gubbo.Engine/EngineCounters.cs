namespace Gubbo.Engine;

/// <summary>
/// Numbers one engine hands out: the creation order of its components, which settles ties between equals (run
/// order, camera depth, canvas sort order), and the seeds of the particle sprays' own random streams. Those follow
/// the run's seed, so a seeded run looks the same every time without the sprays drawing from the game's source.
/// </summary>
internal sealed class EngineCounters
{
    private readonly uint _particleBase;
    private long _components;

    public EngineCounters(int? seed) =>
        _particleBase = Mix(seed is int s ? (uint)s ^ 0x9E3779B9u : (uint)System.Random.Shared.Next());

    public long NextComponent() => ++_components;

    /// <summary>The starting state of the spray stream of the component made <paramref name="sequence"/>th; never 0.</summary>
    public uint ParticleSeed(long sequence)
    {
        uint seed = Mix(_particleBase + (uint)sequence * 0x6D2B79F5u);
        return seed == 0 ? 1u : seed;
    }

    // The finaliser of murmur3: neighbouring inputs come out far apart.
    private static uint Mix(uint x)
    {
        x ^= x >> 16;
        x *= 0x85EBCA6Bu;
        x ^= x >> 13;
        x *= 0xC2B2AE35u;
        x ^= x >> 16;
        return x;
    }
}
