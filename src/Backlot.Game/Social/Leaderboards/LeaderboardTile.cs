namespace Backlot.Game;

/// <summary>One row of a run board: the name, the score and the picture of a player, in the player's or a friend's colours.</summary>
public class LeaderboardTile : Behaviour
{
    /// <summary>Show the name and the score; null for none.</summary>
    public Label? m_NameLabel, m_ScoreLabel;

    /// <summary>Shows the player's picture; null for none.</summary>
    public TextureWidget? m_Avatar;

    /// <summary>The row's background and border, in the colours of the player or a friend; null for none.</summary>
    public Sprite? m_Background, m_Border;

    /// <summary>Colours of the player's own row.</summary>
    public ColourData m_PlayerColourData = new();

    /// <summary>Colours of a friend's row.</summary>
    public ColourData m_FriendColourData = new();

    [NotCloned] private Texture? m_LoadedProfilePic;

    public virtual void Init(LeaderboardEntry entry, Behaviour? routineOwner)
    {
        string? name = entry.User?.DisplayName;
        m_NameLabel?.Text = Texts.PlayerName(name, entry.IsMe);
        m_ScoreLabel?.Text = entry.Score.Grouped();
        var colours = entry.IsMe ? m_PlayerColourData : m_FriendColourData;
        m_Background?.Colour = colours.BgColor;
        m_Border?.Colour = colours.FgColor;

        if (entry.Picture is Texture picture)
        {
            m_Avatar?.Texture = picture;
            return;
        }
        var owner = routineOwner ?? this;
        if (owner.Object.ActiveInHierarchy && m_Avatar is not null)
            owner.StartRoutine(LoadSocialNetworkProfilePictureAsync(entry.User?.ImageUrl, m_Avatar, name));
    }

    /// <summary>Shows a player's picture in a texture of the row's own; a failure leaves the avatar as it was.</summary>
    public IEnumerator LoadSocialNetworkProfilePictureAsync(string? url, TextureWidget avatar, string? displayName)
    {
        if (string.IsNullOrEmpty(url))
            yield break;
        yield return WebPicture.Load(url, displayName, picture => avatar.Texture = m_LoadedProfilePic = picture);
    }

    protected override void OnDestroyed()
    {
        Log.Warning("[UI]Destroying textures from leaderboard tile.");
        m_Avatar?.Texture = null;
        m_LoadedProfilePic = null;
        StopAllRoutines();
    }
}
