namespace WispNetClient;

/// <summary>Reads single members as strictly as a wire object reads its fields.</summary>
public static class SafeDeserialisation
{
    /// <exception cref="WireFormatException">The member is of another kind.</exception>
    public static T? GetValueOrDefault<T>(JsonMap members, string key) =>
        WireReader.Plain.Member(members, key, typeof(T)) is T value ? value : default;

    public static T[]? SafelyToArray<T>(List<T>? list) => list?.ToArray();
}
