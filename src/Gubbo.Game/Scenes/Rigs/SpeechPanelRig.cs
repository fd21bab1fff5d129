using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Art;
using Gubbo.Game.Effects;
using Gubbo.Game.Meta.Languages;
using Gubbo.Game.Tutorial;
using static Gubbo.Game.Scenes.Rigs.UiBuilder;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>
/// The Gubbo's speech panel at the foot of the screen: its portrait (the image that fades), the words in a
/// bubble beside it with a blinking "go on" mark, and the hint hand above that shows the gesture to make.
/// Also the overlay of the portal-pieces step. Nothing here catches the pointer: every touch is the story's.
/// </summary>
public static class SpeechPanelRig
{
    public const string PanelName = "Gubboy";
    public const string TextName = "GubboText";
    public const string HintName = "HintHand";
    public const string PromptName = "TapPrompt";
    public const string FaderName = "Fader";

    public static readonly Vector2 PortraitSize = new(340, 340);
    /// <summary>The portrait's lower left corner on the canvas.</summary>
    public static readonly Vector2 PortraitCorner = new(30, 230);
    public static readonly Vector2 BubbleSize = new(680, 330);

    /// <summary>Small enough that the longest line of either language ("Esto es un trampolín, saltaré el") keeps a margin in the bubble.</summary>
    public const float WordsSize = 41f;

    /// <summary>Nearly opaque: the hero runs right behind the bubble and showed through the words.</summary>
    public static readonly Color BubbleColor = Panel.WithAlpha(0.96f);

    /// <summary>Where the hint hand's sweep is measured from: left of the middle, above the panel.</summary>
    public static readonly Vector2 HintOrigin = new(640, 980);

    /// <summary>The hold-move sweep runs at this height above <see cref="HintOrigin"/>; the jump sweep rises from it.</summary>
    public const float HintSideHeight = 160f;

    public static readonly Color FaderColor = new(0.03f, 0.02f, 0.1f, 0.45f);
    public static readonly Color BarColor = new(0.02f, 0.01f, 0.06f, 0.92f);

    public static void Build(Scene scene, Transform canvas, TutorialMovement walk)
    {
        walk.fader = Fader(scene, canvas);
        var portrait = Picture(scene, PanelName, canvas, Vector2.Zero, PortraitCorner, PortraitSize, Color.White.WithAlpha(0), GubboPortrait.Talking);
        portrait.RaycastTarget = false;
        walk.gubboy = portrait;
        walk.gubbo1 = GubboPortrait.Talking;
        walk.gubbo2 = GubboPortrait.Delighted;
        walk.gubbo3 = GubboPortrait.Worried;

        var bubble = Picture(scene, TextName, portrait.Transform, new Vector2(1, 0.5f), new Vector2(12, 0), BubbleSize, BubbleColor, UiSprites.RoundedPanel);
        bubble.RaycastTarget = false;
        bubble.Rect.Pivot = new Vector2(0, 0.5f);
        var words = bubble.SceneObject.AddComponent<Text>();
        words.FontSize = WordsSize;
        words.Color = Ink;
        words.Wrap = false;
        // The intro is in the language the walkthrough will speak, which follows the machine before the stored
        // choice; so it is written here, not left to the canvas's stored-language texts.
        words.Value = GameTexts.Of(WalkthroughTexts.Intro, TutorialMovement.SpokenLanguage(scene.Engine.Device, scene.Engine.Settings));
        Prompt(scene, bubble.Transform);
        bubble.SceneObject.SetActive(false);

        walk.moveHold = Hint(scene, portrait.Transform);
    }

    // The blink says a touch goes on; it lives in the bubble, so it shows exactly when a touch can.
    private static void Prompt(Scene scene, Transform bubble)
    {
        var prompt = Picture(scene, PromptName, bubble, new Vector2(1, 0), new Vector2(-46, 40), new Vector2(44, 44), Color.White, UiSprites.Play);
        prompt.RaycastTarget = false;
        prompt.SceneObject.AddComponent<Transparency>().Target_Image = prompt;
    }

    private static MoveHold Hint(Scene scene, Transform portrait)
    {
        // Anchored to the point HintOrigin of the canvas, measured from the portrait's own rectangle.
        var anchor = (HintOrigin - PortraitCorner) / PortraitSize;
        var hand = Picture(scene, HintName, portrait, anchor, new Vector2(MoveHold.StartH, HintSideHeight), new Vector2(200, 200), Color.White, HintHand.Sprite);
        hand.RaycastTarget = false;
        var rect = hand.Rect;
        // The fingertip, not the middle of the picture, follows the sweep.
        rect.Pivot = new Vector2(0.4f, 0.95f);
        var ring = Picture(scene, "TouchRing", hand.Transform, new Vector2(0.4f, 0.95f), Vector2.Zero, new Vector2(100, 100), new Color(1f, 0.93f, 0.45f, 0.35f), UiSprites.Circle);
        ring.RaycastTarget = false;
        ring.Rect.Pivot = new Vector2(0.5f, 0.5f);
        ring.SceneObject.AddComponent<ResizeImage>();
        var sweep = hand.SceneObject.AddComponent<MoveHold>();
        sweep.minimumV = HintSideHeight;
        sweep.maximumV = HintSideHeight;
        hand.SceneObject.SetActive(false);
        return sweep;
    }

    private static Image Fader(Scene scene, Transform canvas)
    {
        var fader = Overlay(scene, FaderName, canvas, FaderColor);
        // Letterbox bars frame the piece on show like a film still.
        foreach (var anchor in new[] { UiBuilder.Top, UiBuilder.Bottom })
            Picture(scene, "Bar", fader.Transform, anchor, Vector2.Zero, new Vector2(1080, 260), BarColor).RaycastTarget = false;
        fader.SceneObject.SetActive(false);
        return fader;
    }
}
