namespace Gubbo.Engine.Physics;

/// <summary>Lists every collider a ray walk meets, for the whole length of the ray.</summary>
internal readonly struct GatherVisitor(List<Collider> into) : ICellVisitor
{
    public float Best => float.PositiveInfinity;

    public void Visit(Collider c) => into.Add(c);
}
