namespace Gubbo.Game.Planet;

/// <summary>A second variant of the first level; it plays exactly like <see cref="HexagonGridLevel0"/>.</summary>
public sealed class HexagonGridLevel0_2 : HexagonGridLevel0;
