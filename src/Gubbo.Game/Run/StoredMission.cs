namespace Gubbo.Game.Run;

/// <summary>One mission slot as the settings store keeps it; <see cref="missionType"/> is "coin", "meters" or "airDistance".</summary>
public readonly record struct StoredMission(string missionType, int missionAmount, bool bIsDone, int currentAmount);
