namespace Gubbo.Game.Art;

/// <summary>The man-made formations of the rust worlds, each in three looks.</summary>
public enum StructureKind
{
    Radar,
    Tank,
    Robot1,
    Observatory,
    Robot2,
    Basecamp,
    Spaceship1,
    Spaceship2,
}
