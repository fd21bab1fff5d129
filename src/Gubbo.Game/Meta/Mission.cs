using Gubbo.Engine.Platform;

namespace Gubbo.Game.Meta;

/// <summary>One of the player's three missions: a target for one run, and the coins it pays once reached.</summary>
public class Mission
{
    public enum MissionType
    {
        coin = 0,
        meters = 1,
        airDistance = 2,
    }

    // Targets are k × unit with k drawn from 1 to kmax − 1, indexed by type.
    private static readonly int[] MaxSteps = [8, 10, 10];
    private static readonly int[] Units = [10, 1000, 100];

    public int currentAmount;
    public int missionAmount;
    public int rewardAmount;
    public bool bIsDone;
    public MissionType missionType;

    /// <summary>A target of 0 means "draw one": that is how a fresh mission, and a stored blank target, get theirs.</summary>
    public Mission(MissionType type, int amount, bool done, int current, IRandomSource random)
    {
        missionType = type;
        missionAmount = amount == 0 ? RandomAmount(type, random) : amount;
        rewardAmount = CalculateReward(missionAmount, type);
        bIsDone = done;
        currentAmount = current;
    }

    /// <summary>A fresh mission of a kind: drawn target, no progress, not done.</summary>
    public static Mission Draw(MissionType type, IRandomSource random) => new(type, 0, false, 0, random);

    /// <summary>Progress is a reading of the run's totals, not an addition; reaching the target marks it done for good.</summary>
    public virtual void SetAmount(int value)
    {
        currentAmount = value;
        if (value >= missionAmount) bIsDone = true;
    }

    public static int RandomAmount(MissionType type, IRandomSource random)
    {
        int i = (int)type;
        if (i < 0 || i >= Units.Length) return 0;
        return random.Range(1, MaxSteps[i]) * Units[i];
    }

    public static int CalculateReward(int amount, MissionType type) => type switch
    {
        MissionType.coin => (int)(amount * 1.5f),
        MissionType.meters => amount / 1000 * 50,
        MissionType.airDistance => amount / 100 * 50,
        _ => 0,
    };

    public void ResetMission() => currentAmount = 0;
}
