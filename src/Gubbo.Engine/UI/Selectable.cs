using System.Numerics;
using Gubbo.Engine.Input;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.UI;

/// <summary>
/// A widget control the pointer can operate: buttons, sliders, scroll bars. The pointer reaches it through the
/// topmost raycast target under it, on its own object or below it. While not interactable it ignores the pointer
/// and its target graphic is drawn with <see cref="DisabledTint"/>. Keys and pads reach it through the focus
/// (<see cref="UiSystem.Selected"/>): every focusable control on screen takes part, with no wiring of its own.
/// </summary>
public abstract class Selectable : Component
{
    private Widget? _target;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether keys and pads can move the focus onto it; off for a control that has a key of its own (pause).</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Where the focus goes when its panel opens, rather than the first control in reading order.</summary>
    public bool FirstFocus { get; set; }

    /// <summary>It has the focus of keys and pads.</summary>
    public bool IsSelected { get; internal set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The widget that shows the control's state; by default the first widget on its own object.</summary>
    public Widget? TargetGraphic
    {
        get => _target is { IsDestroyed: false } ? _target : GetComponent<Widget>();
        set => _target = value;
    }

    /// <summary>The pointer is over it (and it is interactable).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The pointer went down on it and has not come up yet.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Whether a click or a drag would reach it now: active, enabled and interactable.</summary>
    public bool IsInteractableNow => Interactable && IsActiveAndEnabled;

    /// <summary>The tint the front end multiplies into the target graphic's colour; pressed only while the pointer is still on it.</summary>
    public Color CurrentTint =>
        !Interactable ? DisabledTint : IsPressed && IsHovered ? PressedTint : IsHovered ? HoverTint : NormalTint;

    /// <summary>The pointer, held down after pressing this control, is at a point of the canvas.</summary>
    internal virtual void OnDrag(Vector2 canvasPoint) { }

    /// <summary>A direction key while it has the focus; true if the control used it (a slider's value), so the focus stays.</summary>
    internal virtual bool OnNudge(NavigationCommand direction) => false;

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        IsSelected = false;
    }

    /// <summary>Calls every handler in order, each guarded by the engine, so one failing handler spares the rest.</summary>
    protected void Notify<T>(List<Action<T>> handlers, T value)
    {
        // Count fixed first: a handler may add another, which then hears the next change.
        int count = handlers.Count;
        for (int i = 0; i < count && i < handlers.Count; i++)
            Engine.Guard(this, "value changed", (Handler: handlers[i], Value: value), static (_, call) => call.Handler(call.Value));
    }

    /// <summary>The control's rectangle on the canvas, or the whole canvas when its object has no UIRect.</summary>
    protected Rect CanvasRect() => GetComponent<UIRect>()?.CanvasRect ?? Canvas.ReferenceRect;
}
