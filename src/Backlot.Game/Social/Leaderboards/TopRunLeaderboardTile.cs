namespace Backlot.Game;

/// <summary>A run board's row with a medal in the colour of its rank.</summary>
public sealed class TopRunLeaderboardTile : LeaderboardTile
{
    public SceneObject? m_AwardContainer;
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
