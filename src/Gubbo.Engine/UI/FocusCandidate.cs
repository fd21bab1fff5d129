namespace Gubbo.Engine.UI;

/// <summary>A control the focus could go to, with its rectangle on the canvas as it is drawn.</summary>
internal readonly record struct FocusCandidate(Selectable Control, Rect Rect);
