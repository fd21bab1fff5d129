/*
 * Checks how the focus moves between controls by direction keys, Tab, Submit, Back and the
 * pointer. Tests build a scene, step one frame so that the first focus is chosen, then stage
 * commands through Keys and read the result from engine.Ui. Ui.Selected is the control that has
 * the focus, while Ui.Focused is the text field being typed in, and the two can differ. Positions
 * are canvas units with y growing upwards, so reading order starts at the largest y.
 */
using System.Numerics;
using Gubbo.Engine.Input;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using static Gubbo.Engine.Input.NavigationCommand;

namespace Gubbo.Engine.Tests.UI;

public class FocusTests
{
    /// <summary>
    /// Names of clicked buttons, in order, filled by the buttons that are given this list. xUnit
    /// makes a new instance of the class for each test case, so it starts empty every time.
    /// </summary>
    private readonly List<string> _clicks = new();

    // A wide button on top, a row of three under it, a pair lower down set between them, a lone one at the
    // bottom: the shape of the main menu.
    private GameEngine Menu(Action<SceneObject>? more = null)
    {
        var engine = EngineFixture.Create(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            UiBuilder.Button(canvas, "Play", new Vector2(540, 1200), new Vector2(560, 200), _clicks);
            UiBuilder.Button(canvas, "Left", new Vector2(190, 900), new Vector2(320, 130), _clicks);
            UiBuilder.Button(canvas, "Mid", new Vector2(540, 900), new Vector2(320, 130), _clicks);
            UiBuilder.Button(canvas, "Right", new Vector2(890, 900), new Vector2(320, 130), _clicks);
            UiBuilder.Button(canvas, "PairLeft", new Vector2(365, 720), new Vector2(320, 130), _clicks);
            UiBuilder.Button(canvas, "PairRight", new Vector2(715, 720), new Vector2(320, 130), _clicks);
            UiBuilder.Button(canvas, "Bottom", new Vector2(540, 400), new Vector2(420, 130), _clicks);
            // Runs after the menu's own buttons are made, so a panel added here is a later sibling
            // and lies on top of them.
            more?.Invoke(canvas);
        });
        // The first focus is settled during a step. Without this one, a test would read or move a
        // focus that is not there yet.
        engine.Step(1 / 60f);
        return engine;
    }

    /// <summary>
    /// Stages all the commands before a single step, so they are handled in order within one frame.
    /// Down, Right, Submit from Play goes to Mid, then to Right, and clicks Right.
    /// </summary>
    private static void Keys(GameEngine engine, params NavigationCommand[] commands)
    {
        foreach (var c in commands) engine.Navigation.Stage(c);
        engine.Step(1 / 60f);
    }

    /// <summary>
    /// Finds a control whether or not it is active: one test fetches PanelBack while its panel is
    /// still hidden. The result is the actual component, so it can be cast to Button.
    /// </summary>
    private static Selectable Control(GameEngine engine, string name) => engine.ActiveScene.Require(name).GetComponent<Selectable>()!;

    private static string? FocusOf(GameEngine engine) => engine.Ui.Selected?.Name;

    /// <summary>
    /// Distance alone does not decide. From Mid, PairRight is about 251 units away (175 across, 180
    /// down) and Right is 350 away, yet the Right key must stay in the row. Up from Bottom is a
    /// tie, since both pair buttons sit 175 to the side of it, and the left one is expected.
    /// </summary>
    [Theory]
    [InlineData("Play", Down, "Mid")]       // the one that lines up, not the nearer corner
    [InlineData("Left", Up, "Play")]
    [InlineData("Right", Up, "Play")]
    [InlineData("Left", Right, "Mid")]
    [InlineData("Mid", Right, "Right")]     // along the row, though the pair below is nearer
    [InlineData("Mid", Left, "Left")]
    [InlineData("Left", Down, "PairLeft")]
    [InlineData("PairRight", Left, "PairLeft")]
    [InlineData("PairRight", Down, "Bottom")]
    [InlineData("Right", Right, "Right")]   // nothing further: it stays
    [InlineData("Play", Up, "Play")]
    [InlineData("Bottom", Up, "PairLeft")]
    public void ADirectionTakesTheFocusToTheNearestControlThatWay(string from, NavigationCommand direction, string expected)
    {
        var engine = Menu();
        // Sets the starting point directly, so the case does not depend on which control gets the
        // first focus.
        engine.Ui.Select(Control(engine, from));
        Keys(engine, direction);
        Assert.Equal(expected, FocusOf(engine));
    }

    [Fact]
    public void ADirectionTakesTheNextRowEvenWhenItsButtonsSitAsideAndOnlyWhatReachesFurtherThatWay()
    {
        // A settings column: a switch, then a row whose button under it is the one already chosen, then another row.
        var engine = EngineFixture.Create(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            UiBuilder.Button(canvas, "Switch", new Vector2(655, 1060), new Vector2(150, 150));
            UiBuilder.Button(canvas, "English", new Vector2(655, 875), new Vector2(250, 120)).Interactable = false;
            UiBuilder.Button(canvas, "Spanish", new Vector2(925, 875), new Vector2(250, 120));
            UiBuilder.Button(canvas, "Low", new Vector2(615, 690), new Vector2(170, 120));
            UiBuilder.Button(canvas, "Report", new Vector2(540, 495), new Vector2(640, 110));
        });
        engine.Step(1 / 60f);
        // English lies straight below but is not interactable. Low also lines up with Switch, yet
        // Spanish wins because its row comes first, although it starts at x 800 and Switch ends at
        // 730.
        Keys(engine, Down);
        Assert.Equal("Spanish", FocusOf(engine));
        // Report reaches under Spanish (its right edge is 860) and Low does not, but Low is in the
        // nearer row.
        Keys(engine, Down);
        Assert.Equal("Low", FocusOf(engine));
        // Right from a wide button: only what reaches past its right edge, not the small one over its middle.
        Keys(engine, Down, Right);
        // The Down went to Report, whose right edge is at 860. Low ends at 700 and Switch at 730,
        // so only Spanish, ending at 1050, reaches further right.
        Assert.Equal("Spanish", FocusOf(engine));
    }

    [Fact]
    public void TabGoesInReadingOrderAndRoundShiftTabGoesBack()
    {
        var engine = Menu();
        var seen = new List<string?> { FocusOf(engine) };
        // The menu has seven buttons, so the seventh Next has to wrap round from Bottom to Play.
        for (int i = 0; i < 7; i++)
        {
            Keys(engine, Next);
            seen.Add(FocusOf(engine));
        }
        Assert.Equal(["Play", "Left", "Mid", "Right", "PairLeft", "PairRight", "Bottom", "Play"], seen);
        // From Play the first Previous wraps back to Bottom, the second goes on to PairRight.
        Keys(engine, Previous, Previous);
        Assert.Equal("PairRight", FocusOf(engine));
    }

    [Fact]
    public void TheFirstFocusIsTheMarkedControlElseTheFirstInReadingOrderAndNeverOneThatCannotBeUsed()
    {
        var engine = Menu();
        Assert.Equal("Play", FocusOf(engine));
        Assert.True(Control(engine, "Play").IsSelected);

        var marked = Menu(canvas => UiBuilder.Button(canvas, "Shop", new Vector2(890, 1500), new Vector2(200, 100)).FirstFocus = true);
        Assert.Equal("Shop", FocusOf(marked));

        // Off for keys, not interactable, or hidden: Tab passes them all by.
        var engine2 = Menu();
        // Three different ways to drop out of the focus order, one for each button of the row, so
        // the whole row is skipped.
        Control(engine2, "Left").Focusable = false;
        Control(engine2, "Mid").Interactable = false;
        Control(engine2, "Right").SceneObject.SetActive(false);
        Keys(engine2, Next);
        Assert.Equal("PairLeft", FocusOf(engine2));
        // Direction keys skip the row too: Up from PairLeft goes over it straight to Play.
        Keys(engine2, Up);
        Assert.Equal("Play", FocusOf(engine2));
    }

    [Fact]
    public void APanelOnTopTakesTheFocusAndClosingItBringsTheFocusBackToItsOpener()
    {
        SceneObject? panel = null;
        var engine = Menu(canvas =>
        {
            panel = UiBuilder.Box(canvas, "Panel", new Vector2(540, 960), new Vector2(1080, 1920));
            // The Image makes the box cover what lies under it. It spans the whole canvas, so no
            // menu button is left in reach while the panel is open.
            panel.AddComponent<Image>();
            UiBuilder.Button(panel, "PanelBack", new Vector2(540, 300), new Vector2(420, 130), _clicks).IsCancel = true;
            UiBuilder.Button(panel, "Option", new Vector2(540, 1500), new Vector2(420, 130), _clicks);
            // Starts hidden, so that the menu gets the first focus and Right can become the
            // opener.
            panel.SetActive(false);
        });
        // These handlers are added after Menu returns because Control needs the finished engine.
        Control(engine, "Right").SceneObject.RequireComponent<Button>().OnClick.Add(() => panel!.SetActive(true));
        ((Button)Control(engine, "PanelBack")).OnClick.Add(() => panel!.SetActive(false));

        Keys(engine, Down, Right, Submit);
        Assert.Equal(["Right"], _clicks);
        // The focus moved in the same step as the click that opened the panel. Option was made
        // after PanelBack but sits higher, so it is first in reading order.
        Assert.Equal("Option", FocusOf(engine));
        Keys(engine, Down);    // the menu under the panel is covered: only the panel's own controls count
        Assert.Equal("PanelBack", FocusOf(engine));

        // Up puts the focus on Option, so Back has to find PanelBack through its IsCancel mark and
        // not through the focus.
        Keys(engine, Up, Back);
        Assert.Equal(["Right", "PanelBack"], _clicks);
        // The focus returns to the button that opened the panel, not to Play, the menu's first
        // control.
        Assert.Equal("Right", FocusOf(engine));
    }

    [Fact]
    public void WhenNothingIsOnScreenTheFocusGoesAndAPanelOpenedAfreshStartsAtItsFirstFocus()
    {
        SceneObject? pause = null;
        var engine = EngineFixture.Create(scene =>
        {
            pause = UiBuilder.Box(UiBuilder.Canvas(scene), "Pause", new Vector2(540, 960), new Vector2(1080, 1920));
            UiBuilder.Button(pause, "Resume", new Vector2(540, 1000), new Vector2(520, 180), _clicks).FirstFocus = true;
            UiBuilder.Button(pause, "Home", new Vector2(540, 700), new Vector2(420, 140), _clicks);
        });
        engine.Step(1 / 60f);
        // Moves off Resume first, so the last assert can tell a fresh start from a remembered
        // position.
        Keys(engine, Down);
        Assert.Equal("Home", FocusOf(engine));

        pause!.SetActive(false);
        engine.Step(1 / 60f);
        Assert.Null(engine.Ui.Selected);
        // With nothing selected, the commands must pass without a click or an exception.
        Keys(engine, Down, Submit, Back);
        Assert.Empty(_clicks);

        pause.SetActive(true);
        engine.Step(1 / 60f);
        // Home had the focus when the panel closed, yet reopening starts at the marked Resume.
        Assert.Equal("Resume", FocusOf(engine));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]   // unmarked, but first in reading order
    public void AnOfferThatLightsUpLateTakesOverAGuessButNotThePlayersChoice(bool marked)
    {
        var engine = EngineFixture.Create(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            var offer = UiBuilder.Button(canvas, "Continue", new Vector2(540, 1000), new Vector2(560, 180), _clicks);
            offer.FirstFocus = marked;
            // Continue cannot be used in the first frame, so the focus falls on Home without the
            // player having asked for it.
            offer.Interactable = false;
            UiBuilder.Button(canvas, "Home", new Vector2(540, 700), new Vector2(420, 140), _clicks);
            UiBuilder.Button(canvas, "Extra", new Vector2(540, 400), new Vector2(420, 140), _clicks);
        });
        engine.Step(1 / 60f);
        Assert.Equal("Home", FocusOf(engine));
        Control(engine, "Continue").Interactable = true;
        engine.Step(1 / 60f);
        Assert.Equal("Continue", FocusOf(engine));

        // Two moves, from Continue to Home to Extra, turn the focus into the player's own choice.
        Keys(engine, Down, Down);
        Control(engine, "Continue").Interactable = false;
        // A frame is stepped after each change so the engine sees the button go off and come on
        // again. Without it the two changes would cancel out unseen.
        engine.Step(1 / 60f);
        Control(engine, "Continue").Interactable = true;
        engine.Step(1 / 60f);
        Assert.Equal("Extra", FocusOf(engine));
    }

    [Fact]
    public void BackPressesTheBackButtonOfThePanelOnTopOnly()
    {
        SceneObject? panel = null;
        var engine = Menu(canvas =>
        {
            UiBuilder.Button(canvas, "MenuBack", new Vector2(540, 150), new Vector2(300, 100), _clicks).IsCancel = true;
            panel = UiBuilder.Box(canvas, "Panel", new Vector2(540, 960), new Vector2(1080, 1920));
            panel.AddComponent<Image>();
            UiBuilder.Button(panel, "PanelBack", new Vector2(540, 300), new Vector2(420, 130), _clicks).IsCancel = true;
        });
        // Both back buttons are usable here, but the panel covers the menu, so only PanelBack may
        // be pressed.
        Keys(engine, Back);
        panel!.SetActive(false);
        Keys(engine, Back);
        Control(engine, "MenuBack").Interactable = false;
        Keys(engine, Back);
        Assert.Equal(["PanelBack", "MenuBack"], _clicks);
        // Back returns false when there is no usable cancel button to press, which tells the
        // caller that nothing happened.
        Assert.False(engine.Ui.Back());
    }

    [Fact]
    public void SidewaysKeysSetAFocusedSliderAndUpAndDownLeaveIt()
    {
        Slider? volume = null;
        var engine = Menu(canvas =>
        {
            var obj = UiBuilder.Box(canvas, "Volume", new Vector2(540, 650), new Vector2(600, 60));
            obj.AddComponent<Image>();
            volume = obj.AddComponent<Slider>();
            volume.MaxValue = 10;
            volume.WholeNumbers = true;
            volume.Value = 5;
        });
        engine.Ui.Select(volume);
        // Each sideways key moves the value by one: 5, 6, 7, 6, 7. The focus must not leave the
        // slider meanwhile.
        Keys(engine, Right, Right, Left, Right);
        Assert.Equal(7, volume!.Value);
        Assert.Equal("Volume", FocusOf(engine));
        Keys(engine, Down);
        Assert.Equal("Bottom", FocusOf(engine));
    }

    [Fact]
    public void AFieldTypesOnlyOnceChosenAndTabTakesTheFocusAndTheTypingOnToTheButtons()
    {
        TextField? field = null;
        var engine = EngineFixture.Create(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            var box = UiBuilder.Box(canvas, "Title", new Vector2(540, 1500), new Vector2(900, 120));
            box.AddComponent<Image>();
            field = box.AddComponent<TextField>();
            UiBuilder.Button(canvas, "Send", new Vector2(540, 300), new Vector2(420, 130), _clicks);
        });
        engine.Step(1 / 60f);
        Assert.Equal("Title", FocusOf(engine));
        // Title has the focus but is not being typed in, so this text must be dropped.
        engine.Text.StageText("x");
        engine.Step(1 / 60f);
        Assert.Equal(("", null), (field!.Value, engine.Ui.Focused));

        // Submit on a focused field starts the typing, so the text staged next reaches it.
        Keys(engine, Submit);
        engine.Text.StageText("Sin monedas");
        engine.Step(1 / 60f);
        Assert.Equal("Sin monedas", field.Value);

        // The pointer passing over a button leaves the typing where it is.
        var at = engine.Ui.WindowPointOf(engine.ActiveScene.Require("Send"));
        engine.Input.StagePointer(at);
        engine.Step(1 / 60f);
        Assert.Same(field, engine.Ui.Focused);

        // There are only two controls, so landing on Send also shows that the pointer left the
        // focus on Title: from Send, Next would have wrapped to Title.
        Keys(engine, Next);
        Assert.Equal(("Send", null), (FocusOf(engine), engine.Ui.Focused));
        // Submit clicks Send, then Previous goes back to the field. Arriving by Tab starts the
        // typing at once, with no further Submit.
        Keys(engine, Submit, Previous);
        Assert.Equal(["Send"], _clicks);
        Assert.Same(field, engine.Ui.Focused);
    }

    [Fact]
    public void ThePointerMovingOntoAControlTakesTheFocusButAPointerAtRestDoesNot()
    {
        SceneObject? panel = null;
        var engine = Menu(canvas =>
        {
            panel = UiBuilder.Box(canvas, "Panel", new Vector2(540, 960), new Vector2(1080, 1920));
            panel.AddComponent<Image>();
            UiBuilder.Button(panel, "Top", new Vector2(540, 1500), new Vector2(420, 130));
            UiBuilder.Button(panel, "UnderThePointer", new Vector2(540, 400), new Vector2(420, 130));
            panel.SetActive(false);
        });
        // Bottom and UnderThePointer share the centre (540, 400), so the pointer will already be
        // over a panel button when the panel opens.
        engine.Input.StagePointer(engine.Ui.WindowPointOf(engine.ActiveScene.Require("Bottom")));
        engine.Step(1 / 60f);
        Assert.Equal("Bottom", FocusOf(engine));

        panel!.SetActive(true);
        engine.Step(1 / 60f);
        Assert.Equal("Top", FocusOf(engine));
        // Position is the lower corner: 540 - 210 = 330 and 1500 - 65 = 1435.
        Assert.Equal(new Rect(330, 1435, 420, 130), SelectedRectDrawn(engine));
    }

    [Fact]
    public void APointerRestingOverAButtonWhenTheGameStartsLeavesTheFirstFocusAlone()
    {
        var engine = EngineFixture.Create(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            UiBuilder.Button(canvas, "Play", new Vector2(540, 1200), new Vector2(560, 200)).FirstFocus = true;
            UiBuilder.Button(canvas, "Shop", new Vector2(540, 600), new Vector2(420, 130));
        });
        // Staged before any step, so the first position the engine sees must not count as a
        // movement. The second step checks the same for a pointer that stays put.
        engine.Input.StagePointer(engine.Ui.WindowPointOf(engine.ActiveScene.Require("Shop")));
        engine.Step(1 / 60f);
        engine.Step(1 / 60f);
        Assert.Equal("Play", FocusOf(engine));
    }

    /// <summary>
    /// Collects the draw list before reading SelectedRect, so the rectangle is the one for the
    /// current selection. Keep that order.
    /// </summary>
    private static Rect? SelectedRectDrawn(GameEngine engine)
    {
        engine.Ui.CollectDrawList();
        return engine.Ui.SelectedRect;
    }
}
