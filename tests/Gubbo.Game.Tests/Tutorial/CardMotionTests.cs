/*
 * Checks the panel tutorial's cards in the loaded "Level0": their layout, their motion and their
 * language. The motion tests step the game frame by frame, collect a size, position or alpha each
 * time, and judge the spread of the samples instead of single frames. The layout and component
 * tests read the cards straight after loading. CardLanguageTests builds its own engine so that it
 * can choose the machine's language and the stored setting.
 */
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Effects;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Tests.Tutorial;

/// <summary>The moving pictures on the panel tutorial's cards, in the real "Level0".</summary>
public class CardMotionTests
{
    /// <summary>
    /// Also takes a path such as "Picture/HandTrack/Hand". The ! does nothing at run time, so a
    /// wrong path ends in a null reference and not in a readable assertion.
    /// </summary>
    private static UIRect Rect(SceneObject card, string name) =>
        card.Transform.Find(name)!.SceneObject.GetComponent<UIRect>()!;

    // Every picture keeps to the card's picture box on the caption's side, so nothing covers the words.
    [Fact]
    public void NoCardsPictureReachesDownIntoItsCaption()
    {
        var t = PanelTutorial.Load();
        var c = t.Cards;
        foreach (var card in new[] { c.holdImage, c.jumpImage, c.dodgeImage, c.takeImage, c.pickupImage, c.completeImage, c.doubleTapImage })
        {
            var box = Rect(card, "Picture").CanvasRect;
            // Only the edge of the box that faces the caption counts; an image may pass the other
            // edges. With a box at Y 100, height 300, and its caption at Y 500, an image must end
            // at 400 or below, so one at Y 350 with height 60 fails.
            bool captionBelowInY = Rect(card, "Caption").CanvasRect.Y < box.Y;
            // Inactive images are included, because parts of a picture that are hidden now could
            // still cover the words once shown.
            foreach (var image in card.Transform.Find("Picture")!.SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
            {
                var r = image.SceneObject.GetComponent<UIRect>()!.CanvasRect;
                bool clear = captionBelowInY ? r.Y >= box.Y : r.Y + r.Height <= box.Y + box.Height;
                Assert.True(clear, $"{card.Name}/{image.SceneObject.Name} reaches into the caption");
            }
        }
    }

    [Fact]
    public void TheTapToPlayRipplePulsesWhileTheGameWaitsForTheFirstTap()
    {
        var t = PanelTutorial.Load();
        var ripple = Rect(t.Scene.Find(PanelTutorial.TapToPlayName)!, "Ripple");
        var sizes = new List<float>();
        for (int i = 0; i < 300; i++)
        {
            t.Frames(1);
            sizes.Add(ripple.Size.X);
        }
        // Precision 0 rounds both sides to whole units, since no frame need fall exactly on the
        // smallest or largest size.
        Assert.Equal(TutorialCardsRig.RippleSmallest, sizes.Min(), 0);
        Assert.Equal(TutorialCardsRig.RippleLargest, sizes.Max(), 0);
        Assert.Equal(ripple.Size.X, ripple.Size.Y);
    }

    [Fact]
    public void TheHoldCardsHandSlidesBetweenTheArrowsAndItsMarkBlinksWhileTheGameIsFrozen()
    {
        var t = PanelTutorial.Load();
        // The first tap starts the game; the hold card is the first to come up after it.
        t.Tap();
        Assert.True(t.RunUntilCard());
        var card = t.ShownCard();
        Assert.Same(t.Cards.holdImage, card);
        var hand = Rect(card, "Picture/HandTrack/Hand");
        var mark = card.Transform.Find(TutorialCardsRig.BlinkName)!.SceneObject.GetComponent<Image>()!;
        var xs = new List<float>();
        var alphas = new HashSet<float>();
        for (int i = 0; i < 300; i++)
        {
            t.Frames(1);
            // The hand's place on the card is its own offset plus that of its track, so both are
            // added before the range is judged.
            xs.Add(hand.AnchoredPosition.X + hand.SceneObject.Transform.Parent!.SceneObject.GetComponent<UIRect>()!.AnchoredPosition.X);
            alphas.Add(mark.Color.A);
        }
        // The game clock stands still while the samples are taken, so the hand and the mark cannot
        // depend on game time.
        Assert.Equal(0f, t.TimeScale);
        // From the left arrow to the right one and back, centred on the card.
        Assert.InRange(xs.Min(), -151f, -120f);
        Assert.InRange(xs.Max(), 120f, 151f);
        Assert.True(xs.IndexOf(xs.Max()) < xs.LastIndexOf(xs.Min()) || xs.IndexOf(xs.Min()) < xs.LastIndexOf(xs.Max()), "the hand turns round");
        // The set keeps distinct values only. More than 80 of them in 300 frames means a gradual
        // fade, where plain on and off would give two.
        Assert.True(alphas.Count > 80, $"the mark blinks ({alphas.Count} alphas)");
    }

    [Fact]
    public void EveryCardCarriesABlinkingMarkAndOnlyTheHoldCardASlidingHand()
    {
        var t = PanelTutorial.Load();
        var cards = new[] { t.Cards.holdImage, t.Cards.jumpImage, t.Cards.dodgeImage, t.Cards.takeImage, t.Cards.pickupImage, t.Cards.completeImage, t.Cards.doubleTapImage };
        foreach (var card in cards)
        {
            var mark = card.Transform.Find(TutorialCardsRig.BlinkName)!.SceneObject;
            // The Transparency must drive the Image on its own object; pointed at another one, it
            // would leave the mark still.
            Assert.Same(mark.GetComponent<Image>(), mark.GetComponent<Transparency>()!.Target_Image);
            var hands = card.GetComponentsInChildren<MoveHold>(includeInactive: true);
            // Cards stay hidden until their lesson, so the search has to include inactive objects.
            Assert.Equal(card == t.Cards.holdImage ? 1 : 0, hands.Count());
            // Assert.All passes on an empty list, so this holds for the cards without a hand too.
            Assert.All(hands, h => Assert.True(h.realTime));
        }
    }
}

public class CardLanguageTests
{
    // A first launch stores nothing before the tutorial, so the machine's language decides; a stored one stays.
    [Theory]
    [InlineData("Spanish", null, "Mantén y desliza para girar")]
    [InlineData("English", null, "Hold and slide to steer")]
    [InlineData("French", null, "Hold and slide to steer")]
    [InlineData("Spanish", 0, "Hold and slide to steer")]
    [InlineData("English", 1, "Mantén y desliza para girar")]
    public void TheCardsSpeakTheMachinesLanguageUntilOneIsStored(string machine, int? stored, string caption)
    {
        var settings = new Gubbo.Engine.Platform.MemorySettingsStore();
        // A missing key differs from a stored 0: on a Spanish machine null gives the Spanish
        // caption, while 0 gives the English one. A stored 1 selects Spanish, and a machine in
        // French falls back to English.
        if (stored is { } s) settings.SetInt(Gubbo.Game.Meta.LenguageUpdate.LanguageKey, s);
        var fx = new GameFixture(21, settings);
        ((Gubbo.Engine.Platform.FixedDevice)fx.Engine.Device).SystemLanguage = machine;
        Gubbo.Game.Scenes.SceneCatalog.RegisterAll(fx.Engine);
        fx.Engine.LoadNow(SceneNames.Level0);
        fx.Frames(1);
        var hold = fx.Engine.ActiveScene.FindComponent<Gubbo.Game.Tutorial.CanvasBehaviourTutorial>()!.holdImage;
        Assert.Equal(caption, hold.Transform.Find("Caption")!.SceneObject.GetComponent<Text>()!.Value);
    }
}
