using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.UI;

/// <summary>
/// The widgets of the active scene as the pointer sees them. Right after the frame's input is latched it finds the
/// topmost raycast target under the primary pointer, hovers the control it belongs to, presses it when the pointer
/// goes down and clicks it when the pointer comes up on the same control. Then it moves the focus of keys and pads
/// by the frame's navigation commands (<see cref="FocusModel"/>). It also lists the widgets in draw order for the
/// front end, and lets tests click a button by its object's name.
/// </summary>
public sealed class UiSystem
{
    private readonly GameEngine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiDrawItem> _drawList = new();
    private readonly List<SceneObject> _named = new();
    private readonly FocusModel _focus;
    private List<FocusCandidate>? _found;
    private Vector2 _probe;
    private SceneObject? _probeHit;
    private WalkMode _mode;
    private Selectable? _hovered;
    private Selectable? _pressed;
    private TextField? _focused;
    private Vector2 _lastPointer;
    private bool _pointerSeen;

    internal UiSystem(GameEngine engine)
    {
        _engine = engine;
        _focus = new FocusModel(this, OnSelected);
    }

    private enum WalkMode { Probe, Draw, Focusables }

    /// <summary>How the canvas sits in the device's screen this frame.</summary>
    public Letterbox Letterbox { get; private set; } = Letterbox.For((int)Canvas.ReferenceWidth, (int)Canvas.ReferenceHeight);

    /// <summary>The primary pointer in canvas units, this frame.</summary>
    public Vector2 PointerOnCanvas { get; private set; }

    /// <summary>The pointer is over a widget that catches it (a button, a panel...): steering may want to ignore it.</summary>
    public bool PointerOverWidget { get; private set; }

    /// <summary>The interactable control under the pointer, or null.</summary>
    public Selectable? Hovered => _hovered;

    /// <summary>The control the pointer went down on, while it stays down (over it or not), or null.</summary>
    public Selectable? Pressed => _pressed;

    /// <summary>The text field that takes the typing, or null; the front end holds back its key shortcuts while there is one.</summary>
    public TextField? Focused => _focused;

    /// <summary>
    /// The control that has the focus of keys and pads, or null when none is on screen (a run is on): the front
    /// end sends its direction, press and back keys here while there is one, and steers and jumps otherwise.
    /// </summary>
    public Selectable? Selected => _focus.Selected;

    /// <summary>Where the focused control was drawn by the last <see cref="CollectDrawList"/>, for the focus ring.</summary>
    public Rect? SelectedRect { get; private set; }

    /// <summary>Puts the focus of keys and pads on a control (a text field takes the typing too).</summary>
    public void Select(Selectable? control) => _focus.Choose(control, type: true);

    /// <summary>Presses the back button of what is on top, as Esc does; false when none is on screen.</summary>
    public bool Back() => _focus.PressBack();

    /// <summary>The back button Esc would press now (the topmost one on screen), or null.</summary>
    public Button? BackButton => _focus.FindBack();

    internal Scene ActiveScene => _engine.ActiveScene;

    /// <summary>Gives the typing to a field (null: to none); a field that takes it takes the focus as well.</summary>
    public void Focus(TextField? field)
    {
        if (field != null && _focus.Selected != field) _focus.Choose(field, type: true);
        SetTyping(field);
    }

    // The focus moved: a text field chosen takes the typing, and the focus leaving the typing field ends it.
    private void OnSelected(Selectable? control, bool type)
    {
        if (type && control is TextField field) SetTyping(field);
        else if (_focused != null && _focused != control) SetTyping(null);
    }

    private void SetTyping(TextField? field)
    {
        if (_focused == field) return;
        if (_focused != null)
        {
            _focused.IsFocused = false;
            _focused.Refresh();
        }
        _focused = field is { IsInteractableNow: true } ? field : null;
        if (_focused == null) return;
        _focused.IsFocused = true;
        _focused.Refresh();
    }

    /// <summary>The topmost object under a canvas point that catches the pointer, or null.</summary>
    public SceneObject? HitTest(Vector2 canvasPoint)
    {
        _probe = canvasPoint;
        _probeHit = null;
        _mode = WalkMode.Probe;
        Walk(_engine.ActiveScene);
        return _probeHit;
    }

    /// <summary>
    /// The interactable controls of the active scene that the pointer could reach at their middle (on the canvas,
    /// not covered by a panel on top), in draw order; with <paramref name="focusableOnly"/>, only focusable ones.
    /// </summary>
    internal void CollectFocusables(List<FocusCandidate> into, bool focusableOnly)
    {
        into.Clear();
        _found = into;
        _mode = WalkMode.Focusables;
        Walk(_engine.ActiveScene);
        _found = null;
        for (int i = into.Count - 1; i >= 0; i--)
        {
            var (control, rect) = into[i];
            if ((focusableOnly && !control.Focusable) || !Reaches(control, rect.Center)) into.RemoveAt(i);
        }
    }

    /// <summary>Whether a tap at the middle of the control would reach it.</summary>
    internal bool Reaches(Selectable control) => Reaches(control, (control.GetComponent<UIRect>()?.CanvasRect ?? Canvas.ReferenceRect).Center);

    private bool Reaches(Selectable control, Vector2 point) =>
        Canvas.ReferenceRect.Contains(point) && HitTest(point)?.GetComponentInParent<Selectable>() == control;

    /// <summary>Whether a window pixel (y up) falls on a widget that catches the pointer: any finger, not just the primary one.</summary>
    public bool IsOverWidget(Vector2 windowPixels)
    {
        var box = Letterbox.For(_engine.Device.ScreenWidth, _engine.Device.ScreenHeight);
        return box.IsOnCanvas(windowPixels) && HitTest(box.WindowToCanvas(windowPixels)) != null;
    }

    /// <summary>The active scene's widgets in draw order (canvases by sort order, then depth first); rebuilt on each call.</summary>
    public IReadOnlyList<UiDrawItem> CollectDrawList()
    {
        _drawList.Clear();
        SelectedRect = null;
        _mode = WalkMode.Draw;
        Walk(_engine.ActiveScene);
        _mode = WalkMode.Probe;
        return _drawList;
    }

    /// <summary>Clicks the first active button with this object name, as a tap on it would.</summary>
    /// <exception cref="InvalidOperationException">No active button has the name, or none of them is interactable.</exception>
    public void Click(string objectName)
    {
        var button = FindButton(objectName, out var problem);
        if (button == null) throw new InvalidOperationException(problem);
        button.Click();
    }

    /// <summary>Clicks the named button if an active, interactable one exists; returns whether it did.</summary>
    public bool TryClick(string objectName) => FindButton(objectName, out _)?.Click() ?? false;

    /// <summary>The window pixel at the centre of an object's rectangle, for tests and automation that drive the pointer.</summary>
    public Vector2 WindowPointOf(SceneObject obj)
    {
        var rect = obj.GetComponent<UIRect>() ?? throw new InvalidOperationException($"'{obj.Name}' has no UIRect");
        Letterbox = Letterbox.For(_engine.Device.ScreenWidth, _engine.Device.ScreenHeight);
        return Letterbox.CanvasToWindow(rect.CanvasRect.Center);
    }

    internal void Step()
    {
        var input = _engine.Input;
        Letterbox = Letterbox.For(_engine.Device.ScreenWidth, _engine.Device.ScreenHeight);
        PointerOnCanvas = Letterbox.WindowToCanvas(input.PointerPosition);
        DropStale();

        var hit = Letterbox.IsOnCanvas(input.PointerPosition) ? HitTest(PointerOnCanvas) : null;
        PointerOverWidget = hit != null;
        var control = hit?.GetComponentInParent<Selectable>();
        if (control != null && !control.IsInteractableNow) control = null;
        SetHovered(control);
        // The focus follows a pointer that moves onto a control, but never takes the typing from a field.
        bool moved = _pointerSeen && PointerOnCanvas != _lastPointer;
        _lastPointer = PointerOnCanvas;
        _pointerSeen = true;
        if (moved && control != null && _focused == null && control.Focusable) _focus.Choose(control, type: false);

        if (input.PrimaryPressedThisFrame)
        {
            ReleasePressed();
            _pressed = control;
            if (control != null) control.IsPressed = true;
            if (control is TextField field) Focus(field);
            else if (control is { Focusable: true }) _focus.Choose(control, type: false);
        }
        if (_pressed != null && (input.PrimaryHeld || input.PrimaryReleasedThisFrame))
            _pressed.OnDrag(PointerOnCanvas);
        if (_pressed != null && (input.PrimaryReleasedThisFrame || !input.PrimaryHeld))
        {
            var released = _pressed;
            ReleasePressed();
            if (released == control && released is Button button) button.Click();
        }

        // The field that has the typing as the frame begins takes the frame's typing, and only then may a key move on.
        if (_focused != null && _engine.Text.Edits.Count > 0) _focused.Type(_engine.Text.Edits);
        _focus.Keep();
        var commands = _engine.Navigation.Commands;
        for (int i = 0; i < commands.Count; i++) _focus.Apply(commands[i]);
        if (commands.Count > 0) _focus.Keep();
    }

    private void SetHovered(Selectable? control)
    {
        if (_hovered == control) return;
        if (_hovered != null) _hovered.IsHovered = false;
        _hovered = control;
        if (control != null) control.IsHovered = true;
    }

    private void ReleasePressed()
    {
        if (_pressed != null) _pressed.IsPressed = false;
        _pressed = null;
    }

    /// <summary>Forgets controls of an unloaded scene, destroyed ones and ones that can no longer be operated.</summary>
    private void DropStale()
    {
        if (_hovered != null && (_hovered.Scene != _engine.ActiveScene || !_hovered.IsInteractableNow)) SetHovered(null);
        if (_pressed != null && (_pressed.Scene != _engine.ActiveScene || !_pressed.IsInteractableNow)) ReleasePressed();
        if (_focused != null && (_focused.Scene != _engine.ActiveScene || !_focused.IsInteractableNow)) SetTyping(null);
        if (_focus.Selected != null && _focus.Selected.Scene != _engine.ActiveScene) _focus.Forget();
    }

    private Button? FindButton(string objectName, out string problem)
    {
        var scene = _engine.ActiveScene;
        _named.Clear();
        scene.Index.AllNamed(objectName, _named, includeInactive: true);
        Button? found = null;
        bool anyActive = false, anyInactive = false;
        foreach (var obj in _named)
        {
            var button = obj.GetComponent<Button>();
            if (button == null) continue;
            if (!button.IsActiveAndEnabled) { anyInactive = true; continue; }
            anyActive = true;
            if (button.Interactable) { found = button; break; }
        }
        _named.Clear();
        problem = found != null ? ""
            : anyActive ? $"button '{objectName}' in scene '{scene.Name}' is not interactable"
            : anyInactive ? $"button '{objectName}' in scene '{scene.Name}' is inactive or disabled"
            : $"scene '{scene.Name}' has no button named '{objectName}'";
        return found;
    }

    private void Walk(Scene scene)
    {
        _canvases.Clear();
        var live = scene.Live<Canvas>();
        for (int i = 0; i < live.Count; i++)
        {
            var canvas = (Canvas)live[i];
            // A canvas inside another one draws as part of it.
            if (canvas.Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() == null) _canvases.Add(canvas);
        }
        // A cached delegate: sorting with an IComparer makes a new one on every call, and this runs every frame.
        _canvases.Sort(CanvasOrder.Comparison);
        for (int i = 0; i < _canvases.Count; i++) Visit(_canvases[i].SceneObject, Canvas.ReferenceRect, ScaleMap.Identity);
        _canvases.Clear();
    }

    private void Visit(SceneObject obj, Rect parentRect, ScaleMap map)
    {
        if (!obj.ActiveInHierarchy) return;
        // Same rule as UIRect.CanvasRect: every canvas, nested or not, spans the whole reference.
        bool isCanvas = obj.GetComponent<Canvas>() != null;
        var own = isCanvas ? null : obj.GetComponent<UIRect>();
        var layout = isCanvas ? Canvas.ReferenceRect : own != null ? own.Resolve(parentRect) : parentRect;
        var scale = obj.Transform.LocalScale;
        if (own != null && (scale.X != 1f || scale.Y != 1f))
            map = map.ScaledAbout(layout.PointAt(own.Pivot), new Vector2(scale.X, scale.Y));
        var rect = map.Apply(layout);
        var components = obj.Components;
        bool catches = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !c.Enabled) continue;
            if (c is Selectable control)
            {
                catches = true;
                if (_mode == WalkMode.Focusables && control.Interactable) _found!.Add(new FocusCandidate(control, rect));
                if (_mode == WalkMode.Draw && control.IsSelected) SelectedRect = rect;
            }
            if (c is not Widget w) continue;
            if (w.RaycastTarget) catches = true;
            if (_mode == WalkMode.Draw) _drawList.Add(new UiDrawItem(w, rect, Tinted(w), MathF.Max(0f, map.Factor.Y)));
        }
        // Later objects draw over earlier ones, so the last hit of the walk is the topmost.
        if (_mode == WalkMode.Probe && catches && rect.Contains(_probe)) _probeHit = obj;

        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].SceneObject, layout, map);
    }

    private static Color Tinted(Widget w)
    {
        var control = w.SceneObject.GetComponentInParent<Selectable>();
        return control != null && control.TargetGraphic == w ? w.Color * control.CurrentTint : w.Color;
    }

    private sealed class CanvasOrder : IComparer<Canvas>
    {
        public static readonly CanvasOrder Instance = new();
        public static readonly Comparison<Canvas> Comparison = Instance.Compare;

        public int Compare(Canvas? a, Canvas? b)
        {
            int bySort = a!.SortOrder.CompareTo(b!.SortOrder);
            return bySort != 0 ? bySort : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
