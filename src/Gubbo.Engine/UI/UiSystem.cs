using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.UI;

/// <summary>
/// The widgets of the active scene as the pointer sees them. Right after the frame's input is latched it finds the
/// topmost raycast target under the primary pointer, hovers the control it belongs to, presses it when the pointer
/// goes down and clicks it when the pointer comes up on the same control. It also lists the widgets in draw order
/// for the front end, and lets tests click a button by its object's name.
/// </summary>
public sealed class UiSystem
{
    private readonly GameEngine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiDrawItem> _drawList = new();
    private readonly List<SceneObject> _named = new();
    private Vector2 _probe;
    private SceneObject? _probeHit;
    private bool _collecting;
    private Selectable? _hovered;
    private Selectable? _pressed;
    private TextField? _focused;

    internal UiSystem(GameEngine engine) => _engine = engine;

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

    /// <summary>Gives the typing to a field (null: to none).</summary>
    public void Focus(TextField? field)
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
        _collecting = false;
        Walk(_engine.ActiveScene);
        return _probeHit;
    }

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
        _collecting = true;
        Walk(_engine.ActiveScene);
        _collecting = false;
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

        if (input.PrimaryPressedThisFrame)
        {
            ReleasePressed();
            _pressed = control;
            if (control != null) control.IsPressed = true;
            if (control is TextField field) Focus(field);
        }
        if (_pressed != null && (input.PrimaryHeld || input.PrimaryReleasedThisFrame))
            _pressed.OnDrag(PointerOnCanvas);
        if (_pressed != null && (input.PrimaryReleasedThisFrame || !input.PrimaryHeld))
        {
            var released = _pressed;
            ReleasePressed();
            if (released == control && released is Button button) button.Click();
        }
        if (_focused != null && _engine.Text.Edits.Count > 0) _focused.Type(_engine.Text.Edits);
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
        if (_focused != null && (_focused.Scene != _engine.ActiveScene || !_focused.IsInteractableNow)) Focus(null);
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
        _canvases.Sort(CanvasOrder.Instance);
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
            if (c is Selectable) catches = true;
            if (c is not Widget w) continue;
            if (w.RaycastTarget) catches = true;
            if (_collecting) _drawList.Add(new UiDrawItem(w, rect, Tinted(w), MathF.Max(0f, map.Factor.Y)));
        }
        // Later objects draw over earlier ones, so the last hit of the walk is the topmost.
        if (!_collecting && catches && rect.Contains(_probe)) _probeHit = obj;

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

        public int Compare(Canvas? a, Canvas? b)
        {
            int bySort = a!.SortOrder.CompareTo(b!.SortOrder);
            return bySort != 0 ? bySort : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
