namespace Gubbo.Desktop.Tests;

/// <summary>
/// Tests that run the game's own scenes share the run's process-wide values (the current run object, the run's
/// coins), so they take turns rather than run side by side.
/// </summary>
[CollectionDefinition(Name)]
public sealed class GameStaticsCollection
{
    public const string Name = "Game statics";
}
