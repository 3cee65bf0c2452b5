namespace WispNetClient;

/// <summary>Turns parsed JSON that names its classes into wire objects.</summary>
public static class WispNetClientTools
{
    /// <summary>None unless the value is an object that names a known reply or record.</summary>
    /// <exception cref="WireFormatException">A member is of the wrong kind.</exception>
    public static WispNetObject? ConvertObject(object? value)
    {
        if (value is not JsonMap members || !members.TryGetValue(WispNetSerialisable.kClassKey, out object? name))
            return null;

        var created = WispNetObjectCreator.CreateObject(name as string);
        if (created is null)
            WireHost.EditorWarning?.Invoke($"WispNet Server Error: {name} is not a valid return type.");
        created?.Deserialise(members);
        return created;
    }

    /// <summary>Also none when a member is of the wrong kind.</summary>
    public static WispNetObject? TryConvertObject(object? value)
    {
        try
        {
            return ConvertObject(value);
        }
        catch (WireFormatException)
        {
            return null;
        }
    }

    /// <summary>Reads back a stored <see cref="WispNetSerialisable.Serialise"/> text; none when it is damaged.</summary>
    public static T? Read<T>(string? text) where T : WispNetObject, new()
    {
        if (Json.ParseMap(text) is not { } members)
            return null;

        try
        {
            var stored = WispNetObjectCreator.CreateObject(members.Text(WispNetSerialisable.kClassKey)) as T ?? new T();
            stored.Deserialise(members);
            return stored;
        }
        catch (WireFormatException)
        {
            return null;
        }
    }

    public static T[]? ConvertArray<T>(IList? values) =>
        values is null ? null : (T[])WireReader.Plain.Elements(values, typeof(T));

    /// <summary>Replaces, in place and at any depth outside lists, each object that names a class by an instance of it.</summary>
    public static JsonMap ConvertDictionary(JsonMap map)
    {
        for (int i = 0; i < map.Count; i++)
        {
            if (map.GetAt(i).Value is JsonMap nested)
                map.SetAt(i, ConvertObject(nested) ?? ConvertPayload(nested) ?? (object)ConvertDictionary(nested));
        }

        return map;
    }

    private static WispNetClientSerialisable? ConvertPayload(JsonMap members) =>
        members.ContainsKey(WispNetSerialisable.kClassKey)
            ? WispNetPayloadSerialiserBridge.Deserialise(typeof(WispNetClientSerialisable), members)
            : null;
}
