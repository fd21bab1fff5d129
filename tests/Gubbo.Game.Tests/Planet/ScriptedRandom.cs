/*
 * Replays queued floats and integers as a random source, so that a test decides each draw. Values
 * and Ints fill two separate queues and return the source for chaining.
 */
using System.Numerics;
using Gubbo.Engine.Platform;

namespace Gubbo.Game.Tests.Planet;

/// <summary>Hands out the floats and integers a test queued, then a fixed fallback; draws are counted.</summary>
internal sealed class ScriptedRandom(float fallback = 1f) : IRandomSource
{
    private readonly Queue<float> _values = new();
    private readonly Queue<int> _ints = new();

    public int Draws { get; private set; }

    public ScriptedRandom Values(params float[] values)
    {
        foreach (var v in values) _values.Enqueue(v);
        return this;
    }

    public ScriptedRandom Ints(params int[] values)
    {
        foreach (var v in values) _ints.Enqueue(v);
        return this;
    }

    public int Pending => _values.Count + _ints.Count;

    public float Value()
    {
        Draws++;
        return _values.Count > 0 ? _values.Dequeue() : fallback;
    }

    /// <summary>
    /// An empty queue gives the lower bound, not the fallback. A queued value outside the range
    /// throws; when the range is empty, just the lower bound is checked.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        Draws++;
        if (_ints.Count == 0) return minInclusive;
        int v = _ints.Dequeue();
        if (v < minInclusive || (v >= maxExclusive && maxExclusive > minInclusive))
            throw new InvalidOperationException($"scripted {v} is outside [{minInclusive}, {maxExclusive})");
        return v;
    }

    /// <summary>
    /// Takes from the float queue: 0.25 over 0 to 8 gives 2, and the default fallback of 1 gives
    /// max itself.
    /// </summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    public Vector2 InsideUnitCircle() => Vector2.Zero;

    public Vector3 InsideUnitSphere() => Vector3.Zero;
}
