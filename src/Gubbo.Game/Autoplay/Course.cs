namespace Gubbo.Game.Autoplay;

/// <summary>The planner's choice for this frame: how fast to turn (degrees a second, right positive) and whether to jump.</summary>
public readonly record struct Course(float TurnRate, bool Jump, bool Clear);
