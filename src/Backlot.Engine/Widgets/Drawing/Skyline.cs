namespace Backlot.Engine;

/// <summary>
/// Places rectangles on a page, each as low as it will go, along the outline of what is placed already. Pictures of
/// every size come in no order, a few at a time: rows of one height each would leave most of a page empty beside a
/// single tall one.
/// </summary>
internal sealed class Skyline(int width, int height)
{
    // The outline, left to right: each step's left edge, its width, and the first free row above it.
    private readonly List<(int X, int Width, int Top)> m_Steps = [(0, width, 0)];

    public int Width => width;
    public int Height => height;

    /// <summary>Where the rectangle's bottom left goes, lowest first and then leftmost; none when it no longer fits.</summary>
    public (int X, int Y)? Place(int across, int up)
    {
        int best = -1, bestTop = int.MaxValue, bestX = 0;
        for (int i = 0; i < m_Steps.Count; i++)
        {
            if (Rests(i, across) is not int top || top + up > height || top >= bestTop)
                continue;
            (best, bestTop, bestX) = (i, top, m_Steps[i].X);
        }
        if (best < 0)
            return null;
        Raise(best, across, bestTop + up);
        return (bestX, bestTop);
    }

    /// <summary>The row that a rectangle as wide as this, its left on step i, would rest on: the highest step it covers.</summary>
    private int? Rests(int i, int across)
    {
        if (m_Steps[i].X + across > width)
            return null;
        int top = 0;
        for (int end = m_Steps[i].X + across; i < m_Steps.Count && m_Steps[i].X < end; i++)
            top = Math.Max(top, m_Steps[i].Top);
        return top;
    }

    // The steps the rectangle covers become one at its top; the part of the last that sticks out beyond it stays.
    private void Raise(int first, int across, int top)
    {
        int left = m_Steps[first].X, end = left + across;
        int last = first;
        while (last + 1 < m_Steps.Count && m_Steps[last + 1].X < end)
            last++;
        var tail = m_Steps[last];
        int tailEnd = tail.X + tail.Width;
        m_Steps.RemoveRange(first, last - first + 1);
        m_Steps.Insert(first, (left, across, top));
        if (tailEnd > end)
            m_Steps.Insert(first + 1, (end, tailEnd - end, tail.Top));
        // Neighbours of one height are one step, so that a wide rectangle finds them together.
        for (int i = Math.Max(1, first); i <= Math.Min(first + 1, m_Steps.Count - 1); i++)
        {
            if (m_Steps[i - 1].Top == m_Steps[i].Top)
            {
                m_Steps[i - 1] = (m_Steps[i - 1].X, m_Steps[i - 1].Width + m_Steps[i].Width, m_Steps[i].Top);
                m_Steps.RemoveAt(i);
                i--;
            }
        }
    }
}
