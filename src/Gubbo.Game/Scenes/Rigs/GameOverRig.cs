using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Art;
using Gubbo.Game.Meta;
using Gubbo.Game.Run;
using static Gubbo.Game.Scenes.Rigs.UiBuilder;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>
/// The game-over panel. The death camera looks down on the hero from above with the hero in the middle of the
/// screen, so the panel keeps that middle clear: the title sits under the score at the top, the account of the run
/// and the buttons in the lower third.
/// </summary>
internal static class GameOverRig
{
    private static readonly Color Caption = new(0.78f, 0.76f, 0.9f);
    private static readonly Color Gold = new(1f, 0.84f, 0.3f);

    public static SceneObject Build(Scene scene, Transform canvas, Menus menus, LocalisedTexts texts)
    {
        var over = Stretched(scene, "GameOverMenu", canvas);
        // Light enough that the hero and what hit it still read through it.
        Overlay(scene, "Dim", over.Transform, new Color(0.1f, 0, 0, 0.3f)).RaycastTarget = true;
        Label(scene, "GameOverTitle", over.Transform, Top, new Vector2(0, -330), new Vector2(1000, 170), texts, "over.title", 130, bold: true);
        var story = over.AddComponent<RunStory>();
        Card(scene, over.Transform, story, texts);
        // The revive advert wires its own click and lights the button once a video is ready. It hides the object two
        // levels above it while the video plays, so the buttons sit in a group of the panel: the panel goes, not the canvas.
        var buttons = Stretched(scene, "GameOverButtons", over.Transform);
        var revive = Press(scene, MenuRig.ContinueButtonName, buttons.Transform, Bottom, new Vector2(-180, 250), new Vector2(540, 170), texts, "over.continue", null);
        revive.Interactable = false;
        revive.FirstFocus = true;
        revive.SceneObject.AddComponent<ReviveAdd>();
        story.continueHint = Label(scene, "ContinueHint", buttons.Transform, Bottom, new Vector2(-180, 186), new Vector2(640, 56), "", 34);
        Press(scene, MenuRig.GameOverHomeButtonName, buttons.Transform, Bottom, new Vector2(300, 250), new Vector2(320, 170), texts, "pause.home",
            () => menus.BackToMainMenu(true), Panel).IsCancel = true;
        over.SetActive(false);
        return over;
    }

    // Score and best on the top row, then coins, pieces and distance.
    private static void Card(Scene scene, Transform over, RunStory story, LocalisedTexts texts)
    {
        var card = Picture(scene, "RunStory", over, Bottom, new Vector2(0, 440), new Vector2(1000, 270), Panel, UiSprites.Rounded).Transform;
        story.score = Figure(scene, card, "Score", texts, "over.score", new Vector2(-250, 55), 84);
        story.best = Figure(scene, card, "Best", texts, "over.best", new Vector2(250, 55), 84);
        story.coins = Figure(scene, card, "Coins", texts, "over.coins", new Vector2(-330, -75), 56);
        story.coins.Color = Gold;
        story.pieces = Figure(scene, card, "Pieces", texts, "over.pieces", new Vector2(0, -75), 56);
        story.pieces.Color = new Color(0.45f, 0.95f, 1f);
        story.distance = Figure(scene, card, "Distance", texts, "over.distance", new Vector2(330, -75), 56);

        var ribbon = Picture(scene, "NewBest", card, Centre, new Vector2(250, 162), new Vector2(380, 60), Gold, UiSprites.Rounded);
        ribbon.RaycastTarget = false;
        Label(scene, "Label", ribbon.Transform, Centre, Vector2.Zero, new Vector2(370, 56), texts, "over.newBest", 36, bold: true).Color = new Color(0.2f, 0.1f, 0.02f);
        story.newBestBadge = ribbon.SceneObject;
    }

    private static Text Figure(Scene scene, Transform card, string name, LocalisedTexts texts, string key, Vector2 at, float size)
    {
        Label(scene, name + "Caption", card, Centre, at + new Vector2(0, size * 0.5f + 12), new Vector2(330, 44), texts, key, 34, bold: true).Color = Caption;
        return Label(scene, name + "Value", card, Centre, at - new Vector2(0, 10), new Vector2(330, size + 10), "0", size, bold: true);
    }
}
