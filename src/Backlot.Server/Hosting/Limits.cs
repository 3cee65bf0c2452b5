namespace Backlot.Server;

/// <summary>How much the server takes from a client.</summary>
internal static class Limits
{
    /// <summary>For a body, also once unzipped.</summary>
    public const int kMaxBytes = 1024 * 1024;

    /// <summary>Well under what clients parse, so that one player's data still reads inside a reply to another.</summary>
    public const int kMaxDepth = 32;

    /// <summary>The game sends a handful at most; a batch holds the server while it runs, so it may not be long.</summary>
    public const int kMaxRequestsInBatch = 32;

    private const int kMaxNameLength = 256;

    /// <summary>A device's push registration: the longest that the services hand out are a few hundred characters.</summary>
    public const int kMaxDeviceId = 256;

    /// <summary>A language tag, as long as the longest that anyone is advised to use.</summary>
    public const int kMaxLanguageCode = 35;

    /// <summary>A platform's name, or an item's, as the catalogue names them.</summary>
    public const int kMaxItemName = 64;

    /// <summary>A recorded run as a client sends it: its goals' times and a few facts of the player.</summary>
    public const int kMaxReplayText = 4096;

    /// <summary>What a player's game says of him in a search or a match's document: how long he has searched, and a few facts more.</summary>
    public const int kMaxMatchData = 512;

    /// <summary>An identity, key or other name that will be kept.</summary>
    public static string Name(string? name, string what) =>
        name is { Length: > 0 and <= kMaxNameLength } ? name : throw new RefusedException($"{what} is missing or too long.");

    /// <summary>A text that will be kept, absent or within its limit.</summary>
    public static string? Text(string? text, int limit, string what) =>
        text is null || text.Length <= limit ? text : throw new RefusedException($"{what} is too long.");
}
