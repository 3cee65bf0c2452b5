/*
 * Finds a method on a behaviour by name through reflection and invokes it. Send lists the
 * behaviours of an active object, and of its active descendants if asked, on a shared stack, then
 * hands them to Call. Call takes the receiver from a cache that FindReceiver fills, and starts a
 * returned IEnumerator as a routine on the behaviour. Stack and cache are plain static
 * collections, so calls must stay on one thread.
 */
using System.Reflection;

namespace Backlot.Engine;

/// <summary>Calls methods by name. Having no receiver is no error, and an exception in one is logged.</summary>
internal static class NamedCalls
{
    private const BindingFlags kDeclared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    /// <summary>
    /// A null value records that a search found nothing, so it isn't repeated for that type, name
    /// and argument type.
    /// </summary>
    private static readonly Dictionary<(Type Target, string Name, Type? Argument), Receiver?> s_Receivers = [];

    // Receivers may leave or change the tree, so they are listed first. One stack serves nested calls.
    private static readonly List<Behaviour> s_Addressed = [];

    public static void Send(SceneObject target, string method, object? argument, bool withChildren)
    {
        int first = s_Addressed.Count;
        Address(target, withChildren);
        int end = s_Addressed.Count;

        // A nested Send appends beyond end and removes its own part again, so these indexes stay
        // valid.
        for (int i = first; i < end; i++)
        {
            // Tested at the moment of the call, since an earlier receiver may have deactivated
            // this object.
            if (s_Addressed[i] is { Order: > 0, Object.ActiveInHierarchy: true } behaviour)
                Call(behaviour, method, argument);
        }

        s_Addressed.RemoveRange(first, end - first);
    }

    public static bool Call(Behaviour target, string method, object? argument)
    {
        var key = (target.GetType(), method, argument?.GetType());
        if (!s_Receivers.TryGetValue(key, out Receiver? receiver))
            s_Receivers[key] = receiver = FindReceiver(key.Item1, method, key.Item3);
        if (receiver is null)
            return false;

        // Covers StartRoutine too. After an exception the answer is still true: a receiver was
        // found.
        try
        {
            object? result = receiver.TakesArgument ? receiver.Invoker.Invoke(target, argument) : receiver.Invoker.Invoke(target);
            if (result is IEnumerator steps)
                target.StartRoutine(steps);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        return true;
    }

    private static void Address(SceneObject target, bool withChildren)
    {
        if (!target.ActiveInHierarchy)
            return;
        foreach (Component component in target.ComponentList)
        {
            if (component is Behaviour behaviour)
                s_Addressed.Add(behaviour);
        }

        for (int i = 0; withChildren && i < target.Transform.ChildCount; i++)
            Address(target.Transform.GetChild(i).Object, withChildren);
    }

    /// <summary>The most derived class's method. One that takes the argument is preferred to one that ignores it.</summary>
    private static Receiver? FindReceiver(Type? type, string name, Type? argument)
    {
        // Stopping here keeps Behaviour's own methods out of reach.
        if (type is null || type == typeof(Behaviour))
            return null;

        MethodInfo[] named = [.. type.GetMethods(kDeclared).Where(method => method.Name == name && !method.IsGenericMethod)];
        MethodInfo? bare = named.FirstOrDefault(method => method.GetParameters().Length == 0);
        // An argument of 5 fits an int or object parameter; null fits one that isn't a value type.
        MethodInfo? taking = named.FirstOrDefault(method => method.GetParameters() is [var only]
            && (argument?.IsAssignableTo(only.ParameterType) ?? !only.ParameterType.IsValueType));
        // Null prefers Hit() to Hit(object), while 5 prefers Hit(object). Either ends the search,
        // even if a base class has a closer match.
        return (argument is null ? bare ?? taking : taking ?? bare) is { } chosen
            ? new Receiver(MethodInvoker.Create(chosen), chosen == taking)
            : FindReceiver(type.BaseType, name, argument);
    }

    private sealed record Receiver(MethodInvoker Invoker, bool TakesArgument);
}
