namespace Gubbo.Game.Hazards;

/// <summary>The quadratic ease-out the tile and piece animations share: fast at first, settling at the end.</summary>
public static class Easing
{
    public static float Lerp(float init, float final, float time, float duration)
    {
        float t = time / duration;
        if (t <= 0) return init;
        if (t >= 1) return final;
        return init + (final - init) * (1 - (1 - t) * (1 - t));
    }
}
