namespace Backlot.Protocol;

/// <summary>The body of a call and of its answer: the messages in one array, matched by position.</summary>
public static class WireBatch
{
    public const string kPath = "/api";
    public const string kVersionGatePath = "/required-client-version/";

    /// <summary>Where a development server answers the authoring tools.</summary>
    public const string kAuthoringPath = "/web/StaticDataAPI";
    public const string kListKey = "r";
    public const string kScrambleKeyHeader = "obfusc";
    public const string kSessionHeader = "sessionid";

    /// <summary>Names one batch, the same when the client sends it again after a lost reply, so that it counts once.</summary>
    public const string kBatchHeader = "batchid";

    /// <summary>The longest batch identity that a server takes.</summary>
    public const int kMaxBatchIdLength = 64;

    public static string Write(IEnumerable<WispNetSerialisable> messages) => Join(messages.Select(message => message.Serialise()));

    /// <summary>A batch of messages that are written already.</summary>
    public static string Join(IEnumerable<string> serialised) => $"{{\"{kListKey}\": [{string.Join(',', serialised)}]}}";
}
