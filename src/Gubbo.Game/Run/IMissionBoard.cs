namespace Gubbo.Game.Run;

/// <summary>
/// What the run asks of the missions board: its encoded slots for the store, a progress reset when a run is
/// abandoned, and whether a run is counting. The board itself plugs in here; a scene without one keeps no missions.
/// </summary>
public interface IMissionBoard
{
    /// <summary>The three slots in their stored form.</summary>
    string SaveMissions();

    void ResetMissions();

    bool bIsPlaying { get; set; }
}
