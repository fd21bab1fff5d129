namespace Gubbo.Game.Art;

/// <summary>How many cells a rock covers, reaching right along the row and into the next row down.</summary>
public enum RockShape
{
    Single,
    Pair,
    Triangle,
    Rhombus,
}
