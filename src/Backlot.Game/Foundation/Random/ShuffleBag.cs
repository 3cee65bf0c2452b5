namespace Backlot.Game;

/// <summary>Deals its items in random order; each cycle holds one item back for the next.</summary>
public sealed class ShuffleBag<T>
{
    private int m_Cursor;

    public ShuffleBag(IEnumerable<T> items)
    {
        BagList = [.. items];
        m_Cursor = Count - 1;
    }

    public List<T> BagList { get; }

    public int Count => BagList.Count;

    public T Next()
    {
        if (Count == 0)
            throw new InvalidOperationException("The bag is empty.");
        if (m_Cursor <= 0 || m_Cursor >= Count)
            m_Cursor = Count - 1;

        // The engine's generator, so that one seed replays a whole session.
        int drawn = Rng.Range(0, m_Cursor + 1);
        (BagList[drawn], BagList[m_Cursor]) = (BagList[m_Cursor], BagList[drawn]);
        return BagList[m_Cursor--];
    }

    public void Add(T item) => BagList.Add(item);

    public void Remove(T item) => BagList.Remove(item);

    public void Clear()
    {
        BagList.Clear();
        ReShuffle();
    }

    public void ReShuffle() => m_Cursor = -1;
}
