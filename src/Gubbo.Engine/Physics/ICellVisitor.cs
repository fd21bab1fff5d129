namespace Gubbo.Engine.Physics;

/// <summary>What a ray walk over the grid calls for each collider it meets; <see cref="Best"/> lets it stop early.</summary>
internal interface ICellVisitor
{
    float Best { get; }
    void Visit(Collider collider);
}
