namespace Gubbo.Engine.Physics;

/// <summary>The grid cells a collider is listed in, inclusive on both ends.</summary>
internal readonly record struct CellRange(int X0, int Z0, int X1, int Z1);
