/*
 * Pins the text form in which the board of three missions is stored and the way it is read back.
 * Most tests start from one valid text, replace a piece of it and decode the result. Unclear type
 * and done texts are tolerated, while a wrong record count or a bad number makes the whole decode
 * fail with an empty board and a message naming the record.
 */
using Gubbo.Engine.Platform;
using Gubbo.Game.Meta;
using static Gubbo.Game.Meta.Mission.MissionType;

namespace Gubbo.Game.Tests.Meta;

public class MissionsCodecTests
{
    /// <summary>
    /// Semicolons part the records, commas the fields, and a colon the name from the value. Tests
    /// edit this text with Replace, which changes every match: "missionAmount:30" also hits the 300
    /// of the third record.
    /// </summary>
    private const string Example =
        "missionType:coin,missionAmount:30,bIsDone:False,currentAmount:15;"
        + "missionType:meters,missionAmount:4000,bIsDone:True,currentAmount:4000;"
        + "missionType:airDistance,missionAmount:300,bIsDone:False,currentAmount:0";

    /// <summary>
    /// One source serves the whole class, so a drawn value can depend on the tests that ran
    /// earlier. Assert ranges on it, not exact numbers.
    /// </summary>
    private static readonly SeededRandomSource Random = new(3);

    [Fact]
    public void WritesTheBoardInTheStoredGrammar()
    {
        var board = new[]
        {
            new Mission(coin, 30, false, 15, Random),
            new Mission(meters, 4000, true, 4000, Random),
            new Mission(airDistance, 300, false, 0, Random),
        };
        Assert.Equal(Example, MissionsCodec.Encode(board));
    }

    [Fact]
    public void ReadsBackWhatItWrote()
    {
        Assert.True(MissionsCodec.TryDecode(Example, Random, out var board, out _));
        // The reward is not in the stored text; 45 is worked out again from coin and 30.
        Assert.Equal(
            [(coin, 30, 45, false, 15), (meters, 4000, 200, true, 4000), (airDistance, 300, 150, false, 0)],
            board.Select(m => (m.missionType, m.missionAmount, m.rewardAmount, m.bIsDone, m.currentAmount)));
        Assert.Equal(Example, MissionsCodec.Encode(board));
    }

    /// <summary>
    /// Only the exact text "False" reads as not done here; "false" and an empty text both come back
    /// as done. An empty type becomes meters.
    /// </summary>
    [Theory]
    [InlineData("Meters", "False", meters, false)]
    [InlineData("coin", "false", coin, true)]
    [InlineData("airDistance", "", airDistance, true)]
    [InlineData("", "False", meters, false)]
    public void TypeAndDoneTextsAreReadLeniently(string type, string done, Mission.MissionType expected, bool isDone)
    {
        var stored = Example.Replace("missionType:coin,missionAmount:30,bIsDone:False",
            $"missionType:{type},missionAmount:30,bIsDone:{done}");
        Assert.True(MissionsCodec.TryDecode(stored, Random, out var board, out _));
        Assert.Equal((expected, isDone), (board[0].missionType, board[0].bIsDone));
    }

    [Fact]
    public void FieldNamesAreNotComparedOnlyPositions()
    {
        // The value is the piece after the first colon, so another name and a third piece change
        // nothing.
        var stored = Example.Replace("missionAmount:30", "x:30:ignored");
        Assert.True(MissionsCodec.TryDecode(stored, Random, out var board, out _));
        Assert.Equal(30, board[0].missionAmount);
    }

    [Fact]
    public void AStoredTargetOfZeroDrawsANewOne()
    {
        var stored = Example.Replace("missionAmount:4000", "missionAmount:0");
        Assert.True(MissionsCodec.TryDecode(stored, Random, out var board, out _));
        // A new meters target is a whole thousand and pays 50 for each, so a draw of 6000 must
        // carry 300.
        Assert.InRange(board[1].missionAmount, 1000, 9000);
        Assert.Equal(0, board[1].missionAmount % 1000);
        Assert.Equal(board[1].missionAmount / 1000 * 50, board[1].rewardAmount);
    }

    /// <summary>
    /// Exactly three records are accepted. The trailing semicolon in the last case adds an empty
    /// fourth one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("missionType:coin,missionAmount:30,bIsDone:False,currentAmount:15")]
    [InlineData(Example + ";" + "missionType:coin,missionAmount:30,bIsDone:False,currentAmount:15")]
    [InlineData(Example + ";")]
    public void RefusesAnotherNumberOfRecords(string stored) =>
        Assert.False(MissionsCodec.TryDecode(stored, Random, out _, out _));

    /// <summary>
    /// 3000000000 is numeric but does not fit an int, and a minus sign is refused as well. Where a
    /// replacement also damages the third record, the message must still name record 0.
    /// </summary>
    [Theory]
    [InlineData("missionAmount:30", "missionAmount:thirty")]
    [InlineData("missionAmount:30", "missionAmount:3000000000")]
    [InlineData("missionAmount:30", "missionAmount:-30")]
    [InlineData("currentAmount:15", "currentAmount:1.5")]
    [InlineData("currentAmount:15", "currentAmount:")]
    [InlineData(",currentAmount:15", "")]
    [InlineData("bIsDone:False", "bIsDone")]
    public void RefusesARecordThisGameCannotHaveWritten(string part, string replacement)
    {
        Assert.False(MissionsCodec.TryDecode(Example.Replace(part, replacement), Random, out var board, out var problem));
        Assert.Empty(board);
        Assert.Contains("record 0", problem);
    }
}
