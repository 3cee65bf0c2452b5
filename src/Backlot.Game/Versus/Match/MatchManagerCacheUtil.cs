namespace Backlot.Game;

/// <summary>The leagues shipped with the game, for the first match when the backend's are not at hand.</summary>
public static class MatchManagerCacheUtil
{
    /// <summary>Name of the shipped copy of the leagues.</summary>
    public const string CACHE_FILE = "PreCached_MatchmakingConfig";

    /// <summary>None, with an error logged, when the file is missing, damaged, empty or holds a league that won't parse.</summary>
    public static MatchConfigBase[]? GetCahcedConfigs()
    {
        try
        {
            var file = CacheManager.Instance.LoadCachedFile(CACHE_FILE);
            if (Json.ParseMap(file?.Text)?.List("Configs") is { Count: > 0 } entries)
            {
                return
                [
                    .. entries.Select(entry => entry as JsonMap ?? throw new InvalidDataException("A league is no object."))
                        .Select(entry => new MatchmakingConfig { Category = entry.Text("Category"), Extras = entry.Map("Extras") })
                        .Select(raw => new OneVsOneConfig(raw.Category ?? "", raw)),
                ];
            }
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Log.Warning(failure.Message);
        }

        Log.Error("Missing pre cache file for Matchmaking Config");
        return null;
    }
}
