/*
 * Keeps the backend's static document as JSON in the preferences and serves its version, link and
 * texts. OnStart unpacks the cached copy first, so values are ready before the network answers,
 * and then requests a new one; OnFetched stores a valid reply and unpacks it the same way. Version
 * and link have preferences of their own, while the texts are held in memory for one language and
 * unpacked again when GetLocalisation sees that the language has changed.
 */
namespace Backlot.Game;

/// <summary>The backend's minimum version, update link and changeable texts; fetched at each start and cached.</summary>
public abstract class WispNetStaticConfig<T> : LastingSingleton<T> where T : WispNetStaticConfig<T>
{
    /// <summary>Preference that holds the last document fetched, as JSON.</summary>
    public const string KEY_STATICCONFIGCACHE = "static_staticConfigCache";

    /// <summary>Preference that holds the oldest version that the backend still serves.</summary>
    public const string KEY_REQUIREDCLIENTVERSION = "static_requiredClientVersion";

    /// <summary>Preference that holds the address that an update notice opens.</summary>
    public const string KEY_UPDATEURL = "static_updateUrl";

    private const string kDefaultUpdateUrl = "https://backlot.example/download";

    /// <summary>
    /// Null until the first Unpack, so a GetLocalisation that comes before OnStart still reads the
    /// cache.
    /// </summary>
    private string? p_CurrnetLang;
    private JsonMap? p_Loca;

    [NotCloned]
    public string requiredServerVersion
    {
        get => Preferences.GetString(KEY_REQUIREDCLIENTVERSION, "0.0.0");
        set => User.Instance.SetSetting(KEY_REQUIREDCLIENTVERSION, value);
    }

    [NotCloned]
    public string updateUrl
    {
        get => Preferences.GetString(KEY_UPDATEURL, kDefaultUpdateUrl);
        set => User.Instance.SetSetting(KEY_UPDATEURL, value);
    }

    /// <summary>
    /// Empty while there is no localisation manager.
    /// </summary>
    private static string CurrentLanguage => LocalisationManager.HasInstance ? LocalisationManager.Instance.CurrentLanguage : "";

    public void UpdateStaticConfig() =>
        WispNetterManager.Instance.GetWispNetter()?.Send(
            new GetStaticDocumentRequest { DocumentName = "StaticConfiguration" }, OnFetched,
            BasicWispNetter.Options.ReportingNetworkErrors);

    /// <summary>Reads the cached document. What it lacks stays as it was.</summary>
    public void Unpack()
    {
        // Recorded before the early return, so that without a cached document GetLocalisation does
        // not try to parse it again on every call.
        p_CurrnetLang = CurrentLanguage;
        if (Json.ParseMap(Preferences.GetString(KEY_STATICCONFIGCACHE)) is not { } document)
        {
            Log.Info("[WispNetStaticConfig] Tried to unpack cache but cannot find any cached data.");
            return;
        }

        requiredServerVersion = document.Text("$RequiredClientVersionAndroid") ?? requiredServerVersion;
        updateUrl = document.Text("$UpdatePathAndroid") ?? updateUrl;
        var languages = document.Map("$Localisation");
        // Tries the current language, then English, then keeps the texts already held: with "fr"
        // current and only "en" in the document, the English texts are used.
        p_Loca = languages?.Map(p_CurrnetLang) ?? languages?.Map("en") ?? p_Loca;
    }

    public string GetLocalisation(LocalisationEnum id) => GetLocalisation(id.ToString());

    public string GetLocalisation(string key)
    {
        if (p_CurrnetLang != CurrentLanguage)
            Unpack();

        if (p_Loca is null)
        {
            Log.Warning("[WispNetStaticConfig] Tried to get dynamic localisation but no localisation is present.");
            return "";
        }

        // A key that is present without text gives an empty string; only an absent key gives the
        // visible marker, such as MISSING_TEXT_Title for Title.
        if (p_Loca.ContainsKey(key))
            return p_Loca.Text(key) ?? "";

        Log.Warning("[WispNetStaticConfig] Tried to get dynamic localisation but key not found localisation is present.");
        return "MISSING_TEXT_" + key;
    }

    protected override void OnStart()
    {
        Unpack();
        UpdateStaticConfig();
    }

    private void OnFetched(WispNetRequest request)
    {
        // Parsed here only as a check, so that a reply that is not a JSON map can't overwrite a
        // good cached document.
        if (request.wispnetResponse is not GetStaticDocumentResponse { DocumentText: { } text } || Json.ParseMap(text) is null)
        {
            Log.Info("[WispNetStaticConfig] Could not fetch the static config; the cached one stays in use.");
            return;
        }

        // Must come before Unpack, which takes no argument and reads the document back from this
        // preference.
        User.Instance.SetSetting(KEY_STATICCONFIGCACHE, text);
        Unpack();
    }
}
