using System.Reflection;

namespace Backlot.Engine;

/// <summary>The ordered handlers of a widget's event. It survives cloning, and may be changed while it fires.</summary>
public sealed class EventList
{
    // Replaced on every change, never edited, so that a dispatch in progress keeps the list it began with.
    [Authored] private Binding[] m_Bindings = [];

    public EventList()
    {
    }

    public EventList(Action? handler)
    {
        if (handler is not null)
            Add(handler);
    }

    public int Count => m_Bindings.Length;

    public void Add(Action handler) => Add(new Binding { Handler = handler });

    /// <summary>Binds a method by name; one whose arguments are already bound the same way is not added again.</summary>
    public void Add(object target, string method, params object?[] arguments) =>
        Add(new Binding { Target = target, Method = method, Arguments = arguments });

    /// <summary>Adds a handler that removes itself when it has run.</summary>
    public void AddOnce(Action handler) => Add(new Binding { Handler = handler, Once = true });

    public void Set(Action handler) => m_Bindings = [new Binding { Handler = handler }];

    public void Remove(Action handler) => m_Bindings = Array.FindAll(m_Bindings, binding => binding.Handler != handler);

    public void Clear() => m_Bindings = [];

    public EventList Copy() => new() { m_Bindings = m_Bindings };

    public void Invoke()
    {
        foreach (var binding in m_Bindings)
        {
            if (binding.Once && binding.Handler is { } handler)
                Remove(handler);
            binding.Invoke();
        }
    }

    /// <summary>Fires with <paramref name="current"/> naming the sender meanwhile.</summary>
    internal void Invoke<T>(ref T? current, T sender) where T : class
    {
        var outer = current;
        current = sender;
        try
        {
            Invoke();
        }
        finally
        {
            current = outer;
        }
    }

    private void Add(Binding binding)
    {
        if (!Array.Exists(m_Bindings, binding.Matches))
            m_Bindings = [.. m_Bindings, binding];
    }

    private sealed class Binding
    {
        /// <summary>What is called; null for a binding by method name.</summary>
        public Action? Handler;

        /// <summary>The object whose method is called by name.</summary>
        public object? Target;

        /// <summary>Name of the method that is called on the target.</summary>
        public string Method = "";

        /// <summary>The arguments passed to the method called by name.</summary>
        public object?[] Arguments = [];

        /// <summary>Removes the binding after it is first called.</summary>
        public bool Once;

        public bool Matches(Binding other) =>
            Handler == other.Handler && Target == other.Target && Method == other.Method
            && Arguments.SequenceEqual(other.Arguments);

        public void Invoke()
        {
            if ((Handler?.Target ?? Target) is Component owner && !owner.Exists())
                return;
            Handler?.Invoke();
            if (Target is not null)
                FindMethod(Target.GetType()).Invoke(Target, BindingFlags.DoNotWrapExceptions, null, Arguments, null);
        }

        private MethodInfo FindMethod(Type? type) => type is null
            ? throw new MissingMethodException(Target?.GetType().Name, Method)
            : type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .FirstOrDefault(method => method.Name == Method && method.GetParameters().Length == Arguments.Length)
                ?? FindMethod(type.BaseType);
    }
}
