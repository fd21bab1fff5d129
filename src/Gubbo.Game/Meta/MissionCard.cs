namespace Gubbo.Game.Meta;

/// <summary>The named parts of a mission card ("cartel") that the board prints into.</summary>
public static class MissionCard
{
    /// <summary>The reward badge; its first child is the text with the coins it pays.</summary>
    public const string RewardPrice = "RewardPriceImg";
    public const string MissionValue = "MissionValueTxt";
    /// <summary>Shown while the mission is not done yet.</summary>
    public const string OnComplete = "OnCompleteMissionTxt";
    /// <summary>Shown once it is done.</summary>
    public const string ClaimButton = "ClaimRewardBtn";
}
