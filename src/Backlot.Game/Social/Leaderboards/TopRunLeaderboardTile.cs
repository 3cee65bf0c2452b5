namespace Backlot.Game;

/// <summary>A run board's row with a medal in the colour of its rank.</summary>
public sealed class TopRunLeaderboardTile : LeaderboardTile
{
    /// <summary>Holds the medal; null for none.</summary>
    public SceneObject? m_AwardContainer;

    /// <summary>The medal, in the colour of the row's rank; null for none.</summary>
    public Sprite? m_AwardSprite;

    public void Init(LeaderboardEntry entry, ColourDataRank ranks, Behaviour? routineOwner)
    {
        Init(entry, routineOwner);
        bool decorated = entry is DecoratedLeaderboardEntry;
        m_AwardContainer?.SetActive(decorated);
        if (entry is DecoratedLeaderboardEntry medal && m_AwardSprite is not null)
            m_AwardSprite.Colour = ranks.GetColor(medal.MedalType);
    }
}
