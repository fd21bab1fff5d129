using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.UI;

/// <summary>
/// A widget's rectangle relative to its parent's. The anchors are fractions of the parent rectangle (equal anchors
/// pin a point, different ones stretch); <see cref="SizeDelta"/> is what the rectangle adds to the anchors' span;
/// <see cref="AnchoredPosition"/> moves the pivot away from the anchor point. A parent without a UIRect passes its
/// own parent's rectangle through; the canvas is the outermost one.
/// </summary>
public sealed class UIRect : Component
{
    private static readonly Vector2 Half = new(0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Width and height of the rectangle; setting it keeps the anchors and changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => ParentRect().Size * (AnchorMax - AnchorMin) + SizeDelta;
        set => SizeDelta = value - ParentRect().Size * (AnchorMax - AnchorMin);
    }

    /// <summary>Pins the rectangle to one point of its parent: anchors and pivot there, with this size and offset.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = anchoredPosition;
        SizeDelta = size;
    }

    /// <summary>Fills the parent rectangle, inset by <paramref name="margin"/> on every side.</summary>
    public void Stretch(float margin = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Half;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * margin);
    }

    /// <summary>The rectangle in canvas units.</summary>
    public Rect CanvasRect => GetComponent<Canvas>() != null ? Canvas.ReferenceRect : Resolve(ParentRect());

    /// <summary>The rectangle this one would have inside a parent rectangle.</summary>
    public Rect Resolve(Rect parent)
    {
        var anchorLow = parent.PointAt(AnchorMin);
        var anchorHigh = parent.PointAt(AnchorMax);
        var size = anchorHigh - anchorLow + SizeDelta;
        var pivotAt = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition;
        var min = pivotAt - size * Pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    private Rect ParentRect() => RectAbove(Transform);

    /// <summary>The rectangle that children of <paramref name="t"/> are laid out in.</summary>
    internal static Rect RectAbove(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            var o = p.SceneObject;
            if (o.GetComponent<Canvas>() != null) return Canvas.ReferenceRect;
            var rect = o.GetComponent<UIRect>();
            if (rect != null) return rect.CanvasRect;
        }
        return Canvas.ReferenceRect;
    }
}
