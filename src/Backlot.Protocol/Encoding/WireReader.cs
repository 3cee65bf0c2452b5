namespace Backlot.Protocol;

/// <summary>Turns parsed JSON values into the values of typed fields.</summary>
internal sealed class WireReader(bool insidePayload)
{
    public static readonly WireReader Plain = new(insidePayload: false);
    public static readonly WireReader Payload = new(insidePayload: true);

    public void Fill(WispNetSerialisable target, JsonMap members)
    {
        foreach (var field in WireFields.Of(target.GetType()))
            field.SetValue(target, Member(members, field.Name, field.FieldType));
    }

    /// <summary>None stands for the type's zero value.</summary>
    public object? Member(JsonMap members, string key, Type type)
    {
        if (!members.TryGetValue(key, out object? value))
        {
            WireHost.EditorWarning?.Invoke(
                $"[WispNet] Deserialisation warning, value not defined for '{key}', using default value.");
            return null;
        }

        return value switch
        {
            null when !type.IsValueType => null,
            JsonMap map when type == typeof(JsonMap) => insidePayload ? map : WispNetClientTools.ConvertDictionary(map),
            JsonMap map when type.IsAssignableTo(typeof(WispNetSerialisable)) => Nested(map, type),
            List<object?> list when type.GetElementType() is { } elementType => Elements(list, elementType),
            _ => Scalar(value, type) ?? throw new WireFormatException($"'{key}' can't be read as {type.Name}."),
        };
    }

    public Array Elements(IList values, Type type)
    {
        var elements = Array.CreateInstance(type, values.Count);
        for (int i = 0; i < values.Count; i++)
            elements.SetValue(Element(values[i], type), i);
        return elements;
    }

    /// <summary>Builds the tagged class if it is known and fits; without a tag, the expected class itself.</summary>
    public object? Tagged(JsonMap members, Type expected)
    {
        var type = members.TryGetValue(WispNetPayloadSerialiserBridge.kTagKey, out object? tag)
            ? WispNetObjectCreator.FindPayloadClass(tag as string)
            : expected;
        if (type is null || !type.IsAssignableTo(expected) || type == typeof(WispNetClientSerialisable))
            return null;

        var instance = WispNetObjectCreator.Create(type);
        Fill(instance, members);
        return instance;
    }

    private object? Nested(JsonMap members, Type type)
    {
        if (insidePayload)
            return Tagged(members, type);
        if (IsPayload(type))
            return WispNetPayloadSerialiserBridge.Deserialise(type, members);

        var nested = WispNetClientTools.ConvertObject(members);
        return nested is null || type.IsInstanceOfType(nested)
            ? nested
            : throw new WireFormatException($"{nested.GetType().Name} can't be read as {type.Name}.");
    }

    private object? Element(object? value, Type type) =>
        value switch
        {
            JsonMap map => Nested(map, type) ?? Scalar(map, type),
            long whole when type == typeof(int) => Scalar(value, type) ?? throw new WireFormatException($"{whole} is no Int32."),
            long when !IsPayload(type) => Scalar(value, type) ?? throw new WireFormatException(
                "[WispNet] Casting from long to anything other than int, float, double or long is not allowed."),
            _ => Scalar(value, type),
        };

    private static bool IsPayload(Type type) => type.IsAssignableTo(typeof(WispNetClientSerialisable));

    // A whole number that doesn't fit its field is refused, never cut down to its low bits.
    private static object? Scalar(object? value, Type type) =>
        value switch
        {
            long whole when type == typeof(int) => whole is >= int.MinValue and <= int.MaxValue ? (int)whole : null,
            long whole when type == typeof(double) => (double)whole,
            long whole when type == typeof(float) => (float)whole,
            double number when type == typeof(float) => (float)number,
            string name when type.IsEnum && Enum.IsDefined(type, name) => Enum.Parse(type, name),
            _ => type.IsInstanceOfType(value) ? value : null,
        };
}
