namespace Gubbo.Game.Autoplay;

/// <summary>What a cell does to a hero who comes to it, mildest first.</summary>
public enum CellDanger : byte
{
    None = 0,

    /// <summary>Harmless from above, fatal or wild to step on: a launch pad, a meteor's landing tile.</summary>
    Underfoot = 1,

    /// <summary>Lava, fire, a biting flower: fatal at any height the hero reaches.</summary>
    Deadly = 2,

    /// <summary>Rock or a prop: the hero crashes into it.</summary>
    Solid = 3,
}
