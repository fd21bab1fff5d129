using System.Collections;
using System.Globalization;
using Gubbo.Engine.Input;
using Gubbo.Engine.Platform;
using Gubbo.Engine.Platform.Feedback;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.Time;
using Gubbo.Engine.UI;
using Gubbo.Game.Art;
using Gubbo.Game.Meta;

namespace Gubbo.Game.Feedback;

/// <summary>
/// The "Report a problem" form, opened from the settings panel or the pause menu. Opening it asks for a picture
/// of the frame as it was (the form shows one frame later, so the picture is of the game, not of the form).
/// Sending checks the limits, files the report through the engine's feedback service and follows it: the
/// status line says where the report went and whether it was sent. What the player typed stays in the form
/// until a report is safely filed, also across closing and opening it.
/// </summary>
public sealed class FeedbackForm : Behaviour
{
    public SceneObject? panel;
    public TextField? titleField;
    public TextField? textField;
    public Text? titleCount;
    public Text? textCount;
    public Text? status;
    public Button[] categoryButtons = [];
    public Button? screenshotSwitch;
    public Button? logSwitch;

    private SceneObject? _openedFrom;
    private FeedbackSubmission? _submission;
    private FeedbackState _shownState;

    public FeedbackCategory Category { get; private set; } = FeedbackCategory.Bug;
    public bool AttachScreenshot { get; private set; } = true;
    public bool AttachLog { get; private set; } = true;
    public bool IsOpen => panel?.ActiveSelf ?? false;

    /// <summary>The last report filed from this form, while the form follows it.</summary>
    public FeedbackSubmission? Submission => _submission;

    protected override void Start()
    {
        foreach (var field in (TextField?[])[titleField, textField])
        {
            if (field == null) continue;
            field.OnKey.Add(key => OnKey(field, key));
            field.OnChanged.Add(_ => ShowCounts());
        }
        ShowChoices();
        ShowCounts();
        ShowHints();
    }

    /// <summary>Opens the form over <paramref name="from"/>, which comes back when the form closes.</summary>
    public void Open(SceneObject? from)
    {
        if (IsOpen) return;
        Engine.Feedback.CaptureNextFrame();
        StartRoutine(ShowAfterThisFrame(from));
    }

    private IEnumerator ShowAfterThisFrame(SceneObject? from)
    {
        yield return Wait.Frame;
        _openedFrom = from;
        from?.SetActive(false);
        panel?.SetActive(true);
        Say("", UiPalette.TextDim);
        ShowHints();
        ShowChoices();
        ShowCounts();
        Engine.Ui.Focus(titleField);
    }

    public void Close()
    {
        if (!IsOpen) return;
        Engine.Ui.Focus(null);
        panel?.SetActive(false);
        _openedFrom?.SetActive(true);
        _openedFrom = null;
    }

    public void ChooseCategory(FeedbackCategory category)
    {
        Category = category;
        ShowChoices();
    }

    public void ToggleScreenshot()
    {
        AttachScreenshot = !AttachScreenshot;
        ShowChoices();
    }

    public void ToggleLog()
    {
        AttachLog = !AttachLog;
        ShowChoices();
    }

    public void Send()
    {
        int language = LenguageUpdate.currentLenguage;
        var report = new FeedbackReport(titleField?.Value.Trim() ?? "", textField?.Value ?? "", Category, AttachScreenshot, AttachLog,
            Scene.Name, Engine.Random is SeededRandomSource seeded ? seeded.Seed : null);
        if (report.Problem is { } problem)
        {
            Say(FeedbackTexts.For(problem, language), UiPalette.Danger);
            return;
        }
        _submission = Engine.Feedback.Submit(report);
        _shownState = _submission.State;
        ShowSubmission();
        if (_submission.Folder != null || _submission.State != FeedbackState.Failed)
        {
            if (titleField != null) titleField.Value = "";
            if (textField != null) textField.Value = "";
            ShowCounts();
        }
    }

    // The send ends on another thread; the status line catches up on the next frame.
    protected override void Update()
    {
        if (_submission == null || _submission.State == _shownState) return;
        _shownState = _submission.State;
        ShowSubmission();
    }

    private void ShowSubmission()
    {
        if (_submission == null) return;
        var colour = _submission.State switch
        {
            FeedbackState.Failed => UiPalette.Danger,
            FeedbackState.Sent => UiPalette.Success,
            _ => UiPalette.Text,
        };
        Say(FeedbackTexts.For(_submission, LenguageUpdate.currentLenguage), colour);
    }

    private void OnKey(TextField field, TextEditKey key)
    {
        switch (key)
        {
            case TextEditKey.Escape:
                Close();
                break;
            case TextEditKey.Tab:
            case TextEditKey.Enter:
                Engine.Ui.Focus(field == titleField ? textField : titleField);
                break;
        }
    }

    private void Say(string text, Color colour)
    {
        if (status == null) return;
        status.Value = text;
        status.Color = colour;
    }

    private void ShowHints()
    {
        int language = LenguageUpdate.currentLenguage;
        if (titleField != null) titleField.Placeholder = FeedbackTexts.In(FeedbackTexts.TitleHint, language);
        if (textField != null) textField.Placeholder = FeedbackTexts.In(FeedbackTexts.TextHint, language);
    }

    private void ShowCounts()
    {
        Count(titleCount, titleField, FeedbackReport.TitleLimit);
        Count(textCount, textField, FeedbackReport.TextLimit);
    }

    private static void Count(Text? counter, TextField? field, int limit)
    {
        if (counter == null || field == null) return;
        int n = field.Value.Length;
        counter.Value = string.Create(CultureInfo.InvariantCulture, $"{n}/{limit}");
        counter.Color = n > limit ? UiPalette.Danger : UiPalette.TextDim;
    }

    private void ShowChoices()
    {
        int language = LenguageUpdate.currentLenguage;
        for (int i = 0; i < categoryButtons.Length; i++)
            if (categoryButtons[i].TargetGraphic is { } face) face.Color = (int)Category == i ? UiPalette.Button : UiPalette.PanelLight;
        ShowSwitch(screenshotSwitch, AttachScreenshot, language);
        ShowSwitch(logSwitch, AttachLog, language);
    }

    private static void ShowSwitch(Button? button, bool on, int language)
    {
        if (button == null) return;
        if (button.TargetGraphic is { } face) face.Color = on ? UiPalette.Success : UiPalette.ButtonDisabled;
        var label = button.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.Value = FeedbackTexts.In(on ? FeedbackTexts.On : FeedbackTexts.Off, language);
    }
}
