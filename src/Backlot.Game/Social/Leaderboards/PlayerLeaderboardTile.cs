namespace Backlot.Game;

/// <summary>A player's row on the score page's event board.</summary>
public sealed class PlayerLeaderboardTile : Behaviour
{
    /// <summary>Show the player's place, name and score.</summary>
    public required Label m_Position, m_PlayerName, m_PlayerScore;

    /// <summary>The row's border, in the highlight colour for the player.</summary>
    public required Sprite m_Border;

    /// <summary>Colour of the border of other players' rows.</summary>
    public Colour m_BorderColour = Colour.White;

    /// <summary>Colour of the border of the player's own row.</summary>
    public Colour m_HighlightColour = Colour.White;

    /// <summary>The player's picture from the social network; hidden when there is none.</summary>
    public required FacebookPicture m_Avatar;

    /// <summary>The picture shown when there is none from the social network.</summary>
    public required TextureWidget m_DefaultAvatar;

    /// <summary>The stand-in pictures of the player and of others.</summary>
    public Texture? m_PlayerDefaultAvatar, m_OpponentDefaultAvatar;

    public void SetDetails(PlayerLeaderboardEntry entry, bool highlight, bool hideAvatarWhenNone)
    {
        m_Position.Text = entry.position.Grouped() + ".";
        m_PlayerName.Text = Texts.PlayerName(entry.name, highlight);
        m_PlayerScore.Text = entry.score.Grouped();
        m_Border.Colour = highlight ? m_HighlightColour : m_BorderColour;
        if (string.IsNullOrEmpty(entry.fbid))
        {
            if (hideAvatarWhenNone)
                m_Avatar.Object.SetActive(false);
            else
                m_DefaultAvatar.Texture = highlight ? m_PlayerDefaultAvatar : m_OpponentDefaultAvatar;
            return;
        }
        m_Avatar.Object.SetActive(true);
        m_Avatar.showPictureForUser(entry.fbid);
    }
}
