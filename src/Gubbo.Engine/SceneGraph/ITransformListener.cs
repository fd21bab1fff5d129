namespace Gubbo.Engine.SceneGraph;

/// <summary>
/// Told when a transform's world placement changes, directly or through an ancestor, so a system that caches
/// world-space data (the physics grid) refreshes only what moved instead of scanning everything each step.
/// </summary>
internal interface ITransformListener
{
    void TransformChanged(Transform transform);

    /// <summary>The transform or one of its ancestors moved to another parent; what it belongs to may have changed.</summary>
    void AncestryChanged(Transform transform);
}
