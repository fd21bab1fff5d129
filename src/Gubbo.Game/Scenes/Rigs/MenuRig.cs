using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Art;
using Gubbo.Game.Meta;
using Gubbo.Game.Run;
using static Gubbo.Game.Scenes.Rigs.UiBuilder;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>The panels around a run: main menu and settings (shown in "Mars"), pause, game over, and the world frame.</summary>
public static class MenuRig
{
    public const string PlayButtonName = "PlayButton";
    public const string TitleName = "Title";
    public const string SettingsButtonName = "SettingsButton";
    public const string DoItButtonName = "DoItButton";
    public const string ResumeButtonName = "ResumeButton";
    public const string HomeButtonName = "HomeButton";
    public const string GameOverHomeButtonName = "GameOverHomeButton";
    public const string ContinueButtonName = "ContinueBtn";
    public const string SettingsReportButtonName = "SettingsReportButton";
    public const string PauseReportButtonName = "PauseReportButton";

    /// <summary>One frame colour per world, in the order of the frame's children: Mars, the Moon, Jupiter, Mercury.</summary>
    private static readonly Color[] BorderColors =
    [
        new(0.93f, 0.42f, 0.16f), new(0.75f, 0.78f, 0.85f), new(0.62f, 0.36f, 0.9f), new(1f, 0.3f, 0.08f),
    ];

    private static readonly Color SettingsRowFace = new(0.15f, 0.14f, 0.27f);
    private static readonly Color SettingsBackFace = new(0.32f, 0.3f, 0.55f);
    private static readonly Color SettingsChoiceFace = new(1f, 0.55f, 0.16f);
    private const float ChoiceFont = 36f;

    public const string EnglishButtonName = "EnglishButton";
    public const string SpanishButtonName = "SpanishButton";
    public const string WorldsButtonName = "WorldsButton";
    public const string WardrobeButtonName = "WardrobeButton";
    public const string PlanetsContainerName = "PlanetsContainer";

    /// <summary>The quality buttons in their order on the settings panel, with the preset each applies.</summary>
    public static readonly (string Name, string Key, int Level)[] QualityButtons =
    [
        ("QualityLow", "settings.low", 0), ("QualityMedium", "settings.medium", 3), ("QualityHigh", "settings.high", 5),
    ];

    public sealed record Panels(SceneObject Main, Text MenuWallet, Text MenuBest, SceneObject Border, SceneObject Planets,
        SceneObject Settings, LenguageUpdate Language, DisableScreenRot Screen);

    /// <summary>
    /// Builds the panels. Their texts go into <paramref name="texts"/>, which the caller hands to
    /// <see cref="Panels.Language"/> once every panel of the canvas has added its own.
    /// </summary>
    public static Panels Build(Scene scene, Transform canvas, Menus menus, LocalisedTexts texts)
    {
        var language = canvas.SceneObject.AddComponent<LenguageUpdate>();
        var main = BuildMain(scene, canvas, menus, texts, out var wallet, out var best);
        menus.mainMenu = main;
        menus.settingsMenu = BuildSettings(scene, canvas, menus, texts, language, out var screen);
        menus.inGamePauseMenu = BuildPause(scene, canvas, menus, texts);
        menus.inGameOverMenu = GameOverRig.Build(scene, canvas, menus, texts);
        var border = BuildBorder(scene);
        var planets = BuildPlanets(scene, main.Transform);
        // Last, so the form covers everything else on the canvas.
        var report = FeedbackRig.Build(scene, canvas, texts);
        FeedbackRig.Opener(scene, menus.settingsMenu, SettingsReportButtonName, Bottom, new Vector2(0, 440), report, texts);
        FeedbackRig.Opener(scene, menus.inGamePauseMenu, PauseReportButtonName, Centre, new Vector2(0, -420), report, texts);
        return new Panels(main, wallet, best, border, planets, menus.settingsMenu, language, screen);
    }

    private static SceneObject BuildMain(Scene scene, Transform canvas, Menus menus, LocalisedTexts texts, out Text wallet, out Text best)
    {
        var main = Stretched(scene, "MainMenu", canvas);
        Label(scene, TitleName, main.Transform, Top, new Vector2(0, -230), new Vector2(1000, 260), texts, "menu.title", 230, bold: true).Color = new Color(1f, 0.62f, 0.2f);
        Label(scene, "TopScoreLabel", main.Transform, Top, new Vector2(0, -500), new Vector2(700, 80), texts, "menu.topScore", 60);
        best = Label(scene, "MaxScoreText", main.Transform, Top, new Vector2(0, -575), new Vector2(700, 110), "0", 100, bold: true);
        Picture(scene, "CoinsIcon", main.Transform, TopLeft, new Vector2(40, -50), new Vector2(80, 80), new Color(1f, 0.84f, 0.3f), "Coin").RaycastTarget = false;
        wallet = Label(scene, "CoinsText", main.Transform, TopLeft, new Vector2(140, -50), new Vector2(400, 90), "0", 70, TextAnchor.MiddleLeft, bold: true);
        wallet.Color = new Color(1f, 0.86f, 0.35f);
        Press(scene, PlayButtonName, main.Transform, Bottom, new Vector2(0, 960), new Vector2(560, 200), texts, "menu.play", () => menus.StartGame(true)).FirstFocus = true;
        Press(scene, SettingsButtonName, main.Transform, Bottom, new Vector2(-350, 740), new Vector2(320, 130), texts, "menu.settings", () => menus.BackToMainMenu(false), Panel, fontSize: MenuRowFont);
        return main;
    }

    // Children 0, 1 and 3 are the switches; the menus find them by place. The rows leave room for one more below quality.
    private static SceneObject BuildSettings(Scene scene, Transform canvas, Menus menus, LocalisedTexts texts, LenguageUpdate language, out DisableScreenRot screen)
    {
        var quality = new Button[QualityButtons.Length];
        var settings = Stretched(scene, "SettingsMenu", canvas);
        // Opaque like the shop and the missions board, so the rows read against the panel, not the planet.
        settings.AddComponent<Image>().Color = UiPalette.Backdrop;
        Action music = () => menus.SaveSettings(SettingsKeys.SaveMusic), sound = () => menus.SaveSettings(SettingsKeys.SaveSounds),
            notifications = () => menus.SaveSettings(SettingsKeys.SaveNotifications);
        Switch(scene, settings.Transform, "MusicSwitch", RowY(0), music);
        Switch(scene, settings.Transform, "SoundSwitch", RowY(1), sound);
        Label(scene, "SettingsTitle", settings.Transform, Top, new Vector2(0, -240), new Vector2(800, 160), texts, "settings.title", 120, bold: true);
        Switch(scene, settings.Transform, "NotificationsSwitch", RowY(2), notifications);
        Row(scene, settings.Transform, "MusicLabel", RowY(0), texts, "settings.music", music);
        Row(scene, settings.Transform, "SoundLabel", RowY(1), texts, "settings.sound", sound);
        Row(scene, settings.Transform, "NotificationsLabel", RowY(2), texts, "settings.notifications", notifications);

        Row(scene, settings.Transform, "LanguageLabel", RowY(3), texts, "settings.language");
        var english = Press(scene, EnglishButtonName, settings.Transform, Centre, new Vector2(115, RowY(3)), new Vector2(250, 120), texts,
            "settings.english", () => language.ChangeLenguage(LenguageUpdate.English), SettingsChoiceFace, fontSize: ChoiceFont);
        var spanish = Press(scene, SpanishButtonName, settings.Transform, Centre, new Vector2(385, RowY(3)), new Vector2(250, 120), texts,
            "settings.spanish", () => language.ChangeLenguage(LenguageUpdate.Spanish), SettingsChoiceFace, fontSize: ChoiceFont);
        language.LenguageIcons = [english.SceneObject, spanish.SceneObject];

        Row(scene, settings.Transform, "QualityLabel", RowY(4), texts, "settings.quality");
        var rot = canvas.SceneObject.AddComponent<DisableScreenRot>();
        for (int i = 0; i < QualityButtons.Length; i++)
        {
            var (name, key, level) = QualityButtons[i];
            quality[i] = Press(scene, name, settings.Transform, Centre, new Vector2(75 + i * 180, RowY(4)), new Vector2(170, 120), texts, key,
                () => rot.ChooseQuality(level), SettingsChoiceFace, fontSize: ChoiceFont);
        }
        rot.qualityButtons = quality;
        rot.qualityLevels = Array.ConvertAll(QualityButtons, q => q.Level);
        screen = rot;
        Press(scene, "SettingsBackButton", settings.Transform, Bottom, new Vector2(0, 250), new Vector2(420, 130), texts, "common.back",
            () => menus.BackToMainMenu(true), SettingsBackFace).IsCancel = true;
        settings.SetActive(false);
        return settings;
    }

    private static float RowY(int row) => 470 - row * 185;

    /// <summary>
    /// A rounded plate left of its control, holding the row's name. A row with a switch looks like a button, so it is
    /// one and flips its switch; the others only name their choices.
    /// </summary>
    private static void Row(Scene scene, Transform settings, string name, float y, LocalisedTexts texts, string key, Action? onClick = null)
    {
        var plate = Picture(scene, name, settings, Centre, new Vector2(-270, y), new Vector2(440, 130), SettingsRowFace, UiSprites.Rounded);
        if (onClick != null)
        {
            var row = plate.SceneObject.AddComponent<Button>();
            row.OnClick.Add(onClick);
            // The switch beside it does the same, and is the one stop for keys and pads.
            row.Focusable = false;
        }
        else plate.RaycastTarget = false;
        Label(scene, "Label", plate.Transform, Centre, new Vector2(10, 0), new Vector2(400, 120), texts, key, 50, TextAnchor.MiddleLeft);
    }

    private static void Switch(Scene scene, Transform settings, string name, float y, Action onClick) =>
        Press(scene, name, settings, Centre, new Vector2(115, y), new Vector2(150, 150), "", onClick, Color.White, null);

    private static SceneObject BuildPause(Scene scene, Transform canvas, Menus menus, LocalisedTexts texts)
    {
        var pause = Stretched(scene, "PauseMenu", canvas);
        Overlay(scene, "Dim", pause.Transform, new Color(0, 0, 0, 0.45f)).RaycastTarget = true;
        Label(scene, "PausedTitle", pause.Transform, Centre, new Vector2(0, 360), new Vector2(900, 200), texts, "pause.title", 150, bold: true);
        var resume = Press(scene, ResumeButtonName, pause.Transform, Centre, new Vector2(0, 40), new Vector2(520, 180), texts, "pause.resume", menus.Resume);
        // Esc and pad B leave the pause the way they came in.
        resume.FirstFocus = resume.IsCancel = true;
        var home = Press(scene, HomeButtonName, pause.Transform, Centre, new Vector2(0, -200), new Vector2(420, 140), texts, "pause.home", () => menus.BackToMainMenu(true), Panel);
        menus.btnPauseMenu = [resume.SceneObject, home.SceneObject];
        pause.SetActive(false);
        return pause;
    }

    // Two planet badges in the corner facing the wallet, one shown at a time; the run object's ChangeWorldIcon swaps them.
    private static SceneObject BuildPlanets(Scene scene, Transform main)
    {
        var planets = Stretched(scene, PlanetsContainerName, main);
        for (int i = 0; i < 2; i++)
        {
            var icon = Picture(scene, $"WorldIcon{i}", planets.Transform, TopRight, new Vector2(-40, -50), new Vector2(80, 80), BorderColors[i], UiSprites.Circle);
            icon.RaycastTarget = false;
            var crater = Picture(scene, "Crater", icon.Transform, Centre, new Vector2(14, 12), new Vector2(26, 26), new Color(0, 0, 0, 0.25f), UiSprites.Circle);
            crater.RaycastTarget = false;
            icon.SceneObject.SetActive(i == 0);
        }
        return planets;
    }

    // A thin strip along the top edge in the world's colour; the run object lights the child of its world. It has a
    // canvas of its own drawn under the game's, so the full-screen panels (settings, shop, missions) cover it.
    private static SceneObject BuildBorder(Scene scene)
    {
        var under = scene.CreateObject("BorderCanvas");
        under.AddComponent<Canvas>().SortOrder = -1;
        var border = Stretched(scene, "Border", under.Transform);
        for (int i = 0; i < BorderColors.Length; i++)
        {
            var strip = Picture(scene, $"Border{i}", border.Transform, Top, Vector2.Zero, new Vector2(1080, 14), BorderColors[i]);
            strip.RaycastTarget = false;
            strip.SceneObject.SetActive(false);
        }
        return border;
    }
}
