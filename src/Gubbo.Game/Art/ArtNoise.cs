namespace Gubbo.Game.Art;

/// <summary>
/// A fixed hash for modelling and synthesis: the same look and the same sound on every run, and no draw taken
/// from the game's random source, whose sequence the planet generators own.
/// </summary>
public struct ArtNoise(uint seed)
{
    private uint _state = seed * 747796405u + 2891336453u;

    /// <summary>The next value in [0, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / 16777216f);
    }

    /// <summary>The next value in [-1, 1).</summary>
    public float NextSigned() => Next() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * Next();
}
