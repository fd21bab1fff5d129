/*
 * Reads by reflection which steps a behaviour type overrides, so that Lifecycle lists a behaviour
 * only for those. A lookup goes through a process-wide cache and reflects only on a miss.
 * Behaviour keeps the result per instance and derives its registry type from the visibility flag.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Gubbo.Engine.SceneGraph;

/// <summary>Which frame steps a behaviour type overrides, and its run order; computed once per type.</summary>
internal sealed class BehaviourTraits
{
    /// <summary>What <see cref="Of"/> reads of a type: <see cref="Behaviour"/> keeps them for every type derived from it.</summary>
    public const DynamicallyAccessedMemberTypes Members =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, BehaviourTraits> Cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }
    public bool HasFixedUpdate { get; private init; }
    public bool HasVisibilityCallbacks { get; private init; }
    public int RunOrder { get; private init; }

    /// <summary>
    /// Threads that miss together may each compute, but GetOrAdd hands them all the one stored
    /// instance.
    /// </summary>
    public static BehaviourTraits Of([DynamicallyAccessedMembers(Members)] Type type) =>
        Cache.TryGetValue(type, out var traits) ? traits : Cache.GetOrAdd(type, Compute(type));

    /// <summary>
    /// One visibility override of the two is enough to be listed; without a run order attribute the
    /// order is 0.
    /// </summary>
    private static BehaviourTraits Compute([DynamicallyAccessedMembers(Members)] Type type) => new()
    {
        HasUpdate = Overrides(type, nameof(Behaviour.Update)),
        HasLateUpdate = Overrides(type, nameof(Behaviour.LateUpdate)),
        HasFixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate)),
        HasVisibilityCallbacks = Overrides(type, nameof(Behaviour.OnBecameVisible)) || Overrides(type, nameof(Behaviour.OnBecameInvisible)),
        RunOrder = type.GetCustomAttribute<RunOrderAttribute>(inherit: true)?.Order ?? 0,
    };

    /// <summary>
    /// An override anywhere between Behaviour and the type counts: if A overrides Update and B
    /// derives from A, B's Update is declared by A, so true. Empty parameter types keep overloads
    /// such as Update(int) out of the match.
    /// </summary>
    private static bool Overrides([DynamicallyAccessedMembers(Members)] Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Behaviour);
}
