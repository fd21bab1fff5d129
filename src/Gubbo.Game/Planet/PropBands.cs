namespace Gubbo.Game.Planet;

/// <summary>
/// Picks a prop from consecutive chance bands: r ≤ p1 is band 1, p1 &lt; r ≤ p1 + p2 band 2, and so on.
/// </summary>
public static class PropBands
{
    /// <summary>The 1-based band that <paramref name="r"/> falls in, or 0 past the last band.</summary>
    public static int Pick(float r, params ReadOnlySpan<float> chances)
    {
        float end = 0;
        for (int i = 0; i < chances.Length; i++)
        {
            end += chances[i];
            if (r <= end) return i + 1;
        }
        return 0;
    }
}
