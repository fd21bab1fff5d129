/*
 * Pins down the text form in which missions and owned skins are stored, by writing known values
 * and reading back both good and broken strings. Text outside the grammar must come back as null,
 * not as an exception or a partial list.
 */
using Gubbo.Game.Run;

namespace Gubbo.Game.Tests.Run;

public class EncodingTests
{
    /// <summary>
    /// Missions are parted by semicolons, fields by commas, and a name from its value by a colon.
    /// </summary>
    private const string Board =
        "missionType:coin,missionAmount:30,bIsDone:False,currentAmount:15;" +
        "missionType:meters,missionAmount:4000,bIsDone:True,currentAmount:4000;" +
        "missionType:airDistance,missionAmount:300,bIsDone:False,currentAmount:0";

    [Fact]
    public void MissionsRoundTripInTheStoredGrammar()
    {
        var missions = new[]
        {
            new StoredMission("coin", 30, false, 15),
            new StoredMission("meters", 4000, true, 4000),
            new StoredMission("airDistance", 300, false, 0),
        };
        Assert.Equal(Board, MissionsEncoding.Write(missions));
        Assert.Equal(missions, MissionsEncoding.Read(Board));
    }

    [Fact]
    public void MissionsReaderGoesByPositionAndIsLenientOnWords()
    {
        // Field names are ignored and "Meters" is lowered to "meters". Only the exact word "False"
        // means not done, so the lower-case "false" reads as true; the extra part after
        // airDistance is dropped.
        var read = MissionsEncoding.Read(
            "a:Meters,b:-5,c:false,d:2;x:coin,y:1,z:False,w:0;missionType:airDistance:extra,missionAmount:0,bIsDone:False,currentAmount:0")!;
        Assert.Equal(new StoredMission("meters", -5, true, 2), read[0]);
        Assert.Equal(new StoredMission("coin", 1, false, 0), read[1]);
        Assert.Equal("airDistance", read[2].missionType);
    }

    /// <summary>
    /// In turn: nothing stored, one mission where three are expected, an amount that is no number,
    /// and parts without fields.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("missionType:coin,missionAmount:30,bIsDone:False,currentAmount:15")]
    [InlineData("missionType:coin,missionAmount:x,bIsDone:False,currentAmount:1;a;b")]
    [InlineData("garbage;garbage;garbage")]
    public void MissionsNotInTheGrammarReadAsAbsent(string stored) => Assert.Null(MissionsEncoding.Read(stored));

    [Fact]
    public void SkinsKeepTheirOrder()
    {
        var owned = SkinsEncoding.Read("0;2")!;
        Assert.Equal([0, 2], owned);
        owned.Add(5);
        Assert.Equal("0;2;5", SkinsEncoding.Write(owned));
        Assert.Null(SkinsEncoding.Read("0;two"));
    }
}
