namespace WispNetClient.Bulletin.Core;

/// <summary>Base of all bulletins.</summary>
public class Bulletin : WispNetObject
{
    public long UniqueIdentifier;
    public string? Identifier;
    public int Priority;
}

/// <summary>A bulletin for all players, valid from StartTimestamp to EndTimestamp, both in epoch milliseconds.</summary>
public class GlobalBulletin : Bulletin
{
    public long StartTimestamp;
    public long EndTimestamp;
}

/// <summary>A bulletin from one player to another, both backend identities.</summary>
public class UserBulletin : Bulletin
{
    public string? TargetUserIdentifier;
    public string? SourceUserIdentifier;
    public bool RequestedReceipt;
    public long SentTimestamp;
}

/// <summary>The receipt of a user bulletin that asked for one: when it was received and the bulletin itself.</summary>
public sealed class ReceiptBulletin : UserBulletin
{
    public long ReceivedTimestamp;
    public Bulletin? OriginalBulletin;
}

/// <summary>Asks for the active bulletins, passing a debug time offset and the device's local time offset.</summary>
public sealed class GetActiveBulletins : WispNetRequest
{
    public long DebugTimeOffset;
    public long LocalTimeOffset;
}

/// <summary>The active bulletins, each of its own class.</summary>
public sealed class GetActiveBulletinsResponse : WispNetResponse
{
    public Bulletin[]? Bulletins;
}

/// <summary>Asks for the bulletins of a named test document.</summary>
public sealed class GetDebugBulletins : WispNetRequest
{
    public string? DebugDocumentName;
}

/// <summary>Marks bulletins read.</summary>
public sealed class MarkBulletinsAsRead : WispNetRequest
{
    public long[]? UniqueIdentifiers;
    public string[]? Identifiers;
}
