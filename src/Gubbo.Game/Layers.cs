namespace Gubbo.Game;

/// <summary>
/// Physics layers. The creatures' probes look at layers 0 and 3 only (mask 9), so the floor triggers and the
/// meteor companions sit on a layer of their own and never hide a rock from a walker.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreProbes = 2;
    public const int Creatures = 3;

    /// <summary>What a creature's probe sees.</summary>
    public const int ProbeMask = (1 << Default) | (1 << Creatures);
}
