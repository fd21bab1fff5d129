using Gubbo.Engine.Rendering;

namespace Gubbo.Engine.UI;

/// <summary>One widget to draw: its rectangle in canvas units and its colour with its control's tint applied.</summary>
public readonly record struct UiDrawItem(Widget Widget, Rect Rect, Color Color);
