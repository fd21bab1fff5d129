using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Meta;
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
    /// <summary>Bottom edge of the new-record banner on the canvas, below the hero.</summary>
    public const float RecordBottom = 190f;
    /// <summary>How long the controls hint stays at the start of a run, for a player who has not done the tutorial.</summary>
    public const float RunHintSeconds = 6f;
    private static readonly Color Caption = new(0.78f, 0.76f, 0.9f);
    private static readonly Color RimColor = new(1f, 0.98f, 0.93f, 0.4f);
    private const float RimWidth = 5f;
    // Opaque, so the rim under it does not lighten it.
    private static readonly Color PlateColor = Panel with { A = 1f };
    public const string ScoreBackName = "ScoreBack";
    public const string ButtonsName = "InGameButtons";

    public sealed record Widgets(SceneObject Panel, Text Score, Text RunCoins, Text Wallet, Text Pieces, Text Countdown,
        ProgressBar Progress, SceneObject NewRecord, SceneObject CoinFlash, SceneObject PieceFlash);

    public static Widgets Build(Scene scene, Transform canvas, Menus menus, LocalisedTexts texts)
    {
        var panel = Stretched(scene, "InGameMenu", canvas);

        // Child 0: the buttons hidden during the countdown and after death.
        var buttons = Stretched(scene, ButtonsName, panel.Transform);
        // Every element sits on a dark plate with a light rim: the plate reads on a bright sky, the rim on the Moon's black one.
        // The button's own face is the rim, so whatever hides the button hides its rim too.
        var pause = Press(scene, GameControls.PauseButtonName, buttons.Transform, TopRight, new Vector2(-40 + RimWidth, -40 + RimWidth),
            new Vector2(140 + 2 * RimWidth), "", menus.ShowPauseMenu, RimColor);
        // Esc and pad Start pause; arrows and Space go on steering and jumping instead of working the HUD.
        pause.Focusable = false;
        Inside(scene, pause.SceneObject);
        Picture(scene, "PauseIcon", pause.Transform, Centre, Vector2.Zero, new Vector2(80, 80), Ink, "Pause").RaycastTarget = false;

        Plate(scene, ScoreBackName, panel.Transform, Top, new Vector2(0, -40), new Vector2(460, 130));
        var score = Label(scene, "ScoreText", panel.Transform, Top, new Vector2(0, -48), new Vector2(440, 110), UIManagerPlayer.SixDigits(0), 96, bold: true);

        Plate(scene, "CoinsBack", panel.Transform, TopLeft, new Vector2(20, -30), new Vector2(270, 160));
        Picture(scene, "CoinsInGameIcon", panel.Transform, TopLeft, new Vector2(36, -44), new Vector2(72, 72), new Color(1f, 0.84f, 0.3f), "Coin").RaycastTarget = false;
        var runCoins = Label(scene, "CoinsInGameText", panel.Transform, TopLeft, new Vector2(120, -40), new Vector2(165, 80), "0", 64, TextAnchor.MiddleLeft, bold: true);
        // Under the run's coins, the wallet: all the coins the player owns, named so it is not read as a second counter.
        var walletCaption = Label(scene, "WalletLabel", panel.Transform, TopLeft, new Vector2(38, -126), new Vector2(130, 50), texts, "hud.wallet", 26, TextAnchor.MiddleLeft, bold: true);
        walletCaption.Color = Caption;
        var wallet = Label(scene, "WalletText", panel.Transform, TopLeft, new Vector2(168, -122), new Vector2(117, 56), "0", 44, TextAnchor.MiddleLeft, bold: true);
        wallet.Color = new Color(1f, 0.86f, 0.45f);

        Plate(scene, "PortalBack", panel.Transform, Top, new Vector2(0, -184), new Vector2(660, 130));
        var pieces = Label(scene, "PiecesCounter", panel.Transform, Top, new Vector2(0, -186), new Vector2(300, 70), "0/8", 60, bold: true);
        var bar = Node(scene, "PortalProgress", panel.Transform, Top, new Vector2(0, -258), new Vector2(600, 34));
        var barBack = bar.AddComponent<Image>();
        // The empty track is lighter than its plate, so the bar's length shows before the first piece.
        barBack.Color = new Color(1f, 1f, 1f, 0.2f);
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

        // Low on the screen, over the road already run, where it hides neither the hero nor the horizon where hazards appear.
        var record = Label(scene, "NewRecord", panel.Transform, Bottom, new Vector2(0, RecordBottom), new Vector2(960, 120), texts, "hud.newRecord", 90, bold: true);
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

        ControlsHintRig.Build(scene, panel.Transform, RecordBottom + 140f, RunHintSeconds, texts);
        menus.inGameMenu = panel;
        menus.txtPiecesPortalCounter = pieces;
        menus.txtResumeTimer = countdown;
        return new Widgets(panel, score, runCoins, wallet, pieces, countdown, progress, record.SceneObject, coinFlash, pieceFlash);
    }

    /// <summary>
    /// A dark plate with a light rim, placed as <see cref="UiBuilder.Node"/> places a widget: the object of that name is
    /// the rim, a little larger on every side, and the plate its child, so hiding the one hides both.
    /// </summary>
    private static void Plate(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rim = Picture(scene, name, parent, anchor, position + RimWidth * (2 * anchor - Vector2.One), size + new Vector2(2 * RimWidth), RimColor, "RoundedPanel");
        rim.RaycastTarget = false;
        Inside(scene, rim.SceneObject);
    }

    private static void Inside(Scene scene, SceneObject rim)
    {
        var plate = Stretched(scene, "Plate", rim.Transform);
        var image = plate.AddComponent<Image>();
        image.Color = PlateColor;
        image.Sprite = "RoundedPanel";
        image.RaycastTarget = false;
        plate.RequireComponent<UIRect>().Stretch(RimWidth);
    }
}
