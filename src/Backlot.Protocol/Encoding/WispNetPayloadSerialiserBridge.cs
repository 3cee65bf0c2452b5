namespace WispNetClient;

/// <summary>Writes and reads client payloads: compact JSON with each object's class after its fields.</summary>
public static class WispNetPayloadSerialiserBridge
{
    internal const string kTagKey = "$type";

    public static string Serialise(WispNetClientSerialisable payload) =>
        JsonWriter.Write(payload, JsonStyle.Payload).Replace(kTagKey, WispNetSerialisable.kClassKey, StringComparison.Ordinal);

    /// <summary>None when the text is damaged, or names a class that is unknown or does not fit.</summary>
    public static WispNetClientSerialisable? Deserialise(Type expected, string text)
    {
        try
        {
            var members = Json.ParseMap(text.Replace(WispNetSerialisable.kClassKey, kTagKey, StringComparison.Ordinal))
                ?? throw new WireFormatException("The payload is not a JSON object.");
            return WireReader.Payload.Tagged(members, expected) as WispNetClientSerialisable;
        }
        catch (WireFormatException exception)
        {
            WireHost.EditorWarning?.Invoke("WispNet Server Error: " + exception.Message);
            return null;
        }
    }

    public static WispNetClientSerialisable? Deserialise(Type expected, JsonMap? members) =>
        members is null ? null : Deserialise(expected, Json.Write(members));

    public static WispNetClientSerialisable?[]? Deserialise(Type expected, List<object?>? list) =>
        list?.Select(element => Deserialise(expected, element as JsonMap)).ToArray();
}
