using System.Numerics;

namespace Gubbo.Game.Player;

/// <summary>The vector blends the camera moves use.</summary>
public static class VectorMath
{
    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> by the fraction t of the angle between them (both as vectors from the origin), the length blended linearly.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float lengthFrom = from.Length(), lengthTo = to.Length();
        if (lengthFrom < 1e-6f || lengthTo < 1e-6f) return Vector3.Lerp(from, to, t);
        var a = from / lengthFrom;
        var b = to / lengthTo;
        float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        float angle = MathF.Acos(dot);
        float length = lengthFrom + (lengthTo - lengthFrom) * t;
        if (angle < 1e-5f) return Vector3.Normalize(Vector3.Lerp(a, b, t)) * length;
        float sin = MathF.Sin(angle);
        var direction = a * (MathF.Sin((1 - t) * angle) / sin) + b * (MathF.Sin(t * angle) / sin);
        return direction * length;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var delta = target - current;
        float length = delta.Length();
        return length <= maxStep || length < 1e-6f ? target : current + delta / length * maxStep;
    }
}
