using System.Numerics;

namespace Gubbo.Desktop.Rendering;

/// <summary>Which quarters of a chunk (<see cref="ChunkPart"/>) a frame draws, and in how few draws.</summary>
public static class ChunkPartCulling
{
    /// <summary>Floor tiles end here; a quarter that reaches no higher holds floor and nothing else.</summary>
    public const float FloorTop = 0.05f;

    /// <summary>
    /// Bit i set when quarter i is in view. The fog swallows only quarters of bare floor: the view behind far floor
    /// is the fog colour, while a fogged formation still stands out faintly against the sky near the horizon, so
    /// it goes with its whole chunk, as it always did.
    /// </summary>
    /// <param name="fogCull">the distance past which nothing shows, 0 without fog</param>
    public static int Seen(ReadOnlySpan<ChunkPart> parts, in Frustum frustum, Vector3 eye, float fogCull)
    {
        int seen = 0;
        for (int p = 0; p < parts.Length; p++)
        {
            var part = parts[p];
            if (!frustum.Intersects(part.Min, part.Max)) continue;
            if (fogCull > 0 && part.Max.Y < FloorTop && Vector3.DistanceSquared(Vector3.Clamp(eye, part.Min, part.Max), eye) >= fogCull * fogCull) continue;
            seen |= 1 << p;
        }
        return seen;
    }

    /// <summary>
    /// The next run of neighbouring quarters in <paramref name="seen"/> from <paramref name="from"/> on: their
    /// triangles and vertices follow one another, so a run is one draw. False when none is left.
    /// </summary>
    public static bool NextRun(int seen, int count, ref int from, out int first, out int last)
    {
        while (from < count && (seen & (1 << from)) == 0) from++;
        first = last = from;
        if (from >= count) return false;
        while (last + 1 < count && (seen & (1 << (last + 1))) != 0) last++;
        from = last + 1;
        return true;
    }
}
