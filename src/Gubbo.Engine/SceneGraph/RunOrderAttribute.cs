namespace Gubbo.Engine.SceneGraph;

/// <summary>
/// Orders the start and frame steps of a behaviour type against others: lower runs first, 0 by default;
/// behaviours of equal order run in creation order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
