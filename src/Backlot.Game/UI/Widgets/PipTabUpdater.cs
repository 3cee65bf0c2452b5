namespace Backlot.Game;

/// <summary>A page indicator: each dot glows by how far the pager has scrolled over its page.</summary>
public sealed class PipTabUpdater : Behaviour
{
    /// <summary>Must carry a <see cref="PipTab"/>.</summary>
    public required SceneObject m_PipTemplate;

    /// <summary>The grid that holds one dot for each page.</summary>
    public required Grid m_PipContainer;

    /// <summary>The grid of the pages, whose cell width is a page's width.</summary>
    public required Grid m_PageContainer;

    /// <summary>What moves when the pages scroll.</summary>
    public required Transform m_TabScroller;

    /// <summary>From the way across a page, 0 to 1, to its dot's alpha.</summary>
    public required Curve m_AlphaCurve;

    private PipTab?[] m_PipTabs = [];
    private float m_PageWidth;

    public void SetTabInfo(int pageCount)
    {
        Generic.DestroyChildren(m_PipContainer.Transform);
        m_PipTabs = new PipTab?[pageCount];
        for (int i = 0; i < pageCount; i++)
        {
            var pip = m_PipTemplate.Clone();
            m_PipTabs[i] = pip.Get<PipTab>();
            if (m_PipTabs[i] is null)
                pip.Destroy();
            else
                Generic.ObjectAttach(pip.Transform, m_PipContainer.Transform);
        }
        m_PageWidth = m_PageContainer.CellWidth;
        m_PipContainer.Reposition();
    }

    protected override void Tick()
    {
        for (int i = 0; i < m_PipTabs.Length; i++)
        {
            float across = -m_TabScroller.LocalPosition.X / m_PageWidth - i + 0.5f;
            m_PipTabs[i]?.SetPipAlpha(across is >= 0 and <= 1 ? m_AlphaCurve.Evaluate(across) : 0);
        }
    }
}
