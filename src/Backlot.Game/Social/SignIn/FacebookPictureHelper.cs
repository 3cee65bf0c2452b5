namespace Backlot.Game;

// Not built yet: sign-in.
/// <summary>Fetches profile pictures by social user id, and keeps the most recently asked for.</summary>
public sealed class FacebookPictureHelper : SingletonBehaviour<FacebookPictureHelper>
{
    public const string FB_PICTURE_QUERY = "/picture?type=square&height=128&width=128";

    /// <summary>How many pictures the cache holds before it evicts one.</summary>
    public int m_MaxCacheSize = 5;

    private readonly List<Avatar> m_Avatars = [];

    /// <summary>One cached picture.</summary>
    public struct Avatar
    {
        public string UID;

        /// <summary>On the device's clock: when the picture arrived or was last asked for.</summary>
        public DateTime RequestTime;

        public Texture? Image;

        /// <summary>Never evicted.</summary>
        public bool Permanent;
    }

    /// <summary>The base address of the social network's public pictures, ending in a slash.</summary>
    public static string FB_GRAPH_BASE => "";

    public IReadOnlyList<Avatar> Avatars => m_Avatars;

    /// <summary>Delivers the user's picture from the cache or by download; none for an empty id.</summary>
    public void FetchAvatar(string? userId, Action<Texture?>? callback, bool permanentCache) => callback?.Invoke(null);

    public IEnumerator LoadPictureFromWeb(string userId, Action<Texture?>? callback, bool permanent)
    {
        yield break;
    }

    public void LoadPictureFromFacebook(string userId, Action<Texture?>? callback, bool permanent) { }

    public void InsertAvatar(Avatar avatar) { }
}
