using System.Diagnostics.CodeAnalysis;

namespace Gubbo.Engine.SceneGraph;

/// <summary>
/// A piece of data or behaviour attached to a scene object. Lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is created active, or on its first activation. During a scene
/// load or a template copy every object is built first and then every Awake runs.</item>
/// <item><see cref="OnEnable"/> after Awake and whenever the component becomes enabled and active in the hierarchy.</item>
/// <item>For behaviours: Start once before the first Update, then Update and LateUpdate every frame (see <see cref="Behaviour"/>).</item>
/// <item><see cref="OnDisable"/> when it stops being enabled or active, including just before it is destroyed.</item>
/// <item><see cref="OnDestroy"/> once, when its object is destroyed or the component removed (only if it awoke).</item>
/// </list>
/// </summary>
// The wiring check reads every component type's fields: a trimmed, ahead-compiled build keeps them.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)]
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _owner;

    internal bool Awoken;
    internal bool LiveEnabled;   // OnEnable has run and OnDisable not since
    internal bool AwakeDeferred; // built inside a scene load or template copy whose Awake pass has not run yet
    internal int RegistryIndex = -1;
    internal long Sequence;      // creation order in its engine, which settles ties between equals

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => SceneObject.Transform;
    public Scene Scene => SceneObject.Scene;
    public GameEngine Engine => SceneObject.Scene.Engine;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;
    public bool IsDestroyed { get; internal set; }

    /// <summary>When false the component is switched off: behaviours get no frame steps, colliders take no contacts.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            _owner?.Scene.Lifecycle.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _owner != null && _owner.ActiveInHierarchy;

    /// <summary>
    /// Components that a system draws or walks every frame (renderers, cameras, lights...) name the registry type
    /// under which the scene lists them while they are enabled; see <see cref="Scene.Live{T}"/>.
    /// </summary>
    internal virtual Type? RegistryType => null;

    internal void Attach(SceneObject owner) => _owner = owner;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public override string ToString() => _owner == null ? GetType().Name : $"{GetType().Name} on '{_owner.Name}'";
}
