/*
 * Checks how a mission's type and target decide its reward, which targets can be drawn, and when a
 * mission counts as done. Rewards are compared through both the static calculation and the
 * constructor, so the two must agree. The random source is seeded, which keeps the draws
 * repeatable.
 */
using Gubbo.Engine.Platform;
using Gubbo.Game.Meta;
using static Gubbo.Game.Meta.Mission.MissionType;

namespace Gubbo.Game.Tests.Meta;

public class MissionTests
{
    /// <summary>
    /// Rewards are proportional to the target: coin pays one and a half times it (30 gives 45),
    /// meters a twentieth (4000 gives 200) and airDistance half (700 gives 350). The undefined
    /// value 3 pays 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(coin, 30, 45)]
    [InlineData(coin, 10, 15)]
    [InlineData(coin, 70, 105)]
    [InlineData(meters, 4000, 200)]
    [InlineData(meters, 9000, 450)]
    [InlineData(airDistance, 700, 350)]
    [InlineData(airDistance, 100, 50)]
    [InlineData((Mission.MissionType)3, 500, 0)]
    public void RewardFollowsFromTypeAndTarget(Mission.MissionType type, int target, int reward)
    {
        Assert.Equal(reward, Mission.CalculateReward(target, type));
        Assert.Equal(reward, new Mission(type, target, false, 0, new SeededRandomSource(1)).rewardAmount);
    }

    [Theory]
    [InlineData(coin, 10, 70, 10)]
    [InlineData(meters, 1000, 9000, 1000)]
    [InlineData(airDistance, 100, 900, 100)]
    public void DrawnTargetsCoverTheWholeTableAndNothingElse(Mission.MissionType type, int low, int high, int unit)
    {
        var random = new SeededRandomSource(5);
        var seen = new HashSet<int>();
        for (int i = 0; i < 500; i++)
        {
            var m = Mission.Draw(type, random);
            Assert.Equal(Mission.CalculateReward(m.missionAmount, type), m.rewardAmount);
            Assert.False(m.bIsDone);
            Assert.Equal(0, m.currentAmount);
            seen.Add(m.missionAmount);
        }
        // For coin this runs from 10 / 10 to 70 / 10, seven steps scaled back to 10, 20 and so on
        // to 70.
        var expected = Enumerable.Range(low / unit, high / unit - low / unit + 1).Select(k => k * unit);
        Assert.Equal(expected, seen.Order());
    }

    [Fact]
    public void AKindOutsideTheTableGetsNoTargetAndNoReward()
    {
        var m = Mission.Draw((Mission.MissionType)7, new SeededRandomSource(1));
        Assert.Equal((0, 0), (m.missionAmount, m.rewardAmount));
    }

    [Fact]
    public void ReachingTheTargetMarksDoneForGood()
    {
        var m = new Mission(coin, 30, false, 0, new SeededRandomSource(1));
        m.SetAmount(29);
        Assert.False(m.bIsDone);
        m.SetAmount(30);
        Assert.True(m.bIsDone);
        // Progress falling back to 0, by SetAmount or by a reset, must not take the done mark
        // away.
        m.SetAmount(0);
        m.ResetMission();
        Assert.True(m.bIsDone);
        Assert.Equal(0, m.currentAmount);
    }
}
