using System.Numerics;
using Gubbo.Engine.Platform;

namespace Gubbo.TestSupport;

/// <summary>
/// Hands out the numbers a test gives it, in order: floats for <see cref="Value"/> (and the float range, which
/// scales them), integers for <see cref="Range(int, int)"/>, points for the circle and sphere. When a queue runs
/// dry it draws from the fallback source if there is one, and otherwise throws, naming the call.
/// </summary>
public sealed class ScriptedRandomSource(IRandomSource? fallback = null) : IRandomSource
{
    private readonly Queue<float> _values = new();
    private readonly Queue<int> _ints = new();
    private readonly Queue<Vector3> _points = new();

    public int ValuesLeft => _values.Count;
    public int IntsLeft => _ints.Count;
    public int PointsLeft => _points.Count;

    /// <summary>Queues draws of <see cref="Value"/>; each must lie in [0, 1].</summary>
    public ScriptedRandomSource Values(params float[] values)
    {
        foreach (float v in values)
        {
            if (!(v >= 0f && v <= 1f)) throw new ArgumentOutOfRangeException(nameof(values), v, "a uniform draw lies in [0, 1]");
            _values.Enqueue(v);
        }
        return this;
    }

    /// <summary>Queues draws of <see cref="Range(int, int)"/>; each is checked against the range it answers.</summary>
    public ScriptedRandomSource Ints(params int[] values)
    {
        foreach (int v in values) _ints.Enqueue(v);
        return this;
    }

    /// <summary>Queues points for <see cref="InsideUnitSphere"/>, and (x, y) for <see cref="InsideUnitCircle"/>.</summary>
    public ScriptedRandomSource Points(params Vector3[] points)
    {
        foreach (var p in points) _points.Enqueue(p);
        return this;
    }

    public float Value()
    {
        if (_values.TryDequeue(out float v)) return v;
        return (fallback ?? throw Exhausted("Value()", "floats")).Value();
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (!_ints.TryDequeue(out int v))
            return (fallback ?? throw Exhausted($"Range({minInclusive}, {maxExclusive})", "integers")).Range(minInclusive, maxExclusive);
        bool inRange = maxExclusive <= minInclusive ? v == minInclusive : v >= minInclusive && v < maxExclusive;
        if (!inRange) throw new InvalidOperationException($"ScriptedRandomSource: scripted {v} cannot answer Range({minInclusive}, {maxExclusive})");
        return v;
    }

    public float Range(float min, float max)
    {
        if (_values.Count == 0 && fallback != null) return fallback.Range(min, max);
        return _values.Count > 0 ? min + (max - min) * _values.Dequeue() : throw Exhausted($"Range({min}f, {max}f)", "floats");
    }

    public Vector2 InsideUnitCircle()
    {
        if (_points.TryDequeue(out var p)) return new Vector2(p.X, p.Y);
        return (fallback ?? throw Exhausted("InsideUnitCircle()", "points")).InsideUnitCircle();
    }

    public Vector3 InsideUnitSphere()
    {
        if (_points.TryDequeue(out var p)) return p;
        return (fallback ?? throw Exhausted("InsideUnitSphere()", "points")).InsideUnitSphere();
    }

    private static InvalidOperationException Exhausted(string call, string kind) =>
        new($"ScriptedRandomSource: {call} was called but no scripted {kind} are left");
}
