/*
 * Stores items in a fixed array, where pos is the slot of the front item and later items follow,
 * wrapping past the end. Access by position goes through GetArrayIndex, which rejects any index
 * outside the current count, so methods must change _count and pos in an order that keeps the
 * index they use valid.
 */
namespace Backlot.Game;

/// <summary>A ring buffer of fixed size with positional insert and move. It holds at most capacity - 1 items.</summary>
public sealed class CyclicQueue<T>(int maxCapacity)
{
    private readonly T[] queue = new T[maxCapacity];
    private int pos;

    private int _count;

    public int count => _count;
    public int capacity => queue.Length;
    /// <summary>
    /// One slot stays unused: with a capacity of 8 the queue is full at 7 items.
    /// </summary>
    public bool IsFull => _count >= capacity - 1;

    public T this[int elementIndex]
    {
        get => queue[GetArrayIndex(elementIndex)];
        set => queue[GetArrayIndex(elementIndex)] = value;
    }

    public void PushBack(T item)
    {
        RequireRoom();
        // The count grows first because the indexer would refuse the new last position otherwise.
        _count++;
        this[_count - 1] = item;
    }

    public void PushFront(T item)
    {
        RequireRoom();
        // Steps back one slot without going negative: with capacity 8, pos 0 becomes 7.
        pos = (pos + capacity - 1) % capacity;
        _count++;
        this[0] = item;
    }

    public T PopFront()
    {
        var item = TakeSlot(0);
        pos = (pos + 1) % capacity;
        return item;
    }

    public T PopBack() => TakeSlot(_count - 1);

    public T PeekFront() => Peek(0);

    public T PeekBack() => Peek(_count - 1);

    public void Insert(int index, T item)
    {
        RequireRoom();
        // An index equal to the count appends. Any other is checked before the push, so a bad one
        // throws with the queue unchanged.
        if (index != _count)
            GetArrayIndex(index);
        PushBack(item);
        Move(_count - 1, index);
    }

    public void Move(int from, int to)
    {
        var item = this[from];
        // Called only for its range check, before anything is shifted.
        GetArrayIndex(to);
        int step = Math.Sign(to - from);
        // Shifts the items between by one towards the gap: Move(3, 1) turns A B C D into A D B C.
        for (int i = from; i != to; i += step)
            this[i] = this[i + step];
        this[to] = item;
    }

    public void Swap(int a, int b) => (this[a], this[b]) = (this[b], this[a]);

    public int IndexOf(T item)
    {
        for (int i = 0; i < _count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(this[i], item))
                return i;
        }

        return -1;
    }

    public void Clear()
    {
        Array.Clear(queue);
        _count = pos = 0;
    }

    public int GetArrayIndex(int elementIndex)
    {
        if (elementIndex < 0)
            throw new InvalidOperationException("pElementIndex can't be negative");
        if (elementIndex >= _count)
            throw new InvalidOperationException($"ElementIndex {elementIndex} is greater than TrackQueue Count {_count}");
        return (elementIndex + pos) % capacity;
    }

    private T Peek(int index) => _count > 0 ? this[index] : throw new InvalidOperationException("Cannot peek with a count of 0");

    private T TakeSlot(int index)
    {
        if (_count == 0)
            throw new InvalidOperationException("Cannot pop with a count of 0");
        var item = this[index];
        // Empties the slot so the array doesn't keep a removed object alive. The count must drop
        // afterwards, as GetArrayIndex still needs the old one.
        Array.Clear(queue, GetArrayIndex(index), 1);
        _count--;
        return item;
    }

    private void RequireRoom()
    {
        if (IsFull)
            throw new InvalidOperationException("Max capacity reached");
    }
}
