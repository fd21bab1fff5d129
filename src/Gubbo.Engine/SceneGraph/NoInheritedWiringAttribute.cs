namespace Gubbo.Engine.SceneGraph;

/// <summary>
/// On a component type that derives from one with wired references but, by design, fills none of them (it
/// borrows the base type's shape, not its job): only the references it declares itself are checked.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class NoInheritedWiringAttribute : Attribute;
