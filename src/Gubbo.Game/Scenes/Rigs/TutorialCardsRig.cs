using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Art;
using Gubbo.Game.Effects;
using Gubbo.Game.Meta;
using Gubbo.Game.Tutorial;
using static Gubbo.Game.Scenes.Rigs.UiBuilder;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>
/// The panel tutorial's canvas: the tap-to-play card, one illustrated card per lesson, the forced-jump notice
/// and the two pickup flashes. A card is a picture a player understands without reading, with a short caption
/// in the language in force.
/// </summary>
public static class TutorialCardsRig
{
    public const string CanvasName = "TutorialCanvas";
    public const string TapToPlayName = "TapToPlay";
    public const string BlinkName = "TapMark";
    public const float RippleSmallest = 120f, RippleLargest = 220f;

    private static readonly Vector2 CardSize = new(880, 820);
    private static readonly Color CardFace = UiPalette.Panel;
    private static readonly Color Ripple = new(1f, 1f, 1f, 0.28f);

    public sealed record Cards(CanvasBehaviourTutorial Switcher, SceneObject ForceNotice, SceneObject CoinFlash, SceneObject PieceFlash);

    public static Cards Build(Scene scene)
    {
        var canvasObject = scene.CreateObject(CanvasName);
        canvasObject.AddComponent<Canvas>();
        var texts = new LocalisedTexts();
        var cards = canvasObject.AddComponent<CanvasBehaviourTutorial>();
        var root = canvasObject.Transform;

        cards.tapToPlayImage = TapToPlay(scene, root, texts);
        cards.holdImage = Card(scene, root, "HoldImage", "tutorial.hold", texts, art =>
        {
            Icon(scene, art, "ArrowLeft", new Vector2(-250, 0), 130, UiPalette.TextDim, UiSprites.ArrowLeft);
            Icon(scene, art, "ArrowRight", new Vector2(250, 0), 130, UiPalette.TextDim, UiSprites.ArrowRight);
            SlidingHand(scene, art);
        });
        cards.jumpImage = Card(scene, root, "JumpImage", "tutorial.jump", texts, art =>
        {
            // High enough that the wrist clears a caption on two lines ("Desliza hacia arriba para saltar").
            Icon(scene, art, "ArrowUp", new Vector2(0, 175), 170, UiPalette.TextDim, UiSprites.ArrowUp);
            Icon(scene, art, "Hand", new Vector2(0, -30), 250, Color.White, UiSprites.Hand);
        });
        cards.dodgeImage = Card(scene, root, "DodgeImage", "tutorial.dodge", texts, art =>
        {
            // All inside the picture's 480 of height: the face used to reach down over the caption.
            Icon(scene, art, "Rock", new Vector2(-40, 130), 180, Palette.Mars.Rock, UiSprites.Rock);
            Icon(scene, art, "Path", new Vector2(140, 60), 110, UiPalette.TextDim, UiSprites.ArrowUp);
            Icon(scene, art, "Gubbo", new Vector2(140, -110), 190, Color.White, UiSprites.GubboFace);
        });
        cards.takeImage = Card(scene, root, "TakeImage", "tutorial.takeIt", texts, art =>
        {
            Icon(scene, art, "CoinLeft", new Vector2(-200, -30), 130, UiPalette.Gold, UiSprites.Coin);
            Icon(scene, art, "Coin", new Vector2(0, 0), 230, UiPalette.Gold, UiSprites.Coin);
            Icon(scene, art, "CoinRight", new Vector2(200, -30), 130, UiPalette.Gold, UiSprites.Coin);
        });
        cards.pickupImage = Card(scene, root, "PickUpImage", "tutorial.pickUp", texts, art =>
            Icon(scene, art, "Piece", Vector2.Zero, 260, UiPalette.Portal, UiSprites.PortalPiece));
        cards.completeImage = Card(scene, root, "CompleteImage", "tutorial.complete", texts, art =>
        {
            Icon(scene, art, "Trophy", new Vector2(0, -10), 280, UiPalette.Gold, UiSprites.Trophy);
            Icon(scene, art, "StarLeft", new Vector2(-220, 90), 90, UiPalette.Gold, UiSprites.Star);
            Icon(scene, art, "StarRight", new Vector2(220, 90), 90, UiPalette.Gold, UiSprites.Star);
        });
        cards.doubleTapImage = Card(scene, root, "DoubleTapImage", "tutorial.tap", texts, art => TwoTaps(scene, art));

        var force = Picture(scene, "ForceTutorial", root, Top, new Vector2(0, -300), new Vector2(900, 160), UiPalette.Danger, UiSprites.RoundedPanel);
        force.RaycastTarget = false;
        texts.Add(Label(scene, "Label", force.Transform, Centre, Vector2.Zero, new Vector2(860, 150), "", 64, bold: true), "tutorial.force");
        force.SceneObject.SetActive(false);

        var coinFlash = Overlay(scene, "CoinFlash", root, HudRig.CoinFlashColor).SceneObject;
        coinFlash.SetActive(false);
        var pieceFlash = Overlay(scene, "PieceFlash", root, HudRig.PieceFlashColor).SceneObject;
        pieceFlash.SetActive(false);

        texts.ApplyTo(canvasObject.AddComponent<LenguageUpdate>());
        return new Cards(cards, force.SceneObject, coinFlash, pieceFlash);
    }

    private static SceneObject TapToPlay(Scene scene, Transform root, LocalisedTexts texts)
    {
        var tap = Node(scene, TapToPlayName, root, Bottom, new Vector2(0, 420), new Vector2(760, 420));
        // The game runs behind this card, so the ripple pulses on game time like any other.
        var ripple = Icon(scene, tap.Transform, "Ripple", new Vector2(30, 135), RippleSmallest, Ripple, UiSprites.Circle);
        Pulse(ripple, RippleSmallest, RippleLargest, realTime: false);
        Icon(scene, tap.Transform, "Hand", new Vector2(30, 40), 220, Color.White, UiSprites.Hand);
        var label = Picture(scene, "Plate", tap.Transform, Bottom, new Vector2(0, 0), new Vector2(640, 130), UiPalette.Button, UiSprites.RoundedPanel);
        label.RaycastTarget = false;
        texts.Add(Label(scene, "Label", label.Transform, Centre, Vector2.Zero, new Vector2(620, 120), "", 60, bold: true), "tutorial.tapToPlay");
        return tap;
    }

    private static void TwoTaps(Scene scene, Transform art)
    {
        // Two ripples under the fingertip: tap, tap.
        var outer = Icon(scene, art, "RippleOuter", new Vector2(25, 140), 260, Ripple, UiSprites.Circle);
        Pulse(outer, 150, 280, realTime: true);
        Icon(scene, art, "RippleInner", new Vector2(25, 140), 150, Ripple, UiSprites.Circle);
        Icon(scene, art, "Hand", new Vector2(25, 30), 260, Color.White, UiSprites.Hand);
    }

    /// <summary>A card: the picture at the top, the caption under it and the reminder that a tap goes on.</summary>
    private static SceneObject Card(Scene scene, Transform root, string name, string captionKey, LocalisedTexts texts, Action<Transform> draw)
    {
        // Low on the screen, over the hero: the obstacle a card is about lies ahead, in the middle of the view,
        // and stays in sight while the card is read.
        var card = Picture(scene, name, root, Bottom, new Vector2(0, 20), CardSize, CardFace, UiSprites.RoundedPanel);
        card.RaycastTarget = false;
        var art = Node(scene, "Picture", card.Transform, Centre, new Vector2(0, 110), new Vector2(760, 480));
        draw(art.Transform);
        // Room for two lines: "Mantén y desliza para girar" does not fit on one.
        texts.Add(Label(scene, "Caption", card.Transform, Bottom, new Vector2(0, 200), new Vector2(840, 170), "", 56, bold: true), captionKey);
        var more = Label(scene, "Continue", card.Transform, Bottom, new Vector2(0, 60), new Vector2(840, 80), "", 44);
        more.Color = UiPalette.TextDim;
        texts.Add(more, "tutorial.continue");
        BlinkingMark(scene, card.Transform);
        card.SceneObject.SetActive(false);
        return card.SceneObject;
    }

    // The hand slides from left to right and back between the two arrows. A card holds the game still, so the
    // sweep runs on real time; its track is shifted so the sweep of 300 is centred on the card.
    private static void SlidingHand(Scene scene, Transform art)
    {
        var track = Node(scene, "HandTrack", art, Centre, new Vector2(-(MoveHold.StartH + MoveHold.EndH) / 2, -20), Vector2.Zero);
        var hand = Icon(scene, track.Transform, "Hand", new Vector2(MoveHold.StartH, 0), 240, Color.White, UiSprites.Hand);
        hand.SceneObject.AddComponent<MoveHold>().realTime = true;
    }

    private static void Pulse(Image image, float smallest, float largest, bool realTime)
    {
        var pulse = image.SceneObject.AddComponent<ResizeImage>();
        pulse.minimum = smallest;
        pulse.maximum = largest;
        pulse.realTime = realTime;
    }

    // A mark beside "Tap to continue" that blinks frame by frame, so it blinks while the card holds the game still.
    private static void BlinkingMark(Scene scene, Transform card)
    {
        var mark = Picture(scene, BlinkName, card, new Vector2(1, 0), new Vector2(-70, 60), new Vector2(52, 52), Color.White, UiSprites.Play);
        mark.RaycastTarget = false;
        mark.SceneObject.AddComponent<Transparency>().Target_Image = mark;
    }

    private static Image Icon(Scene scene, Transform parent, string name, Vector2 position, float size, Color color, string sprite)
    {
        var icon = Picture(scene, name, parent, Centre, position, new Vector2(size, size), color, sprite);
        icon.RaycastTarget = false;
        return icon;
    }
}
