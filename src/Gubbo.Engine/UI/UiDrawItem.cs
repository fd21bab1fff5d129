using Gubbo.Engine.Rendering;

namespace Gubbo.Engine.UI;

/// <summary>
/// One widget to draw: its rectangle in canvas units, its colour with its control's tint applied, and the scale
/// its object and ancestors give it (text letters grow and shrink with it).
/// </summary>
public readonly record struct UiDrawItem(Widget Widget, Rect Rect, Color Color, float Scale = 1f);
