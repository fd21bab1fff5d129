namespace Gubbo.Engine.SceneGraph;

/// <summary>
/// A named recipe for an object tree. <see cref="Scene.Instantiate(Template, System.Numerics.Vector3, System.Numerics.Quaternion, Transform?)"/>
/// makes a root object named "&lt;name&gt;(Clone)", lets <see cref="Build"/> fill it, then runs the Awake steps.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;
    public Action<SceneObject> Build { get; } = build;

    public override string ToString() => $"Template '{Name}'";
}
