using System.Reflection;

namespace Backlot.Game;

/// <summary>Calls a behaviour's method by name after a delay, unless the call is cancelled or the behaviour is gone.</summary>
public static class ExtensionMethods
{
    private const BindingFlags kMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly List<InvokeObject> _invokeHandles = [];

    /// <summary>The delay is in game seconds; without one, the call happens before this returns.</summary>
    public static void InvokeTB(this Behaviour? behaviour, string method, float delay, params object?[]? arguments) =>
        Schedule(behaviour, method, AfterSeconds(delay), arguments);

    public static void InvokeFrameTB(this Behaviour? behaviour, string method, int frames, params object?[]? arguments) =>
        Schedule(behaviour, method, Enumerable.Repeat<object?>(null, Math.Max(frames, 0)), arguments);

    /// <summary>Cancels this behaviour's pending calls of that name; other behaviours keep theirs.</summary>
    public static void CancelInvokeTB(this Behaviour? behaviour, string methodName)
    {
        if (behaviour.Exists())
            _invokeHandles.RemoveAll(call => call.Owner == behaviour && call.method == methodName);
        else
            Log.Error($"Could not cancel invoke {methodName} because behaviour is null");
    }

    /// <summary>Whether a call of that name is pending on any behaviour.</summary>
    public static bool CheckInvokeTB(this Behaviour? behaviour, string methodName)
    {
        foreach (var call in _invokeHandles)
        {
            if (call.method == methodName)
                return true;
        }

        return false;
    }

    private static IEnumerable<object?> AfterSeconds(float delay) => delay > 0 ? [Wait.Seconds(delay)] : [];

    private static void Schedule(Behaviour? behaviour, string method, IEnumerable<object?> waits, object?[]? arguments)
    {
        if (!behaviour.Exists())
        {
            Log.Error($"Could not invoke {method} because behaviour is null");
            return;
        }

        _invokeHandles.RemoveAll(stale => !stale.Owner.Exists());
        var call = new InvokeObject(behaviour, method);
        _invokeHandles.Add(call);
        behaviour.StartRoutine(CallAfter(waits, call, arguments));
    }

    private static IEnumerator CallAfter(IEnumerable<object?> waits, InvokeObject call, object?[]? arguments)
    {
        foreach (object? wait in waits)
            yield return wait;
        if (!_invokeHandles.Contains(call))
            yield break;

        try
        {
            Perform(call.Owner, call.method, arguments);
        }
        finally
        {
            _invokeHandles.Remove(call);
        }
    }

    private static void Perform(Behaviour behaviour, string name, object?[]? arguments)
    {
        // A base class's private methods are found only on that class.
        for (var type = behaviour.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var method in type.GetMember(name, MemberTypes.Method, kMethods).Cast<MethodInfo>())
            {
                if (method.GetParameters().Length != (arguments?.Length ?? 0))
                    continue;
                method.Invoke(behaviour, BindingFlags.DoNotWrapExceptions, null, arguments, null);
                return;
            }
        }

        Log.Error($"Invoke could not find method:{name} in type:{behaviour.GetType()} for instance:{behaviour.Object.Name} ");
    }

    private sealed class InvokeObject(Behaviour owner, string name)
    {
        public Behaviour Owner { get; } = owner;

        public string method { get; } = name;
    }
}
