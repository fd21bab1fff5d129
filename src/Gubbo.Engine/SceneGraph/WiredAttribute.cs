namespace Gubbo.Engine.SceneGraph;

/// <summary>
/// A reference the scene's builder must set: the component never looks for it and never copes without it, so
/// <see cref="SceneWiring.Check"/> refuses a scene that leaves it empty. Fields that may be empty by design
/// carry no mark and stay nullable.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WiredAttribute : Attribute;
