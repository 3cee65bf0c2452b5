/*
 * Reads the last stored reply at start, so that settings are there at once, and then asks the
 * backend for a newer one. A reply replaces the held copy and is stored for the next start.
 * GetSetting reads whichever copy is held, or gives null without one.
 */
namespace Backlot.Game;

/// <summary>Feature settings, which the backend may vary between groups of players.</summary>
public sealed class ABFeatureManager : SingletonBehaviour<ABFeatureManager>
{
    private const string CACHE_KEY = "ABFMCachedData";
    private const string DOCUMENT_NAME = "FeatureConfiguration";

    private GetStaticDataResponse? m_ResponseData;

    public object? GetSetting(string key) => m_ResponseData?.StaticData?.Get(key);

    protected override void OnStart()
    {
        m_ResponseData = WispNetClientTools.Read<GetStaticDataResponse>(Preferences.GetString(CACHE_KEY));
        var request = new GetStaticDataRequestIfNewer
        {
            DocumentName = DOCUMENT_NAME,
            TimeStamp = m_ResponseData?.TimeStamp ?? 0,
            VariationName = m_ResponseData?.VariationName,
        };
        WispNetterManager.Instance.GetWispNetter()?.Send(request, OnRequestCompleted);
    }

    private void OnRequestCompleted(WispNetRequest request)
    {
        // Anything but a data reply leaves the cached settings in use.
        if (request.wispnetResponse is not GetStaticDataResponse reply)
            return;

        User.Instance.SetSetting(CACHE_KEY, reply.Serialise());
        m_ResponseData = reply;
    }
}
