using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.UI;

/// <summary>Something the front end draws on a canvas inside its object's <see cref="UIRect"/>.</summary>
public abstract class Widget : Component
{
    private UIRect? _rect;

    /// <summary>Tint and opacity; the front end multiplies it into what it draws.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this widget: it can then press the button it belongs to, and it hides what lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The object's rectangle; an object built without one gets a default one on first use.</summary>
    public UIRect Rect
    {
        get
        {
            if (_rect == null || _rect.IsDestroyed) _rect = GetComponent<UIRect>() ?? SceneObject.AddComponent<UIRect>();
            return _rect;
        }
    }
}
