namespace WispNetClient.GenericConfiguration.Core;

/// <summary>Asks for the current generic configuration.</summary>
public sealed class GetGenericConfiguration : WispNetRequest;

/// <summary>The document, "$timestamp" included.</summary>
public sealed class GetGenericConfigurationResponse : WispNetResponse
{
    public JsonMap? Elements;
}
