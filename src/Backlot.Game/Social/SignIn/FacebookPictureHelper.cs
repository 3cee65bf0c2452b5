namespace Backlot.Game;

/// <summary>
/// Fetches profile pictures by social user id from the network's public picture address, and keeps the most recently
/// asked for in memory. Two fetches of one uncached user at once both download.
/// </summary>
public sealed class FacebookPictureHelper : SingletonBehaviour<FacebookPictureHelper>
{
    /// <summary>The query that asks for a square picture of 128 by 128 pixels.</summary>
    public const string FB_PICTURE_QUERY = "/picture?type=square&height=128&width=128";

    /// <summary>How many pictures the cache holds before it evicts one.</summary>
    public int m_MaxCacheSize = 5;

    private List<Avatar> m_Avatars = [];

    /// <summary>One cached picture.</summary>
    public struct Avatar
    {
        /// <summary>The social user id whose picture this is.</summary>
        public string UID;

        /// <summary>On the device's clock: when the picture arrived or was last asked for.</summary>
        public DateTime RequestTime;

        /// <summary>The picture; null until it arrives.</summary>
        public Texture? Image;

        /// <summary>Never evicted.</summary>
        public bool Permanent;
    }

    /// <summary>The base address of the social network's public pictures, ending in a slash; none while offline.</summary>
    public static string? FB_GRAPH_BASE =>
        SocialNetworkSignIn.NetworkAddress is { } address ? address + SocialNetworkPaths.kBase : null;

    public IReadOnlyList<Avatar> Avatars => m_Avatars;

    /// <summary>Delivers the user's picture from the cache or by download; none for an empty id.</summary>
    public void FetchAvatar(string? userId, Action<Texture?>? callback, bool permanentCache)
    {
        if (string.IsNullOrEmpty(userId))
        {
            callback?.Invoke(null);
            return;
        }

        int hit = m_Avatars.FindIndex(avatar => string.Equals(avatar.UID, userId, StringComparison.Ordinal));
        if (hit >= 0)
        {
            var avatar = m_Avatars[hit];
            avatar.RequestTime = Time.LocalNow;
            m_Avatars[hit] = avatar;
            callback?.Invoke(avatar.Image);
        }
        else if (FacebookLoginManager.Singleton.IsLoggedIn)
        {
            LoadPictureFromFacebook(userId, callback, permanentCache);
        }
        else
        {
            StartRoutine(LoadPictureFromWeb(userId, callback, permanentCache));
        }
    }

    /// <summary>A routine: downloads the picture, caches it when it came, and calls back with it or with none.</summary>
    public IEnumerator LoadPictureFromWeb(string userId, Action<Texture?>? callback, bool permanent)
    {
        string? url = FB_GRAPH_BASE is { } graph ? graph + Uri.EscapeDataString(userId) + FB_PICTURE_QUERY : null;
        using var download = url is null ? WebTransfer.Failed(userId, "The game is offline.")
            : new WebTransfer(url, maxBytes: WebPicture.kMaxBytes);
        yield return download;
        var picture = download.Error is null ? Texture.FromPng(download.Bytes) : null;
        if (picture is not null)
        {
            picture.Name = "ProfilePic_" + userId;
            InsertAvatar(new Avatar { UID = userId, RequestTime = Time.LocalNow, Image = picture, Permanent = permanent });
        }
        callback?.Invoke(picture);
    }

    /// <summary>The network's pictures are public, so a signed-in player fetches them just as anyone does.</summary>
    public void LoadPictureFromFacebook(string userId, Action<Texture?>? callback, bool permanent) =>
        StartRoutine(LoadPictureFromWeb(userId, callback, permanent));

    /// <summary>Adds a picture, first evicting the least recently asked for when full; a permanent one stays.</summary>
    public void InsertAvatar(Avatar avatar)
    {
        if (m_Avatars.Count >= m_MaxCacheSize)
        {
            var now = Time.LocalNow;
            int oldest = -1;
            for (int i = 0; i < m_Avatars.Count; i++)
            {
                if (!m_Avatars[i].Permanent && m_Avatars[i].RequestTime < now
                    && (oldest < 0 || m_Avatars[i].RequestTime < m_Avatars[oldest].RequestTime))
                    oldest = i;
            }
            if (oldest >= 0)
                m_Avatars.RemoveAt(oldest);
        }
        m_Avatars.Add(avatar);
    }

    protected override void OnStart() => m_Avatars = new List<Avatar>(m_MaxCacheSize);
}
