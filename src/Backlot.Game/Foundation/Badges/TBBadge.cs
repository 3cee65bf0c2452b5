namespace Backlot.Game;

/// <summary>One named counter in the tree of badges.</summary>
public sealed class TBBadge(string id, string parentID, TBBadgeHandlerBase? handler)
{
    public readonly string m_ID = id;

    /// <summary>Empty for a root.</summary>
    public readonly string m_ParentID = parentID;

    /// <summary>The badges directly below this one.</summary>
    public readonly List<TBBadge> m_Siblings = [];

    public TBBadgeHandlerBase? m_Handler = handler;
    public TBBadge? m_ParentBadge;

    /// <summary>Its own count, without those below it.</summary>
    public int m_Count;

    public void SetCounter(int count)
    {
        m_Count = count;
        Refresh();
    }

    public void Refresh()
    {
        if (m_Handler.Exists())
            m_Handler.Refresh();
        m_ParentBadge?.Refresh();
    }
}
