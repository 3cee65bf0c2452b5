namespace WispNetClient.Store.Cache;

/// <summary>Asks for the catalogue's revision.</summary>
public sealed class GetStoreDataVersion : WispNetRequest;

/// <summary>The catalogue's revision and critical version.</summary>
public sealed class GetStoreDataVersionResponse : WispNetResponse
{
    public int RevisionNumber;
    public int CriticalVersion;
}
