namespace Gubbo.Engine.Physics;

/// <summary>
/// World shapes of colliders that left physics, kept for the next ones. A planet's thousands of tiles each need
/// one, and every world load would otherwise make them all afresh for the garbage collector to copy and drop.
/// Every shape setter writes all that its kind of shape is read by, so a shape needs no clearing between owners.
/// </summary>
internal sealed class WorldShapePool
{
    private readonly Stack<WorldShape> _rounded = new();
    private readonly Stack<WorldShape> _polytopes = new();

    public WorldShape Rent(bool polytope)
    {
        var spare = polytope ? _polytopes : _rounded;
        return spare.Count > 0 ? spare.Pop() : new WorldShape(polytope);
    }

    public void Return(WorldShape shape) => (shape.IsRounded ? _rounded : _polytopes).Push(shape);
}
