namespace Backlot.Game;

/// <summary>One named counter in the tree of badges.</summary>
public sealed class TBBadge(string id, string parentID, TBBadgeHandlerBase? handler)
{
    /// <summary>The badge's name, by which it is looked up and shown.</summary>
    public readonly string m_ID = id;

    /// <summary>Empty for a root.</summary>
    public readonly string m_ParentID = parentID;

    /// <summary>The badges directly below this one.</summary>
    public readonly List<TBBadge> m_Siblings = [];

    /// <summary>The element that shows the badge; null for one counted only by its parent.</summary>
    public TBBadgeHandlerBase? m_Handler = handler;

    /// <summary>The badge whose count includes this one's; null for a root.</summary>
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
