using System.Numerics;
using Gubbo.Engine.Input;

namespace Gubbo.Engine.UI;

/// <summary>
/// A position from 0 to 1 along a horizontal track with a handle <see cref="Size"/> wide; the value always stays in
/// 0..1, and snaps to <see cref="NumberOfSteps"/> evenly spaced positions when that is 2 or more.
/// </summary>
public sealed class Scrollbar : Selectable
{
    private float _value;
    private float _size = 0.2f;
    private int _steps;
    private UIRect? _handleRect;

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the track, 0 to 1.</summary>
    public float Size
    {
        get => _size;
        set { _size = Math.Clamp(value, 0f, 1f); UpdateVisuals(); }
    }

    /// <summary>0 or 1 for a continuous value; otherwise the number of positions it snaps to.</summary>
    public int NumberOfSteps
    {
        get => _steps;
        set { _steps = Math.Max(0, value); Set(_value, notify: true); }
    }

    /// <summary>Run with the new value each time it changes.</summary>
    public List<Action<float>> OnValueChanged { get; } = new();

    /// <summary>A rectangle whose anchors the scroll bar sets so it covers the handle's part of the track.</summary>
    public UIRect? HandleRect
    {
        get => _handleRect;
        set { _handleRect = value; UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    internal override void OnDrag(Vector2 canvasPoint)
    {
        var rect = CanvasRect();
        float track = rect.Width * (1 - _size);
        if (track <= 0) return;
        // The pointer holds the handle by its middle.
        Value = (canvasPoint.X - rect.X - rect.Width * _size * 0.5f) / track;
    }

    // Left and right go one snap position, or a tenth of the track when it does not snap.
    internal override bool OnNudge(NavigationCommand direction)
    {
        if (direction is not (NavigationCommand.Left or NavigationCommand.Right)) return false;
        float step = _steps > 1 ? 1f / (_steps - 1) : 0.1f;
        Value += direction == NavigationCommand.Right ? step : -step;
        return true;
    }

    private void Set(float value, bool notify)
    {
        float clamped = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
        if (_steps > 1) clamped = MathF.Round(clamped * (_steps - 1)) / (_steps - 1);
        if (clamped == _value) return;
        _value = clamped;
        UpdateVisuals();
        if (notify) Notify(OnValueChanged, _value);
    }

    private void UpdateVisuals()
    {
        if (_handleRect == null) return;
        float start = _value * (1 - _size);
        _handleRect.AnchorMin = new Vector2(start, 0);
        _handleRect.AnchorMax = new Vector2(start + _size, 1);
    }

    public override string ToString() => $"Scrollbar on '{Name}' {_value}";
}
