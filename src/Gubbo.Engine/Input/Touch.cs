using System.Numerics;

namespace Gubbo.Engine.Input;

/// <summary>One finger in one frame: position in pixels with y growing upwards, movement since the last frame.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
