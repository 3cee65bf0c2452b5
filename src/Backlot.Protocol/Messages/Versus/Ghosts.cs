namespace WispNetClient.TumoBogSprint2.GhostHack;

/// <summary>Store a ghost run's key for a track and a social-network user.</summary>
public sealed class SubmitGhostHack : WispNetRequest
{
    public string? TrackIdentifier;
    public string? FacebookId;
    public string? GhostKey;
}

/// <summary>Asks for the ghost runs stored for a track.</summary>
public sealed class RetrieveGhostHack : WispNetRequest
{
    public string? TrackIdentifier;
}

/// <summary>Ghost keys and social-network user ids stored for the track.</summary>
public sealed class RetrieveGhostHackResponse : WispNetResponse
{
    public string[]? GhostKeys;
    public string[]? FacebookIds;
}
