namespace Backlot.Game;

/// <summary>Hands an object to the handler of its exact class, or else to the handler of <see cref="object"/>.</summary>
public sealed class TypeSwitch
{
    private readonly TypeSwitch<bool> m_Cases = new();

    public TypeSwitch Case<TCase>(Action<TCase> handler)
    {
        m_Cases.Case<TCase>(value =>
        {
            handler(value);
            return true;
        });
        return this;
    }

    public void Switch(object? value) => m_Cases.Switch(value);
}

/// <summary>A type switch whose handlers give a result; the default value when no case matches.</summary>
public sealed class TypeSwitch<T>
{
    private readonly Dictionary<Type, Func<object, T>> p_Cases = [];

    public delegate T Action<in TCase>(TCase value);

    public TypeSwitch<T> Case<TCase>(Action<TCase> handler)
    {
        p_Cases.Add(typeof(TCase), value => handler((TCase)value));
        return this;
    }

    public T? Switch(object? value) =>
        value is not null
        && (p_Cases.TryGetValue(value.GetType(), out var handler) || p_Cases.TryGetValue(typeof(object), out handler))
            ? handler(value)
            : default;
}
