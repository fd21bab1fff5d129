using System.Numerics;

namespace Gubbo.Engine.Platform;

/// <summary>The one source of randomness for game logic.</summary>
public interface IRandomSource
{
    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    float Value();

    /// <summary>A uniform integer in [min, max); returns min when max ≤ min.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A uniform float in [min, max], both ends included.</summary>
    float Range(float min, float max);

    /// <summary>A uniform point inside the unit circle.</summary>
    Vector2 InsideUnitCircle();

    /// <summary>A uniform point inside the unit sphere.</summary>
    Vector3 InsideUnitSphere();
}
