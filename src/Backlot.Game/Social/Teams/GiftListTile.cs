namespace Backlot.Game;

/// <summary>A gift a friend sent: the friend's picture, a line of text and a collect button, which does what it is given.</summary>
public sealed class GiftListTile : Behaviour
{
    /// <summary>The friend's picture.</summary>
    public required TextureWidget m_Avatar;

    /// <summary>Tells who sent what.</summary>
    public required Label m_Label;

    /// <summary>Collects the gift.</summary>
    public required Button m_Button;

    private Texture? m_LoadedProfilePic;

    public Texture? loadedProfilePic => m_LoadedProfilePic;

    public void Init(GiftBulletin? gift, Action collect)
    {
        if (gift is null)
            return;
        StartRoutine(LoadSocialNetworkProfilePictureAsync(gift.Sender?.ImageUrl, m_Avatar, "GiftFriendImage"));
        m_Label.Text = Texts.Get(LocalisationEnum.SentYouA, Texts.PlayerName(gift.Sender?.DisplayName, isPlayer: false));
        m_Button.Clicked.Add(collect);
    }

    public IEnumerator LoadSocialNetworkProfilePictureAsync(string? address, TextureWidget texture, string name)
    {
        if (string.IsNullOrEmpty(address))
            yield break;
        yield return WebPicture.Load(address, name, picture =>
        {
            m_LoadedProfilePic = picture;
            texture.Texture = picture;
        });
    }

}
