namespace Backlot.Game;

/// <summary>What a match knows of a player: name, identities, picture and profile.</summary>
public sealed class PlayerData
{
    public PlayerData() { }

    public PlayerData(string backendId, string? socialId)
    {
        SetTallowIdentifier(backendId);
        SetFacebookIdentifier(socialId);
    }

    public string Name { get; set; } = "...";

    /// <summary>The backend user id of the participant, or a bot's fixed identifier.</summary>
    public string TallowIdentifier { get; set; } = "";

    public string? FacebookIdentifier { get; set; }

    /// <summary>The player's picture; null until it is loaded.</summary>
    public Texture? m_ProfileImage;

    public Texture? ProfileImage => m_ProfileImage;

    /// <summary>This record is the local player's.</summary>
    public bool IsMe { get; set; }

    public bool IsBot { get; set; }

    /// <summary>The character the player runs with, as his run recorded it; none when it is not known.</summary>
    public string? Character { get; set; }

    /// <summary>The profile from the backend; its trophies and shin pads show on the player cards.</summary>
    public TeamPlayerData? PlayerDataExtras { get; set; }

    /// <summary>Until a picture is known, the player has the default avatar, his own or other players'.</summary>
    public void SetTallowIdentifier(string id)
    {
        TallowIdentifier = id;
        IsMe = id == AnonymousIdentifierManager.AnonymousIdentifier;
        if (m_ProfileImage is null && MatchManager.InstanceOrNull is { } manager)
            m_ProfileImage = IsMe ? manager.defaultProfileUser : manager.defaultProfile;
    }

    /// <summary>With no picture given, the social network's picture is fetched.</summary>
    public void SetFacebookIdentifier(string? id, Texture? picture = null)
    {
        FacebookIdentifier = id;
        if (picture is not null)
            m_ProfileImage = picture;
        else
            LoadFacebookImage();
    }

    public void LoadFacebookImage() =>
        MatchManager.InstanceOrNull?.Utils?.LoadFbImage(FacebookIdentifier, texture => m_ProfileImage = texture ?? m_ProfileImage);
}
