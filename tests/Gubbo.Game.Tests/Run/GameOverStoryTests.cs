/*
 * Drives a run to its end through DieWith and reads the texts and layout of the panel that comes
 * up. DieWith fills the settings, loads the Moon rig, plants the values of a finished run and
 * opens the game-over menu; the tests then look objects up by name. No hero really dies here, so
 * the numbers are exact and independent of how the run is simulated.
 */
using Gubbo.Engine.Platform;
using Gubbo.Engine.UI;
using Gubbo.Game.Meta;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Tests.Run;

/// <summary>The game-over panel tells the run that just ended, in the language in force.</summary>
public class GameOverStoryTests
{
    /// <summary>
    /// Looks among inactive objects too, so a caption can be read even while its part of the panel
    /// is hidden.
    /// </summary>
    private static string TextOf(RunRig.Parts w, string name) =>
        w.Hud.Panel.Scene.Find(name, includeInactive: true)!.RequireComponent<Text>().Value;

    /// <summary>
    /// The order matters: best score and language are stored before the load, while the run's
    /// values are written after five frames, so start-up cannot overwrite them, and before the menu
    /// that shows them opens.
    /// </summary>
    private static RunRig.Parts DieWith(GameFixture fx, int storedBest, float score, int language)
    {
        fx.Settings.SetInt(SettingsKeys.Score, storedBest);
        fx.Settings.SetInt(LenguageUpdate.LanguageKey, language);
        var w = RigWorld.Load(fx, World.Moon);
        fx.Frames(5);
        w.Score.score = score;
        CoinManager.coinsInGame = 37;
        w.Hero.Manager.portalPieces = 3;
        w.Hero.Mover!.distance = 512.8f;
        w.Menus.ShowGameOverMenu();
        return w;
    }

    /// <summary>
    /// Fractions are cut, not rounded: 1234.6 shows as 1234 and beats 1000, so it is the new best.
    /// With 800.2 the stored 1000 stays on show and the badge is hidden.
    /// </summary>
    [Theory]
    [InlineData(1000, 1234.6f, LenguageUpdate.English, "1234", true, "BEST", "DISTANCE")]
    [InlineData(1000, 800.2f, LenguageUpdate.English, "1000", false, "BEST", "DISTANCE")]
    [InlineData(0, 12f, LenguageUpdate.Spanish, "12", true, "RÉCORD", "DISTANCIA")]
    public void ThePanelShowsScoreBestAndWhetherItIsNewCoinsPiecesAndDistance(int storedBest, float score, int language,
        string best, bool isNew, string bestCaption, string distanceCaption)
    {
        var w = DieWith(new GameFixture(), storedBest, score, language);
        Assert.Equal(((int)score).ToString(), TextOf(w, "ScoreValue"));
        Assert.Equal(best, TextOf(w, "BestValue"));
        Assert.Equal(isNew, w.Hud.Panel.Scene.Find("NewBest", includeInactive: true)!.ActiveInHierarchy);
        Assert.Equal(bestCaption, TextOf(w, "BestCaption"));
        Assert.Equal("37", TextOf(w, "CoinsValue"));
        Assert.Equal("3/8", TextOf(w, "PiecesValue"));
        Assert.Equal("512 m", TextOf(w, "DistanceValue"));
        Assert.Equal(distanceCaption, TextOf(w, "DistanceCaption"));
        // The stored best moves only when the player goes home.
        Assert.Equal(storedBest, w.Score.maxScore);
    }

    [Fact]
    public void ContinueSaysItPlaysAVideoAndHowLongWhenTheServiceKnows()
    {
        var adverts = new LocalAdvertService(new LocalAdvertOptions { RewardedPlacements = [AdvertPlacements.RewardedVideo], VideoSeconds = 11.5f }, new MemoryLog());
        // A length of 11.5 s is shown as 12 whole seconds. The default fixture in the next line
        // gives no length, so the hint leaves the brackets out.
        Assert.Equal("Plays a short video (12 s)", TextOf(DieWith(new GameFixture(adverts: adverts), 0, 5f, LenguageUpdate.English), "ContinueHint"));
        Assert.Equal("Reproduce un vídeo corto", TextOf(DieWith(new GameFixture(), 0, 5f, LenguageUpdate.Spanish), "ContinueHint"));
    }

    [Fact]
    public void ThePanelKeepsTheMiddleOfTheScreenClearForTheHero()
    {
        var w = DieWith(new GameFixture(), 0, 5f, LenguageUpdate.English);
        var over = w.Hud.Panel.Scene.Require("GameOverMenu");
        // The death camera puts the hero in the middle of the screen; nothing but the dim may cover 780-1300 (of 1920).
        foreach (var widget in over.GetComponentsInChildren<Widget>())
        {
            if (widget.SceneObject.Name == "Dim" || !widget.SceneObject.ActiveInHierarchy) continue;
            var r = widget.SceneObject.RequireComponent<UIRect>().CanvasRect;
            // A widget passes only if it lies wholly on one side of the band; one that spans it,
            // or reaches into it from either side, fails.
            Assert.True(r.Y + r.Height <= 780 || r.Y >= 1300, $"{widget.SceneObject.Name} covers {r.Y}..{r.Y + r.Height}");
        }
    }
}
