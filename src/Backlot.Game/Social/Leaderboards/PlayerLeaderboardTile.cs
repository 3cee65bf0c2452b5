namespace Backlot.Game;

/// <summary>A player's row on the score page's event board.</summary>
public sealed class PlayerLeaderboardTile : Behaviour
{
    public required Label m_Position, m_PlayerName, m_PlayerScore;
    public required Sprite m_Border;
    public Colour m_BorderColour = Colour.White;
    public Colour m_HighlightColour = Colour.White;
    public required FacebookPicture m_Avatar;
    public required TextureWidget m_DefaultAvatar;
    public Texture? m_PlayerDefaultAvatar, m_OpponentDefaultAvatar;

    public void SetDetails(PlayerLeaderboardEntry entry, bool highlight, bool hideAvatarWhenNone)
    {
        m_Position.Text = entry.position.ToString(CultureInfo.InvariantCulture) + ".";
        m_PlayerName.Text = entry.name ?? "";
        m_PlayerScore.Text = entry.score.ToString(CultureInfo.InvariantCulture);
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
