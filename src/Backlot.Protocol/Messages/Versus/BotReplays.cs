namespace WispNetClient.Fernholt.BotReplay;

/// <summary>One recorded run: the seconds into the match at which its player scored.</summary>
public sealed class BotReplay : WispNetClientSerialisable
{
    public JsonMap? MetaData;
    public int Seed;
    public string? Config;
    public float[]? Timestamps;
}

/// <summary>Store a recorded run.</summary>
public sealed class BotReplaySubmission : WispNetRequest
{
    public BotReplay? ReplayData;
}

/// <summary>Ask for a recorded run of that category and seed.</summary>
public sealed class BotReplayRequest : WispNetRequest
{
    public int Seed;
    public string? Config;
}

/// <summary>The recorded run.</summary>
public sealed class BotReplayResponse : WispNetResponse
{
    public BotReplay? BotData;
}

/// <summary>Remove stored runs.</summary>
public sealed class BotReplayDeleteRequest : WispNetRequest
{
    public DeleteDefinition[]? DeleteDefinitions;
    public string? Password;
}

/// <summary>Which stored runs to remove.</summary>
public sealed class DeleteDefinition : WispNetClientSerialisable
{
    public int SeedMin;
    public int SeedMax;
    public string? Config;
}
