namespace Backlot.Protocol;

/// <summary>Reads enumerations that travel by name.</summary>
public static class EnumNames
{
    /// <summary>Only a value's exact name counts: no numbers, lists or other letter case.</summary>
    public static T Parse<T>(string? name, T fallback) where T : struct, Enum =>
        name is not null && Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : fallback;
}
