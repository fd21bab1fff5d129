using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Run;
using static Gubbo.Game.Scenes.Rigs.UiBuilder;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>
/// The in-run controls: pause button, six-digit score, run coins and wallet, the "n/8" piece counter and the
/// portal bar, the countdown text, the new-record banner and the two pickup flashes.
/// </summary>
public static class HudRig
{
    /// <summary>A warm gold wash for a coin: brief and light enough not to hide the tiles ahead.</summary>
    public static readonly Color CoinFlashColor = new(1f, 0.84f, 0.22f, 0.22f);
    /// <summary>A cool cyan wash for a portal piece: rarer and more important, so a little stronger.</summary>
    public static readonly Color PieceFlashColor = new(0.45f, 0.95f, 1f, 0.35f);
    public static readonly Color RecordResting = new(1f, 0.98f, 0.93f);
    public static readonly Color RecordFlash = new(1f, 0.36f, 0.2f);
    public const int RecordFlashes = 4;

    public sealed record Widgets(SceneObject Panel, Text Score, Text RunCoins, Text Wallet, Text Pieces, Text Countdown,
        ProgressBar Progress, SceneObject NewRecord, SceneObject CoinFlash, SceneObject PieceFlash);

    public static Widgets Build(Scene scene, Transform canvas, Menus menus, Meta.LocalisedTexts texts)
    {
        var panel = Stretched(scene, "InGameMenu", canvas);

        // Child 0: the buttons hidden during the countdown and after death.
        var buttons = Stretched(scene, "InGameButtons", panel.Transform);
        var pause = Press(scene, GameControls.PauseButtonName, buttons.Transform, TopRight, new Vector2(-40, -40), new Vector2(140, 140), "", menus.ShowPauseMenu, Panel);
        Picture(scene, "PauseIcon", pause.Transform, Centre, Vector2.Zero, new Vector2(80, 80), Ink, "Pause").RaycastTarget = false;

        Picture(scene, "ScoreBack", panel.Transform, Top, new Vector2(0, -40), new Vector2(460, 130), Panel, "RoundedPanel").RaycastTarget = false;
        var score = Label(scene, "ScoreText", panel.Transform, Top, new Vector2(0, -48), new Vector2(440, 110), UIManagerPlayer.SixDigits(0), 96, bold: true);
        Picture(scene, "CoinsInGameIcon", panel.Transform, TopLeft, new Vector2(36, -44), new Vector2(72, 72), new Color(1f, 0.84f, 0.3f), "Coin").RaycastTarget = false;
        var runCoins = Label(scene, "CoinsInGameText", panel.Transform, TopLeft, new Vector2(120, -40), new Vector2(260, 80), "0", 64, TextAnchor.MiddleLeft, bold: true);
        var wallet = Label(scene, "WalletText", panel.Transform, TopLeft, new Vector2(120, -120), new Vector2(260, 60), "0", 44, TextAnchor.MiddleLeft);
        wallet.Color = new Color(1f, 0.86f, 0.45f);

        var pieces = Label(scene, "PiecesCounter", panel.Transform, Top, new Vector2(0, -190), new Vector2(300, 70), "0/8", 60, bold: true);
        var bar = Node(scene, "PortalProgress", panel.Transform, Top, new Vector2(0, -260), new Vector2(600, 34));
        var barBack = bar.AddComponent<Image>();
        barBack.Color = Panel;
        barBack.Sprite = "RoundedPanel";
        var fill = Node(scene, "Fill", bar.Transform, Centre, Vector2.Zero, new Vector2(600, 34));
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = new Color(0.45f, 0.95f, 1f);
        fillImage.RaycastTarget = false;
        fill.GetComponent<UIRect>()!.Stretch(4);
        var slider = bar.AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 8;
        slider.Interactable = false;
        slider.FillRect = fill.GetComponent<UIRect>();
        var progress = bar.AddComponent<ProgressBar>();

        var countdown = Label(scene, "ResumeTimer", panel.Transform, Centre, new Vector2(0, 120), new Vector2(600, 300), "", 240, bold: true);
        countdown.Enabled = false;

        var record = Label(scene, "NewRecord", panel.Transform, Centre, new Vector2(0, 420), new Vector2(960, 140), texts, "hud.newRecord", 100, bold: true);
        record.Color = RecordResting;
        var flashes = record.SceneObject.AddComponent<AnimNewRecord>();
        flashes.texto = record;
        flashes.count = RecordFlashes;
        flashes.color1 = RecordResting;
        flashes.color2 = RecordFlash;
        record.SceneObject.SetActive(false);

        var coinFlash = Overlay(scene, "CoinFlash", panel.Transform, CoinFlashColor).SceneObject;
        coinFlash.SetActive(false);
        var pieceFlash = Overlay(scene, "PieceFlash", panel.Transform, PieceFlashColor).SceneObject;
        pieceFlash.SetActive(false);

        menus.inGameMenu = panel;
        menus.txtPiecesPortalCounter = pieces;
        menus.txtResumeTimer = countdown;
        return new Widgets(panel, score, runCoins, wallet, pieces, countdown, progress, record.SceneObject, coinFlash, pieceFlash);
    }
}
