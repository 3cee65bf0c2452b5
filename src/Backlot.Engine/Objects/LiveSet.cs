using System.Runtime.InteropServices;

namespace Backlot.Engine;

/// <summary>
/// The active members of one kind (colliders, renderers), which add themselves when activated and remove themselves when
/// deactivated. Both take constant time, so the order is arbitrary, though the same in every run.
/// </summary>
public sealed class LiveSet<T> where T : class
{
    private readonly List<T> m_Members = [];
    private readonly Dictionary<T, int> m_Indexes = new(ReferenceEqualityComparer.Instance);

    public ReadOnlySpan<T> Members => CollectionsMarshal.AsSpan(m_Members);

    public void Add(T member)
    {
        if (m_Indexes.TryAdd(member, m_Members.Count))
            m_Members.Add(member);
    }

    public void Remove(T member)
    {
        if (!m_Indexes.Remove(member, out int index))
            return;
        T last = m_Members[^1];
        m_Members[index] = last;
        m_Members.RemoveAt(m_Members.Count - 1);
        if (last != member)
            m_Indexes[last] = index;
    }
}
