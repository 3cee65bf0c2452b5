namespace WispNetClient.Store.Client;

/// <summary>A container of client payloads.</summary>
public sealed class ClientStoreContainer : WispNetObject
{
    public JsonMap? Items;
    public WispNetClientSerialisable[]? Prices;
}
