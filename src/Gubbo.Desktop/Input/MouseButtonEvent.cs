using System.Numerics;

namespace Gubbo.Desktop.Input;

/// <summary>One press or release of a mouse button as the window system delivered it, with where the cursor was.</summary>
public readonly record struct MouseButtonEvent(int Button, bool Down, Vector2 WindowPosition);
