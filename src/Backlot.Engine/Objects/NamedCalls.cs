using System.Reflection;

namespace Backlot.Engine;

/// <summary>Calls methods by name. Having no receiver is no error, and an exception in one is logged.</summary>
internal static class NamedCalls
{
    private const BindingFlags kDeclared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<(Type Target, string Name, Type? Argument), Receiver?> s_Receivers = [];

    public static void Send(SceneObject target, string method, object? argument)
    {
        for (int i = 0; i < target.ComponentList.Count; i++)
        {
            if (target.ComponentList[i] is Behaviour { Order: > 0 } behaviour && target.ActiveInHierarchy)
                Call(behaviour, method, argument);
        }
    }

    public static void Broadcast(SceneObject target, string method, object? argument)
    {
        if (!target.ActiveInHierarchy)
            return;
        Send(target, method, argument);
        for (int i = 0; i < target.Transform.ChildCount; i++)
            Broadcast(target.Transform.GetChild(i).Object, method, argument);
    }

    public static bool Call(Behaviour target, string method, object? argument)
    {
        var key = (target.GetType(), method, argument?.GetType());
        if (!s_Receivers.TryGetValue(key, out Receiver? receiver))
            s_Receivers[key] = receiver = FindReceiver(key.Item1, method, key.Item3);
        if (receiver is null)
            return false;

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

    /// <summary>The most derived class's method. One that takes the argument is preferred to one that ignores it.</summary>
    private static Receiver? FindReceiver(Type? type, string name, Type? argument)
    {
        if (type is null || type == typeof(Behaviour))
            return null;

        MethodInfo[] named = [.. type.GetMethods(kDeclared).Where(method => method.Name == name && !method.IsGenericMethod)];
        MethodInfo? bare = named.FirstOrDefault(method => method.GetParameters().Length == 0);
        MethodInfo? taking = named.FirstOrDefault(method => method.GetParameters() is [var only]
            && (argument?.IsAssignableTo(only.ParameterType) ?? !only.ParameterType.IsValueType));
        return (argument is null ? bare ?? taking : taking ?? bare) is { } chosen
            ? new Receiver(MethodInvoker.Create(chosen), chosen == taking)
            : FindReceiver(type.BaseType, name, argument);
    }

    private sealed record Receiver(MethodInvoker Invoker, bool TakesArgument);
}
