/*
 * Checks the missions board from stored text to printed cards, through progress in a run, to
 * claiming a reward. Most tests build a MissionBoardFixture, which fills the settings store, loads
 * a world with the board and runs one frame so that the manager has read or drawn its three
 * missions. Slots keep a fixed order: coins, metres run, metres jumped. Tests then set the hero's
 * totals by hand, step frames and compare the missions, the cards and the stored string. Coins of
 * the run and the current language are static, so they carry over a scene reload unless a test
 * resets them.
 */
using System.Numerics;
using Gubbo.Game.Meta;
using Gubbo.Game.Run;
using static Gubbo.Game.Meta.Mission.MissionType;

namespace Gubbo.Game.Tests.Meta;

public class MissionManagerTests
{
    /// <summary>
    /// The stored form: missions parted by semicolons, fields by commas. Only the metres mission is
    /// done, so slot 1 alone offers a claim. Several tests edit this string with Replace and depend
    /// on its exact wording.
    /// </summary>
    private const string Board =
        "missionType:coin,missionAmount:30,bIsDone:False,currentAmount:0;"
        + "missionType:meters,missionAmount:2000,bIsDone:True,currentAmount:0;"
        + "missionType:airDistance,missionAmount:700,bIsDone:False,currentAmount:0";

    /// <summary>
    /// The callback runs before the world is loaded, so the manager finds these settings when it
    /// starts.
    /// </summary>
    private static MissionBoardFixture WithBoard(string stored = Board, int language = 0) => new(s =>
    {
        s.SetString(SettingsKeys.LastMissions, stored);
        s.SetInt(SettingsKeys.SetLenguageChange, language);
    });

    [Fact]
    public void AFirstLaunchDrawsOneMissionOfEachKindStoresAndPrintsThem()
    {
        var f = new MissionBoardFixture();
        // This log line marks the path that draws new missions. The tests use its presence or
        // absence to tell whether the stored board was accepted.
        Assert.Contains("NO entro en if", f.Game.Log.Lines);
        var m = f.Missions.currentMissions;
        Assert.Equal([coin, meters, airDistance], m.Select(x => x.missionType));
        Assert.InRange(m[0].missionAmount, 10, 70);
        Assert.InRange(m[1].missionAmount, 1000, 9000);
        Assert.InRange(m[2].missionAmount, 100, 900);
        Assert.All(m, x => Assert.False(x.bIsDone));
        // The store must already match the drawn missions after the first frame, or a restart
        // would give the player different ones.
        Assert.Equal(MissionsCodec.Encode(m), f.Stored);
        Assert.Equal($"Earn {m[0].missionAmount} Coins", f.CardText(0, MissionCard.MissionValue).Value);
        Assert.Equal($"{m[0].rewardAmount}", f.RewardText(0));
        Assert.True(f.Shows(0, MissionCard.OnComplete));
        Assert.False(f.Shows(0, MissionCard.ClaimButton));
    }

    [Theory]
    [InlineData(0, "Earn 30 Coins", "Run 2000 Meters", "Jump 700 Meters")]
    [InlineData(1, "Obten 30 Monedas", "Corre 2000 Metros", "Salta 700 Metros")]
    public void AStoredBoardIsPrintedInTheStoredLanguage(int language, string coins, string run, string jump)
    {
        var f = WithBoard(language: language);
        Assert.DoesNotContain("NO entro en if", f.Game.Log.Lines);
        Assert.Equal([coins, run, jump], Enumerable.Range(0, 3).Select(i => f.CardText(i, MissionCard.MissionValue).Value));
        // The rewards follow from the targets at a rate per kind: 30 coins pay 45 (1.5 each), 2000
        // metres run pay 100 (0.05 each) and 700 metres jumped pay 350 (0.5 each).
        Assert.Equal(["45", "100", "350"], Enumerable.Range(0, 3).Select(f.RewardText));
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(i => f.Shows(i, MissionCard.ClaimButton)));
        Assert.Equal([true, false, true], Enumerable.Range(0, 3).Select(i => f.Shows(i, MissionCard.OnComplete)));
    }

    [Fact]
    public void ALanguageTheGameDoesNotHaveKeepsTheLastTextBuilt()
    {
        var f = WithBoard(language: 0);
        // Both the static language and the stored one are moved to 2 before the reload, so neither
        // can bring English back.
        LenguageUpdate.currentLenguage = 2;
        f.Game.Settings.SetInt(SettingsKeys.SetLenguageChange, 2);
        f.Reload();
        // The reload creates a new manager whose text starts empty. Language 2 builds no wording,
        // so the card prints that empty text, not the English one of the first load.
        Assert.Equal("", f.Missions.missionText);
        Assert.Equal("", f.CardText(0, MissionCard.MissionValue).Value);
    }

    /// <summary>
    /// Three ways to be unreadable: no fields at all, one mission where three are needed, and three
    /// entries with a negative target and unknown field names.
    /// </summary>
    [Theory]
    [InlineData("not a board")]
    [InlineData("missionType:coin,missionAmount:30,bIsDone:False,currentAmount:0")]
    [InlineData("missionType:coin,missionAmount:-30,bIsDone:False,currentAmount:0;x:a,b:1,c:True,d:0;x:a,b:1,c:True,d:0")]
    public void AnUnreadableStoredBoardIsLoggedAndReplacedByNewMissions(string stored)
    {
        var f = WithBoard(stored);
        Assert.Contains(f.Game.Log.Lines, l => l.StartsWith("Missions: the stored \"lastMissions\" is unreadable"));
        Assert.Contains("NO entro en if", f.Game.Log.Lines);
        // Decoding the stored string again shows that the bad board was overwritten, not just
        // replaced in memory.
        Assert.True(MissionsCodec.TryDecode(f.Stored, new Engine.Platform.SeededRandomSource(1), out var board, out _));
        Assert.Equal([coin, meters, airDistance], board.Select(x => x.missionType));
    }

    [Fact]
    public void AStoredTargetOfZeroGetsANewOne()
    {
        // Only the jump mission's target becomes 0. Unlike a negative target, this does not reject
        // the board: that one mission gets a target from the same 100 to 900 range as a first
        // launch, and its card shows it.
        var f = WithBoard(Board.Replace("missionAmount:700", "missionAmount:0"));
        var air = f.Missions.currentMissions[2];
        Assert.InRange(air.missionAmount, 100, 900);
        Assert.Equal($"Jump {air.missionAmount} Meters", f.CardText(2, MissionCard.MissionValue).Value);
    }

    [Fact]
    public void ProgressIsReadFromTheRunOnlyWhileARunIsOn()
    {
        var f = WithBoard();
        f.Hero.Mover!.distance = 1500.9f;
        f.Hero.Mover.jumpDistance = 699.9f;
        f.Hero.Coins.AddCoin(12);
        f.Game.Frames(2);
        // Two frames pass with totals already set, yet progress stays at 0 because bIsPlaying is
        // still false.
        Assert.All(f.Missions.currentMissions, m => Assert.Equal(0, m.currentAmount));
        f.Missions.bIsPlaying = true;
        f.Game.Frames(1);
        // Fractions are cut off, not rounded: 1500.9 counts as 1500 and 699.9 as 699, one short of
        // the 700 needed, so the jump mission is not done.
        Assert.Equal([12, 1500, 699], f.Missions.currentMissions.Select(m => m.currentAmount));
        Assert.False(f.Missions.currentMissions[2].bIsDone);
    }

    [Fact]
    public void WithoutAMoverBothDistanceMissionsRead0()
    {
        var f = WithBoard();
        f.Missions.followFinger = null;
        f.Missions.bIsPlaying = true;
        f.Game.Frames(1);
        // The coin mission is skipped because it reads the coin count and not the mover.
        Assert.Equal([0, 0], f.Missions.currentMissions.Skip(1).Select(m => m.currentAmount));
    }

    [Fact]
    public void The30thCoinMarksTheCoinMissionDoneAtOnceAndHomeKeepsItDone()
    {
        var f = WithBoard();
        f.Missions.bIsPlaying = true;
        // 29 of 30 leaves the mission open and the next coin completes it, so reaching the target
        // exactly is enough.
        f.Hero.Coins.AddCoin(29);
        f.Game.Frames(1);
        Assert.False(f.Missions.currentMissions[0].bIsDone);
        f.Hero.Coins.AddCoin(1);
        f.Game.Frames(1);
        Assert.True(f.Missions.currentMissions[0].bIsDone);

        f.Missions.ResetMissions();
        // ResetMissions clears the progress and stores the board but keeps the done flag, which is
        // what lets the reward be claimed after returning home.
        Assert.StartsWith("missionType:coin,missionAmount:30,bIsDone:True,currentAmount:0;", f.Stored);
        // The run's coins are static and survive the reload, so they are cleared by hand before
        // progress is expected to read 0.
        CoinManager.coinsInGame = 0;
        f.Reload();
        Assert.Equal((0, true), (f.Missions.currentMissions[0].currentAmount, f.Missions.currentMissions[0].bIsDone));
        Assert.True(f.Shows(0, MissionCard.ClaimButton));
        Assert.False(f.Shows(0, MissionCard.OnComplete));
    }

    [Fact]
    public void QuittingResetsProgressAndStoresIt()
    {
        var f = WithBoard();
        f.Missions.bIsPlaying = true;
        f.Hero.Coins.AddCoin(7);
        f.Game.Frames(1);
        f.Game.Engine.Quit();
        // Seven coins had been counted, yet the stored amount is 0: progress belongs to one run
        // and is not carried into the next launch.
        Assert.StartsWith("missionType:coin,missionAmount:30,bIsDone:False,currentAmount:0;", f.Stored);
    }

    [Fact]
    public void QuittingBeforeTheBoardStartedKeepsTheStoredBoardWithItsProgressReset()
    {
        var fx = new GameFixture();
        // The longer search text picks out the coin mission's amount, the only one followed by the
        // metres mission, and sets it to 9.
        fx.Settings.SetString(SettingsKeys.LastMissions, Board.Replace("currentAmount:0;missionType:meters", "currentAmount:9;missionType:meters"));
        // The world is built here because MissionBoardFixture runs a frame in its constructor, and
        // this test has to quit before the first one.
        fx.Engine.Scenes.Register(s =>
        {
            var hero = TestHero.Build(s);
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Engine.UI.Canvas>();
            MissionsBoard.Build(s, canvas.Transform, hero.Manager, hero.Mover);
        }, "Mars");
        fx.Engine.LoadNow("Mars");
        fx.Engine.Quit();
        // Equal to the untouched board: the 9 went back to 0, while targets and done flags were
        // kept even though the manager had not started.
        Assert.Equal(Board, fx.Settings.GetString(SettingsKeys.LastMissions));
    }

    [Fact]
    public void ClaimingShrinksTheCardPaysAndStoresThenDrawsTheSameKindAndGrowsItBack()
    {
        var f = WithBoard();
        f.Missions.speedAnim = 4f;
        int wallet = f.Hero.Coins.actualCoin;
        var card = f.Board.Cards[1].Transform;
        // The menu has to be open for its claim button to be clicked. Slot 1 is the only finished
        // mission, so the name leads to that card.
        f.Board.DoItMenu.SetActive(true);
        f.Game.Engine.Ui.Click(MissionCard.ClaimButton);
        var widths = new List<float>();
        string storedAtPayment = "";
        int paidAtFrame = -1;
        // The first frame runs whatever activeAnim says, and after that the loop ends with the
        // animation. The limit of 60 keeps a stuck animation from hanging the test.
        for (int frame = 0; frame < 60 && (frame == 0 || f.Missions.activeAnim); frame++)
        {
            f.Game.Frames(1);
            widths.Add(card.LocalScale.X);
            if (paidAtFrame < 0 && f.Hero.Coins.actualCoin != wallet)
            {
                paidAtFrame = frame;
                storedAtPayment = f.Stored;
            }
        }
        Assert.Equal(wallet + 100, f.Hero.Coins.actualCoin);
        Assert.Equal(wallet + 100, f.Game.Settings.GetInt(SettingsKeys.Coins));
        // Payment falls on the frame where the width reaches zero or less. On each frame before it
        // the card is partly shrunk, so the mission is swapped while the card cannot be seen.
        Assert.True(widths[paidAtFrame] <= 0f);
        Assert.All(widths.Take(paidAtFrame), w => Assert.True(w > 0f && w < 1f));
        Assert.Equal(Vector3.One, card.LocalScale);
        Assert.False(f.Missions.activeAnim);

        var fresh = f.Missions.currentMissions[1];
        Assert.Equal((meters, false, 0), (fresh.missionType, fresh.bIsDone, fresh.currentAmount));
        // The string taken on the payment frame already equals the final board, so the new mission
        // is stored together with the payment and not after the card has grown back.
        Assert.Equal(MissionsCodec.Encode(f.Missions.currentMissions), storedAtPayment);
        Assert.Equal($"Run {fresh.missionAmount} Meters", f.CardText(1, MissionCard.MissionValue).Value);
        Assert.False(f.Shows(1, MissionCard.ClaimButton));
    }

    [Fact]
    public void AHandEditedHugeTargetPaysAFullWalletNotANegativeOne()
    {
        // At 1.5 coins each, a target of 2000000000 would pay 3000000000, beyond the int limit of
        // 2147483647. The metres mission is set to not done so that only the coin card offers a
        // claim.
        var f = WithBoard(Board.Replace("missionAmount:30,bIsDone:False", "missionAmount:2000000000,bIsDone:True")
            .Replace("missionAmount:2000,bIsDone:True", "missionAmount:2000,bIsDone:False"));
        // With coins already in the wallet, even a reward capped at the int limit would overflow
        // when added, so the sum has to be capped as well.
        f.Hero.Coins.AddReward(100);
        f.Board.DoItMenu.SetActive(true);
        f.Game.Engine.Ui.Click(MissionCard.ClaimButton);
        f.Game.Frames(60);
        Assert.Equal(int.MaxValue, f.Hero.Coins.actualCoin);
        Assert.Equal(int.MaxValue, f.Game.Settings.GetInt(SettingsKeys.Coins));
    }

    [Fact]
    public void AClaimWhileAnotherCardTurnsIsIgnored()
    {
        // The coin mission is marked done too, so two cards can be claimed.
        var f = WithBoard(Board.Replace("bIsDone:False,currentAmount:0;missionType:meters", "bIsDone:True,currentAmount:0;missionType:meters"));
        int wallet = f.Hero.Coins.actualCoin;
        f.Missions.ChangeMission(f.Board.Cards[1]);
        f.Game.Frames(3);
        // Three frames in, card 1 is still turning, so this call does nothing: only the 100 for
        // the metres is paid, not the 45 for the coins. The coin mission stays done and can be
        // claimed later.
        f.Missions.ChangeMission(f.Board.Cards[0]);
        f.Game.Frames(60);
        Assert.Equal(wallet + 100, f.Hero.Coins.actualCoin);
        Assert.True(f.Missions.currentMissions[0].bIsDone);
        Assert.All(f.Board.Cards, c => Assert.Equal(Vector3.One, c.Transform.LocalScale));
    }

    [Fact]
    public void TheTurningCardDrawsSmallerAboutItsCentreLettersIncluded()
    {
        var f = WithBoard();
        f.Board.DoItMenu.SetActive(true);
        var card = f.Board.Cards[1];
        var full = DrawnCard(f, card);
        f.Missions.ChangeMission(card);
        // Six frames stop the card partway through shrinking. The range check below confirms that,
        // since a scale near 1 or 0 would prove little about drawing.
        f.Game.Frames(6);
        var turning = DrawnCard(f, card);
        float scale = card.Transform.LocalScale.X;
        Assert.InRange(scale, 0.4f, 0.7f);
        Assert.Equal(full.Rect.Width * scale, turning.Rect.Width, 0.5f);
        Assert.Equal(full.Rect.Center.X, turning.Rect.Center.X, 0.5f);
        Assert.Equal(full.Rect.Center.Y, turning.Rect.Center.Y, 0.5f);
        // The text is a separate draw item, so its scale is checked on its own; otherwise letters
        // could keep full size on a shrunken card.
        var text = f.Game.Engine.Ui.CollectDrawList().Single(i => i.Widget == f.CardText(1, MissionCard.MissionValue));
        Assert.Equal(scale, text.Scale, 0.01f);
        // Guards the width comparison, which would also hold if both widths were zero.
        Assert.True(full.Rect.Width > 0);
    }

    /// <summary>
    /// Matches the item drawn for the card object itself, not for its children, and Single fails if
    /// there is none or more than one.
    /// </summary>
    private static Engine.UI.UiDrawItem DrawnCard(MissionBoardFixture f, Engine.SceneGraph.SceneObject card) =>
        f.Game.Engine.Ui.CollectDrawList().Single(i => i.Widget.SceneObject == card);
}
