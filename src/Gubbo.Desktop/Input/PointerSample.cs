using System.Numerics;

namespace Gubbo.Desktop.Input;

/// <summary>A pointer that is down this frame (mouse button or touch point), in canvas pixels with y upwards.</summary>
public readonly record struct PointerSample(int RawId, Vector2 Position);
