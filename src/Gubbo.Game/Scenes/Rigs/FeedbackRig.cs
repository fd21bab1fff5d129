/*
 * Builds the problem-report form once, hidden, and hands back the component that runs it. Build
 * creates the panel and stores its fields, counters, buttons and status label on the FeedbackForm,
 * whose methods the buttons call. Opener needs that returned form, so Build has to run first.
 * Fixed wording is registered with the canvas's LocalisedTexts, while the counters, the status
 * line and the switch captions are not.
 */
using System.Numerics;
using Gubbo.Engine.Platform.Feedback;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Art;
using Gubbo.Game.Feedback;
using Gubbo.Game.Meta;
using Gubbo.Game.Meta.Languages;
using static Gubbo.Game.Scenes.Rigs.UiBuilder;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>
/// The "Report a problem" form, full screen over the canvas, and the button that opens it from a panel. Rows
/// are placed by their top edge, from the top of the canvas.
/// </summary>
public static class FeedbackRig
{
    public const string FormName = "FeedbackForm";
    public const string PanelName = "FeedbackPanel";
    public const string TitleFieldName = "FeedbackTitle";
    public const string TextFieldName = "FeedbackText";
    public const string SendButtonName = "FeedbackSend";
    public const string BackButtonName = "FeedbackBack";
    public const string ScreenshotSwitchName = "FeedbackScreenshot";
    public const string LogSwitchName = "FeedbackLog";
    public const string StatusName = "FeedbackStatus";

    /// <summary>
    /// Indexed by the numeric value of FeedbackCategory, so the order here, in the enum and in the
    /// wording array inside Build must stay the same.
    /// </summary>
    private static readonly string[] CategoryNames = ["FeedbackBug", "FeedbackSuggestion", "FeedbackOther"];

    /// <summary>
    /// A value outside the three names throws IndexOutOfRangeException.
    /// </summary>
    public static string CategoryButtonName(FeedbackCategory category) => CategoryNames[(int)category];

    /// <summary>The form; its texts go into the canvas's <paramref name="texts"/>, applied while the form is still hidden.</summary>
    public static FeedbackForm Build(Scene scene, Transform canvas, LocalisedTexts texts)
    {
        // The component sits on its own object beside the panel, not on it, so hiding the panel
        // leaves the form's object active.
        var form = scene.CreateObject(FormName, canvas).AddComponent<FeedbackForm>();
        var panel = Stretched(scene, PanelName, canvas);
        panel.AddComponent<Image>().Color = UiPalette.Backdrop;
        form.panel = panel;
        var p = panel.Transform;

        Add(texts, Label(scene, "FeedbackHeading", p, Top, new Vector2(0, -110), new Vector2(1000, 120), "", 60, bold: true), FeedbackTexts.Heading);
        Add(texts, Label(scene, "FeedbackTitleLabel", p, Top, new Vector2(0, -250), new Vector2(960, 70), "", 48, TextAnchor.MiddleLeft), FeedbackTexts.TitleLabel);
        // Takes the same rectangle as the title label: one is aligned left and the other right, so
        // they share a row.
        form.titleCount = Label(scene, "FeedbackTitleCount", p, Top, new Vector2(0, -250), new Vector2(960, 70), "", 40, TextAnchor.MiddleRight);
        form.titleField = Field(scene, p, TitleFieldName, -320, 105, multiline: false);

        Add(texts, Label(scene, "FeedbackTextLabel", p, Top, new Vector2(0, -445), new Vector2(960, 70), "", 48, TextAnchor.MiddleLeft), FeedbackTexts.TextLabel);
        // Starts at -520 and is 500 high, so it ends at -1020, 20 above the category label; a
        // taller box pushes every row below it down.
        form.textField = Field(scene, p, TextFieldName, -520, 500, multiline: true);
        form.textCount = Label(scene, "FeedbackTextCount", p, Top, new Vector2(0, -445), new Vector2(960, 70), "", 40, TextAnchor.MiddleRight);

        Add(texts, Label(scene, "FeedbackCategoryLabel", p, Top, new Vector2(0, -1040), new Vector2(960, 65), "", 48, TextAnchor.MiddleLeft), FeedbackTexts.CategoryLabel);
        var wording = new[] { FeedbackTexts.Bug, FeedbackTexts.Suggestion, FeedbackTexts.Other };
        form.categoryButtons = new Button[wording.Length];
        for (int i = 0; i < wording.Length; i++)
        {
            // A fresh variable for each pass, because the click handler captures it. Capturing i
            // instead would hand 3, its value after the loop, to every button.
            var category = (FeedbackCategory)i;
            // Centres fall at -330, 0 and 330; with a width of 310 that leaves 20 between
            // neighbours.
            var button = Press(scene, CategoryNames[i], p, Top, new Vector2(-330 + 330 * i, -1110), new Vector2(310, 100), GameTexts.Of(wording[i], LenguageUpdate.English),
                () => form.ChooseCategory(category), UiPalette.PanelLight);
            Localise(button, wording[i], texts);
            form.categoryButtons[i] = button;
        }

        form.screenshotSwitch = Toggle(scene, p, ScreenshotSwitchName, -1230, FeedbackTexts.Screenshot, form.ToggleScreenshot, texts);
        form.logSwitch = Toggle(scene, p, LogSwitchName, -1340, FeedbackTexts.Log, form.ToggleLog, texts);

        form.status = Label(scene, StatusName, p, Top, new Vector2(0, -1445), new Vector2(1000, 160), "", 30);
        // The bottom stays clear of the banner advert, which shows during a run.
        var back = Press(scene, BackButtonName, p, Bottom, new Vector2(-240, 150), new Vector2(420, 120), GameTexts.Of(FeedbackTexts.Back, LenguageUpdate.English), form.Close, UiPalette.PanelLight);
        back.IsCancel = true;
        Localise(back, FeedbackTexts.Back, texts);
        var send = Press(scene, SendButtonName, p, Bottom, new Vector2(240, 150), new Vector2(420, 120), GameTexts.Of(FeedbackTexts.Send, LenguageUpdate.English), form.Send);
        Localise(send, FeedbackTexts.Send, texts);

        // Hidden last, once every child is built and wired.
        panel.SetActive(false);
        return form;
    }

    /// <summary>The button that opens the form from <paramref name="from"/>, which it hides while the form is up.</summary>
    public static Button Opener(Scene scene, SceneObject from, string name, Vector2 anchor, Vector2 position, FeedbackForm form, LocalisedTexts texts)
    {
        // The handler passes on the panel the button sits in, so one form can serve openers in
        // several panels.
        var button = Press(scene, name, from.Transform, anchor, position, new Vector2(640, 110), GameTexts.Of(FeedbackTexts.Button, LenguageUpdate.English),
            () => form.Open(from), UiPalette.PanelLight);
        Localise(button, FeedbackTexts.Button, texts);
        return button;
    }

    private static TextField Field(Scene scene, Transform panel, string name, float y, float height, bool multiline)
    {
        var box = Picture(scene, name, panel, Top, new Vector2(0, y), new Vector2(960, height), UiPalette.Panel, UiSprites.Rounded);
        var field = box.SceneObject.AddComponent<TextField>();
        field.Multiline = multiline;
        // About as much as the box holds at this size; the rest scrolls with the caret.
        field.VisibleCharacters = multiline ? 320 : 32;
        // The text is 30 shorter than its box, so a 105 high title field leaves 75 for its single
        // line at size 50.
        var shown = Label(scene, "Shown", box.Transform, Centre, Vector2.Zero, new Vector2(910, height - 30), "", multiline ? 42 : 50,
            multiline ? TextAnchor.UpperLeft : TextAnchor.MiddleLeft);
        shown.Wrap = multiline;
        field.TextColor = Ink;
        field.PlaceholderColor = UiPalette.TextDim * new Engine.Rendering.Color(1, 1, 1, 0.6f);
        field.Display = shown;
        return field;
    }

    /// <summary>
    /// The plate spans -480 to 250 and the button 280 to 480, which together match the 960 width of
    /// the fields. The plate ignores clicks, so only the button switches. The button starts with
    /// the "off" wording.
    /// </summary>
    private static Button Toggle(Scene scene, Transform panel, string name, float y, string wording, Action onClick, LocalisedTexts texts)
    {
        var plate = Picture(scene, name + "Row", panel, Top, new Vector2(-115, y), new Vector2(730, 95), UiPalette.Panel, UiSprites.Rounded);
        plate.RaycastTarget = false;
        Add(texts, Label(scene, "Label", plate.Transform, Centre, new Vector2(10, 0), new Vector2(680, 100), "", 48, TextAnchor.MiddleLeft), wording);
        return Press(scene, name, panel, Top, new Vector2(380, y), new Vector2(200, 95), GameTexts.Of(FeedbackTexts.Off, LenguageUpdate.English), onClick, UiPalette.Success);
    }

    // Sized for the longer of the two wordings, so the Spanish label fits its face too.
    private static void Localise(Button button, string wording, LocalisedTexts texts)
    {
        // Needs a button with a Text below it and a UIRect on it; without either this throws.
        var label = button.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        var size = button.SceneObject.GetComponent<UIRect>()!.Size;
        int longest = Math.Max(GameTexts.Of(wording, LenguageUpdate.English).Length, GameTexts.Of(wording, LenguageUpdate.Spanish).Length);
        // The smallest of three limits wins: 72, half the height, and the width less 40 shared out
        // at 0.7 of the font size per character. A 310 by 100 button with a longest wording of 10
        // characters gets min(72, 50, 270 / 7), about 38.6.
        label.FontSize = MathF.Min(MathF.Min(72f, size.Y * 0.5f), (size.X - 40f) / (longest * 0.7f));
        Add(texts, label, wording);
    }

    private static void Add(LocalisedTexts texts, Text text, string wording) => texts.Add(text, wording);
}
