namespace Backlot.Game;

/// <summary>A setting that is read once and written through when it changes.</summary>
public abstract class CachedSetting<T> where T : struct, IEquatable<T>
{
    private T? m_Value;

    [NotCloned]
    public T value
    {
        get => Get();
        set => Set(value);
    }

    public T Get() => m_Value ??= Read();

    public void Set(T newValue)
    {
        if (m_Value is { } known && known.Equals(newValue))
            return;

        m_Value = newValue;
        Write(newValue);
    }

    protected abstract T Read();

    protected abstract void Write(T newValue);
}
