/*
 * Checks that sliders and scrollbars clamp and snap what is assigned to them, and that their
 * handlers hear real changes only. Most cases set a property on a control built in a throwaway
 * scene and read it back; the drag test instead stages touches and steps the engine, because there
 * the value comes from the pointer's position.
 */
using System.Numerics;
using Gubbo.Engine.Input;
using Gubbo.Engine.UI;

namespace Gubbo.Engine.Tests.UI;

public class ValueControlTests
{
    /// <summary>
    /// Out-of-range values stop at the nearer end, whole numbers round to the nearest (3.4 to 3,
    /// 7.6 to 8), and NaN falls back to the minimum instead of being stored.
    /// </summary>
    [Theory]
    [InlineData(0, 8, false, 3.5, 3.5)]
    [InlineData(0, 8, false, 9, 8)]
    [InlineData(0, 8, false, -1, 0)]
    [InlineData(0, 8, true, 3.4, 3)]
    [InlineData(0, 8, true, 7.6, 8)]
    [InlineData(2, -2, false, 5, 2)]  // a reversed range still clamps
    [InlineData(0, 8, false, double.NaN, 0)]
    public void SliderKeepsItsValueInRange(float min, float max, bool whole, float set, float expected)
    {
        var slider = NewSlider(min, max);
        slider.WholeNumbers = whole;

        slider.Value = set;

        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void SliderTellsHandlersOnlyOfChangesAndMovesItsFill()
    {
        var heard = new List<float>();
        UIRect? fill = null;
        var slider = NewSlider(0, 8, s =>
        {
            fill = s.Scene.CreateObject("Fill", s.Transform).AddComponent<UIRect>();
            s.FillRect = fill;
        });
        // Subscribing after NewSlider keeps the range setup out of the list.
        slider.OnValueChanged.Add(heard.Add);

        // From 0 this goes to 1 (heard), stays at 1, clamps 20 to 8 (heard), clamps to 8 again in
        // silence, and drops to 4 with the range (heard). The last call sets 2 unheard but still
        // moves the fill: 2 / 4 = 0.5.
        slider.Value += 1;
        slider.Value += 0;
        slider.Value = 20;
        slider.Value = 20;
        slider.MaxValue = 4;  // shrinking the range pulls the value in
        slider.SetValueWithoutNotify(2);

        Assert.Equal(new[] { 1f, 8f, 4f }, heard);
        Assert.Equal(new Vector2(0.5f, 1), fill!.AnchorMax);
        Assert.Equal(0.5f, slider.NormalizedValue);
    }

    /// <summary>
    /// With n steps the positions lie 1 / (n - 1) apart. For five steps 0.3 is 1.2 positions along
    /// and snaps to 0.25, while 0.9 is 3.6 along and snaps to 1. Zero steps leaves the value
    /// continuous.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5, 0.5)]
    [InlineData(0, 1.3, 1)]
    [InlineData(0, -0.2, 0)]
    [InlineData(5, 0.3, 0.25)]   // five positions: 0, 0.25, 0.5, 0.75, 1
    [InlineData(5, 0.9, 1)]
    public void ScrollbarKeepsItsValueWithinZeroToOne(int steps, float set, float expected)
    {
        Scrollbar? bar = null;
        EngineFixture.Create(scene => bar = scene.CreateObject("Selector").AddComponent<Scrollbar>());
        bar!.NumberOfSteps = steps;

        bar.Value = set;

        Assert.Equal(expected, bar.Value, 4);
    }

    [Fact]
    public void ScrollbarArrowsStopAtTheEnds()
    {
        var heard = new List<float>();
        Scrollbar? bar = null;
        EngineFixture.Create(scene => bar = scene.CreateObject("Selector").AddComponent<Scrollbar>());
        bar!.OnValueChanged.Add(heard.Add);

        // Four pushes reach 1; the fifth and sixth are clamped to the same value and stay silent,
        // so five changes are heard, not seven.
        for (int i = 0; i < 6; i++) bar.Value += 0.25f;
        bar.Value -= 0.25f;

        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f, 0.75f }, heard);
    }

    [Fact]
    public void DraggingASliderSetsTheValueUnderThePointer()
    {
        Slider? slider = null;
        var engine = EngineFixture.Create(scene =>
        {
            var obj = UiBuilder.Box(UiBuilder.Canvas(scene), "Volume", new Vector2(540, 960), new Vector2(800, 60));
            obj.AddComponent<Image>();
            slider = obj.AddComponent<Slider>();
            slider.MaxValue = 10;
        });
        var box = engine.Ui.Letterbox;

        // The slider spans x 140 to 940, so 340 lies 200 / 800 = 0.25 along, giving 2.5 of 10. The
        // later move to 1000 is past the right edge, yet the drag still holds and clamps to 10.
        engine.Input.Stage(new Touch(0, box.CanvasToWindow(new Vector2(340, 960)), Vector2.Zero, TouchPhase.Began));
        engine.Step(1 / 60f);
        Assert.Equal(2.5f, slider!.Value, 3);
        engine.Input.Stage(new Touch(0, box.CanvasToWindow(new Vector2(1000, 960)), Vector2.Zero, TouchPhase.Moved));
        engine.Step(1 / 60f);
        Assert.Equal(10f, slider.Value, 3);
    }

    /// <summary>
    /// The extra setup runs inside the scene callback, after the range is set.
    /// </summary>
    private static Slider NewSlider(float min, float max, Action<Slider>? extra = null)
    {
        Slider? slider = null;
        EngineFixture.Create(scene =>
        {
            slider = scene.CreateObject("ProgressBar").AddComponent<Slider>();
            slider.MinValue = min;
            slider.MaxValue = max;
            extra?.Invoke(slider);
        });
        return slider!;
    }
}
