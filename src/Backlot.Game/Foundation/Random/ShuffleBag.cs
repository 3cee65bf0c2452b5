namespace Backlot.Game;

/// <summary>Deals its items in random order; each cycle holds one item back for the next.</summary>
public sealed class ShuffleBag<T>
{
    private readonly List<T> m_Bag;
    private int m_Cursor;

    public ShuffleBag(IEnumerable<T> items)
    {
        m_Bag = [.. items];
        m_Cursor = Count - 1;
    }

    public List<T> BagList => m_Bag;

    public int Count => m_Bag.Count;

    public T Next()
    {
        if (Count == 0)
            throw new InvalidOperationException("The bag is empty.");
        if (m_Cursor <= 0 || m_Cursor >= Count)
            m_Cursor = Count - 1;

        // The engine's generator, so that one seed replays a whole session.
        int drawn = Rng.Range(0, m_Cursor + 1);
        (m_Bag[drawn], m_Bag[m_Cursor]) = (m_Bag[m_Cursor], m_Bag[drawn]);
        return m_Bag[m_Cursor--];
    }

    public void Add(T item) => m_Bag.Add(item);

    public void Remove(T item) => m_Bag.Remove(item);

    public void Clear()
    {
        m_Bag.Clear();
        ReShuffle();
    }

    public void ReShuffle() => m_Cursor = -1;
}
