namespace Gubbo.Game.Hazards;

/// <summary>
/// The numbers that make a meteor a warning rather than an ambush. A meteor starts 14 units up (and up to 14
/// to the side) and falls at 10 units a second, so it takes 1.4 to 2 s to land; the detector reaches 24 units
/// ahead of the hero, which at the fastest speeds a run reaches (8 units a second) is 3 s of running. The
/// meteor therefore lands, whistling, with its trail and its target ring in view, at least a second before the
/// hero gets there, and the player steers round a hole that is already there.
/// </summary>
public static class MeteorTuning
{
    public const float Speed = 10f;
    public const float Distance = 14f;
    public const float SpinDegreesPerFrame = 4f;

    /// <summary>How far ahead of the hero the detector reaches.</summary>
    public const float DetectorReach = 24f;

    /// <summary>Across the hero's path: landing tiles this close to its line are the ones it may run into.</summary>
    public const float DetectorWidth = 7f;

    /// <summary>
    /// The box starts above the floor tiles' own triggers (0.6 high) and below the top of a landing tile's companion
    /// (1 high), so of all the floor it only ever overlaps the companions it is looking for.
    /// </summary>
    public const float DetectorBottom = 0.7f;

    public const float DetectorHeight = 1.5f;

    /// <summary>Chance of a capsule on the Moon: draws up to this value pick the capsule, the rest the arm.</summary>
    public const float CapsuleChance = 0.66f;

    public const string ExplosionName = "MeteorExplosion";
    public const string WarningName = "MeteorWarning";
    public const string MarsMeteorName = "Meteor(Clone)";
    public const string CapsuleMeteorName = "CapsuleMeteor(Clone)";
    public const string ArmMeteorName = "BrazoMeteor(Clone)";
}
