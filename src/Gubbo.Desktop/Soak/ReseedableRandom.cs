using System.Numerics;
using Gubbo.Engine.Platform;

namespace Gubbo.Desktop.Soak;

/// <summary>The engine's random source, started afresh from a new seed for every soak run of the same engine.</summary>
public sealed class ReseedableRandom : IRandomSource
{
    private SeededRandomSource _inner = new(0);

    public void Reseed(int seed) => _inner = new SeededRandomSource(seed);

    public float Value() => _inner.Value();
    public int Range(int minInclusive, int maxExclusive) => _inner.Range(minInclusive, maxExclusive);
    public float Range(float min, float max) => _inner.Range(min, max);
    public Vector2 InsideUnitCircle() => _inner.InsideUnitCircle();
    public Vector3 InsideUnitSphere() => _inner.InsideUnitSphere();
}
