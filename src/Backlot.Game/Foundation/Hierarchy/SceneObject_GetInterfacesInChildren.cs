/*
 * Looks up components by interface, on an object, below it or above it, by passing the interface
 * type to the general component queries. GetOrBuildTypes works on types instead of objects: it
 * scans assemblies by reflection and keeps the answer per interface.
 */
using System.Collections.Concurrent;

namespace Backlot.Game;

/// <summary>Finds components by the interfaces that they implement.</summary>
public static class SceneObject_GetInterfacesInChildren
{
    /// <summary>
    /// Filled on first request. Two threads may both build the same entry, and the later one stored
    /// replaces the other.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, List<Type>> interfaceTypeMap = [];

    public static T? GetInterface<T>(this SceneObject target) where T : class => target.Get<T>();

    public static List<T> GetInterfaces<T>(this SceneObject target) where T : class => target.GetAll<T>();

    public static List<T> GetInterfacesInChildren<T>(this SceneObject root, bool includeInactive = false) where T : class =>
        root.GetAllInChildren<T>(includeInactive);

    public static T? GetInterfaceInParent<T>(this SceneObject target) where T : class =>
        target.Transform.GetInterfaceInParent<T>();

    /// <summary>
    /// Inactive objects count here, whereas GetInterfacesInChildren leaves them out by default.
    /// </summary>
    public static T? GetInterfaceInParent<T>(this Transform target) where T : class =>
        target.GetInParents<T>(includeInactive: true);

    /// <summary>The component types of the engine and the game that implement an interface.</summary>
    public static List<Type> GetOrBuildTypes(Type interfaceType)
    {
        // Callers share this cached list, so changing it would change later answers.
        if (interfaceTypeMap.TryGetValue(interfaceType, out var types))
            return types;
        // Distinct prevents listing types twice when the interface lives in the same assembly as
        // Component or Generic.
        var known = new[] { typeof(Component), typeof(Generic), interfaceType }.Select(type => type.Assembly).Distinct();
        return interfaceTypeMap[interfaceType] =
        [
            .. known.SelectMany(assembly => assembly.GetTypes())
                .Where(type => type.IsAssignableTo(interfaceType) && type.IsAssignableTo(typeof(Component))),
        ];
    }
}
