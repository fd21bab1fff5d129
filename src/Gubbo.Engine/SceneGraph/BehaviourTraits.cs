using System.Collections.Concurrent;
using System.Reflection;

namespace Gubbo.Engine.SceneGraph;

/// <summary>Which frame steps a behaviour type overrides, and its run order; computed once per type.</summary>
internal sealed class BehaviourTraits
{
    private static readonly ConcurrentDictionary<Type, BehaviourTraits> Cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }
    public bool HasFixedUpdate { get; private init; }
    public bool HasVisibilityCallbacks { get; private init; }
    public int RunOrder { get; private init; }

    public static BehaviourTraits Of(Type type) => Cache.GetOrAdd(type, Compute);

    private static BehaviourTraits Compute(Type type) => new()
    {
        HasUpdate = Overrides(type, nameof(Behaviour.Update)),
        HasLateUpdate = Overrides(type, nameof(Behaviour.LateUpdate)),
        HasFixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate)),
        HasVisibilityCallbacks = Overrides(type, nameof(Behaviour.OnBecameVisible)) || Overrides(type, nameof(Behaviour.OnBecameInvisible)),
        RunOrder = type.GetCustomAttribute<RunOrderAttribute>(inherit: true)?.Order ?? 0,
    };

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Behaviour);
}
