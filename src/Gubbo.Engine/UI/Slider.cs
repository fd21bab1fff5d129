using System.Numerics;
using Gubbo.Engine.Input;

namespace Gubbo.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by a fill growing from the left (and
/// optionally a handle at its end); a bar that fills up, or a control the pointer drags.
/// </summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private UIRect? _fillRect;
    private UIRect? _handleRect;

    public float MinValue
    {
        get => _min;
        set { _min = value; Set(_value, notify: true); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, notify: true); }
    }

    /// <summary>Rounds every value to an integer.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Set(_value, notify: true); }
    }

    /// <summary>Always within the range (and whole when asked); setting it tells the handlers when it changed.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0 at the minimum and 1 at the maximum.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Run with the new value each time it changes.</summary>
    public List<Action<float>> OnValueChanged { get; } = new();

    /// <summary>A rectangle whose right anchor follows the value, so the fill spans from the left edge to it.</summary>
    public UIRect? FillRect
    {
        get => _fillRect;
        set { _fillRect = value; UpdateVisuals(); }
    }

    /// <summary>A rectangle pinned horizontally at the value.</summary>
    public UIRect? HandleRect
    {
        get => _handleRect;
        set { _handleRect = value; UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    internal override void OnDrag(Vector2 canvasPoint)
    {
        var rect = CanvasRect();
        if (rect.Width <= 0) return;
        NormalizedValue = (canvasPoint.X - rect.X) / rect.Width;
    }

    // Left and right step a tenth of the range (one whole number at least when the values are whole).
    internal override bool OnNudge(NavigationCommand direction)
    {
        if (direction is not (NavigationCommand.Left or NavigationCommand.Right)) return false;
        float step = (_max - _min) / 10f;
        if (_wholeNumbers) step = MathF.Max(1f, MathF.Round(step));
        Value += direction == NavigationCommand.Right ? step : -step;
        return true;
    }

    private void Set(float value, bool notify)
    {
        float low = MathF.Min(_min, _max), high = MathF.Max(_min, _max);
        float clamped = Math.Clamp(float.IsNaN(value) ? low : value, low, high);
        if (_wholeNumbers) clamped = MathF.Round(clamped);
        if (clamped == _value) { UpdateVisuals(); return; }
        _value = clamped;
        UpdateVisuals();
        if (notify) Notify(OnValueChanged, _value);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (_fillRect != null)
        {
            _fillRect.AnchorMin = Vector2.Zero;
            _fillRect.AnchorMax = new Vector2(n, 1);
        }
        if (_handleRect != null)
        {
            _handleRect.AnchorMin = new Vector2(n, 0);
            _handleRect.AnchorMax = new Vector2(n, 1);
        }
    }

    public override string ToString() => $"Slider on '{Name}' {_value} in [{_min}, {_max}]";
}
