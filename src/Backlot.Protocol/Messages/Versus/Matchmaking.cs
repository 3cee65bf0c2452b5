namespace WispNetClient.Matchmaking.Matchmaking;

/// <summary>One poll of a search for an opponent.</summary>
public sealed class MatchmakingRequest : WispNetRequest
{
    public string? UserId;
    public string? MatchmakingCategory;
    public bool QueueIfNoImmediateMatch;
    public JsonMap? MatchmakingData;
}

/// <summary>A match with each player's data by user id; its id is empty while no match has been formed.</summary>
public sealed class MatchmakingResponse : WispNetResponse
{
    public string? MatchDataDocumentID;
    public long Created;
    public long Expires;
    public string? PrimaryUserId;
    public JsonMap? Data;
}

/// <summary>Leave the queue of that category.</summary>
public sealed class MatchmakingCancelRequest : WispNetRequest
{
    public string? UserId;
    public string? MatchmakingCategory;
}

/// <summary>Read a match document.</summary>
public sealed class MatchmakingGetDataRequest : WispNetRequest
{
    public string? MatchDataDocumentID;
}

/// <summary>Write the user's entry of a match document, replacing it whole or merging.</summary>
public sealed class MatchmakingSetDataRequest : WispNetRequest
{
    public string? MatchDataDocumentID;
    public string? UserId;
    public JsonMap? Data;
    public bool FullReplace;
}

/// <summary>The matchmaking categories.</summary>
public sealed class MatchmakingConfigRequest : WispNetRequest;

/// <summary>One record per category.</summary>
public sealed class MatchmakingConfigResponse : WispNetResponse
{
    public MatchmakingConfig[]? Configs;
}

/// <summary>A category and its settings.</summary>
public sealed class MatchmakingConfig : WispNetObject
{
    public string? Category;
    public JsonMap? Extras;

    public T GetExtra<T>(string key, T fallback) =>
        Extras?.Get(key) switch
        {
            T exact => exact,
            IConvertible other => (T)other.ToType(typeof(T), CultureInfo.InvariantCulture),
            _ => fallback,
        };
}
