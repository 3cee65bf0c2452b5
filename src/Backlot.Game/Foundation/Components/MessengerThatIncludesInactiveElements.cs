/*
 * Delivers a call by method name to the components of one object, of its whole subtree or of its
 * chain of ancestors. The SceneObject overloads choose the components and pass each to
 * InvokeIfExists, which does the reflection; the upward walk reuses BroadcastToAll at each level.
 * Calls run one after another, so an exception from one component stops delivery to the rest.
 */
using System.Reflection;

namespace Backlot.Game;

/// <summary>Calls public methods by name, on inactive components too. Components without the method are skipped.</summary>
public static class MessengerThatIncludesInactiveElements
{
    /// <summary>
    /// Only public methods are found, and an overloaded name throws AmbiguousMatchException.
    /// DoNotWrapExceptions lets the called method's own exception reach the caller unchanged.
    /// </summary>
    public static void InvokeIfExists(this object target, string methodName, params object?[]? arguments) =>
        target.GetType().GetMethod(methodName)?.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    /// <summary>Reaches the object's own components.</summary>
    public static void BroadcastToAll(this SceneObject target, string methodName, params object?[]? arguments)
    {
        foreach (var behaviour in target.GetAll<Behaviour>())
            behaviour.InvokeIfExists(methodName, arguments);
    }

    /// <summary>Reaches the object and all below it.</summary>
    public static void SendMessageToAll(this SceneObject target, string methodName, params object?[]? arguments)
    {
        foreach (var behaviour in target.GetAllInChildren<Behaviour>(includeInactive: true))
            behaviour.InvokeIfExists(methodName, arguments);
    }

    /// <summary>Reaches the object, then each of its ancestors.</summary>
    public static void SendMessageUpwardsToAll(this SceneObject target, string methodName, params object?[]? arguments)
    {
        // The parent is read after the level's components have run, so a handler that moves its
        // object changes the rest of the route.
        for (var level = target.Transform; level is not null; level = level.Parent)
            level.Object.BroadcastToAll(methodName, arguments);
    }

    /// <summary>
    /// Starting from a component still addresses its whole object, so its neighbours receive the
    /// call as well.
    /// </summary>
    public static void BroadcastToAll(this Component target, string methodName, params object?[]? arguments) =>
        target.Object.BroadcastToAll(methodName, arguments);

    public static void SendMessageToAll(this Component target, string methodName, params object?[]? arguments) =>
        target.Object.SendMessageToAll(methodName, arguments);

    public static void SendMessageUpwardsToAll(this Component target, string methodName, params object?[]? arguments) =>
        target.Object.SendMessageUpwardsToAll(methodName, arguments);
}
