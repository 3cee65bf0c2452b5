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

    /// <summary>An identity, key or other name that will be kept.</summary>
    public static string Name(string? name, string what) =>
        name is { Length: > 0 and <= kMaxNameLength } ? name : throw new RefusedException($"{what} is missing or too long.");
}
