/*
 * Walks a scene's live objects, reads their components' marked fields by reflection and collects
 * those that hold nothing usable. Check turns a non-empty result of Unwired into one exception, so
 * a builder sees the gaps together. The fields found for a component type are kept in a static
 * cache that all scenes share.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Gubbo.Engine.SceneGraph;

/// <summary>Finds the <see cref="WiredAttribute"/> references a built scene left empty, before any creation step runs.</summary>
public static class SceneWiring
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> WiredFields = new();

    /// <summary>Throws, naming every empty wired reference with its object, when the scene left any empty.</summary>
    public static void Check(Scene scene)
    {
        var missing = Unwired(scene);
        if (missing.Count > 0)
            throw new InvalidOperationException($"scene '{scene.Name}' left wired references empty: {string.Join(", ", missing)}");
    }

    /// <summary>"object: Component.field" for each empty wired reference, in object order.</summary>
    public static List<string> Unwired(Scene scene)
    {
        var missing = new List<string>();
        foreach (var obj in scene.AllObjects)
        {
            if (obj.IsDestroyed) continue;
            foreach (var component in obj.Components)
            {
                foreach (var field in FieldsOf(component.GetType()))
                    if (IsEmpty(field.GetValue(component))) missing.Add($"'{obj.Name}': {component.GetType().Name}.{field.Name}");
            }
        }
        return missing;
    }

    /// <summary>
    /// A destroyed component or object counts as empty although the reference is not null. Other
    /// values pass, so an empty list is not reported.
    /// </summary>
    private static bool IsEmpty(object? value) => value switch
    {
        null => true,
        Component c => c.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        _ => false,
    };

    private const DynamicallyAccessedMemberTypes Fields =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    /// <summary>
    /// Threads that miss together may both scan the type, but GetOrAdd gives them the one stored
    /// array.
    /// </summary>
    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(Fields)] Type type) =>
        WiredFields.TryGetValue(type, out var fields) ? fields : WiredFields.GetOrAdd(type, WiredFieldsOf(type));

    private static FieldInfo[] WiredFieldsOf([DynamicallyAccessedMembers(Fields)] Type type)
    {
        // Only a mark on this very type drops inherited fields; a class derived from a marked one
        // does not take the restriction over.
        bool ownOnly = type.IsDefined(typeof(NoInheritedWiringAttribute), inherit: false);
        return type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.IsDefined(typeof(WiredAttribute), inherit: true) && (!ownOnly || f.DeclaringType == type))
            .ToArray();
    }
}
