namespace Gubbo.Engine.SceneGraph;

/// <summary>
/// A component that caches something about where its object stands (a collider's place in the physics grid, a
/// renderer's place in the draw lists) and wants to hear when that goes stale, so its system refreshes only what
/// changed instead of scanning everything each frame. It signs up on its own transform while it takes part.
/// </summary>
internal interface ITransformListener
{
    /// <summary>The world placement changed, directly or through an ancestor.</summary>
    void TransformChanged(Transform transform);

    /// <summary>The static mark of the object or of an ancestor changed.</summary>
    void StaticMarkChanged(Transform transform);

    /// <summary>The object or an ancestor moved to another parent: what the object belongs to may have changed.</summary>
    void AncestryChanged(Transform transform);
}
