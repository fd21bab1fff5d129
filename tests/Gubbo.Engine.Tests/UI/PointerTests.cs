/*
 * Checks which widget a pointer reaches and when a press becomes a click. Tests lay out
 * overlapping or neighbouring widgets, send taps through UiBuilder.Tap or stage touches and
 * pointer positions by hand, then compare the list of clicked names. Staged input takes effect at
 * the next Step, while the draw list is collected on request and shows the same stacking, position
 * and state as the hit tests.
 */
using System.Numerics;
using Gubbo.Engine.Input;
using Gubbo.Engine.UI;

namespace Gubbo.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// The centre of the reference canvas, in canvas units.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);
    private static readonly Vector2 Size = new(400, 200);

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(720, 1600)]  // bars above and below
    [InlineData(1600, 900)]  // bars left and right
    public void TapOnOverlappingButtonsClicksTheTopmostOne(int width, int height)
    {
        var clicks = new List<string>();
        var engine = EngineFixture.Create(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            UiBuilder.Button(canvas, "Under", Middle, Size, clicks);
            UiBuilder.Button(canvas, "Over", Middle + new Vector2(100, 0), Size, clicks);
        });
        // The taps below are in canvas units, so the same points serve all three window shapes.
        UiBuilder.SetScreen(engine, width, height);

        UiBuilder.Tap(engine, Middle);                        // both overlap here: the later sibling is on top
        // Under covers x 340 to 740 and Over 440 to 840, so x 350 lies on Under alone.
        UiBuilder.Tap(engine, Middle - new Vector2(190, 0));  // only the lower one is here

        Assert.Equal(new[] { "Over", "Under" }, clicks);
    }

    [Fact]
    public void HigherSortOrderCanvasCoversOneMadeLater()
    {
        var clicks = new List<string>();
        var engine = EngineFixture.Create(scene =>
        {
            // The popup is made first, so creation order alone would put the HUD on top.
            UiBuilder.Button(UiBuilder.Canvas(scene, "Popup", sortOrder: 5), "OnPopup", Middle, Size, clicks);
            UiBuilder.Button(UiBuilder.Canvas(scene, "Hud"), "OnHud", Middle, Size, clicks);
        });

        UiBuilder.Tap(engine, Middle);

        Assert.Equal(new[] { "OnPopup" }, clicks);
        // The draw list runs from bottom to top: what is drawn last is what the tap hits.
        var order = engine.Ui.CollectDrawList().Select(i => i.Widget.Name);
        Assert.Equal(new[] { "OnHud", "OnPopup" }, order);
    }

    [Fact]
    public void InactiveButtonsLetThePointerThroughButNonInteractableOnesBlockIt()
    {
        var clicks = new List<string>();
        Button? over = null;
        var engine = EngineFixture.Create(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            UiBuilder.Button(canvas, "Under", Middle, Size, clicks);
            over = UiBuilder.Button(canvas, "Over", Middle, Size, clicks);
        });

        over!.SceneObject.SetActive(false);
        UiBuilder.Tap(engine, Middle);
        over.SceneObject.SetActive(true);
        over.Interactable = false;
        // This tap must be swallowed by Over. If it fell through, "Under" would be logged twice.
        UiBuilder.Tap(engine, Middle);

        Assert.Equal(new[] { "Under" }, clicks);
        Assert.True(engine.Ui.PointerOverWidget);
        // A button that is not interactable still counts as a widget under the pointer, but not as
        // hovered.
        Assert.Null(engine.Ui.Hovered);
    }

    [Fact]
    public void LabelPassesThePressToItsButtonAndAPanelOnTopBlocksIt()
    {
        var clicks = new List<string>();
        Image? cover = null;
        var engine = EngineFixture.Create(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            var play = UiBuilder.Button(canvas, "Play", Middle, Size, clicks);
            var label = scene.CreateObject("Label", play.Transform).AddComponent<Text>();
            label.Value = "PLAY";
            // The stretched label fills the button and lies above it, so the press lands on the
            // text first and has to be handed up to its parent.
            label.Rect.Stretch();
            cover = UiBuilder.Box(canvas, "Cover", Middle, new Vector2(1080, 300)).AddComponent<Image>();
        });

        // The cover takes this tap. The single click expected comes from the second one, after the
        // cover stops being a raycast target.
        UiBuilder.Tap(engine, Middle);
        cover!.RaycastTarget = false;
        UiBuilder.Tap(engine, Middle);

        Assert.Equal(new[] { "Play" }, clicks);
    }

    [Fact]
    public void ScaledButtonIsHitOnlyWhereItIsDrawn()
    {
        var clicks = new List<string>();
        Button? card = null;
        var engine = EngineFixture.Create(scene => card = UiBuilder.Button(UiBuilder.Canvas(scene), "Card", Middle, Size, clicks));
        // Half scale about the centre leaves 200 by 100, so x runs from 440 to 640. The taps at
        // 690 and 630 fall on either side of that edge.
        card!.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);

        UiBuilder.Tap(engine, Middle + new Vector2(150, 0));  // inside its laid-out rectangle, outside the drawn one
        UiBuilder.Tap(engine, Middle + new Vector2(90, 0));

        Assert.Equal(new[] { "Card" }, clicks);
        Assert.Equal(new Rect(440, 910, 200, 100), engine.Ui.CollectDrawList().Single().Rect);
    }

    [Fact]
    public void ClickNeedsPressAndReleaseOnTheSameButton()
    {
        var clicks = new List<string>();
        var engine = EngineFixture.Create(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            UiBuilder.Button(canvas, "Left", new Vector2(270, 960), Size, clicks);
            UiBuilder.Button(canvas, "Right", new Vector2(810, 960), Size, clicks);
        });

        // Left covers x 70 to 470 and Right 610 to 1010. These three go from button to button,
        // from button to empty canvas, and from empty canvas to button.
        UiBuilder.Tap(engine, new Vector2(270, 960), upAt: new Vector2(810, 960));
        UiBuilder.Tap(engine, new Vector2(270, 960), upAt: new Vector2(540, 1500));
        UiBuilder.Tap(engine, new Vector2(540, 1500), upAt: new Vector2(810, 960));
        Assert.Empty(clicks);

        // The finger may slide between press and release as long as it stays on the same button.
        UiBuilder.Tap(engine, new Vector2(810, 960), upAt: new Vector2(830, 980));
        Assert.Equal(new[] { "Right" }, clicks);
    }

    [Fact]
    public void HeldPointerShowsPressedStateAndTintInTheDrawList()
    {
        Button? button = null;
        var engine = EngineFixture.Create(scene => button = UiBuilder.Button(UiBuilder.Canvas(scene), "Play", Middle, Size));
        var at = engine.Ui.WindowPointOf(button!.SceneObject);

        engine.Input.Stage(new Touch(0, at, Vector2.Zero, TouchPhase.Began));
        engine.Step(1 / 60f);
        // The touch is never ended, so the button has to stay pressed over a second frame.
        engine.Input.Stage(new Touch(0, at, Vector2.Zero, TouchPhase.Stationary));
        engine.Step(1 / 60f);

        Assert.True(button.IsPressed);
        Assert.Same(button, engine.Ui.Pressed);
        Assert.Equal(button.PressedTint, engine.Ui.CollectDrawList().Single().Color);
        button.Interactable = false;
        // The tint is worked out when the list is collected, so no step is needed, and disabled
        // wins over a pointer still held down.
        Assert.Equal(button.DisabledTint, engine.Ui.CollectDrawList().Single().Color);
    }

    [Fact]
    public void PointerOnALetterboxBarIsOverNoWidget()
    {
        var engine = EngineFixture.Create(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            UiBuilder.Box(canvas, "Background", Middle, new Vector2(1080, 1920)).AddComponent<Image>();
        });
        // The canvas now covers window x from 656.25 to 1263.75. The points at 960 and 1000 are on
        // it, those at 50 and 1900 on the bars.
        UiBuilder.SetScreen(engine, 1920, 1080);

        engine.Input.StagePointer(new Vector2(960, 540));
        engine.Step(1 / 60f);
        Assert.True(engine.Ui.PointerOverWidget);
        engine.Input.StagePointer(new Vector2(50, 540));
        engine.Step(1 / 60f);
        Assert.False(engine.Ui.PointerOverWidget);
        // Any finger can be asked about, not only the primary pointer.
        Assert.True(engine.Ui.IsOverWidget(new Vector2(1000, 900)));
        Assert.False(engine.Ui.IsOverWidget(new Vector2(1900, 900)));
    }
}
