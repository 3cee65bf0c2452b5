namespace Backlot.Game;

/// <summary>Holds the document of tunable values: the newer of the cached and shipped copies, then the backend's.</summary>
public abstract class WispNetGlobalConfig<T> : LastingSingleton<T> where T : WispNetGlobalConfig<T>
{
    private const string kCacheKey = "CachedGenericConfiguration";
    private const string kShippedPath = "PreCache/Default/PreCached_GlobalConfig";

    private long p_CurrentTimestamp;
    private JsonMap? _configKeyValues;
    private Action? _OnValuesUpdated;

    /// <summary>Raised each time a document is adopted.</summary>
    public event Action? OnValuesUpdated
    {
        add => _OnValuesUpdated += value;
        remove => _OnValuesUpdated -= value;
    }

    /// <summary>None until <see cref="CheckPreCache"/> has run.</summary>
    public virtual JsonMap? ConfigKeyValues
    {
        get => _configKeyValues;
        set => _configKeyValues = value;
    }

    public bool IsLoaded => ConfigKeyValues is not null;

    public bool TryGetConfigValue(string key, out object? value) => (ConfigKeyValues ?? []).TryGetValue(key, out value);

    public void CheckPreCache()
    {
        if (User.Instance.GetSetting(kCacheKey, out string cached))
            UnpackJson(cached, deleteCache: false);

        if (Resources.Load<TextAsset>(kShippedPath) is { } shipped)
            UnpackJson(shipped.Text, deleteCache: true);
        else
            Log.Error("Could not find global config pre cache");
        UpdateGlobalConfig();
    }

    public void UpdateGlobalConfig()
    {
        Log.Info("[WispNetGlobalConfig] Trying to load new global config.");
        WispNetterManager.Instance.GetWispNetter()?.Send(
            new GetGenericConfiguration(), OnFetched, BasicWispNetter.Options.ReportingNetworkErrors);
    }

    /// <summary>Adopts the document if it is newer than the one in use.</summary>
    public void UnpackJson(string json, bool deleteCache)
    {
        if (Json.ParseMap(json) is not { } document || StampOf(document) is not { } stamp || stamp <= p_CurrentTimestamp)
            return;

        if (deleteCache)
            User.Instance.DeleteKey(kCacheKey);
        Adopt(document, stamp);
    }

    protected virtual void OnConfigKeyValuesUpdated() => _OnValuesUpdated?.Invoke();

    private static long? StampOf(JsonMap document) => document.Get("$timestamp") as long?;

    private void OnFetched(WispNetRequest request)
    {
        if (request.wispnetResponse is not GetGenericConfigurationResponse { Elements: { } document }
            || StampOf(document) is not { } stamp)
        {
            Log.Info("[WispNetGlobalConfig] Could not find new global config.");
            return;
        }

        // The backend's copy wins even when it is older: that is how a change is rolled back.
        if (stamp == p_CurrentTimestamp)
            return;

        User.Instance.SetSetting(kCacheKey, Json.Write(document));
        Log.Info("[WispNetGlobalConfig] Found update to global config.");
        Adopt(document, stamp);
    }

    private void Adopt(JsonMap document, long stamp)
    {
        (p_CurrentTimestamp, ConfigKeyValues) = (stamp, document);
        OnConfigKeyValuesUpdated();
    }
}
